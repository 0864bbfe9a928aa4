/*
 * Sends a character body through the loaded game scene along planned paths, and fails unless each
 * leg ends near its goal with the body on the ground. WalkerAtTheBed comes first: it loads the
 * scene, opens the doors and returns the engine and walker that the other helpers work on. WalkTo
 * plans a path and fills the walker's Corners, which PathWalker empties as the engine steps its
 * frames. Climb takes over on ladders, writing the position itself while the walker is disabled.
 * The ladder tests chain these legs, each one starting where the last left the body.
 */
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>
/// The player's capsule walked through the real house by its character body: it follows a path the
/// navigation grid plans, at walking speed with gravity, and must arrive.
/// </summary>
public class HouseWalkTests
{
    /// <summary>Walks a capsule the size of the player's body along a planned path, one physics step at a time.</summary>
    sealed class PathWalker : Component
    {
        public readonly Queue<Vector3> Corners = new();
        /// <summary>
        /// The helpers add corners at the back and FixedUpdate drops them from the front; an empty
        /// queue leaves the body standing, with only the downward pull.
        /// </summary>
        public CharacterBody Body = null!;
        public const float Speed = 5f;

        protected override void FixedUpdate()
        {
            float dt = Time.DeltaTime;
            var feet = Transform.Position;
            // The fall is a steady 9.81 a second, not an acceleration: nothing is carried from one
            // step to the next.
            var step = new Vector3(0, -9.81f, 0) * dt;
            while (Corners.Count > 0)
            {
                var to = Corners.Peek() - feet;
                // Height is left out, so a corner on a stair counts as reached by its distance
                // across the floor alone.
                to.Y = 0;
                // Corners within 0.3 are dropped in the same step and the next one is tried. The
                // limit also keeps Normalize away from a zero vector.
                if (to.Length() > 0.3f)
                {
                    step += Vector3.Normalize(to) * Speed * dt;
                    break;
                }
                Corners.Dequeue();
            }
            Body.Move(step);
        }
    }

