namespace Hushwood.Game.Captors.Baby;

/// <summary>The names of the clips the baby's animation holder plays, and of the clip it sets going on the yard clock.</summary>
public static class BabyClips
{
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const string Sleep = "sleep";
    public const string Eat = "eat";
    public const string Attack = "attack";
    public const string DeadElectric = "deadelec";
    public const string DeadShot = "deadshot";
    public static readonly string[] All = { Walk, Idle, Sleep, Eat, Attack, DeadElectric, DeadShot };

    /// <summary>The event in "walk" at each fall of a hand or a knee.</summary>
    public const string StepEvent = "babyStep";

    /// <summary>The yard clock's swing of its bell.</summary>
    public const string BellClip = Names.TapTargetNames.YardClockClip;
}
