/*
 * Stages explosions in the real house through ArmedPlayer and reads their effects off the captor,
 * the player and the scenery. Each test places its figures first, lets frames pass, and only then
 * takes weapons, because Take lays things relative to where he stands and faces. The blast is then
 * set off by G or by a shot at a can, and time is run on until its marks can be read. Those marks
 * are hitByGun on Mortha, explodingPlayer on playerCaught, the clip on the main camera, and the
 * painting's rigidbody.
 */
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;
using Key = Hushwood.Platform.Input.Key;

namespace Hushwood.Game.Tests.Weapons;

/// <summary>The hand grenade and the gas can in the real house: thrown with G, or shot; the blast takes whoever stands in reach.</summary>
public class ExplosionsInTheHouseTests
{
    public enum Blast { Grenade, GasCan }

    static readonly ItemArt Art = new GameContent().Items;

    /// <summary>
    /// The clip that ends the day runs on the camera's own Animation, so asking the camera tells
    /// whether a blast has started a catch.
    /// </summary>
    static bool ViewPlays(ArmedPlayer a, string clip) => a.House.Find(HouseNames.MainCamera).GetComponent<Animation>()!.IsPlaying(clip);
    static playerCaught Caught(ArmedPlayer a) => a.House.Player.GetComponent<playerCaught>()!;

    /// <summary>A gas can lying on the corridor's boards.</summary>
    static SceneObject Can(ArmedPlayer a, float x) =>
        Items.Lying(a.Scene, Art, "gascan", "gascanLaid", null, new Vector3(x, GroundY + 0.02f, 12.6f), 0f);

    /// <summary>With the shotgun and a shell taken, a shot at the can.</summary>
    static void ShootCan(ArmedPlayer a, SceneObject can)
    {
        // The aim comes after both takes, so nothing turns his view between aiming and the click.
        a.Take("shotgun");
        a.Take(ItemCatalog.AmmoTag);
        a.Aim(PlayerDriverMiddle(can));
        a.Click();
    }

    /// <summary>
    /// A can is laid with its position only 0.02 above the boards, so shots go to the middle of the
    /// body and not to its origin.
    /// </summary>
    static Vector3 PlayerDriverMiddle(SceneObject o) => Hushwood.Game.Tests.Player.PlayerDriver.Middle(o);

    [Theory]
    [InlineData(Blast.Grenade)]
    [InlineData(Blast.GasCan)]
    public void The_blast_knocks_out_Mortha_standing_in_reach_and_spares_him_out_of_it(Blast blast)
    {
        // At yaw 270 both face towards lower x: she is at x 14 with her back to him, he is at x
        // 23, nine metres behind.
        var a = new ArmedPlayer();
        a.House.PlaceMortha(ArmedPlayer.MorthaInCorridor, 270f);
        a.House.PlacePlayer(ArmedPlayer.PlayerInCorridor, 270f);
        a.House.Frames(2);
        if (blast == Blast.Grenade)
        {
            a.Take("handgranat");
            Assert.True(a.Showing(HudNames.ThrowButton), "the grenade in the hand offers its throw button");
            // lobbed along the corridor to land short of her
            a.Aim(ArmedPlayer.MorthaInCorridor + new Vector3(3f, 1.5f, 0f));
            // Tap runs four frames, enough for the throw to show in the inventory and on the
            // button.
            a.Tap(Key.G);
            Assert.False(a.Inventory.havehandgranat, "G throws the grenade");
            Assert.False(a.Showing(HudNames.ThrowButton));
            // he backs away down the corridor while the fuse burns
            a.House.Engine.Input.MoveStick = new Vector2(0f, -1f);
            // The two waits bracket the fuse: with the frames of the tap, it must still burn after
            // about 2 seconds and be done after about 3.5.
            a.House.Run(2f);
            // The stick keeps its value until it is set again, so it is zeroed to stop him
            // walking.
            a.House.Engine.Input.MoveStick = Vector2.Zero;
            Assert.False(a.House.Ai.hitByGun, "the fuse is still burning");
            a.House.Run(1.5f);
        }
        else
        {
            // At x 17.5 the can is 3.5 m along the corridor from her and 5.5 m from him, so the
            // same blast has to take the one and spare the other.
            var can = Can(a, 17.5f);
            a.House.Frames(2);
            ShootCan(a, can);
            a.House.Frames(2);
            // The spent can is known by what it has lost: it counts neither as a gas can by tag
            // nor as an item by layer.
            Assert.Equal(SceneObject.Untagged, can.Tag);
            Assert.NotEqual(HouseLayers.Item, can.Layer);
        }
        // Both cases meet here, since a blast marks her with the same flag as a shotgun hit and
        // leaves the same kind of limp body.
        Assert.True(a.House.Ai.hitByGun, "the blast should knock her out");
        a.House.Run(1f);
        Assert.NotNull(a.Scene.Find("MorthaRagdollShoot(Clone)"));
        // Being reached and being thrown down are separate results, so both are checked: a blast
        // during her catch sets the flag without playing the clip.
        Assert.False(Caught(a).explodingPlayer, "he stood out of its reach");
        Assert.False(ViewPlays(a, playerCaught.DieSidewaysClip));
    }

