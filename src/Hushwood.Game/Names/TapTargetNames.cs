namespace Hushwood.Game.Names;

/// <summary>The names, tags and clips of the things the door button works besides doors.</summary>
public static class TapTargetNames
{
    /// <summary>The group they are built under.</summary>
    public const string Group = "TapTargets";
    public const string YardClockName = "clock";
    public const string YardClockTag = "backyardclock";
    public const string YardClockClip = "backyardClock";
    public const string ShellButtonName = "spawnAmmoButton";
    public const string ShellButtonTag = "newammo";
    public const string ShellSpawnName = "ammoSpawnPoint";
    public const string ShellTemplateName = "newAmmo";
    public const string NoiseTemplateName = "morthaHearSound";
    public const string NoiseTag = "noiseobject";
    public const string NoisePointName = "noiceDP";
    // the callers whose noise Mortha comes to
    public const string PianoCaller = "pianoCaller";
    public const string MicroCaller = "microCaller";
    public const string RadioSound = "radioSound";
    public const string ClockSound = "clockSound";
}
