using System.Numerics;
using Hushwood.Game.Scenes.House;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Mortha walking the upper corridor past the barred bedroom door: a door beside her way is not a door in her way.</summary>
public class MorthaSideDoorTests
{
    [Fact]
    public void Walking_the_upper_corridor_she_passes_the_barred_bedroom_door_without_trying_it()
    {
        var h = new MorthaInHouse(5);
        h.UntilSheWakes();
        // the player waits out of her sight, down in the cellar
        h.PlacePlayer(new Vector3(26f, CellarY, 20f), 0f);
        var doorway = Targets.BarredBedroomDoorway;
        h.PlaceMortha(new Vector3(doorway.X - 6f, UpperY, (CorridorZ0 + CorridorZ1) / 2f), 90f);
        var beyond = h.Scene.CreateObject("CorridorEnd", new Vector3(doorway.X + 7f, UpperY, (CorridorZ0 + CorridorZ1) / 2f));
        h.Ai.target = beyond.Transform;
        h.Ai.waypointStop = false;
        h.Ai.waypointStart = true;
        bool rattled = false;
        float walked = h.Until(() =>
        {
            rattled |= h.Ai.morthaSeeLockedDoor;
            return h.Ai.Owner.Transform.Position.X > doorway.X + 4f;
        }, 15f);
        Assert.False(rattled, "she should not stop to try a door she only walks past");
        Assert.True(walked < 9f, $"the walk past the door took {walked:0.0} s");
    }
}
