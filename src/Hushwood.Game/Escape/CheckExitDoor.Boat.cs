using System.Collections;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Escape;

/// <summary>
/// The boat's way out: down the sewer through the opened gate. The start button in the boat asks
/// <see cref="checkTheBoat"/>, which names the first thing still missing or casts off.
/// </summary>
public sealed partial class CheckExitDoor
{
    public const string BoatGoClip = "BoatGo";
    public const string MonsterEndClip = "EndSpin";

    // the boat's ending, in seconds from the press of the start button
    public const float BoatCastOff = 1.2f, BoatCaptorsAtBank = 2.7f, BoatOutOfView = 4.7f, BoatEndText = 11.7f, BoatToMenu = 16.7f;
    // on practice nobody stands at the bank and the monster takes its time
    public const float BoatPracticeMonster = 9.7f, BoatPracticeEndText = 13.7f, BoatPracticeToMenu = 18.7f;

    /// <summary>The boat is under way and the game is ending; the start button does nothing more.</summary>
    public bool BoatGoing { get; private set; }

    /// <summary>The fuel, the spark plug and the steering wheel are all in the boat.</summary>
    public bool BoatReady => gasolineOK && sparkPlugOK && rattBoatOK;

    /// <summary>The start button in the boat: names the first missing step, or casts off.</summary>
    public void checkTheBoat()
    {
        int difficulty = Engine.Settings.GetInt(SettingsKeys.DiffData);
        if (difficulty is < 0 or > 4 || BoatGoing) return;
        if (!BoatReady) { ShowTimed(CantStartTheBoatYetText); return; }
        if (!grindBoatBort) { ShowTimed(needOpenGateFirts); return; }
        if (InventoryController?.GetComponent<Interaction.InventoryController>() is not { haveboatKey: true }) { ShowTimed(needBoatKeyText); return; }

        BoatGoing = true;
        Escaping = true;
        // the house is left behind: nobody in it moves, and the player sits in the boat
        Show(Mortha, false);
        Show(Roderu, false);
        Show(player, false);
        Show(playerInBoat, true);
        HideControlsForEscape();
        StartSequence(difficulty == 4 ? playerBoatGoPractice() : playerBoatGo());
    }

    /// <summary>Down the sewer while the captors watch from the bank, and something rises in the water behind.</summary>
    public IEnumerator playerBoatGo()
    {
        SilenceTheHouse();
        Show(startBoatGoSound, true);
        Show(escapeBoatMusic, true);
        yield return Wait.Seconds(BoatCastOff);
        Play(Boat, BoatGoClip);
        yield return Wait.Seconds(BoatCaptorsAtBank - BoatCastOff);
        switch (Engine.Settings.GetInt(SettingsKeys.MorthaRoderuBoth))
        {
            case 1: Show(MorthaKloakEnd, true); break;
            case 2: Show(RoderuKloakEnd, true); break;
            default: Show(MorthaKloakEnd, true); Show(RoderuKloakEnd, true); break;
        }
        yield return Wait.Seconds(BoatOutOfView - BoatCaptorsAtBank);
        Show(boat, false);
        Show(KloakEndCamera, true);
        Show(boatAwaySound, true);
        Show(monster, true);
        Play(monsterAnim, MonsterEndClip);
        yield return Wait.Seconds(BoatEndText - BoatOutOfView);
        Show(theEndText, true);
        yield return Wait.Seconds(BoatToMenu - BoatEndText);
        readyToMainMenu();
    }

    /// <summary>Practice: nobody at the bank, and the monster comes up a while after the boat has gone.</summary>
    public IEnumerator playerBoatGoPractice()
    {
        Show(monster, false);
        SilenceTheHouse();
        Show(startBoatGoSound, true);
        Show(escapeBoatMusic, true);
        yield return Wait.Seconds(BoatCastOff);
        Play(Boat, BoatGoClip);
        yield return Wait.Seconds(BoatOutOfView - BoatCastOff);
        Show(boat, false);
        Show(KloakEndCameraPractice, true);
        Show(boatAwaySound, true);
        yield return Wait.Seconds(BoatPracticeMonster - BoatOutOfView);
        Show(monster, true);
        Play(monsterAnim, MonsterEndClip);
        yield return Wait.Seconds(BoatPracticeEndText - BoatPracticeMonster);
        Show(theEndText, true);
        yield return Wait.Seconds(BoatPracticeToMenu - BoatPracticeEndText);
        readyToMainMenu();
    }

    /// <summary>The piano, the dishes, the snoring and both musics stop: only the escape is heard.</summary>
    void SilenceTheHouse()
    {
        foreach (var o in new[] { pianoSound, diskSound, snarkSound, BGmusic, BGmusicNightmare }) Show(o, false);
    }

    static void Play(SceneObject? holder, string clip)
    {
        if (holder.Exists() && holder!.GetComponent<Animation>() is { } anim) anim.Play(clip);
    }
}
