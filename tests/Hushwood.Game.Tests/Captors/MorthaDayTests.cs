/*
 * Follows Mortha through the real house: leaving on her first step, seeing and hunting the player,
 * missing him behind her back, and dealing with closed or locked doors. Each test makes its own
 * MorthaInHouse and calls UntilSheWakes first. It then places her and the player, or gives her a
 * target, and steps frames while reading her flags. Yaw 0 faces +Z and 90 faces +X, which decides
 * who is in front of whom.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.UI;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Mortha in the real house, from the morning she is let loose.</summary>
public class MorthaWakeTests
{
    [Fact]
    public void On_her_first_step_after_the_morning_she_leaves_for_a_waypoint()
    {
        var h = new MorthaInHouse();
        var start = h.Ai.Owner.Transform.Position;
        h.UntilSheWakes();
        Assert.Equal(20f, h.Ai.timer);
        h.Engine.Frame(MorthaInHouse.Frame);
        Assert.InRange(h.Ai.number, 1f, 32f);
        Assert.StartsWith("Nav", h.Ai.target!.Owner.Name);
        // The target is checked against her own draw through WaypointFor, so the test holds
        // whichever waypoint chance gives her.
        Assert.Equal(HouseNames.MorthaWaypoint(EnemyAIMortha.WaypointFor(h.Ai.number)), h.Ai.target.Owner.Name);
        Assert.False(h.Ai.waypointStop);
        // on her way, walking: her walk's footfalls sound her steps
        var steps = h.Ai.Owner.FindChild(MorthaNames.Footstep)!.GetComponent<Platform.Audio.AudioSource>()!;
        var clips = h.Ai.animationHolder!.GetComponent<Platform.Animation.Animation>()!;
        // Both are gathered over all the frames, because a step or the walk clip may show in some
        // of them and be over by the last.
        bool heard = false, walked = false;
        for (int i = 0; i < 180; i++)
        {
            h.Engine.Frame(MorthaInHouse.Frame);
            heard |= steps.OneShotCount > 0;
            // (the kitchen's door may stop her before the three seconds are out)
            walked |= clips.IsPlaying(MorthaClips.Walk);
        }
        Assert.True(Vector3.Distance(start, h.Ai.Owner.Transform.Position) > 1f, "she should be on her way");
        Assert.True(walked, "she should walk on her way");
        Assert.True(heard, "her steps should be heard as she walks");
    }
}

public class MorthaHuntTests
{
    /// <summary>
    /// They face each other nine metres apart along X, she at 14 looking toward +X and he at 23
    /// looking back.
    /// </summary>
    [Fact]
    public void She_sees_a_standing_player_in_front_of_her_hunts_him_and_asks_for_the_catch_when_she_reaches_him()
    {
        var h = new MorthaInHouse();
        h.UntilSheWakes();
        h.PlaceMortha(new Vector3(14f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(23f, GroundY, 12f), 270f);
        // crouching does not hide him at nine metres, but her catch stands him up and takes the button away
        h.Scene.Find(HudNames.CrouchButton)!.GetComponent<Button>()!.Click();
        // Long enough for her to see him and begin the hunt, but too short to cover the distance,
        // so the catch must not have been asked for yet.
        h.Run(0.3f);
        Assert.True(h.Ai.seePlayer);
        Assert.True(h.Ai.huntPlayer);
        Assert.True(h.Ai.morthaIsFollow);
        Assert.Same(h.Player.Transform, h.Ai.target);
        Assert.False(h.Catch.morthaTakePlayer);
        // Stops at the first frame in which she asks, with a limit of 360 frames. The distance
        // below is thus read at the moment of the catch.
        for (int i = 0; i < 60 * 6 && !h.Catch.morthaTakePlayer; i++) h.Engine.Frame(MorthaInHouse.Frame);
        Assert.True(h.Catch.morthaTakePlayer, "she should have asked for the catch");
        Assert.True(h.Catch.startFOV);
        Assert.True(h.Ai.playerGetCaught);
        Assert.True(h.Ai.distance < h.Ai.attackDistance);
        // Looked up among inactive objects too, because the catch has switched off the crouch
        // controls' parent, as the next check confirms.
        Assert.False(h.Scene.FindIncludingInactive(HudNames.CrouchButton)!.GetComponent<Game.Player.playerCrawl>()!.PlayerHukarSig);
        Assert.False(h.Scene.FindIncludingInactive(HudNames.CrouchParent)!.ActiveSelf);
    }
}

public class MorthaCloseSightTests
{
    /// <summary>
    /// Both stand on the same floor, so the shorter the distance, the more steeply she must look
    /// down to him.
    /// </summary>
    [Theory]
    [InlineData(1.6f)]
    [InlineData(3f)]
    public void A_standing_player_close_in_front_of_her_is_seen_though_he_is_below_her_eyes(float metres)
    {
        var h = new MorthaInHouse();
        h.UntilSheWakes();
        h.PlaceMortha(new Vector3(14f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(14f + metres, GroundY, 12f), 270f);
        h.Run(0.3f);
        Assert.True(h.Ai.seePlayer, $"she should see a player {metres} m in front of her");
        Assert.True(h.Ai.huntPlayer);
    }
}

public class MorthaBlindSideTests
{
    /// <summary>
    /// She faces +X at 18 while he crouches at 11, seven metres directly behind her.
    /// </summary>
    [Fact]
    public void A_crouching_player_behind_her_back_is_not_seen()
    {
        var h = new MorthaInHouse();
        h.UntilSheWakes();
        h.PlaceMortha(new Vector3(18f, GroundY, 12f), 90f);
        h.PlacePlayer(new Vector3(11f, GroundY, 12f), 90f);
        h.Scene.Find(HudNames.CrouchButton)!.GetComponent<Button>()!.Click();
        h.Run(2f);
        // Confirms that he really stayed down. Without this, a click that did nothing would leave
        // the test checking a standing player.
        Assert.True(h.Scene.Find(HudNames.CrouchButton)!.GetComponent<Game.Player.playerCrawl>()!.PlayerHukarSig);
        Assert.False(h.Ai.seePlayer);
        Assert.False(h.Ai.huntPlayer);
        Assert.False(h.Catch.morthaTakePlayer);
    }
}

public class MorthaDoorInHouseTests
{
    /// <summary>A ground-floor house door with floor on both sides: Mortha is put on the near side, bound for the far one.</summary>
    static (MorthaInHouse h, Door door) MorthaBeforeADoor()
    {
        var h = new MorthaInHouse();
        h.UntilSheWakes();
        var nav = h.Scene.Navigation();
        (Door door, Vector3 near, Vector3 far)? pick = null;
        foreach (var d in h.Scene.Shared<HouseFixtures>().InnerDoors)
        {
            // Keeps only shut doors whose leaf centre is within half a metre of 1.65 m above the
            // ground floor, which rules out doors on other levels.
            if (d.Leaf.Tag != MorthaNames.DoorClosed || MathF.Abs(d.Leaf.Transform.Position.Y - (GroundY + 1.65f)) > 0.5f) continue;
            var size = d.Leaf.GetComponent<Platform.Physics.BoxCollider>()!.Size;
            // The collider's thinner side points through the doorway. A leaf 0.1 by 1 m in X and Z
            // gives X, which is then turned into world space and flattened so that both points lie
            // level with the floor.
            var thin = size.X < size.Z ? Vector3.UnitX : Vector3.UnitZ;
            var normal = Vector3.TransformNormal(thin, Matrix4x4.CreateFromQuaternion(d.Leaf.Transform.Rotation));
            normal.Y = 0;
            normal = Vector3.Normalize(normal);
            var centre = d.Leaf.Transform.Position with { Y = GroundY };
            Vector3 a = centre + normal * 2.2f, b = centre - normal * 3f;
            // A complete path between the two sides is required, otherwise she could not set out
            // for the far point. The first door that qualifies is taken.
            if (nav.CalculatePath(a, b).Status == Platform.Navigation.NavPathStatus.Complete) { pick = (d, a, b); break; }
        }
        Assert.True(pick != null, "no ground-floor door to test with");
        var (door, near, far) = pick!.Value;
        var to = far - near;
        // Atan2 takes X before Z because yaw is measured from +Z: a door lying toward +X gives 90
        // degrees, and she faces it squarely.
        h.PlaceMortha(near, MathF.Atan2(to.X, to.Z) * Platform.Scenes.Rotations.Rad2Deg);
        var beyond = h.Scene.CreateObject("BeyondTheDoor", far);
        // Replaces the waypoint she drew with a point behind the door, and the two flags put her
        // on her way there at once.
        h.Ai.target = beyond.Transform;
        h.Ai.waypointStop = false;
        h.Ai.waypointStart = true;
        return (h, door);
    }

    [Fact]
    public void A_closed_door_in_her_way_holds_her_two_seconds_then_she_opens_it()
    {
        var (h, door) = MorthaBeforeADoor();
        var holder = door.Holder.GetComponent<Platform.Animation.Animation>()!;
        var stood = h.Ai.Owner.Transform.Position;

        // 1.8 seconds and then 0.35 more make 2.15, so the opening must fall within a narrow span
        // around two seconds.
        h.Run(1.8f);
        Assert.True(h.Ai.morthaSeeDoor);
        Assert.False(holder.IsPlaying(door.Kind.Open));
        Assert.True(Vector3.Distance(stood, h.Ai.Owner.Transform.Position) < 0.3f, "she should wait at the closed door");
        h.Run(0.35f);
        Assert.True(holder.IsPlaying(door.Kind.Open), "she should have opened the door after 2 s");
    }

    [Fact]
    public void A_door_the_player_has_locked_holds_her_rattling_until_she_gives_up_and_goes_elsewhere()
    {
        var (h, door) = MorthaBeforeADoor();
        // Kept so that a change of target can be recognised: that is how her giving up shows, both
        // in the loop and in the check after it.
        var beyond = h.Ai.target;
        var spot = door.Holder.GetComponentsInChildren<Game.Interaction.PlaceDoorLock>().FirstOrDefault();
        Assert.True(spot != null, $"{door.Holder.Name} should take a door lock");
        spot!.placeLock();
        var holder = door.Holder.GetComponent<Platform.Animation.Animation>()!;
        bool rattled = false, opened = false;
        // Runs for at most 14 seconds and ends as soon as she picks another target. The rattle has
        // to be seen in at least one frame, the opening in none.
        for (int i = 0; i < 60 * 14 && h.Ai.target == beyond; i++)
        {
            h.Engine.Frame(MorthaInHouse.Frame);
            rattled |= holder.IsPlaying(door.Kind.Locked!);
            opened |= holder.IsPlaying(door.Kind.Open);
        }
        Assert.True(rattled, "she should rattle the locked door");
        Assert.False(opened, "a door the player has locked does not open for her");
        Assert.NotSame(beyond, h.Ai.target);
        // Her giving up must leave the player's lock in place.
        Assert.Equal(Game.Interaction.PlaceDoorLock.LockedTag, door.Leaf.Tag);
    }
}
