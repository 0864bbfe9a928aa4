/*
 * Checks what the shotgun does to Mortha, to its own load and to the house, with the crossbow
 * joining in for the attic window and the cabinet. ArmedPlayer supplies the house, the hands and
 * the list of started sounds; the load is read from checkShotgun on the game controller. The rule
 * behind the sound checks is that a shot leaving a shell behind plays GunShot, while the one that
 * empties the gun plays GunOpen and takes the fire button away. Tests of what is struck switch
 * Mortha's mind off, while those about her hit or her hearing leave it on.
 */
using System.Numerics;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Traps;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Weapons;

/// <summary>The old shotgun in the real house: loaded with the shells lying about, fired with the left mouse button or its button.</summary>
public class ShotgunInTheHouseTests
{
    /// <summary>
    /// She is nine metres ahead with her back to him, and her mind is left on; tests that need her
    /// out of the way switch it off themselves.
    /// </summary>
    static ArmedPlayer InTheCorridor()
    {
        var a = new ArmedPlayer();
        a.House.PlaceMortha(ArmedPlayer.MorthaInCorridor, 270f);
        a.House.PlacePlayer(ArmedPlayer.PlayerInCorridor, 270f);
        a.House.Frames(2);
        return a;
    }

    /// <summary>
    /// Loads nothing: it only fetches the component that holds HowMuchAmmo and Loaded, which sits
    /// beside the inventory.
    /// </summary>
    static checkShotgun Load(ArmedPlayer a) => a.Inventory.GetComponent<checkShotgun>()!;

    [Fact]
    public void One_shell_knocks_Mortha_down_and_the_next_press_of_the_empty_gun_does_nothing()
    {
        var a = InTheCorridor();
        a.Take("shotgun");
        Assert.True(a.Inventory.haveshotGun);
        Assert.False(a.Showing(HudNames.ShootButton), "an empty gun offers no fire button");
        a.Take(ItemCatalog.AmmoTag);
        Assert.True(a.Showing(HudNames.ShootButton), "a loaded gun in the hand offers its fire button");

        a.Aim(a.MorthaChest);
        a.Click();
        // The shot lands within the click's four frames, so no wait is needed as it is for a bolt
        // in flight.
        Assert.True(a.House.Ai.hitByGun, "the shot along the corridor should hit her");
        // A single shell is also the last one, so the sound to expect is GunOpen and not GunShot.
        Assert.Contains(SoundNames.GunOpen, a.Sounds);
        a.House.Run(1f);
        Assert.NotNull(a.Scene.Find("MorthaRagdollShoot(Clone)"));
        Assert.False(a.House.Ai.morthaDisaper!.ActiveSelf, "her own figure gives way to the limp body");
        Assert.False(a.House.Ai.huntPlayer);
        // Taken one second after the hit, when the limp body is already there; over the next two
        // seconds she may not move by even 5 cm.
        var stood = a.House.Ai.Owner.Transform.Position;
        a.House.Run(2f);
        Assert.True(Vector3.Distance(stood, a.House.Ai.Owner.Transform.Position) < 0.05f, "knocked out, she hunts nobody");

        // the gun is empty: the button went, and the mouse button pulls the trigger on nothing
        Assert.False(a.Showing(HudNames.ShootButton));
        // The first shot is already in the list, so the count so far is the baseline: an equal
        // count later means the trigger made no new sound.
        int heard = a.Sounds.Count(s => s is SoundNames.GunShot or SoundNames.GunOpen);
        a.Click();
        Assert.Equal(heard, a.Sounds.Count(s => s is SoundNames.GunShot or SoundNames.GunOpen));
        Assert.Equal(0f, Load(a).HowMuchAmmo);
        // nor is that press kept for the next shell
        a.Take(ItemCatalog.AmmoTag);
        a.House.Run(0.5f);
        // A remembered press would have fired the new shell, leaving 0 here and adding a sound.
        Assert.Equal(1f, Load(a).HowMuchAmmo);
        Assert.Equal(heard, a.Sounds.Count(s => s is SoundNames.GunShot or SoundNames.GunOpen));
    }

