using System.Collections;
using Hushwood.Game.Audio;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;
using Hushwood.Game.Caught;

namespace Hushwood.Game.DayCycle;

public sealed partial class startNewDay
{
    /// <summary>Mortha's eyes on an ordinary day.</summary>
    public static readonly Rgba MorthaEyeNormal = new(0.5882353f, 0.5882353f, 0.5882353f, 1f);
    public const float MorthaDaySeeRange = 200f;
    public const string TeddyCopyName = "Teddy(Clone)";
    public const string TeddyName = "Teddy";

    /// <summary>The next morning, after a day has ended and the house has been reset; the sixth call ends the game.</summary>
    public void newDay()
    {
        daysCounter += 1;
        // the pond's water stuns whoever goes in once a day: each new day it is back and armed
        if (daysCounter < 6) pondVolume?.SetActive(true);
        switch (daysCounter)
        {
            case 2: StartSequence(WakeUp(2, afterAdvertisement: false)); break;
            case 3: StartSequence(AfterInterstitial(3)); break;
            case 4:
                Advertising()?.LoadInterstitial();
                StartSequence(WakeUp(4, afterAdvertisement: false));
                break;
            case 5: StartSequence(AfterInterstitial(5)); break;
            case 6: GameOver(); break;
        }
    }

    /// <summary>Days 3 and 5 may open with an interstitial; the morning then starts a second after it was asked to show.</summary>
    IEnumerator AfterInterstitial(int day)
    {
        var ads = Advertising();
        if (ads is { IsInterstitialReady: true })
        {
            ads.ShowInterstitial();
            yield return Wait.Seconds(1f);
            yield return WakeUp(day, afterAdvertisement: day == 3);
        }
        else yield return WakeUp(day, afterAdvertisement: false);
    }

    IEnumerator WakeUp(int day, bool afterAdvertisement)
    {
        fadeTextSpeed = 3f;
        On<SoundEffectsPlayerInBed>(soundHolder)?.startTextSound();
        yield return FadeCaption(day, 0f, 1f);
        yield return Wait.Seconds(2f);
        if (day < 5) yield return ResetTeddy();
        fadeTextSpeed = 1f;
        FadeUpAmbience();
        yield return FadeCaption(day, 1f, 0f);
        if (day == 5) yield return ResetTeddy();

        if (!afterAdvertisement) allBedButtons?.SetActive(false);
        CaptionObject(day)?.SetActive(false);
        if (On<Animation>(animationHolder) is { } bed)
        {
            bed.CrossFade(day switch { 2 or 4 => BedClipSlow, 3 => BedClipLookRound, _ => BedClip });
            if (bed.HasClip(BedClip)) bed[BedClip]!.Speed = 1f;
        }
        kliverUrBedLjud?.SetActive(true);
        if (day == 4)
        {
            bloodscreenDay4?.SetActive(true);
            bloodOnBed?.SetActive(true);
        }
        blackScreenTexture?.CrossFadeAlpha(0f, BlackFadeSeconds);
        yield return Wait.Seconds(ClimbOutSeconds);

        playerInBed?.SetActive(false);
        Player?.SetActive(true);
        if (day is 2 or 3) SetDayFlags(day2: day == 2, day3: day == 3);
        joystick?.SetActive(true);
        yield return FadeJoy(0f, JoystickAlpha);

        ShowJoystick();
        ShowCrouch();
        optionButton?.SetActive(true);
        allBedButtons?.SetActive(true);
        RestartCaptors();
        mittPrick?.SetActive(true);
        kliverUrBedLjud?.SetActive(false);
        if (day is 3 or 5)
        {
            // an interstitial may have paused the sound and the clock
            if (Engine.GetSystem<AudioSystem>() is { } audio) audio.Listener.Paused = false;
            Time.TimeScale = 1f;
        }
    }

    IEnumerator FadeCaption(int day, float start, float end) => day switch
    {
        2 => FadeText2(start, end),
        3 => FadeText3(start, end),
        4 => FadeText4(start, end),
        _ => FadeText5LD(start, end),
    };

