/*
 * Follows the spray through its whole supply in one run, since the counter is shared state that
 * each press lowers. H puts the player in the coffin, where the button shows; five presses are
 * counted down, a sixth finds the spray empty, and H again takes him out. Each wait outlasts the
 * cloud or message before it, so what shows next belongs to the next press.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Weapons;
using Hushwood.Platform.Animation;
using Key = Hushwood.Platform.Input.Key;

namespace Hushwood.Game.Tests.Weapons;

/// <summary>The pepper spray, kept in the coffin: five puffs for the whole game, at Mortha when she comes near.</summary>
public class PepperSprayInTheHouseTests
{
    [Fact]
    public void From_the_coffin_the_first_puff_stops_Mortha_the_spray_empties_after_five_and_the_sixth_says_so()
    {
        var a = new ArmedPlayer();
        a.House.PlacePlayer(a.House.Find("playerPositionCoffinHouse").Transform.Position, 0f);
        a.House.Run(0.3f);
        Assert.False(a.Showing(WeaponNames.SprayButton), "the spray is kept in the coffin, not carried about");
        a.Tap(Key.H);
        Assert.True(a.House.Active("inCoffinHouse"));
        Assert.True(a.Showing(WeaponNames.SprayButton), "lying in the coffin he has the spray to hand");

        // she comes up to the coffin, where the cloud bursts
        var view = a.House.Find("inCoffinHouse").Transform;
        // The point is 1.2 m along the coffin's view; Mortha takes its x and z but stands at floor
        // height.
        var burst = view.Position + view.Forward * 1.2f;
        a.House.PlaceMortha(new Vector3(burst.X, Hushwood.Game.Scenes.House.Levels.UpperY, burst.Z), 0f);
        a.House.Frames(2);
        var cloud = a.House.Find(WeaponNames.SprayCloud);
        var count = a.Inventory.GetComponent<checkSprayCounter>()!;
        var her = a.House.Ai.morthaDisaper!.GetComponent<Animation>()!;
        // Checked beforehand, so that the clip seen after the first puff is known to come from it.
        Assert.False(her.IsPlaying(MorthaClips.PepperHit));

        for (int puff = 1; puff <= 5; puff++)
        {
            a.Press(WeaponNames.SprayButton);
            Assert.True(cloud.ActiveSelf, $"puff {puff} should spray a cloud");
            a.House.Frames(2);
            if (puff == 1) Assert.True(her.IsPlaying(MorthaClips.PepperHit), "the cloud in her face stops her");
            // One puff costs one: 4 are left after the first and 0 after the fifth.
            Assert.Equal(5 - puff, count.sprayCounter);
            // The cloud must be gone before the next press, or its ActiveSelf would not prove a
            // new puff.
            a.House.Run(1.1f);
            Assert.False(cloud.ActiveSelf, "each puff lasts a second");
        }
        var empty = a.House.Find(WeaponNames.SprayEmptyText);
        // Running down to zero brings no message; only a press on the empty spray does.
        Assert.False(empty.ActiveSelf);
        // Press requires the button to be showing, so this also checks that an empty spray keeps
        // its button.
        a.Press(WeaponNames.SprayButton);
        Assert.False(cloud.ActiveSelf, "the empty spray puffs nothing");
        Assert.True(empty.ActiveSelf, "the sixth press says the spray is empty");
        // The count stays at zero and does not go below it.
        Assert.Equal(0f, count.sprayCounter);
        a.House.Run(3.2f);
        Assert.False(empty.ActiveSelf, "the message goes after three seconds");

        // out of the coffin, the spray stays there
        a.Tap(Key.H);
        Assert.False(a.House.Active("inCoffinHouse"));
        Assert.False(a.Showing(WeaponNames.SprayButton));
    }
}
