namespace Hushwood.Game.Names;

/// <summary>The holders of the house's sound players, music and ambience, by the names the game finds them by.</summary>
public static class SoundHolderNames
{
    public const string SoundEffects = "SoundEffects";
    public const string HouseAmbience = "backgroundSound";
    public const string OutsideAmbience = "outsideSound";
    public const string RoofAmbience = "outsideTakSound";
    public const string SewerAmbience = "kloakSound";
    public const string AtticAmbience = "vindSound";
    public const string InBedSound = "SoundEffectsPlayerInBed";
    public const string Music = "musicHolder";
    public const string MusicNightmare = "musicHolderNightmare";
    public const string ClimbOutSound = "kliverUrBedLjud";
    public const string CreakingFloor = "KnarrandeGolv";
    public const string CreakingFloorExtreme = "KnarrandeGolvExtreme";
}
