using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The old shotgun (on the firing ray under the view). A press of its fire button fires one loaded shell along the
/// view: the gun kicks, the shot is heard all over the house (Mortha comes to look), and whatever the blast meets
/// within 13 m takes it: a captor or the baby goes down, a loose thing is knocked away, a trap snaps, a gas can
/// blows up, a board or a lever is struck. The second shell fired leaves the gun open and empty.
/// </summary>
public sealed class shootGun : Component, IShotgunReady, IFireTrigger
{
    public const float Range = 13f;

    public SceneObject? gameController;
    /// <summary>The view ray: the shot leaves from its position along its forward.</summary>
    public Transform? SeeRay1;
    public SceneObject? Mortha, Roderu, Baby;
    /// <summary>The player's view, which kicks ("shootGun"), and the gun in the hand ("Shoot", "ShootEmpty").</summary>
    public SceneObject? playerShootAnim, shotgunAnim;
    public SceneObject? shootButton;
    /// <summary>The push given to a loose thing the shot meets.</summary>
    public int power = 500;
    public SceneObject? soundHolder;
    /// <summary>The noise object left where the shot was fired, and the point it is left at.</summary>
    public Template? morthaHearSound;
    public Transform? noiceDP;
    public bool readyToShootAgain;
    public bool shootingOnGascan;
    /// <summary>Roderu asleep on his bed, and the limp body left there when the shot knocks him out.</summary>
    public SceneObject? RoderuSoffa;
    public Template? morthaForceRagdoll;
    public SceneObject? morthaGoneEasyShotText, morthaGoneNormalShotText, morthaGoneHardShotText, morthaGoneExtremeShotText;
    /// <summary>The attic's barred window, and the sound of the backyard water's monster stirring.</summary>
    public SceneObject? burVindOpen, monsterSoundWater;
    /// <summary>The flash at the barrels' mouth, shown for a moment with each shot.</summary>
    public SceneObject? muzzleFlash;

    /// <summary>The fire button was pressed.</summary>
    public bool shooting { get; set; }
    /// <summary>A shell is in.</summary>
    public bool readyToShoot { get; set; }

    protected override void Awake()
    {
        this.Require(gameController);
        this.Require(SeeRay1);
        this.Require(soundHolder);
    }

    protected override void Update()
    {
        readyToShootAgain = false;
        if (SeeRay1 == null) return;
        var aim = SeeRay1.Forward;
        if (!shooting) return;
        shooting = false;
        if (!readyToShoot) return;

        HitRules.Play(shotgunAnim, WeaponNames.ShootClip);
        HitRules.Play(playerShootAnim, WeaponNames.PlayerShootClip);
        if (muzzleFlash.Exists()) muzzleFlash!.SetActive(true);

        var load = gameController!.GetComponent<checkShotgun>();
        var sounds = soundHolder.Exists() ? soundHolder!.GetComponent<soundEffects>() : null;
        if (load != null) load.HowMuchAmmo -= 1f;
        if (load == null || load.HowMuchAmmo < 1f)
        {
            if (shootButton.Exists()) shootButton!.SetActive(false);
            readyToShoot = false;
            if (load != null) load.Loaded = false;
            HitRules.Play(shotgunAnim, WeaponNames.ShootEmptyClip);
            sounds?.GunShootOpen();
        }
        else sounds?.GunShoot();

        if (morthaHearSound != null && noiceDP != null) Scene.Instantiate(morthaHearSound, noiceDP.Position, noiceDP.Rotation);

        if (!WeaponRay.First(Scene, SeeRay1.Position, aim, Range, Interaction.ViewProbe.BodyOf(Owner), null, out var hit)) return;
        if (hit.Rigidbody is { IsKinematic: false } body) body.AddForceAtPosition(aim * power, hit.Point);
        Struck(hit.Object);
    }

    /// <summary>What the shot does to the thing it met, by its tag.</summary>
    void Struck(SceneObject target)
    {
        switch (target.Tag)
        {
            case MorthaNames.Tag:
                HitRules.ShootCaptor(HitRules.Captor(Mortha));
                break;
            case RoderuNames.Tag:
                HitRules.ShootCaptor(HitRules.Captor(Roderu));
                break;
            case WeaponNames.SleepingRoderuTag:
                if (HitRules.Captor(Roderu) is { } asleep) asleep.hitByGun = true;
                morthaHitByGun();
                break;
            case WeaponNames.WindowTargetTag:
                HitRules.WindowTarget(target, burVindOpen);
                break;
            case WeaponNames.BearTrapTag:
                HitRules.BearTrap(target);
                break;
            case WeaponNames.GasCanTag:
                if (shootingOnGascan) break;
                shootingOnGascan = true;
                target.GetComponent<explode>()?.explodeNow();
                break;
            case WeaponNames.LeverTag:
                HitRules.Lever(gameController);
                break;
            case WeaponNames.BabyTag:
                if (HitRules.BabyOf(target) is { } baby) baby.hitByGun = true;
                HitRules.EnrageCaptors(Mortha, Roderu);
                break;
            case WeaponNames.WaterTag:
                if (monsterSoundWater.Exists()) monsterSoundWater!.SetActive(true);
                break;
            case WeaponNames.CreatureTag:
                HitRules.Creature(target);
                break;
            default:
                HitRules.Board(target.Tag, gameController);
                break;
        }
    }

    /// <summary>Roderu asleep on his bed is knocked out there: his limp body on the bed and the shot message.</summary>
    public void morthaHitByGun()
    {
        if (gameController.Exists() && gameController!.GetComponent<IEndSceneState>() is { endSceneRunning: true }) return;
        if (RoderuSoffa.Exists())
        {
            if (morthaForceRagdoll != null) Scene.Instantiate(morthaForceRagdoll, RoderuSoffa!.Transform.Position, RoderuSoffa.Transform.Rotation);
            RoderuSoffa!.SetActive(false);
        }
        var text = Engine.Settings.GetInt(SettingsKeys.DiffData) switch
        {
            0 => morthaGoneNormalShotText,
            1 => morthaGoneEasyShotText,
            2 => morthaGoneHardShotText,
            3 or 5 => morthaGoneExtremeShotText,
            _ => null,
        };
        if (text.Exists() && text!.GetComponent<IGoneText>() is { } gone) gone.textOnOff = true;
    }
}
