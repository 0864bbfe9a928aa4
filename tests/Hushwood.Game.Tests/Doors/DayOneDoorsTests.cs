/*
 * Plays one scripted morning in the headless game, from the real Game scene's start to its
 * security monitors. A PlayerDriver walks, looks and presses, the engine is run on between steps,
 * and the results are read from leaf tags, positions and active flags. The steps share one engine
 * and one scene and build on each other, so their order matters: the player must be out of bed
 * before the door, and the monitors must be on before the camera can change.
 */
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Doors;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.Doors;

/// <summary>The first morning in the real house with the door button: out of the bedroom, a drawer, a wardrobe, the monitors.</summary>
public class DayOneDoorsTests
{
    [Fact]
    public void On_the_first_morning_the_player_opens_his_way_out_a_drawer_a_wardrobe_and_works_the_monitors()
    {
        var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), 4);
        engine.Scenes.LoadNow(SceneNames.Game);
        var scene = engine.Scene;
        var player = new PlayerDriver(engine);
        engine.Run(23.5f);
        var fixtures = scene.Shared<HouseFixtures>();
        Assert.True(Vector3.Distance(player.Feet, Patrols.PlayerStart) < 2f, "the day should start by the bed");

        // the bedroom door, shut this morning
        var bedroomDoor = fixtures.InnerDoors.OrderBy(d => Vector3.Distance(d.Holder.Transform.Position, new Vector3(4.5f, Levels.UpperY, 10f))).First();
        Assert.Equal(DoorTags.InnerClosed, bedroomDoor.Leaf.Tag);
        // The test presses nothing here, so the walk itself has to get the shut door open. It aims
        // at Z 12.2, beyond the door near Z 10, and the check below asks for more than 11.
        player.WalkStraightTo(new Vector3(4.5f, Levels.UpperY, 12.2f), 0.4f);
        Assert.Equal(DoorTags.InnerOpen, bedroomDoor.Leaf.Tag);
        Assert.True(player.Feet.Z > 11f, $"the player should be out in the corridor, not at {player.Feet}");

        // back in: the chest by the window and the wardrobe by the door
        player.WalkStraightTo(new Vector3(6.4f, Levels.UpperY, 2.4f), 0.3f);
        // Fixtures are picked by distance to a known spot, so the test does not depend on their
        // order in the list. Moving the furniture can make it pick another one.
        var drawer = fixtures.Drawers.OrderBy(d => Vector3.Distance(d.Leaf.Transform.Position, new Vector3(8.2f, Levels.UpperY + 1.3f, 2.3f))).First();
        player.Look(drawer.Leaf);
        // Noted before the press, because the tag alone would not show that the drawer really
        // moved.
        var closedAt = drawer.Moving.Transform.Position;
        player.PressDoor();
        engine.Run(0.8f);
        Assert.Equal("draweropen", drawer.Leaf.Tag);
        Assert.True(Vector3.Distance(closedAt, drawer.Moving.Transform.Position) > 0.3f, "the drawer should have run out");

        player.WalkStraightTo(new Vector3(3.6f, Levels.UpperY, 7.4f), 0.3f);
        var wardrobe = fixtures.GardeWardrobes.OrderBy(d => Vector3.Distance(d.Leaf.Transform.Position, new Vector3(1.9f, Levels.UpperY + 1.9f, 7.4f))).First();
        player.OpenWithButton(wardrobe.Leaf, 0.5f);
        Assert.Equal("gardedooropen", wardrobe.Leaf.Tag);

        // downstairs in the security room: the monitors on, then the next camera
        var controller = scene.Find(HouseNames.GameController)!.GetComponent<cameraController>()!;
        var desk = scene.Find(HouseNames.SecurityDesk)!.GetComponent<AudioSource>()!;
        // The way downstairs is not under test, so the player is set straight in front of the
        // monitors.
        PlayerPose.Teleport(scene, new Vector3(31.3f, Levels.GroundY, 21.4f), 0f);
        engine.Run(0.3f);
        var camButton = scene.Find("camButton")!;
        player.Look(camButton);
        // The lookup includes inactive objects, so a hidden ring fails on ActiveSelf with its
        // message and not on a null.
        Assert.True(scene.FindIncludingInactive(HudNames.HandRing)!.ActiveSelf, "the ring marks the monitor button");
        player.PressDoor();
        // No frames are run between the press and these checks, so PressDoor has to carry the
        // press through to the controller by itself.
        Assert.True(controller.AllCamsOn);
        Assert.True(controller.cam1Active);
        Assert.True(scene.FindIncludingInactive(HouseNames.SecurityCamera(1))!.ActiveSelf);
        Assert.True(scene.FindIncludingInactive(HouseNames.SecurityScreen(1))!.ActiveSelf);
        Assert.Equal(SceneObject.Untagged, camButton.Tag);
        Assert.True(desk.OneShotCount > 0, "the monitors should sound as they come on");

        PlayerPose.Teleport(scene, new Vector3(35.3f, Levels.GroundY, 21.4f), 0f);
        engine.Run(0.3f);
        player.Look(scene.Find("camChangeButton")!);
        player.PressDoor();
        // Changing camera is exclusive: the second camera and its screen come on, and the first
        // ones must go off.
        Assert.True(controller.cam2Active);
        Assert.False(controller.cam1Active);
        Assert.True(scene.FindIncludingInactive(HouseNames.SecurityScreen(2))!.ActiveSelf);
        Assert.False(scene.FindIncludingInactive(HouseNames.SecurityScreen(1))!.ActiveSelf);
    }
}