    [Fact]
    public void A_gas_can_shot_beside_him_catches_the_player_in_its_blast()
    {
        var a = new ArmedPlayer();
        // With her mind off she cannot catch him, so the clip can only come from the blast.
        a.House.Ai.Enabled = false;
        a.House.PlacePlayer(ArmedPlayer.PlayerInCorridor, 270f);
        a.House.Frames(2);
        a.Take("shotgun");
        a.Take(ItemCatalog.AmmoTag);
        // Three metres from him, against 5.5 in the test where he is spared. It is laid after the
        // gun and shell are taken, so it is not about while he reaches for them.
        var can = Can(a, ArmedPlayer.PlayerInCorridor.X - 3f);
        a.House.Frames(2);
        a.Aim(PlayerDriverMiddle(can));
        a.Click();
        a.House.Frames(3);
        Assert.True(ViewPlays(a, playerCaught.DieSidewaysClip), "the blast throws him down and ends the day");
    }

    [Fact]
    public void A_blast_that_reaches_him_while_Mortha_is_taking_him_starts_no_catch_of_its_own_and_spares_her()
    {
        var a = new ArmedPlayer();
        // he stands close behind her back, where she does not see him
        a.House.PlaceMortha(ArmedPlayer.MorthaInCorridor, 270f);
        a.House.PlacePlayer(ArmedPlayer.MorthaInCorridor + new Vector3(3.6f, 0f, 0f), 270f);
        a.House.Frames(2);
        a.Take("handgranat");
        a.Aim(a.Hands.Feet + new Vector3(-1.2f, 0f, 0f));
        a.Tap(Key.G);
        // Read after the tap's four frames, so the grenade left his hand slightly before this time
        // and bursts slightly sooner than a fuse's length after it.
        double thrown = a.House.Now;
        var grenade = a.Scene.Find(ItemCatalog.ThrownGrenadeTemplate + "(Clone)")!;
        // The explosion is a child of the grenade that stays inactive until the fuse is done,
        // which makes its ActiveSelf the signal for the burst.
        var explosion = grenade.FindChild(WeaponNames.Explosion)!;
        // just before the fuse burns down she turns round and has him
        a.House.RunTo(thrown + Explosions.GrenadeFuse - 0.15f);
        Assert.False(explosion.ActiveSelf);
        a.House.PlaceMortha(ArmedPlayer.MorthaInCorridor, 90f);
        // Her catch has to begin in what is left of the fuse; if it came after the burst, the
        // blast would find him free and start a catch itself.
        a.House.Until(() => a.House.Catch.morthaTakePlayer, 0.14f);
        a.House.Until(() => explosion.ActiveSelf, 0.2f);
        Assert.True(a.House.Catch.morthaTakePlayer, "the blast comes while she is taking him");
        a.House.Frames(3);
        // This shows that he was within reach, so the missing clip below is due to her catch and
        // not to distance.
        Assert.True(Caught(a).explodingPlayer, "the blast reached him");
        Assert.False(ViewPlays(a, playerCaught.DieSidewaysClip), "her catch goes on; the blast starts none");
        // The grenade was aimed 1.2 m in front of him, 2.4 m short of her, so she is not spared
        // for standing far off.
        Assert.False(a.House.Ai.hitByGun, "taking him, she is not knocked out");
        Assert.True(a.House.Ai.playerGetCaught);
    }

    [Fact]
    public void The_blast_of_a_can_below_a_painting_tears_it_off_the_wall()
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        var painting = a.House.Find("TavlaTVroom");
        var hanging = painting.GetComponent<Hushwood.Platform.Physics.Rigidbody>()!;
        Assert.True(hanging.IsKinematic, "the painting hangs still on its wall");
        // Vector3 is a value, so this keeps the height at which the painting hung even after it
        // falls.
        var below = painting.Transform.Position;
        // Six metres along the corridor keeps him farther from the can than the 5.5 m at which a
        // blast spares him.
        a.House.PlacePlayer(new Vector3(below.X + 6f, GroundY, 12f), 270f);
        a.House.Frames(2);
        a.Take("shotgun");
        a.Take(ItemCatalog.AmmoTag);
        var can = Items.Lying(a.Scene, Art, "gascan", "gascanLaid", null, new Vector3(below.X, GroundY + 0.02f, below.Z + 0.6f), 0f);
        a.House.Frames(2);
        a.Aim(PlayerDriverMiddle(can));
        a.Click();
        a.House.Run(1f);
        Assert.False(hanging.IsKinematic, "the blast frees the painting, which falls");
        // The drop of 0.3 m shows that it really falls, which the cleared kinematic flag alone
        // would not.
        Assert.True(painting.Transform.Position.Y < below.Y - 0.3f);
    }
}
