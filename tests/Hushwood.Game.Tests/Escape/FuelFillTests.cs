using System.Numerics;
using Hushwood.Game.Escape;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Tests.Escape;

/// <summary>Filling the boat's tank from the gas can in the real house, in two goes, with a look away between.</summary>
public class FuelFillTests
{
    [Fact]
    public void The_can_pours_only_while_the_button_is_held_and_keeps_what_it_poured_until_the_tank_is_full()
    {
        var run = new EscapeRun(set: 3, difficulty: 0);
        var cap = run.Find("gasolineplaceHand");
        var fill = run.Find(EscapeNames.FillFuelButton).GetComponent<Button>()!;
        var meterBar = run.Find("fillFuealBar").GetComponent<Image>()!;
        var lid = run.Find("tanklock").Children[0].Transform;

        // without the can the filler only offers the hand, which says fuel is wanted
        run.Player.StandBy(cap);
        run.Frames(2);
        Assert.False(run.Find(EscapeNames.FillFuelButton).ActiveSelf);
        run.Tap(Names.HudNames.PickUpButton);
        Assert.True(run.Showing("NeedGasolineText"));

        // with the can: half a tank, then let go
        run.Fetch("gascan");
        run.Player.StandBy(cap);
        run.Frames(2);
        fill.Press();
        run.Run(5f);
        Assert.True(Quaternion.Dot(lid.LocalRotation, Quaternion.Identity) < 0.99f, "the tank lock opens for the can");
        fill.Release();
        run.Frames(2);
        float half = meterBar.FillAmount;
        Assert.InRange(half, 0.4f, 0.6f);
        run.Run(2f);
        Assert.Equal(half, meterBar.FillAmount);

        // a look away hides the meter and keeps the fill; back at the cap the rest goes in
        run.StandAt(SewerBoat.Moored + new Vector3(-4.5f, 0.5f, -8f), 180f);
        Assert.False(run.Find(EscapeNames.FillFuelMeter).ActiveSelf);
        Assert.Equal(half, meterBar.FillAmount);
        Assert.False(run.Exits.gasolineOK);
        run.Player.StandBy(cap);
        run.Frames(2);
        fill.Press();
        run.Run((1f - half) / fillingFuel.FillPerSecond + 0.2f);
        fill.Release();
        Assert.True(run.Exits.gasolineOK);
        Assert.False(run.Exits.gasolineHeliOK);
        Assert.Equal(0f, meterBar.FillAmount);
        Assert.Equal(Platform.Scenes.SceneObject.Untagged, run.Find("gasolineplace").Tag);
        Assert.Equal(Platform.Scenes.SceneObject.Untagged, cap.Tag);
        Assert.False(run.Find(EscapeNames.FillFuelButton).ActiveSelf);
        run.Run(0.6f);
        Assert.True(Quaternion.Dot(lid.LocalRotation, Quaternion.Identity) > 0.999f, "the tank lock shuts on a full tank");
        // the can is not used up
        Assert.True(run.Inventory.havegasCan);
    }
}
