namespace Hushwood.Game.Names;

/// <summary>The names, tags and clips the weapons find, compare and play.</summary>
public static class WeaponNames
{
    /// <summary>The shotgun's firing ray under the view; it carries the gun's logic and the explosions find it.</summary>
    public const string GunRay = "GunRay_MainCamera";
    /// <summary>The crossbow's firing ray under the view.</summary>
    public const string CrossbowRay = "shootTaserRay";
    public const string Muzzle = "bulletSpawn";
    public const string NoisePoint = "noiceDP";
    public const string MuzzleFlash = "muzzleFlash";
    public const string SprayButton = "sprayButton";
    public const string SprayCloud = "sprayParticle";
    public const string SpraySound = "spraySoundholder";
    public const string SprayEmptyText = "sprayEmptyText";
    public const string SprayCounter = "checkSprayCounter";

    // tags
    public const string ArrowTag = "arrow";
    public const string PickableArrowTag = "taserarrow";
    public const string GasCanTag = "gascan";
    public const string BearTrapTag = "beartrap";
    public const string LeverTag = "tortyrspak";
    public const string SleepingRoderuTag = "roderusoffa";
    public const string WindowTargetTag = "shootbutton";
    public const string WaterTag = "objectresetfloor";
    public const string Board1Tag = "pricktavla1", Board2Tag = "pricktavla2", Board3Tag = "pricktavla3";
    public const string FloorTag = "golv";
    public const string ResetFloorTag = "resetfloor";
    public const string PlayerTag = "Player";
    public const string BabyTag = "Baby";
    /// <summary>The body volume of a creature a shot or a bolt can strike (the spider, a rat).</summary>
    public const string CreatureTag = "creature";
    public const string Baby = "PallidoraBaby";

    // templates and objects made at run time
    public const string FlyingArrow = "flyingArrow";
    public const string PickableArrow = "Taserarrow";
    public const string ShotNoise = "shotNoise";
    public const string Explosion = "explosion";
    public const string ExplosionVolume = "explosionVolume";
    public const string MonsterTrigger = "MonsterTrigger";
    public const string ObjectResetPoint = "ObjectResetPoint";

    // objects the arrow finds in the house by name
    public const string SleepingAnim = "MorthaSleepingAnim";
    public const string RoderuOnBed = "RoderuOnBed";
    public const string RoderuHitBody = "RoderuHitBody";
    public const string SleepSymbol = "Sleep_Z";
    public const string BarredWindow = "BurDoorVind";
    public const string BarredWindowTarget = "shootWindowButton";
    public const string WaterMonsterSound = "monsterSoundWater";

    // clips
    public const string ShootClip = "Shoot";
    public const string ShootEmptyClip = "ShootEmpty";
    public const string PlayerShootClip = "shootGun";
    public const string WindowOpenClip = "GallerVindOpen";
    public const string SleepingElectricClip = "sleepingElectric";
}
