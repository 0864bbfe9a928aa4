using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Game.Escape;
using Hushwood.Game.Scenes.House;

namespace Hushwood.Game.Tests.Escape;

/// <summary>
/// Out through the garage wall by car, in the real house: into the driver's seat by the car's button, the motor
/// started, the car rocked between the back wall and the front. The garage door stops it until it is opened; then
/// the bricks behind it crack, crack again and give on the third ram, and the car bursts out into the backyard.
/// </summary>
public class CarEscapeTests
{
    static readonly Vector3 ByTheCar = GarageCar.Parked + new Vector3(2f, 0, 0.3f);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    public void The_car_is_stopped_by_the_shut_garage_door_and_breaks_out_through_the_bricks_once_it_is_open(int set, int difficulty)
    {
        var run = new EscapeRun(set, difficulty);
        var car = run.Find("Car");
        var front = run.Find("carSensorFront").GetComponent<carFrontSensor>()!;
        var state = run.Controller.GetComponent<checkTheCar>()!;

        // the door is shut: a ram only stops against it, says so once, and lets the car back off again
        GetIn(run);
        run.Tap(EscapeNames.CarStartButton);
        Assert.True(state.engineOn);
        var boot = run.Find("baklucka");
        var bonnet = run.Find("motorhuv");
        Back(run);
        // the first knock on the back wall shakes the boot lid off, the first ram the bonnet
        Assert.Null(boot.Parent);
        Assert.False(boot.GetComponent<Platform.Physics.Rigidbody>()!.IsKinematic);
        Ram(run);
        Assert.Null(bonnet.Parent);
        Assert.True(run.Showing("shouldOpenDoorFirstText"));
        Assert.Equal(0f, front.hitGaragedoorCounter);
        Assert.True(run.Find("brickWallStart").ActiveSelf);
        run.Run(3.2f);
        Assert.False(run.Showing("shouldOpenDoorFirstText"));
        Back(run);
        Ram(run);
        Assert.False(run.Showing("shouldOpenDoorFirstText"));
        Assert.Equal(0f, front.hitGaragedoorCounter);

        // out of the car, the garage door tipped up with the door button, and back in
        run.Tap(EscapeNames.CarInOutButton);
        Assert.True(run.Body.ActiveSelf);
        Assert.False(state.engineOn);
        var leaf = run.Find(GarageCar.GarageDoor + "Leaf");
        run.StandAt(new Vector3(GarageCar.OpeningX + 2.4f, Levels.YardY, 2.2f));
        run.Player.OpenWithButton(leaf);
        Assert.Equal(DoorTags.InnerOpen, leaf.Tag);
        Assert.True(front.garagedoorOpen);
        GetIn(run);
        run.Tap(EscapeNames.CarStartButton);

        // two rams crack the bricks; the car may only go the other way after each
        Back(run);
        Ram(run);
        Assert.Equal(1f, front.hitGaragedoorCounter);
        Back(run);
        Ram(run);
        Assert.Equal(2f, front.hitGaragedoorCounter);
        Assert.True(run.Find("brickWallStart").ActiveSelf);
        Back(run);
        // the third goes through
        run.Tap(EscapeNames.CarForwardButton);
        Assert.True(run.Find("escapeMusic").ActiveSelf);
        run.Until(() => run.Find("brickWallBroken").ActiveSelf, 3f);
        Assert.False(run.Find("brickWallStart").ActiveSelf);
        Assert.False(run.Find("inCoffinCar").ActiveSelf);
        bool practice = difficulty == 4;
        Assert.Equal(practice, run.Find("escapeCamNoMortha").ActiveSelf);
        Assert.Equal(!practice, run.Find("escapeCam").ActiveSelf);
        run.Run(2.5f);
        Assert.True(car.Transform.Position.Z < -5f, $"the car should be out in the front yard, not at {car.Transform.Position}");
        run.Run(VehiclesWiring.CarEndText - 2.3f);
        Assert.True(run.Find("carTheEndText").ActiveSelf);
        run.EndsInTheMenu(VehiclesWiring.CarToMenu);
    }

