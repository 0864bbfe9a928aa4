/*
 * Walks the player into two cellar traps in the real house and checks how each one acts on him.
 * Awake gives both tests a house in which Mortha is held back; each then places him about two
 * steps off, lets PlayerDriver walk him to the spot and reads the scene. The freeze test follows
 * one trap through its whole course, so its later waits count on the time already run.
 */
using System.Numerics;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Physics;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Traps;

/// <summary>The cellar's freeze trap and hanging skull, walked into in the real house.</summary>
public class CellarTrapsInTheHouseTests
{
    // she is kept out of the cellar: the traps are the point
    static MorthaInHouse Awake() => MorthaInHouse.AwakeAndHeld();

    [Fact]
    public void Stepping_on_a_freeze_trap_puffs_steam_holds_him_for_the_frost_and_lets_him_go()
    {
        var h = Awake();
        var at = TrapPlaces.FreezeTrapSpots[0];
        // He starts 2.2 to the trap's +X side, and a yaw of -90 turns him towards -X, straight at
        // it.
        h.PlacePlayer(at + new Vector3(2.2f, 0f, 0f), -90f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(at, 0.3f, 2f);
        h.Frames(2);
        var moves = h.Player.GetComponent<FPSControllerNEW>()!;
        var freeze = h.Find(HouseNames.GameController).GetComponent<PlayerFreeze>()!;
        Assert.True(h.Active("steam"), "the trap puffs its steam");
        Assert.True(freeze.playerStuckTimer, "the frost holds him");
        Assert.Equal(0f, moves.forwardSpeed);
        Assert.NotNull(h.Scene.Find("TempNavObjects(Clone)"));
        Assert.NotEqual("freezetrap", h.Find("freezeTrap1").Tag);

        h.Run(4f);
        Assert.False(h.Active("steam"), "the steam dies down after a few seconds");
        Assert.Equal(0f, moves.forwardSpeed);
        // Four seconds have already run, so this adds the rest of HoldSeconds and one second to
        // spare. The check above needs HoldSeconds to be longer than 4: the steam is gone while he
        // is still held.
        h.Run(PlayerFreeze.HoldSeconds - 4f + 1f);
        Assert.False(freeze.playerStuckTimer, "the frost lets him go");
        Assert.True(moves.forwardSpeed > 0f, "he can walk again");
        // and the spent trap does not catch him again on the way out
        var feet = h.Player.Transform.Position;
        new PlayerDriver(h.Engine).WalkStraightTo(at - new Vector3(1.5f, 0f, 0f), 0.3f, 2f);
        Assert.True(Vector3.Distance(feet, h.Player.Transform.Position) > 1f);
        Assert.False(freeze.playerStuckTimer);
    }

    [Fact]
    public void Walking_under_the_skull_drops_it_to_the_floor()
    {
        var h = Awake();
        var skull = h.Find("HangingSkull");
        Assert.True(skull.GetComponent<Rigidbody>()!.IsKinematic, "it hangs still until he comes");
        // The height is read before he moves, as the fall is measured against it.
        float hung = skull.Transform.Position.Y;
        var under = TrapPlaces.SkullSpot;
        h.PlacePlayer(under + new Vector3(0f, 0f, 2.5f), 180f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(under, 0.3f, 2f);
        h.Run(1.5f);
        Assert.True(skull.Transform.Position.Y < hung - 1f, "the skull fell");
        Assert.False(skull.GetComponent<Rigidbody>()!.IsKinematic);
    }
}