    [Fact]
    public void The_first_of_two_shells_bangs_and_the_second_opens_the_gun_and_takes_its_button_away()
    {
        var a = InTheCorridor();
        // Both shells go into the wall, so she is not needed and must not come for him while he
        // shoots.
        a.House.Ai.Enabled = false;
        a.Take("shotgun");
        a.Take(ItemCatalog.AmmoTag);
        a.Take(ItemCatalog.AmmoTag);
        Assert.Equal(2f, Load(a).HowMuchAmmo);
        // at the wall beside him, the on-screen button this time
        a.Aim(a.Hands.Feet + new Vector3(0f, 2f, 3f));
        a.Press(HudNames.ShootButton);
        // Going from two shells to one gives the bang alone, and the button stays. Comparing the
        // whole filtered sequence also rules out a second sound from the same press.
        Assert.Equal(new[] { SoundNames.GunShot }, a.Sounds.Where(s => s is SoundNames.GunShot or SoundNames.GunOpen));
        Assert.True(a.Showing(HudNames.ShootButton));
        Assert.True(Load(a).Loaded);

        a.Press(HudNames.ShootButton);
        // Going from one shell to none adds GunOpen after the earlier GunShot.
        Assert.Equal(new[] { SoundNames.GunShot, SoundNames.GunOpen }, a.Sounds.Where(s => s is SoundNames.GunShot or SoundNames.GunOpen));
        Assert.False(a.Showing(HudNames.ShootButton), "the empty gun's fire button goes");
        Assert.False(Load(a).Loaded);
    }

    [Fact]
    public void Every_shot_is_heard_by_Mortha_who_goes_to_look_where_it_was_fired()
    {
        var a = InTheCorridor();
        // She is moved to the floor above, so hearing is what tells her of him. Her mind stays on.
        a.House.PlaceMortha(new Vector3(6.5f, UpperY, 8.5f), 180f);
        a.Take("shotgun");
        a.Take(ItemCatalog.AmmoTag);
        a.Aim(a.Hands.Feet + new Vector3(0f, 2f, 3f));
        // Taking the gun and the shell must not have alerted her, or the check after the click
        // would prove nothing.
        Assert.False(a.House.Ai.morthaHearObject);
        a.Click();
        Assert.True(a.House.Ai.morthaHearObject, "she hears the shot upstairs");
        // The spot she is sent to is an object cloned into the scene at the shot, so its position
        // can be compared with his.
        var spot = a.Scene.Find("TempNavObjects(Clone)");
        Assert.NotNull(spot);
        var off = spot!.Transform.Position - a.Hands.Feet;
        // Height is left out. The limit of 1 m separates where he stands from the wall he fires
        // at, whose aim point is 3 m to the side.
        Assert.True(new Vector2(off.X, off.Z).Length() < 1f, $"she is sent to where he fired, not {off} away");
    }

    [Fact]
    public void A_shot_springs_a_bear_trap_lying_on_the_floor()
    {
        var a = InTheCorridor();
        a.House.Ai.Enabled = false;
        // Three metres ahead of him and a little above the boards; the second that follows lets it
        // come to rest before he aims at it.
        var at = a.Hands.Feet + new Vector3(-3f, 0.1f, 0f);
        var trap = a.Scene.Instantiate(a.House.Ai.bearTrap!, at, Quaternion.Identity);
        a.House.Run(1f);
        a.Take("shotgun");
        a.Take(ItemCatalog.AmmoTag);
        var jaws = trap.GetComponent<BearTrap>()!;
        // The trap must still be unsprung after landing and after he has taken his things, so that
        // only the shot is left to spring it.
        Assert.False(jaws.beartrapOn);
        // The trap lies low, so the aim is 0.05 above its position and not at the floor.
        a.Aim(trap.Transform.Position + new Vector3(0f, 0.05f, 0f));
        a.Click();
        a.House.Frames(2);
        Assert.True(jaws.beartrapOn, "the shot should have sprung the trap");
    }
}