    [Fact]
    public void Getting_out_puts_the_player_beside_the_car_with_his_controls_and_stops_a_running_motor()
    {
        var run = new EscapeRun(1, 0);
        GetIn(run);
        Assert.False(run.Find(Names.PlayerNames.Stick).ActiveSelf);
        run.Tap(EscapeNames.CarStartButton);
        run.Tap(EscapeNames.CarInOutButton);
        Assert.True(run.Body.ActiveSelf);
        Assert.True(run.Find(Names.PlayerNames.Stick).ActiveSelf);
        Assert.False(run.Find(EscapeNames.CarStartButton).ActiveSelf);
        Assert.True(run.Find("engineOffSound").ActiveSelf);
        Assert.False(run.Find("engineOnSound").ActiveSelf);
        Assert.True(Vector3.Distance(run.Player.Feet, ByTheCar) < 0.6f, $"he should stand beside the car, not at {run.Player.Feet}");
        // the button stays while he stands there, and goes when he walks off
        Assert.True(run.Find(EscapeNames.CarInOutButton).ActiveSelf);
        run.StandAt(GarageCar.Parked + new Vector3(5.5f, 0, 0));
        Assert.False(run.Find(EscapeNames.CarInOutButton).ActiveSelf);
    }

    [Fact]
    public void The_garage_door_he_left_open_is_shut_again_by_the_next_morning()
    {
        var run = new EscapeRun(1, 0);
        var leaf = run.Find(GarageCar.GarageDoor + "Leaf");
        var hinge = run.Find(GarageCar.GarageDoor).FindChild(FixtureKit.HingePath)!;
        run.StandAt(new Vector3(GarageCar.OpeningX + 2.4f, Levels.YardY, 2.2f));
        run.Player.OpenWithButton(leaf);
        Assert.Equal(DoorTags.InnerOpen, leaf.Tag);

        // caught: the night shuts the house, the garage's door with it
        var caught = run.Body.GetComponent<Hushwood.Game.Caught.playerCaught>()!;
        caught.morthaTakePlayer = true;
        caught.startFOV = true;
        run.Until(() => run.Day.daysCounter == 2f, 30f);
        run.Run(2f);
        Assert.Equal(DoorTags.InnerClosed, leaf.Tag);
        Assert.True(Platform.Scenes.Rotations.Angle(hinge.Transform.LocalRotation, System.Numerics.Quaternion.Identity) < 1f, "the panel hangs shut");
    }

    [Fact]
    public void Caught_while_he_sits_in_the_car_he_is_taken_out_of_the_seat_and_the_catch_plays_on_to_the_next_morning()
    {
        var run = new EscapeRun(1, 0);
        GetIn(run);
        var caught = run.Body.GetComponent<Hushwood.Game.Caught.playerCaught>()!;
        caught.morthaTakePlayer = true;
        caught.startFOV = true;
        run.Run(1f);
        Assert.True(run.Body.ActiveSelf, "his body is back out of the seat for the catch");
        Assert.False(run.Find("inCoffinCar").ActiveInHierarchy);
        Assert.False(caught.morthaTakePlayer, "the catch has begun");
        run.Until(() => run.Day.daysCounter == 2f, 30f);
        run.Until(() => run.Active(HudNames.CentreDot), 30f);
        Assert.True(run.Body.ActiveSelf);
        Assert.False(run.Find("inCoffinCar").ActiveInHierarchy, "he wakes in the house, not in the car");
        Assert.False(run.Find(EscapeNames.CarStartButton).ActiveSelf);
    }

    static void GetIn(EscapeRun run)
    {
        run.StandAt(ByTheCar);
        run.Tap(EscapeNames.CarInOutButton);
        Assert.False(run.Body.ActiveSelf);
        Assert.True(run.Find("inCoffinCar").ActiveInHierarchy);
        Assert.True(run.Find(EscapeNames.CarStartButton).ActiveSelf);
    }

    /// <summary>Reverses into the back wall and waits for the forward button.</summary>
    static void Back(EscapeRun run)
    {
        run.Tap(EscapeNames.CarReverseButton);
        Assert.False(run.Find(EscapeNames.CarReverseButton).ActiveSelf);
        run.Until(() => run.Find(EscapeNames.CarForwardButton).ActiveSelf, 4f);
        Assert.False(run.Find(EscapeNames.CarReverseButton).ActiveSelf);
    }

    /// <summary>Rams the front and waits for the reverse button to come back.</summary>
    static void Ram(EscapeRun run)
    {
        run.Tap(EscapeNames.CarForwardButton);
        run.Until(() => run.Find(EscapeNames.CarReverseButton).ActiveSelf, 4f);
        Assert.False(run.Find(EscapeNames.CarForwardButton).ActiveSelf);
        Assert.True(run.Find(EscapeNames.CarInOutButton).ActiveSelf);
    }
}
