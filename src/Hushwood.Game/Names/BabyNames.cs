namespace Hushwood.Game.Names;

/// <summary>The baby creature's objects, its clips and the places of its home.</summary>
public static class BabyNames
{
    public const string Root = "PallidoraBaby";
    public const string Tag = "Baby";
    public const string Body = "PallidoraBabyBody";
    public const string Head = "pallidoraHead";
    public const string Collider1 = "BabyCollider1";
    public const string Collider2 = "BabyCollider2";

    // its sounds
    public const string BreathSound = "breathSound";
    public const string SeeSound = "SeeSound";
    public const string BiteSound = "BiteSound";
    public const string DieSound = "DieSound";
    public const string EatSound = "EatSound";
    public const string Steps = "babySteps";
    public const string Voice = "babyVoice";

    // its home
    public const string Home = "BabyHome";
    public const string BedPoint = "bedPoint";
    public const string BellPoint = "bellPoint";
    public const string OutHousePoint = "outHousePoint";
    public const string OutsideBurPoint = "outsideBurPoint";
    public const string PlatePoint = "platePoint";
    public const string DistancePoint = "distancePoint";
    public const string Zone = "PlayerWithBaby";
    public const string GoneToFar = "babyGoneToFar";
    public const string BabyStart = "BabyStartPos";

    // the screen and the rage
    /// <summary>The marks of its teeth on the screen (the babyBiten overlay; Roderu's blow has its own bitten overlay).</summary>
    public const string BloodScreenBitenTexture = "babyBiteMarks";
    public const string BloodScreen = "bloodScreen";
    public const string BiteAlert = "biteAlert";
    public const string HeartbeatHolder = "heartbeatHolder";
}
