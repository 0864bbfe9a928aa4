/*
 * Plays the house's own traps and the well's crank through walking, looking and button presses,
 * then checks the objects, flags and buttons that result. Awake gives each test a house of its own
 * with Mortha held back, and AtTheCrank adds a player who is already looking at the crank. A test
 * places him, lets a few frames pass so that the scene takes in the new pose, then walks or looks
 * and runs time on. Heights, day counts and references are read before the step that changes them,
 * because the later checks compare against them.
 */
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Game.Puzzles;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Traps;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Traps;

/// <summary>
/// The guillotine with its melon, the rotten floor, the well's crank and the bear traps the house sets, met in the
/// real house with the player's own stick, look and buttons.
/// </summary>
public class HouseTrapsInTheHouseTests
{
    // she is kept in her room: the traps are the point
    static MorthaInHouse Awake() => MorthaInHouse.AwakeAndHeld();

    // ---- the guillotine

    [Fact]
    public void Walking_under_the_guillotine_drops_the_blade_on_him_and_it_cuts_the_melon_to_show_the_key()
    {
        var h = Awake();
        var at = TrapPlaces.GuillotineSpot;
        var key = h.Find("giljotinKey");
        Assert.False(key.ActiveSelf, "the key is inside the whole melon");
        // from the room's door he walks east along the open half of the span
        float z = (at.Z - TrapPlaces.BladeHalfSpan + TrapPlaces.BlockZ0) / 2f;
        // The value of z is the mean of the blade's low-Z end and BlockZ0, so his path runs midway
        // between the two. He starts 3 short of the blade and is sent 2.5 past it, which makes him
        // cross under it.
        h.PlacePlayer(new Vector3(at.X - 3f, CellarY, z), 90f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(new Vector3(at.X + 2.5f, CellarY, z), 0.3f, 2f);
        h.Frames(5);
        Assert.True(h.Ai.playerGetCaught, "the blade caught him as he passed under it");
        Assert.True(h.Ai.monsterGetPlayer);
        Assert.Equal(0f, h.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed);
        Assert.False(h.Active("melon"));
        Assert.True(h.Active("deladMelon"), "the melon lies cut in two");
        // ActiveInHierarchy also asks that the key's parents are active, so this proves more than
        // the key's own switch being on.
        Assert.True(key.ActiveInHierarchy, "the key shows between the halves");
        Assert.NotNull(h.Scene.Find("TempNavObjects(Clone)"));
        // the catch ends the day: he wakes up in bed the next morning
        float day = h.Day.daysCounter;
        h.Until(() => h.Day.daysCounter > day, 40f);
    }

    [Fact]
    public void Pulling_the_lever_from_beside_the_frame_cuts_the_melon_once_and_later_drops_only_make_noise()
    {
        var h = Awake();
        var driver = new PlayerDriver(h.Engine);
        var block = h.Find("giljotinTrigger").GetComponent<giljotinTrigger>()!;
        var lever = h.Find("giljotinSpak");
        var blade = h.Find("giljotinKlinga");
        float hung = blade.Transform.Position.Y;

        // Stands him by the lever and clicks the door button if it is showing. False means that no
        // button was offered and nothing was clicked, which is how the test tells a dead lever
        // from a set one.
        bool Pull()
        {
            driver.StandBy(lever, Vector3.UnitX);
            h.Frames(2);
            var button = h.Find(HudNames.DoorButton);
            if (!button.ActiveInHierarchy) return false;
            button.GetComponent<Button>()!.Click();
            h.Frames(3);
            return true;
        }

        Assert.True(Pull(), "the door button shows at the set lever");
        h.Run(0.4f);
        Assert.True(blade.Transform.Position.Y < hung - 1.5f, "the blade came down");
        Assert.False(h.Ai.playerGetCaught, "beside the frame he is safe");
        Assert.False(block.meloninPlace);
        Assert.True(h.Active("giljotinKey"));
        Assert.False(Pull(), "the lever is dead while the blade is down");

        // the lever sets itself again and the blade is wound back up
        h.Run(giljotinTrigger.RearmSeconds + 2f);
        // Both tags and the hanging height must be back before a second drop means anything. The
        // height is compared to one decimal, so the winding need not end on exactly the old value.
        Assert.Equal(giljotinTrigger.LeverTag, lever.Tag);
        Assert.Equal(giljotinTrigger.BladeTag, blade.Tag);
        Assert.Equal(hung, blade.Transform.Position.Y, 1);

        // a second drop: the halves stay as they lie, the key stays, but she hears it
        h.Scene.Destroy(h.Scene.Find("TempNavObjects(Clone)")!);
        h.Frames(1);
        Assert.True(Pull());
        h.Run(0.4f);
        Assert.True(h.Active("deladMelon"));
        Assert.True(h.Ai.morthaHearObject);
        Assert.NotNull(h.Scene.Find("TempNavObjects(Clone)"));
    }

    // ---- the rotten floor

    [Fact]
    public void Stepping_on_the_rotten_boards_drops_him_into_the_bathroom_below_alive()
    {
        var h = Awake();
        var (x0, z0, x1, z1) = UpperFloor.RottenFloor;
        var middle = new Vector3((x0 + x1) / 2, UpperY, (z0 + z1) / 2);
        // He starts 2.5 outside the rotten rectangle, beyond its z1 edge, and faces -Z towards its
        // middle.
        h.PlacePlayer(new Vector3(middle.X, UpperY, z1 + 2.5f), 180f);
        h.Frames(2);
        var bits = Enumerable.Range(1, 4).Select(i => h.Find("bit" + i).GetComponent<Rigidbody>()!).ToArray();
        // The boards must hang fixed beforehand, or finding them loose later would not show that
        // his step broke them.
        Assert.All(bits, b => Assert.True(b.IsKinematic));
        new PlayerDriver(h.Engine).WalkStraightTo(middle, 0.4f, 2f);
        h.Run(2f);
        Assert.All(bits, b => Assert.False(b.IsKinematic, "the boards broke and fell"));
        // The search covers inactive objects too, so null means the trigger is gone and not merely
        // switched off.
        Assert.Null(h.Scene.FindIncludingInactive("triggerFallFloor"));
        // His transform sits at the middle of his body, so half the standing height comes off to
        // get the level of his feet.
        var feet = h.Player.Transform.Position.Y - PlayerRig.StandingHeight / 2f;
        Assert.InRange(feet, GroundY - 0.2f, GroundY + 0.8f);
        var moves = h.Player.GetComponent<FPSControllerNEW>()!;
        Assert.False(h.Ai.playerGetCaught, "the drop is short: he lives");
        Assert.Equal(PlayerRig.StandingForward, moves.forwardSpeed);
        Assert.False(moves.fallTimerStarted, "the landing ends the timing of the drop");
        Assert.False(h.Active("playerLandBR"), "the landing thuds once");
    }

    [Fact]
    public void Dropping_through_the_broken_floor_a_second_time_does_not_add_up_to_a_deadly_fall()
    {
        var h = Awake();
        var (x0, z0, x1, z1) = UpperFloor.RottenFloor;
        var middle = new Vector3((x0 + x1) / 2, UpperY, (z0 + z1) / 2);
        // The first round breaks the boards and the second drops him through the hole they left.
        // If the time of the first fall were carried into the second, two short drops could count
        // as one long, deadly one.
        for (int i = 0; i < 2; i++)
        {
            h.PlacePlayer(new Vector3(middle.X, UpperY, z1 + 2.5f), 180f);
            h.Frames(2);
            new PlayerDriver(h.Engine).WalkStraightTo(middle, 0.4f, 2f);
            h.Run(2f);
        }
        Assert.False(h.Ai.playerFallDeath);
        Assert.True(h.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed > 0f);
    }

    // ---- the well's crank

    static (MorthaInHouse h, playerVevar crank, SceneObject button, SceneObject rope) AtTheCrank()
    {
        var h = Awake();
        var crankObject = h.Find("brunnsVev");
        var c = Grounds.WellCentre;
        // He stands 3.2 to the +X side of the well's centre and faces -X, towards it.
        h.PlacePlayer(new Vector3(c.X + 3.2f, YardY, c.Z - 0.6f), -90f);
        h.Frames(2);
        // The collider's Center is in the crank's own space, so TransformPoint turns it into the
        // world position that LookAt needs.
        PlayerPose.LookAt(h.Scene, crankObject.Transform.TransformPoint(crankObject.GetComponent<BoxCollider>()!.Center));
        h.Frames(2);
        return (h, h.Find(HouseNames.MainCamera).GetComponent<playerVevar>()!, h.Find(HudNames.CrankButton), h.Find("rope"));
    }

    [Fact]
    public void Holding_the_crank_button_winds_the_bucket_up_until_the_rope_stops_and_the_crank_is_done()
    {
        var (h, crank, button, rope) = AtTheCrank();
        Assert.True(button.ActiveInHierarchy, "looking at the crank shows its button");
        var creak = h.Find("vevarBrunnLjud").GetComponent<vevarBrunnLjud>()!;
        float start = rope.Transform.Position.Y;
        var hold = button.GetComponent<Button>()!;
        hold.Press();
        h.Run(2f);
        Assert.True(crank.playerHoldButton);
        // About 1 unit in two seconds puts the winding speed near 0.5 a second, which the longer
        // holds below build on.
        Assert.InRange(rope.Transform.Position.Y - start, 0.9f, 1.1f);
        Assert.True(creak.PlayerVevar, "the crank creaks while it turns");

        // let go: it stops where it is
        hold.Release();
        h.Frames(2);
        float stopped = rope.Transform.Position.Y;
        h.Run(1f);
        Assert.Equal(stopped, rope.Transform.Position.Y, 3);
        Assert.False(creak.PlayerVevar);

        hold.Press();
        // Ten seconds at about 0.5 a second would wind some 5 units, and the rope meets its stop
        // within that time.
        h.Run(10f);
        Assert.True(crank.noMoreVev, "the rope's end reached its stop");
        Assert.False(button.ActiveInHierarchy);
        Assert.Equal(SceneObject.Untagged, h.Find("brunnsVev").Tag);
        float top = rope.Transform.Position.Y;
        // Release is not called after the second press, so the rope stands still because of the
        // stop and not because he let go.
        h.Run(1f);
        Assert.Equal(top, rope.Transform.Position.Y, 3);
        Assert.True(top > YardY, "the bucket is up out of the shaft");
    }

    [Fact]
    public void The_bucket_wound_up_brings_the_spare_weapon_locker_key_within_reach_and_he_takes_it()
    {
        var (h, _, button, _) = AtTheCrank();
        var find = h.Find(TrapPlaces.BucketFindName);
        var hand = h.Find(HudNames.PickUpButton);
        var c = Grounds.WellCentre;
        // The spot is half a unit outside the well's wall on its -Z side, so a yaw of 0 faces him
        // towards the shaft.
        var rim = new Vector3(c.X, YardY, c.Z - Grounds.WellRadius - Grounds.WellWall - 0.5f);

        // down the shaft, the key is nothing the hand finds from the rim
        var crankObject = h.Find("brunnsVev");
        var hold = button.GetComponent<Button>()!;
        hold.Press();
        // Three seconds raise the bucket by about 1.5, which leaves it still too deep for the
        // hand.
        h.Run(3f);
        hold.Release();
        h.PlacePlayer(rim, 0f);
        h.Frames(2);
        PlayerPose.LookAt(h.Scene, PlayerDriver.Middle(find));
        h.Frames(3);
        Assert.False(hand.ActiveInHierarchy, "the key in the half-wound bucket is not yet to be had");

        // back at the crank, wound right up
        h.PlacePlayer(new Vector3(c.X + 3.2f, YardY, c.Z - 0.6f), -90f);
        h.Frames(2);
        PlayerPose.LookAt(h.Scene, crankObject.Transform.TransformPoint(crankObject.GetComponent<BoxCollider>()!.Center));
        h.Frames(2);
        // This is the button fetched at the start, pressed again now that the crank is back in
        // view; the rope goes on from where it stopped.
        hold.Press();
        h.Run(10f);
        hold.Release();
        Assert.True(find.ActiveInHierarchy && find.Transform.Position.Y > YardY, "the key came up in the bucket");

        // from the rim the hand reaches into the bucket and takes it
        var inventory = h.Find(HouseNames.GameController).GetComponent<Hushwood.Game.Interaction.InventoryController>()!;
        h.PlacePlayer(rim, 0f);
        h.Frames(2);
        new PlayerDriver(h.Engine).TakeInView(find);
        h.Frames(3);
        Assert.True(inventory.haveweaponKey, "the spare key is in his hand");
        // Being destroyed or being switched off both count as taken. Exists is asked first, so
        // ActiveInHierarchy is not read from a key that is gone.
        Assert.False(find.Exists() && find.ActiveInHierarchy, "and gone from the bucket");
    }

    [Fact]
    public void Looking_off_at_the_gravel_forgets_the_hold_and_the_crank_stops()
    {
        var (h, crank, button, rope) = AtTheCrank();
        button.GetComponent<Button>()!.Press();
        h.Run(0.5f);
        Assert.True(crank.playerHoldButton);
        // down at the yard's gravel at his feet
        PlayerPose.LookAt(h.Scene, h.Player.Transform.Position + new Vector3(1f, -1.5f, 0f));
        // Release is not called in this test, so it is the turned look that has to end the hold.
        h.Frames(2);
        Assert.False(crank.playerHoldButton, "the hold is forgotten");
        Assert.False(button.ActiveInHierarchy);
        float y = rope.Transform.Position.Y;
        h.Run(1f);
        Assert.Equal(y, rope.Transform.Position.Y, 3);
    }

    [Fact]
    public void Looking_at_another_tagged_thing_keeps_the_hold_and_the_button_but_the_crank_does_not_turn()
    {
        var (h, crank, button, rope) = AtTheCrank();
        button.GetComponent<Button>()!.Press();
        h.Run(0.5f);
        // the house's bear trap lies in the gravel a few steps off: a tagged thing, not the crank
        var trap = h.Find(HouseNames.GameController).GetComponent<houseBearTraps>()!.Laid[2]!;
        PlayerPose.LookAt(h.Scene, trap.Transform.Position);
        h.Frames(2);
        // The height is read two frames after he looks away, once the crank has had time to
        // notice, so that a last bit of winding does not spoil the comparison.
        float y = rope.Transform.Position.Y;
        h.Run(1f);
        Assert.True(crank.playerHoldButton, "the hold is remembered");
        Assert.True(button.ActiveInHierarchy, "the button stays");
        Assert.Equal(y, rope.Transform.Position.Y, 3);
        // back on the crank, the held button turns it again
        var crankObject = h.Find("brunnsVev");
        PlayerPose.LookAt(h.Scene, crankObject.Transform.TransformPoint(crankObject.GetComponent<BoxCollider>()!.Center));
        h.Run(1f);
        // There is no new press here: the remembered hold alone must turn the crank. A rise of 0.3
        // in one second is well under the usual 0.5, which leaves room for the look to register.
        Assert.True(rope.Transform.Position.Y > y + 0.3f);
    }

    // ---- the house's own bear traps

    [Fact]
    public void The_houses_bear_trap_holds_his_foot_all_day_and_is_set_again_the_next_morning()
    {
        var h = Awake();
        var traps = h.Find(HouseNames.GameController).GetComponent<houseBearTraps>()!;
        var spot = TrapPlaces.BearTrapAt[0];
        var first = traps.Laid[0]!;
        // The wait outlasts BearTrap.Lifetime by five seconds, so a trap bound by that limit would
        // be gone by now.
        h.Run(BearTrap.Lifetime + 5f);
        Assert.True(first.Exists(), "a trap the house set is not taken away after two minutes");
        h.PlacePlayer(spot - new Vector3(0f, 0f, 2.5f), 0f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(spot, 0.1f, 2f);
        h.Frames(3);
        Assert.Equal(BearTrap.ActivatedTag, first.Tag);
        Assert.Equal(0f, h.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed);

        // the night clears the sprung trap; the morning sets a fresh one in its place
        float day = h.Day.daysCounter;
        // Ending the day directly saves acting out a catch; the count read just before shows when
        // the next morning has come.
        h.Find(HouseNames.GameController).GetComponent<endDay>()!.EndDay();
        h.Until(() => h.Day.daysCounter > day, 60f);
        h.Frames(2);
        // The old reference must be dead while slot 0 of Laid holds a live trap, which proves a
        // new object was laid and not the sprung one reset.
        Assert.False(first.Exists());
        var fresh = traps.Laid[0];
        Assert.True(fresh.Exists());
        Assert.Equal("beartrap", fresh!.Tag);
        // Y is set to 0 on both points, so only the distance across the floor counts and the
        // height at which the trap rests does not matter.
        Assert.True(Vector3.Distance(new Vector3(spot.X, 0, spot.Z), new Vector3(fresh.Transform.Position.X, 0, fresh.Transform.Position.Z)) < 0.5f);
    }
}
