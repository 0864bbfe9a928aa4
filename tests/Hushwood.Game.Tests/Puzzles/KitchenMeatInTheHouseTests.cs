using System.Numerics;
using Hushwood.Game.Tests.Captors;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Puzzles;

/// <summary>Mortha in the real kitchen: come there for a noise, she lays meat out on the baby's plate; passing through, she does not.</summary>
public class KitchenMeatInTheHouseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_when_she_comes_for_a_noise_does_mortha_lay_the_babys_meat_out(bool heardSomething)
    {
        var h = MorthaInHouse.AwakeAndHeld();
        var meat = h.Find("meatOnPlate");
        Assert.False(meat.ActiveSelf);
        h.PlaceMortha(new Vector3(12f, GroundY, 12f), 0f);
        h.Frames(3);
        h.Ai.morthaHearObject = heardSomething;
        h.PlaceMortha(new Vector3(5f, GroundY, 19f), 0f);
        h.Frames(3);
        Assert.Equal(heardSomething, meat.ActiveSelf);
    }
}
