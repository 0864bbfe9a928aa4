/*
 * Fires each weapon at Roderu and at a baby built for the test, and checks that the hit reaches
 * the right flags. InTheCorridor gives a player looking down the corridor with Mortha's mind off,
 * the target is put in his line, Arm gives him the weapon and its load, and one click fires. Half
 * a second follows before the flags are read, which leaves a bolt time to fly. Which flag is
 * expected depends on the weapon: hitByGun for the shotgun, hitByArrow for the crossbow.
 */
using System.Numerics;
using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Weapons;

/// <summary>Roderu and the baby in the shotgun's and the crossbow's line.</summary>
public class OtherTargetsTests
{
    public enum Weapon { Shotgun, Crossbow }

    /// <summary>
    /// The weapon is taken before its load, and the two must match: ammo for the shotgun, the taser
    /// arrow for the crossbow.
    /// </summary>
    static void Arm(ArmedPlayer a, Weapon weapon)
    {
        a.Take(weapon == Weapon.Shotgun ? "shotgun" : "tasergun");
        a.Take(weapon == Weapon.Shotgun ? ItemCatalog.AmmoTag : ItemCatalog.TaserArrowTag);
    }

    static ArmedPlayer InTheCorridor()
    {
        var a = new ArmedPlayer();
        // Mortha's mind is off so that she does not interfere, but the component is still there
        // and its babyIsShot can be written and read.
        a.House.Ai.Enabled = false;
        a.House.PlacePlayer(ArmedPlayer.PlayerInCorridor, 270f);
        a.House.Frames(2);
        return a;
    }

    [Theory]
    [InlineData(Weapon.Shotgun, "RoderuRagdollShoot(Clone)")]
    [InlineData(Weapon.Crossbow, "RoderuRagdoll(Clone)")]
    public void Roderu_in_the_line_of_fire_goes_down_as_a_limp_body(Weapon weapon, string body)
    {
        var a = InTheCorridor();
        var roderu = a.House.Find(CaptorNames.Roderu);
        var ai = roderu.GetComponent<EnemyAIRoderu>()!;
        // Warp reports whether he could be put there; without this check a failed move would look
        // like a missed shot.
        Assert.True(ai.navComponent!.Warp(ArmedPlayer.MorthaInCorridor));
        roderu.Transform.Rotation = Rotations.Euler(0f, 270f, 0f);
        // Held still while the player arms and aims, he cannot walk out of the line. He is
        // switched on again just before the click, so he takes the hit with his mind running.
        ai.Enabled = false;
        a.House.Frames(2);
        Arm(a, weapon);
        a.Aim(roderu.Transform.Position + new Vector3(0f, 1.8f, 0f));
        ai.Enabled = true;
        a.Click();
        a.House.Run(0.5f);
        Assert.True(weapon == Weapon.Shotgun ? ai.hitByGun : ai.hitByArrow);
        a.House.Run(4f);
        // The body's name tells the weapons apart: the shotgun leaves the one ending in Shoot, the
        // crossbow the plain one.
        Assert.NotNull(a.Scene.Find(body));
    }

    /// <summary>A stand-in for the baby's mind: only the flags a weapon writes on it.</summary>
    sealed class BabyFlags : Component, IBabyCatchState
    {
        /// <summary>
        /// These are bare properties that start out false and do nothing, so a hit flag found true
        /// was written from outside.
        /// </summary>
        public bool playerDead { get; set; }
        public bool playerNear { get; set; }
        public bool babyHunting { get; set; }
        public bool playerwithBaby { get; set; }
        public bool pause { get; set; }
        public bool morthaIsHear { get; set; }
        public bool roderuIsHere { get; set; }
        public bool babyDead { get; set; }
        public bool hitByArrow { get; set; }
        public bool hitByGun { get; set; }
    }

    [Theory]
    [InlineData(Weapon.Shotgun)]
    [InlineData(Weapon.Crossbow)]
    public void A_hit_on_the_baby_marks_it_and_sends_both_captors_into_a_rage(Weapon weapon)
    {
        var a = InTheCorridor();
        // the baby's body with its mind one level up, as a figure carries it
        var baby = a.Scene.CreateObject(WeaponNames.Baby, ArmedPlayer.MorthaInCorridor + new Vector3(2f, 0f, 0f));
        var flags = baby.AddComponent<BabyFlags>();
        var part = baby.CreateChild("babyBody");
        // The tag and collider are on the child while the flags are on its parent, so a weapon has
        // to climb from what it struck to find them.
        part.Tag = WeaponNames.BabyTag;
        // Half the box's height of 1.2, which stands it on the floor and puts its centre, where he
        // aims, at 0.6.
        part.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        part.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.2f, 0.8f);
        var roderu = a.House.Find(CaptorNames.Roderu).GetComponent<EnemyAIRoderu>()!;
        a.House.Frames(2);
        Arm(a, weapon);
        a.Aim(part.Transform.Position);
        a.Click();
        a.House.Run(0.5f);
        Assert.True(weapon == Weapon.Shotgun ? flags.hitByGun : flags.hitByArrow, "the baby takes the hit");
        Assert.True(a.House.Ai.babyIsShot, "Mortha hunts in a rage");
        Assert.True(roderu.babyIsShot, "and so does Roderu");
    }
}
