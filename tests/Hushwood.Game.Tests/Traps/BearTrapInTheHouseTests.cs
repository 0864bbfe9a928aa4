using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Game.Traps;
using Hushwood.Platform.Input;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Traps;

/// <summary>Mortha's bear traps in the real house: stepped into with the stick, worked loose with the release key.</summary>
public class BearTrapInTheHouseTests
{
    const float Frame = MorthaInHouse.Frame;
    static readonly Vector3 Stand = new(6.5f, UpperY, 6.8f);
    static readonly Vector3 TrapAt = new(6.5f, UpperY, 5.3f);

    /// <summary>A keyboard whose release key (R) is held down as long as the test says.</summary>
    sealed class Keyboard : IInputSource
    {
        public bool Held;
        public void Poll(InputState state, float unscaledDelta) => state.SetKey(Key.R, Held);
    }

    static (MorthaInHouse h, Keyboard keys) Awake()
    {
        var h = new MorthaInHouse(5);
        h.UntilSheWakes();
        var keys = new Keyboard();
        h.Engine.InputSource = keys;
        return (h, keys);
    }

    /// <summary>One of the traps she sets, dropped on the floor as she drops it.</summary>
    static SceneObject DropTrap(MorthaInHouse h, Vector3 at)
    {
        var trap = h.Scene.Instantiate(h.Ai.bearTrap!, at + new Vector3(0f, 0.25f, 0f), Quaternion.Identity);
        h.Run(1f);
        return trap;
    }

    static SceneObject? Marker(MorthaInHouse h) => h.Scene.Find("TempNavObjects(Clone)");

    static void LookAtTrap(MorthaInHouse h, SceneObject trap)
    {
        PlayerPose.LookAt(h.Scene, trap.Transform.Position);
        h.Frames(2);
    }

    /// <summary>He walks into the trap with the stick: it snaps on his foot.</summary>
    static (SceneObject trap, FPSControllerNEW moves) StepIn(MorthaInHouse h)
    {
        var trap = DropTrap(h, TrapAt);
        h.PlacePlayer(Stand, 180f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(TrapAt, 0.05f, 1.2f);
        return (trap, h.Player.GetComponent<FPSControllerNEW>()!);
    }

    [Fact]
    public void Stepping_into_her_trap_holds_him_calls_her_to_it_and_the_release_held_on_it_frees_him()
    {
        var (h, keys) = Awake();
        var (trap, moves) = StepIn(h);
        var bear = trap.GetComponent<BearTrap>()!;
        Assert.True(bear.beartrapOn, "the trap should snap shut on his foot");
        Assert.Equal(BearTrap.ActivatedTag, trap.Tag);
        Assert.Equal(0f, moves.forwardSpeed);
        var overlays = h.Find(HouseNames.GameController).GetComponent<playerInBeartrap>()!;
        Assert.True(overlays.playerIsStuck);
        Assert.True(h.Active(HudNames.BloodStuck), "the blood comes up while he is caught");
        // she heard it and has a marker to walk to at the trap
        var marker = Marker(h);
        Assert.NotNull(marker);
        Assert.True(Vector3.Distance(marker!.Transform.Position, trap.Transform.Position) < 0.5f);
        Assert.True(h.Ai.morthaHearObject);

        // (she is kept off him from here: the release is the point)
        h.Ai.Enabled = false;
        var feet = h.Player.Transform.Position;
        keys.Held = false;
        h.Run(1f);
        Assert.True(Vector3.Distance(feet, h.Player.Transform.Position) < 0.2f, "held, he cannot walk away");

        LookAtTrap(h, trap);
        Assert.True(h.Active(HudNames.ReleaseTrapButton), "the release button shows while he looks at the sprung trap");
        keys.Held = true;
        h.Run(2.3f);
        Assert.False(trap.Exists(), "a held release works the trap off his foot in two seconds");
        Assert.False(overlays.playerIsStuck);
        Assert.Equal(PlayerRig.StandingForward, moves.forwardSpeed);
        Assert.False(h.Active(HudNames.ReleaseTrapButton));
        Assert.True(h.Active(HudNames.CrouchButton), "he can crouch again");
    }

    [Fact]
    public void Holding_the_release_while_looking_away_from_the_trap_does_not_free_him()
    {
        var (h, keys) = Awake();
        var (trap, moves) = StepIn(h);
        h.Ai.Enabled = false;
        Assert.True(trap.GetComponent<BearTrap>()!.playerStuck);
        // he looks up at the ceiling and holds the release key
        PlayerPose.LookAt(h.Scene, h.Player.Transform.Position + new Vector3(0f, 5f, 0.3f));
        h.Frames(2);
        keys.Held = true;
        h.Run(4f);
        Assert.True(trap.Exists(), "the trap stays on his foot");
        Assert.Equal(0f, moves.forwardSpeed);
        Assert.Equal(0f, h.Find(HudNames.ReleaseTrapBar).GetComponent<Platform.UI.Image>()!.FillAmount);
        // let go and look down at it: only a fresh hold on the trap frees him
        keys.Held = false;
        LookAtTrap(h, trap);
        h.Run(0.5f);
        Assert.True(trap.Exists());
        keys.Held = true;
        h.Run(2.3f);
        Assert.False(trap.Exists());
    }

    [Fact]
    public void An_item_falling_into_a_trap_springs_it_with_nobody_in_it_and_it_is_gone_twenty_seconds_later()
    {
        var (h, _) = Awake();
        var trap = DropTrap(h, TrapAt);
        var bear = trap.GetComponent<BearTrap>()!;
        // a vase falls into it from above
        var vase = h.Scene.CreateObject("TestVase", TrapAt + new Vector3(0f, 1.2f, 0f));
        vase.Tag = "vas";
        vase.Layer = HouseLayers.Item;
        vase.AddComponent<Rigidbody>().Mass = 1f;
        vase.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.3f, 0.2f);
        h.Run(1.5f);
        Assert.True(bear.beartrapOn, "the falling vase springs the trap");
        Assert.False(bear.playerStuck);
        Assert.Equal(MorthaTrapTag, trap.Tag);
        Assert.NotNull(Marker(h));
        // stepping into a sprung trap does nothing
        h.PlacePlayer(Stand, 180f);
        h.Frames(2);
        new PlayerDriver(h.Engine).WalkStraightTo(TrapAt, 0.05f, 3f);
        Assert.False(bear.playerStuck);
        Assert.False(h.Find(HouseNames.GameController).GetComponent<playerInBeartrap>()!.playerIsStuck);
        h.Run(BearTrap.AfterItem);
        Assert.False(trap.Exists(), "a trap sprung on an item is taken away after twenty seconds");
    }

    const string MorthaTrapTag = Hushwood.Game.Captors.Mortha.MorthaTemplates.BearTrapTag;
}
