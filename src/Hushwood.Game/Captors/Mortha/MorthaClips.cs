namespace Hushwood.Game.Captors.Mortha;

/// <summary>The names of the clips Mortha's animation holder plays, and of the clips she plays on the house.</summary>
public static class MorthaClips
{
    public const string Walk = "Walk";
    public const string Idle = "idle";
    public const string Look = "Look";
    public const string Dishes = "diskar";
    public const string Piano = "spelarPiano";
    public const string LookBed = "lookBed";
    public const string Hit = "Hit";
    public const string ArrowHit = "arrowHit";
    public const string PepperHit = "pepperHit";

    public static readonly string[] All = { Walk, Idle, Look, Dishes, Piano, LookBed, Hit, ArrowHit, PepperHit };

    public const string PianoLidOpen = "pianoOpen";
    public const string HouseDoorOpen = "HouseDoorOpen";
    public const string HouseDoorLocked = "HouseDoorLocked";
    public const string WardrobeOpen = "GarderobOpen";
    public const string CabinRightOpen = "DCdoorRopen";
    public const string CabinLeftOpen = "DCdoorLopen";

    /// <summary>The animation event in "Walk" at each footfall.</summary>
    public const string StepEvent = "step";
}
