using System.Collections;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Escape;

/// <summary>
/// The helicopter's way out. With the rotor taped, the tank full and the key in hand the start button winds the
/// rotor up; whoever read the manual flies off over the captors, whoever did not crashes, and wakes dazed beside the
/// burning wreck to play on.
/// </summary>
public sealed partial class CheckExitDoor
{
    public const string RotorClip = "HelicopterRotor", ShakeClip = "helicopterShake", FlyClip = "HelicopterFly", CrashClip = "HelicopterCrash";

    // the flight, in seconds from the press of the start button
    public const float HeliLiftOff = 11f, HeliCaptorsLeftBehind = 16.5f, HeliEndText = 26f, HeliToMenu = 31f;
    // the crash
    public const float HeliSparks = 21f, HeliRotorStops = 22f, HeliBlackOut = 23f, HeliWakeUp = 28f, HeliFadeIn = 31.3f, HeliControlsBack = 37.8f;
    public const float HeliFadeInSeconds = 0.3f, DazedClipSpeed = 0.8f;
    /// <summary>The rotor's clip speed as it winds up: from 0.4 at the start to 2.2 ten seconds on.</summary>
    public static readonly (float at, float speed)[] RotorWindUp = { (0f, 0.4f), (3f, 0.6f), (5f, 0.8f), (7f, 1.0f), (8f, 1.4f), (9f, 1.8f), (10f, 2.2f) };

    /// <summary>The start button was pressed with everything ready: the flight or the crash is under way.</summary>
    public bool HelicopterStarted { get; private set; }

    /// <summary>The start button in the cockpit: says what is missing, or starts the rotor for the flight or the crash.</summary>
    public void checkTheHelicopter()
    {
        if (HelicopterStarted) return;
        if (!rotorIsFixed || !gasolineHeliOK)
        {
            Show(CantStartTheHelicopterYetText, true);
            return;
        }
        if (InventoryController?.GetComponent<Interaction.InventoryController>() is not { havehelicopterKey: true })
        {
            Show(needHelicopterKeyText, true);
            return;
        }

        HelicopterStarted = true;
        Show(inOutHelicopterButton, false);
        Show(allBedButtons, false);
        Show(startHeliButton, false);
        if (playerReadManual)
        {
            Escaping = true;
            foreach (var o in new[] { Mortha, Roderu, baby, OptionButton, BGmusic, BGmusicNightmare }) Show(o, false);
            Show(HelicopterEndMusic, true);
            StartSequence(playerHelicopterGo());
        }
        else
        {
            Show(OptionButton, false);
            StartSequence(playerHelicopterCrash());
        }
    }

    /// <summary>The flight: the rotor winds up, the helicopter lifts over the trees and the captors are left standing.</summary>
    public IEnumerator playerHelicopterGo()
    {
        Show(helicopterLjud, true);
        Show(UtomhusLjud, false);
        Show(outsideLjudTemp, true);
        StartSequence(WindUpRotor());
        yield return Wait.Seconds(HeliLiftOff);
        Play(helicopterAnim, FlyClip);
        yield return Wait.Seconds(HeliCaptorsLeftBehind - HeliLiftOff);
        if (Engine.Settings.GetInt(SettingsKeys.DiffData) != 4)
            switch (Engine.Settings.GetInt(SettingsKeys.MorthaRoderuBoth))
            {
                case 1: Show(MorthaHeliEnd, true); break;
                case 2: Show(RoderuHeliEnd, true); break;
                default: Show(MorthaHeliEnd, true); Show(RoderuHeliEnd, true); break;
            }
        yield return Wait.Seconds(HeliEndText - HeliCaptorsLeftBehind);
        Show(theEndText, true);
        yield return Wait.Seconds(HeliToMenu - HeliEndText);
        readyToMainMenu();
    }

    /// <summary>The crash: the rotor winds up, the helicopter lurches and comes down, and the player comes to beside the wreck.</summary>
    public IEnumerator playerHelicopterCrash()
    {
        Show(helicopterCrashLjud, true);
        Show(UtomhusLjud, false);
        Show(outsideLjudTemp, true);
        StartSequence(WindUpRotor());
        yield return Wait.Seconds(HeliLiftOff);
        Play(helicopterAnim, CrashClip);
        yield return Wait.Seconds(HeliSparks - HeliLiftOff);
        Show(sparks, true);
        yield return Wait.Seconds(HeliRotorStops - HeliSparks);
        if (helicopterRotorAnim.Exists())
        {
            helicopterRotorAnim!.GetComponent<Animation>()?.Stop(RotorClip);
            helicopterRotorAnim.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        helicopterShakeAnim?.GetComponent<Animation>()?.Stop(ShakeClip);
        yield return Wait.Seconds(HeliBlackOut - HeliRotorStops);
        if (blackScreenTexture != null)
        {
            blackScreenTexture.Owner.SetActive(true);
            blackScreenTexture.CrossFadeAlpha(1f, FadeSeconds);
        }
        InventoryController?.GetComponent<Interaction.InventoryController>()?.CheckInventory();
        if (playerStopscript != null) playerStopscript.Enabled = false;
        Show(swipe, false);
        yield return Wait.Seconds(HeliWakeUp - HeliBlackOut);
        ToRestartPoint();
        Show(PlayerInsideHeli, false);
        Show(player, true);
        if (playerStopscript != null) playerStopscript.Enabled = false;
        Show(swipe, false);
        if (footstepScriptHolder?.GetComponent<Animation>() is { } head && head.HasClip(Caught.playerCaught.BabyBiteClip))
        {
            head[Caught.playerCaught.BabyBiteClip]!.Speed = DazedClipSpeed;
            head.CrossFade(Caught.playerCaught.BabyBiteClip);
        }
        Show(HeliFireAndColl, true);
        if (player?.GetComponent<FPSControllerNEW>() is { } controller) { controller.day2 = false; controller.day3 = true; }
        if (footstepScriptHolder?.GetComponent<Footsteps>() is { } steps) { steps.day2 = false; steps.day3 = true; }
        yield return Wait.Seconds(HeliFadeIn - HeliWakeUp);
        Show(outsideLjudTemp, false);
        Show(UtomhusLjud, true);
        ToRestartPoint();
        blackScreenTexture?.CrossFadeAlpha(0f, HeliFadeInSeconds);
        yield return Wait.Seconds(HeliControlsBack - HeliFadeIn);
        if (playerStopscript != null) playerStopscript.Enabled = true;
        foreach (var o in new[] { swipe, OptionButton, CrouchButtonParent, ShootTaserButtonParent, ShootGunButtonParent, ThrowButtonParent,
                     HandHoldObjects, allBedButtons, DropButtonParent, JoystickParent })
            Show(o, true);
    }

    void ToRestartPoint()
    {
        if (player == null || PlayerReStartPos == null) return;
        player.Transform.Position = PlayerReStartPos.Position;
        player.Transform.Rotation = PlayerReStartPos.Rotation;
    }

    /// <summary>The rotor and the shake start together, the rotor turning faster step by step.</summary>
    IEnumerator WindUpRotor()
    {
        Play(helicopterShakeAnim, ShakeClip);
        Play(helicopterRotorAnim, RotorClip);
        float now = 0f;
        foreach (var (at, speed) in RotorWindUp)
        {
            if (at > now) yield return Wait.Seconds(at - now);
            now = at;
            if (helicopterRotorAnim?.GetComponent<Animation>()?[RotorClip] is { } rotor) rotor.Speed = speed;
        }
    }
}
