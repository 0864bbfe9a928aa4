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

    // The desktop's own options. The store holds whole numbers only; each key says what its 0 (never written) means.

    /// <summary>Window mode: 0 windowed, 1 borderless fullscreen.</summary>
    public const string WindowMode = "windowMode";
    /// <summary>Window width in pixels when windowed; 0 the size the game starts with (1280 unless the command line says).</summary>
    public const string WindowWidth = "windowWidth";
    /// <summary>Window height in pixels when windowed; 0 as for the width.</summary>
    public const string WindowHeight = "windowHeight";
    /// <summary>Vertical sync: 0 on, 1 off.</summary>
    public const string VSyncOff = "vsyncOff";
    /// <summary>Frame cap in frames a second, 30..240; 0 no cap of its own (the display's refresh with vertical sync).</summary>
    public const string FrameCap = "frameCap";
    /// <summary>Vertical field of view of the player's eyes in degrees, 50..100; 0 the game's 60.</summary>
    public const string FieldOfView = "fieldOfView";
    /// <summary>Mouse look speed in percent, 10..400, apart from the touch look sensitivity; 0 is 100.</summary>
    public const string MouseSensitivity = "mouseSensitivity";
    /// <summary>Mouse look up and down the other way round: 1 on.</summary>
    public const string InvertY = "invertY";
    /// <summary>Master volume in percent, 0..100; never written is 100.</summary>
    public const string MasterVolume = "masterVolume";
    /// <summary>Music volume in percent, 0..100; never written is 100 (the music switch still silences it).</summary>
    public const string MusicVolume = "musicVolume";
    /// <summary>Volume of every other sound in percent, 0..100; never written is 100.</summary>
    public const string EffectsVolume = "effectsVolume";
    /// <summary>Captions of the sounds that matter, with the side they come from: 1 on, 0 off (default).</summary>
    public const string Captions = "captions";
    /// <summary>Brightness of the picture in percent, 50..200; 0 not set (100).</summary>
    public const string Brightness = "brightness";
    /// <summary>The cards the game shows between days in place of an advertisement: 1 skipped, 0 shown (default).</summary>
    public const string InterstitialsOff = "interstitialsOff";
    /// <summary>The masked follower walks the house: 1 on, 0 off (default). Read live, so it comes and goes at once.</summary>
    public const string Follower = "follower";

    public static readonly string[] All =
    {
        DiffData, FogOnExtreme, MorthaRoderuBoth, TwoLocksOnOff, NightMareOnOff, MusikOnOff, FogOnOff,
        SlideData, GraphSettings, GDPRoption, RandomNR, DiffGOsceneData, TeddyInPlace,
    };

    /// <summary>The desktop's own keys.</summary>
    public static readonly string[] Desktop =
    {
        WindowMode, WindowWidth, WindowHeight, VSyncOff, FrameCap, FieldOfView, MouseSensitivity, InvertY,
        MasterVolume, MusicVolume, EffectsVolume, Captions, Brightness, InterstitialsOff, Follower,
    };
}
