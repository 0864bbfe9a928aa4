using System.Collections;
using Hushwood.Game.Audio;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;
using Hushwood.Game.Caught;

namespace Hushwood.Game.DayCycle;

/// <summary>
/// The day counter and the mornings. When the game scene starts it sets up the first day: the creaking floors and
/// the practice message by difficulty, the sensitivity, where the grenade box and the items lie, the fog; then the
/// first caption over black, the climb out of bed while the room brightens, the controls, and the captors let
/// loose. <see cref="newDay"/> plays each later morning the same way, and ends the game on its sixth call.
/// </summary>
public sealed partial class startNewDay : Component
{
    public const string BedClip = "PlayerInBed";
    public const string BedClipSlow = "PlayerInBed2";
    public const string BedClipLookRound = "PlayerInBed3";
    /// <summary>How long the black screen takes to clear as the player climbs out of bed.</summary>
    public const float BlackFadeSeconds = 6f;
    /// <summary>From the caption's end to the player standing: the bed clip plays meanwhile.</summary>
    public const float ClimbOutSeconds = 11f;
    /// <summary>The alpha the movement stick fades up to and then shows at.</summary>
    public const float JoystickAlpha = 0.5f;
    /// <summary>The captors start their rounds with this much time on their clock.</summary>
    public const float CaptorStartTimer = 20f;
    public const float FarClipFog = 18f;
    public const float FarClipClear = 35f;

    // ---- set in the scene
    /// <summary>Caption and stick fades, in fade units a second; the scene's value paces the first caption's fade-in.</summary>
    public float fadeTextSpeed = 0.5f;
    public Image? blackScreenTexture;
    public Image? day1, day2, day3, day4, day5LastDay;
    public SceneObject? day1Text, day2Text, day3Text, day4Text, day5LastDayText;
    public SceneObject? bloodscreenDay4, bloodOnBed;
    /// <summary>The bed view's clip holder, with the three ways of getting up.</summary>
    public SceneObject? animationHolder;
    public SceneObject? playerInBed;
    public SceneObject? Player;
    /// <summary>The player's camera, carrying the footsteps.</summary>
    public Transform? playerCam;
    /// <summary>The object whose camera sees less far in fog.</summary>
    public SceneObject? clipPlaneHolder;
    public SceneObject? joystick;
    public ScreenTexture? joystickTexture, joystickRingTexture;
    public SceneObject? crouchButton, optionButton, allBedButtons, mittPrick;
    /// <summary>The crouch button's holder, which Mortha's catch hides with the button: the morning shows both again.</summary>
    public SceneObject? crouchButtonParent;
    // the captors and their parts; they come into the house later, and each step that needs one skips it until then
    public SceneObject? Mortha, MorthaEye, MorthaEyeColor, Roderu;
    /// <summary>The day being played, 1 to 5; 6 once the game is over; 0 before the first morning.</summary>
    public float daysCounter;
    /// <summary>The game controller with the game-over sequences (they come later; until then the end plays nothing).</summary>
    public SceneObject? gameController;
    /// <summary>Carries the caption's sound.</summary>
    public SceneObject? soundHolder;
    /// <summary>Carries the house's ambience, faded in as each day begins.</summary>
    public SceneObject? soundHolder2;
    public SceneObject? musicHolder, musicHolderNightmare;
    /// <summary>The sound of getting out of bed, on while the player climbs out.</summary>
    public SceneObject? kliverUrBedLjud;
    /// <summary>The creaking floor boards, and the extreme difficulty's (knarrande golv: creaking floor).</summary>
    public SceneObject? KnarrandeGolv, KnarrandeGolvExtreme;
    /// <summary>The sensitivity holder.</summary>
    public SceneObject? savedValue;
    /// <summary>The placement set drawn for a fresh game (written only when a draw happens).</summary>
    public float RandomNR;
    public SceneObject? OP1, OP1_1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_SecKey, OP1_Extreme;
    public SceneObject? OP2, OP2_1, OP2_2, OP2_SecKey, OP2_Extreme;
    public SceneObject? OP3, OP3_1, OP3_2, OP3_3, OP3_4, OP3_SecKey, OP3_Extreme;
    public SceneObject? OP4, OP4_1, OP4_2, OP4_3, OP4_4, OP4_SecKey, OP4_Extreme;
    public SceneObject? OP5, OP5_1, OP5_2, OP5_3, OP5_SecKey, OP5_Extreme;
    /// <summary>The teddy's recipe: a fresh one is laid at <see cref="TeddyPos"/> each morning.</summary>
    public Template? Teddy;
    public Transform? TeddyPos;
    /// <summary>Set once the teddy lies in the cradle: from then on it stays where it is.</summary>
    public bool pallidoraAppeard;
    public SceneObject? MorthaMessage;
    /// <summary>The three grenade boxes (granat: grenade).</summary>
    public SceneObject? granatBox1, granatBox2, granatBox3;
    /// <summary>The grenade box the morning draws (granat: grenade).</summary>
    public float RandomPlaceGranatBox;
    public SceneObject? LeaksNormal, LeaksNightmare;
    /// <summary>The pond's water volume, which switches itself off after a splash. Optional: a yard without a pond has none.</summary>
    public SceneObject? pondVolume;