    SceneObject? CaptionObject(int day) => day switch { 2 => day2Text, 3 => day3Text, 4 => day4Text, _ => day5LastDayText };

    /// <summary>Which head-bob the walk uses from this day on, on the controller and on the footsteps alike.</summary>
    void SetDayFlags(bool day2, bool day3)
    {
        if (On<FPSControllerNEW>(Player) is { } controller)
        {
            controller.day2 = day2;
            controller.day3 = day3;
        }
        if (playerCam != null && playerCam.Owner.GetComponent<Footsteps>() is { } steps)
        {
            steps.day2 = day2;
            steps.day3 = day3;
        }
    }

    /// <summary>
    /// A teddy the player carried off lies about as a copy; unless it has been laid in the cradle, a fresh one goes
    /// back to its place and, once named as the original, is left alone the next morning.
    /// </summary>
    IEnumerator ResetTeddy()
    {
        if (pallidoraAppeard || Scene.Find(TeddyCopyName) is not { } moved) yield break;
        if (Teddy == null || TeddyPos == null)
        {
            Missing(Teddy == null ? nameof(Teddy) : nameof(TeddyPos));
            yield break;
        }
        Scene.Destroy(moved);
        Scene.Instantiate(Teddy, TeddyPos.Position, TeddyPos.Rotation);
        yield return Wait.Seconds(0.5f);
        if (Scene.Find(TeddyCopyName) is { } fresh) fresh.Name = TeddyName;
    }

    /// <summary>The captors start their rounds afresh: sight back to its day range, their day's flags cleared, Mortha's eyes their own colour.</summary>
    void RestartCaptors()
    {
        // the captors' AI and sight arrive later; until then there is nothing to restart. One out of play stays out
        var settings = Engine.Settings;
        if (CaptorsInPlay.Mortha(settings) && On<ICaptorWakeUp>(Mortha) is { } mortha)
        {
            mortha.Enabled = true;
            if (On<ICaptorSight>(MorthaEye) is { } eye) eye.seeRange = MorthaDaySeeRange;
            ClearDay(mortha);
            if (On<MeshRenderer>(MorthaEyeColor)?.Material is { } eyes) eyes.Color = MorthaEyeNormal;
        }
        if (CaptorsInPlay.Roderu(settings) && On<ICaptorWakeUp>(Roderu) is { } roderu)
        {
            roderu.Enabled = true;
            ClearDay(roderu);
        }

        static void ClearDay(ICaptorWakeUp ai)
        {
            ai.timerBed = 0f;
            ai.playerNearMortha = false;
            ai.babyIsShot = false;
            ai.timer = CaptorStartTimer;
            ai.playerHiding = false;
        }
    }

    /// <summary>
    /// The sixth morning never comes. Practice has its own ending; otherwise the four game-over scenes take turns
    /// game by game. The game controller's sequences arrive later: without them nothing plays.
    /// </summary>
    void GameOver()
    {
        if (On<IGameOverSequences>(gameController) is not { } endings)
        {
            Engine.Log.Write($"{this}: the game is over, but the game controller has no game-over sequences yet");
            return;
        }
        var settings = Engine.Settings;
        if (GameModes.Difficulty(settings) == (int)Difficulty.Practice)
        {
            StartSequence(endings.gameOverNoMortha());
            return;
        }
        switch (settings.GetInt(SettingsKeys.DiffGOsceneData))
        {
            case 0: settings.SetInt(SettingsKeys.DiffGOsceneData, 1); StartSequence(endings.startEndScene()); break;
            case 1: settings.SetInt(SettingsKeys.DiffGOsceneData, 2); StartSequence(endings.startEndScene2()); break;
            case 2: settings.SetInt(SettingsKeys.DiffGOsceneData, 3); StartSequence(endings.startEndScene3()); break;
            case 3: settings.SetInt(SettingsKeys.DiffGOsceneData, 0); StartSequence(endings.startEndScene4()); break;
        }
    }
}
