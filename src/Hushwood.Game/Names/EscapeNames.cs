namespace Hushwood.Game.Names;

/// <summary>The names and tags the boat, the car and the helicopter are found or matched by.</summary>
public static class EscapeNames
{
    /// <summary>The tag of the car's bumpers, which its sensors in front and behind feel.</summary>
    public const string CarTag = "car";
    /// <summary>A limp Mortha left lying in the garage is cleared away when the car breaks out.</summary>
    public const string MorthaRagdollClone = "MorthaRagdoll(Clone)";
    /// <summary>The helicopter's nose, which the captors' volume at the end feels.</summary>
    public const string HeliFront = "HeliFront";

    // the on-screen buttons of the escapes
    public const string BoatStartButton = "startBoatButton";
    public const string CarInOutButton = "insideCarButton";
    public const string CarStartButton = "startCarButton";
    public const string CarForwardButton = "forwardButton";
    public const string CarReverseButton = "reverseButton";
    public const string HeliInOutButton = "helicopterButton";
    public const string HeliStartButton = "startHeliButton";
    public const string FillFuelButton = "fillFuelButton";
    public const string FillFuelMeter = "fillFuelMeter";
}