    /// <summary>The black before the first day's caption comes up.</summary>
    public const float FirstCaptionAfterSeconds = 0.5f;

    protected override void Start() => StartSequence(FirstDay());

    IEnumerator FirstDay()
    {
        var settings = Engine.Settings;
        Advertising()?.LoadInterstitial();
        DifficultyExtras(GameModes.Difficulty(settings));
        TakeOutCaptorsNotInPlay();
        if (On<saveSensitivityData>(savedValue) is { } sensitivity) sensitivity.sliderValue = GameModes.Sensitivity(settings);
        else Missing(nameof(savedValue));
        PlaceGrenadeBox();
        PlaceItems();
        if (daysCounter == 0) daysCounter = 1;
        Scene.Render.FogEnabled = GameModes.Fog(settings);

        // the house is built before the first frame, so the first caption needs only a breath of black, not a wait
        yield return Wait.Seconds(FirstCaptionAfterSeconds);
        On<SoundEffectsPlayerInBed>(soundHolder)?.startTextSound();
        yield return FadeText1(0f, 1f);
        yield return Wait.Seconds(2f);
        fadeTextSpeed = 1f;
        FadeUpAmbience();
        yield return FadeText1(1f, 0f);

        day1Text?.SetActive(false);
        On<Animation>(animationHolder)?.CrossFade(BedClip);
        kliverUrBedLjud?.SetActive(true);
        if (GameModes.Nightmare(settings))
        {
            musicHolderNightmare?.SetActive(true);
            LeaksNightmare?.SetActive(true);
            LeaksNormal?.SetActive(false);
        }
        else musicHolder?.SetActive(true);
        blackScreenTexture?.CrossFadeAlpha(0f, BlackFadeSeconds);
        yield return Wait.Seconds(ClimbOutSeconds);

        playerInBed?.SetActive(false);
        Player?.SetActive(true);
        // only the fog option shortens the view; fog that extreme forces alone leaves it
        if (On<Camera>(clipPlaneHolder) is { } view) view.FarClip = settings.GetInt(SettingsKeys.FogOnOff) == 1 ? FarClipFog : FarClipClear;
        joystick?.SetActive(true);
        yield return FadeJoy(0f, JoystickAlpha);

        ShowJoystick();
        ShowCrouch();
        optionButton?.SetActive(true);
        allBedButtons?.SetActive(true);
        // the captors' AI arrives later: without it this only leaves them as they are
        foreach (var captor in CaptorsOfTheGame())
            if (On<ICaptorWakeUp>(captor) is { } ai)
            {
                ai.Enabled = true;
                ai.timer = CaptorStartTimer;
            }
        mittPrick?.SetActive(true);
        kliverUrBedLjud?.SetActive(false);
    }

