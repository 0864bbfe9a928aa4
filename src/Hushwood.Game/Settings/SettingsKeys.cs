namespace Hushwood.Game.Settings;

/// <summary>The thirteen keys of the settings store. Every key reads 0 until written, so 0 is each one's default.</summary>
public static class SettingsKeys
{
    /// <summary>Difficulty: 0 normal, 1 easy, 2 hard, 3 extreme, 4 practice.</summary>
    public const string DiffData = "DiffData";
    /// <summary>1 when the last difficulty chosen was extreme; forces fog and extra locks on.</summary>
    public const string FogOnExtreme = "fogOnExtreme";
    /// <summary>Captor mode: 0 both, 1 Mortha alone, 2 Roderu alone.</summary>
    public const string MorthaRoderuBoth = "mortharoderuboth";
    /// <summary>Extra locks: 1 on.</summary>
    public const string TwoLocksOnOff = "twoLocksOnOff";
    /// <summary>Nightmare look and music: 1 on.</summary>
    public const string NightMareOnOff = "NightMareOnOff";
    /// <summary>Music: 0 plays, 1 silenced (the sense is inverted).</summary>
    public const string MusikOnOff = "musikOnOff";
    /// <summary>Fog: 1 on.</summary>
    public const string FogOnOff = "fogOnOff";
    /// <summary>Look sensitivity 10..600; 0 counts as not set (150).</summary>
    public const string SlideData = "slideData";
    /// <summary>Graphics: 0 medium (quality level 1), 1 low (level 0), 2 high (level 2).</summary>
    public const string GraphSettings = "graphSettings";
    /// <summary>1 once the advertising-consent prompt has been answered either way.</summary>
    public const string GDPRoption = "GDPRoption";
    /// <summary>The item-placement set 1..5 the next game uses; 0 none chosen yet.</summary>
    public const string RandomNR = "randomNR";
    /// <summary>Rotation of the four game-over sequences, 0..3.</summary>
    public const string DiffGOsceneData = "DiffGOsceneData";
    /// <summary>1 once the teddy has been laid in the cradle this game.</summary>
    public const string TeddyInPlace = "teddyInPlace";

    /// <summary>Captions of the sounds that matter, with the side they come from: 1 on. A desktop option, outside the thirteen.</summary>
    public const string Captions = "captions";

    public static readonly string[] All =
    {
        DiffData, FogOnExtreme, MorthaRoderuBoth, TwoLocksOnOff, NightMareOnOff, MusikOnOff, FogOnOff,
        SlideData, GraphSettings, GDPRoption, RandomNR, DiffGOsceneData, TeddyInPlace,
    };
}