    static (Engine engine, PathWalker walker) WalkerAtTheBed()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 1);
        engine.Scenes.LoadNow(SceneNames.Game);
        engine.Frame(1 / 60f);
        // the player opens the doors on his way: here they all stand open
        foreach (var door in engine.Scene.Shared<HouseFixtures>().All)
            if (door.Holder.GetComponent<Animation>() is { } clips && door.Kind.Open is { } open && clips.HasClip(open))
            {
                clips.Play(open);
                // an open leaf stands in the room: paths go round it
                var leafBox = door.Leaf.GetComponent<BoxCollider>()!;
                var carve = door.Leaf.AddComponent<NavObstacle>();
                carve.Center = leafBox.Center;
                carve.Size = leafBox.Size;
            }
        // The clips need engine time to swing the leaves, so this run comes before any path is
        // planned.
        engine.Run(1.5f);
        var start = engine.Scene.FindIncludingInactive(HouseNames.PlayerStartPos)!.Transform.Position;
        var o = engine.Scene.CreateObject("Walker", start + new Vector3(0, 0.05f, 0));
        var body = o.AddComponent<CharacterBody>();
        body.Height = 2.4f;
        body.Radius = 0.4f;
        // The centre is half the height, which puts the object's position at the feet; the walking
        // code and the distance checks rely on that.
        body.Center = new Vector3(0, 1.2f, 0);
        var walker = o.AddComponent<PathWalker>();
        // Must be set before the next frame, since FixedUpdate calls Body.Move without a null
        // check.
        walker.Body = body;
        return (engine, walker);
    }

    public static TheoryData<string, float, float, float> Destinations => new()
    {
        { "the main door", 18f, HouseKit.StoreyHeight, 1.6f },
        { "the cellar's boiler room", 18f, 0f, 7f },
        { "the garage", -7f, HouseKit.StoreyHeight, 12.5f },
        { "the helicopter", 62f, HouseKit.StoreyHeight + 0.05f, 4f },
        { "the kitchen sink", 4.2f, HouseKit.StoreyHeight, 22.2f },
    };

    /// <summary>Climbing a ladder moves the body straight up or down the rungs and steps it off, as the climb does.</summary>
    static void Climb(Engine engine, PathWalker walker, params Vector3[] through)
    {
        // the walking controller is off while the hands are on the rungs
        walker.Enabled = false;
        // Each leg is a straight line, so a corner in the climb needs a point of its own in the
        // list.
        foreach (var to in through)
        {
            // The guard ends a blocked climb after 1800 frames a leg, and the assertion below then
            // reports it.
            for (int guard = 0; guard < 60 * 30 && Vector3.Distance(walker.Transform.Position, to) > 0.05f; guard++)
            {
                var from = walker.Transform.Position;
                var step = to - from;
                // Three units a second, or 0.05 a frame: from 0.12 away the body goes to 0.07,
                // then 0.02, which is near enough to end the leg.
                float most = 3f / 60f;
                walker.Transform.Position = step.Length() <= most ? to : from + Vector3.Normalize(step) * most;
                engine.Frame(1 / 60f);
            }
            Assert.True(Vector3.Distance(walker.Transform.Position, to) <= 0.05f, $"the climb stopped at {walker.Transform.Position} short of {to}");
        }
        walker.Enabled = true;
    }

    static void WalkTo(Engine engine, PathWalker walker, Vector3 goal, string place)
    {
        var path = engine.Scene.Navigation().CalculatePath(walker.Transform.Position, goal);
        Assert.True(path.Status == NavPathStatus.Complete, $"no path to {place}");
        // The first corner is skipped as the place where the body already stands. New corners
        // queue behind any left from an earlier leg.
        foreach (var c in path.Corners.Skip(1)) walker.Corners.Enqueue(c);
        // Allows 1.6 times the ideal walking time and 3 s more: a path 40 long gets 8 * 1.6 + 3 =
        // 15.8 s, or 948 frames.
        float seconds = path.Length / PathWalker.Speed * 1.6f + 3f;
        for (int i = 0; i < seconds * 60 && walker.Corners.Count > 0; i++) engine.Frame(1 / 60f);
        // The loop stops once the last corner is dropped, so this gives the body time to settle
        // before it is checked.
        engine.Run(0.5f);
        var feet = walker.Transform.Position;
        Assert.True(Vector3.Distance(feet, goal) < 1.2f, $"stuck on the way to {place} at {feet} (goal {goal}, {walker.Corners.Count} corners left)");
        Assert.True(walker.Body.IsGrounded, $"not on the ground at {place}");
    }

    [Fact]
    public void The_player_can_climb_into_the_attic()
    {
        var (engine, walker) = WalkerAtTheBed();
        var top = engine.Scene.FindIncludingInactive("LeaveLadderAttic")!.Transform.Position;
        var foot = new Vector3(top.X, HouseKit.StoreyHeight * 2, top.Z - 2.2f);
        WalkTo(engine, walker, foot, "the foot of the attic ladder");
        // Straight up above the foot first, then 2.2 along z onto the attic floor.
        Climb(engine, walker, new Vector3(foot.X, top.Y + 0.05f, foot.Z), top + new Vector3(0, 0.05f, 0));
        WalkTo(engine, walker, new Vector3(27f, top.Y, 12f), "the attic");
    }

    [Fact]
    public void The_player_can_climb_down_to_the_sewer_and_walk_to_the_boat()
    {
        var (engine, walker) = WalkerAtTheBed();
        var hatchSide = engine.Scene.FindIncludingInactive("LeaveLadderSewer")!.Transform.Position;
        WalkTo(engine, walker, hatchSide, "the sewer hatch");
        // The ladder's line lies 2.2 from the hatch side along z: the climb first moves out over
        // it, then straight down.
        var over = hatchSide - new Vector3(0, 0, 2.2f);
        Climb(engine, walker, over + new Vector3(0, 0.05f, 0), new Vector3(over.X, Levels.SewerY + 0.05f, over.Z));
        WalkTo(engine, walker, new Vector3(2.3f, Levels.SewerY, 33f), "the boat's dock");
    }

    [Theory]
    [MemberData(nameof(Destinations))]
    public void The_player_can_walk_from_the_bed_to(string place, float x, float y, float z)
    {
        var (engine, walker) = WalkerAtTheBed();
        var goal = new Vector3(x, y, z);
        var path = engine.Scene.Navigation().CalculatePath(walker.Transform.Position, goal);
        Assert.True(path.Status == NavPathStatus.Complete, $"no path to {place}");
        foreach (var c in path.Corners.Skip(1)) walker.Corners.Enqueue(c);

        float seconds = path.Length / PathWalker.Speed * 1.6f + 3f;
        for (int i = 0; i < seconds * 60 && walker.Corners.Count > 0; i++) engine.Frame(1 / 60f);
        engine.Run(0.5f);

        var feet = walker.Transform.Position;
        Assert.True(Vector3.Distance(feet, goal) < 1.2f, $"stuck on the way to {place} at {feet} (goal {goal}, {walker.Corners.Count} corners left)");
        Assert.True(walker.Body.IsGrounded);
    }
}