    /// <summary>Easy has no creaking floors; extreme has its own; practice also says what practice is.</summary>
    void DifficultyExtras(int difficulty)
    {
        switch (difficulty)
        {
            case (int)Difficulty.Normal:
            case (int)Difficulty.Hard:
                KnarrandeGolv?.SetActive(true);
                break;
            case (int)Difficulty.Extreme:
                KnarrandeGolvExtreme?.SetActive(true);
                break;
            case (int)Difficulty.Practice:
                MorthaMessage?.SetActive(true);
                KnarrandeGolv?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// A captor out of play leaves the house for the whole game: his root goes inactive with everything under it,
    /// so he is neither seen nor touched nor heard, and his mind never runs to catch anyone.
    /// </summary>
    void TakeOutCaptorsNotInPlay()
    {
        var settings = Engine.Settings;
        if (!CaptorsInPlay.Mortha(settings)) Mortha?.SetActive(false);
        if (!CaptorsInPlay.Roderu(settings)) Roderu?.SetActive(false);
    }

    /// <summary>The captors who walk the house in this game.</summary>
    IEnumerable<SceneObject?> CaptorsOfTheGame()
    {
        var settings = Engine.Settings;
        if (CaptorsInPlay.Mortha(settings)) yield return Mortha;
        if (CaptorsInPlay.Roderu(settings)) yield return Roderu;
    }

    void PlaceGrenadeBox()
    {
        int place = Engine.Random.Range(1, 4);
        RandomPlaceGranatBox = place;
        (place switch { 1 => granatBox1, 2 => granatBox2, _ => granatBox3 })?.SetActive(true);
    }

    /// <summary>
    /// A fresh store draws the set; after that the sets take turns game by game, 1 to 5 and round again.
    /// A stored number outside 0..5 lays nothing out and is kept as it is.
    /// </summary>
    void PlaceItems()
    {
        var settings = Engine.Settings;
        int k = settings.GetInt(SettingsKeys.RandomNR);
        if (k == 0)
        {
            k = Engine.Random.Range(1, 6);
            RandomNR = k;
        }
        if (k is < 1 or > 5)
        {
            Engine.Log.Write($"{this}: the stored placement set {k} is not one of 1..5; no items are laid out");
            return;
        }
        var (group, spots, secondKey, extreme) = PlacementSet(k);
        group?.SetActive(true);
        foreach (var spot in spots) spot?.SetActive(true);
        if (GameModes.ExtraKey(settings)) secondKey?.SetActive(true);
        if (GameModes.ExtraLock(settings)) extreme?.SetActive(true);
        settings.SetInt(SettingsKeys.RandomNR, k == 5 ? 1 : k + 1);
    }

    /// <summary>Set <paramref name="k"/> (1..5): its group, its numbered spots, its second-key spot, its extra-lock spot.</summary>
    public (SceneObject? group, SceneObject?[] spots, SceneObject? secondKey, SceneObject? extreme) PlacementSet(int k) => k switch
    {
        1 => (OP1, new[] { OP1_1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6 }, OP1_SecKey, OP1_Extreme),
        2 => (OP2, new[] { OP2_1, OP2_2 }, OP2_SecKey, OP2_Extreme),
        3 => (OP3, new[] { OP3_1, OP3_2, OP3_3, OP3_4 }, OP3_SecKey, OP3_Extreme),
        4 => (OP4, new[] { OP4_1, OP4_2, OP4_3, OP4_4 }, OP4_SecKey, OP4_Extreme),
        5 => (OP5, new[] { OP5_1, OP5_2, OP5_3 }, OP5_SecKey, OP5_Extreme),
        _ => throw new ArgumentOutOfRangeException(nameof(k), k, "the placement sets are 1 to 5"),
    };

    // ---- the fades

    public IEnumerator FadeText1(float start, float end) => FadeAlpha(day1, start, end);
    public IEnumerator FadeText2(float start, float end) => FadeAlpha(day2, start, end);
    public IEnumerator FadeText3(float start, float end) => FadeAlpha(day3, start, end);
    public IEnumerator FadeText4(float start, float end) => FadeAlpha(day4, start, end);
    public IEnumerator FadeText5LD(float start, float end) => FadeAlpha(day5LastDay, start, end);

    /// <summary>The stick's knob from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public IEnumerator FadeJoy(float start, float end)
    {
        float t = 0f;
        while (true)
        {
            if (joystickTexture != null) joystickTexture.Alpha = start + (end - start) * t;
            t += Time.DeltaTime * FadeSpeed();
            if (t >= 1f) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>Every frame the alpha steps along the line from start to end; the fade ends as soon as it would reach the end.</summary>
    IEnumerator FadeAlpha(Image? image, float start, float end)
    {
        float t = 0f;
        while (true)
        {
            if (image != null) image.Alpha = start + (end - start) * t;
            t += Time.DeltaTime * FadeSpeed();
            if (t >= 1f) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>A fade speed of zero or less would hold the morning for ever: it is reported and taken as 1.</summary>
    float FadeSpeed()
    {
        if (fadeTextSpeed > 0f && float.IsFinite(fadeTextSpeed)) return fadeTextSpeed;
        Engine.Log.Write($"{this}: fade speed {fadeTextSpeed} would never end a fade; using 1");
        fadeTextSpeed = 1f;
        return fadeTextSpeed;
    }

    // ---- helpers

    void ShowJoystick()
    {
        if (joystickTexture != null) joystickTexture.Alpha = JoystickAlpha;
        if (joystickRingTexture != null) joystickRingTexture.Alpha = JoystickAlpha;
    }

    void ShowCrouch()
    {
        crouchButtonParent?.SetActive(true);
        crouchButton?.SetActive(true);
    }

    void FadeUpAmbience()
    {
        if (On<backgroundSound>(soundHolder2) is { } ambience) ambience.fadeUp = true;
    }

    IAdvertising? Advertising() => AdvertisingStandIn.Of(Engine);

    static T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder!.GetComponent<T>() : null;

    void Missing(string field) => Engine.Log.Write($"{this}: {field} is not set");
}
