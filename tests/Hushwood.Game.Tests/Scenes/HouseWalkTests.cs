/*
 * Walks a character body from the player's start position to each of several places in the house
 * and checks that it arrives. Each case loads its own engine through WalkerAtTheBed, so no walk
 * depends on another. The test plans one path and queues its corners, then steps frames while
 * PathWalker steers towards the front corner and drops those it has reached. The doors are left as
 * the first frame leaves them.
 */
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.scenes.house;
using Hushwood.Platform;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenes;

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
        public CharacterBody Body = null!;
        public const float Speed = 5f;

        protected override void FixedUpdate()
        {
            float dt = Time.DeltaTime;
            var feet = Transform.Position;
            var step = new Vector3(0, -9.81f, 0) * dt;
            // Loops so that a step is not lost on a corner already reached: with corners 0.2 and 2
            // away, the first is dropped and the second steers this same step.
            while (Corners.Count > 0)
            {
                var to = Corners.Peek() - feet;
                to.Y = 0;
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
        var start = engine.Scene.FindIncludingInactive(HouseNames.PlayerStartPos)!.Transform.Position;
        // Starts slightly above the floor, and the constant downward pull in FixedUpdate brings it
        // down.
        var o = engine.Scene.CreateObject("Walker", start + new Vector3(0, 0.05f, 0));
        var body = o.AddComponent<CharacterBody>();
        body.Height = 2.4f;
        body.Radius = 0.5f;
        // Half of the height, so that the object's position is the feet, as the steering and the
        // final check take it to be.
        body.Center = new Vector3(0, 1.2f, 0);
        var walker = o.AddComponent<PathWalker>();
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

    [Theory]
    [MemberData(nameof(Destinations))]
    public void The_player_can_walk_from_the_bed_to(string place, float x, float y, float z)
    {
        var (engine, walker) = WalkerAtTheBed();
        var goal = new Vector3(x, y, z);
        var path = engine.Scene.Navigation().CalculatePath(walker.Transform.Position, goal);
        Assert.True(path.Status == NavPathStatus.Complete, $"no path to {place}");
        foreach (var c in path.Corners.Skip(1)) walker.Corners.Enqueue(c);

        // The time limit grows with the path: 20 long gives 4 * 1.6 + 3 = 9.4 s. A stuck body runs
        // it out and fails below instead of looping on.
        float seconds = path.Length / PathWalker.Speed * 1.6f + 3f;
        for (int i = 0; i < seconds * 60 && walker.Corners.Count > 0; i++) engine.Frame(1 / 60f);
        engine.Run(0.5f);

        var feet = walker.Transform.Position;
        // The distance includes height, so being above or below the goal counts against the 1.2 as
        // well.
        Assert.True(Vector3.Distance(feet, goal) < 1.2f, $"stuck on the way to {place} at {feet} (goal {goal}, {walker.Corners.Count} corners left)");
        Assert.True(walker.Body.IsGrounded);
    }
}