/// <summary>What a shot or a bolt works in the house besides the captors: the barred attic window and the torture cabinet.</summary>
public class ShotsAtTheHouseTests
{
    public enum Weapon { Shotgun, Crossbow }

    /// <summary>
    /// Weapon first, then the load that belongs to it; taken the other way round, the pairs would
    /// not follow what the rest of the tests do.
    /// </summary>
    static void Arm(ArmedPlayer a, Weapon weapon)
    {
        a.Take(weapon == Weapon.Shotgun ? "shotgun" : "tasergun");
        a.Take(weapon == Weapon.Shotgun ? ItemCatalog.AmmoTag : ItemCatalog.TaserArrowTag);
    }

    [Theory]
    [InlineData(Weapon.Shotgun)]
    [InlineData(Weapon.Crossbow)]
    public void A_hit_on_the_lock_plate_swings_the_barred_attic_window_open(Weapon weapon)
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        var plate = a.House.Find(WeaponNames.BarredWindowTarget);
        // Kept as a value before the shot, because the plate itself is gone afterwards.
        var at = plate.Transform.Position;
        // Four metres short of the plate in z, where yaw 0 makes him face it.
        a.House.PlacePlayer(new Vector3(at.X, AtticY, at.Z - 4f), 0f);
        a.House.Frames(2);
        Arm(a, weapon);
        a.Aim(at);
        a.Click();
        a.House.Run(0.5f);
        Assert.False(plate.Exists(), "the struck plate breaks off");
        // The clip plays on the window and not on the struck plate, so it goes on after the plate
        // has broken off.
        Assert.True(a.House.Find(WeaponNames.BarredWindow).GetComponent<Hushwood.Platform.Animation.Animation>()!.IsPlaying(WeaponNames.WindowOpenClip));
    }

    [Theory]
    [InlineData(Weapon.Shotgun)]
    [InlineData(Weapon.Crossbow)]
    public void A_hit_on_the_torture_cabinets_lever_slams_its_leaves_shut(Weapon weapon)
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        var lever = a.House.Find(HouseNames.IronLadyLeverCollider);
        // Aimed at the middle of the lever's collider, since that is the volume a shot or bolt has
        // to meet.
        var at = Hushwood.Game.Tests.Player.PlayerDriver.Middle(lever);
        a.House.PlacePlayer(new Vector3(at.X, UpperY, at.Z - 3f), 0f);
        a.House.Frames(2);
        Arm(a, weapon);
        a.Aim(at);
        a.Click();
        // Ten more frames give the bolt time to cross the 3 m, and the closing clip is still
        // playing when it is read.
        a.House.Frames(10);
        var cabinet = a.House.Find(HouseNames.GameController).GetComponent<Hushwood.Game.Caught.tortyrtub>()!;
        Assert.True(cabinet.Hdoor.GetComponent<Hushwood.Platform.Animation.Animation>()!.IsPlaying(Hushwood.Game.Caught.tortyrtub.RightClose));
    }

    [Fact]
    public void A_shot_into_the_backyard_water_stirs_its_monster()
    {
        var a = new ArmedPlayer();
        a.House.Ai.Enabled = false;
        // The water is a rectangle in x and z. He stands 2 m outside its x0 edge, halfway along z,
        // and yaw 90 faces him across it.
        var (x0, z0, x1, z1) = Hushwood.Game.Scenes.House.Grounds.BackyardWater;
        a.House.PlacePlayer(new Vector3(x0 - 2f, YardY, (z0 + z1) / 2f), 90f);
        a.House.Frames(2);
        Arm(a, Weapon.Shotgun);
        // The sound's object is inactive until something stirs the water, so its being active
        // stands for the monster's answer.
        Assert.False(a.Showing(WeaponNames.WaterMonsterSound));
        // The point is on the surface 3 m past the edge, so the shot comes down in the water and
        // not on the bank.
        a.Aim(new Vector3(x0 + 3f, BackyardWaterY, (z0 + z1) / 2f));
        a.Click();
        Assert.True(a.Showing(WeaponNames.WaterMonsterSound), "something in the water answers the shot");
    }
}
