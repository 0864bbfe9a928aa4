using System.Collections;
using Hushwood.Game.Audio;
using Hushwood.Game.Caught;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Caught;

/// <summary>
/// The lost game. Outside practice one of four staged scenes plays in the house, in turn across games: the torture
/// cabinet, the water, the baby, the chair. Each opens the same way (the bodies of knocked-out captors cleared, the
/// house's people and sounds taken away, the stage lit and the black lifted), switches its props at fixed times and
/// ends in the menu. Practice only shows the words over black.
/// </summary>
public sealed class playerDead : Component, IGameOverSequences, IEndSceneState
{
    public const float RevealSeconds = 2f;
    public static readonly string[] BodyNames =
        ["MorthaRagdoll(Clone)", "MorthaRagdollShoot(Clone)", "RoderuRagdoll(Clone)", "RoderuRagdollShoot(Clone)"];

    public Image blackScreenTexture = null!;
    /// <summary>The object with <see cref="FetchAds"/> and the torture cabinet.</summary>
    public SceneObject gameController = null!;
    public SceneObject playerInBed = null!;
    /// <summary>Optional: the captors (found by name when unset) and the baby are only in the games whose mode has them.</summary>
    public SceneObject? mortha, roderu, baby;
    /// <summary>Optional: the sounds a catch silences when the house has them.</summary>
    public SceneObject? pianoSound, diskSound, snarkSound;
    public SceneObject? helicopterSymbol;
    public SceneObject musicHolder = null!, NightmareMusicHolder = null!;
    public SceneObject backgroundSoundHolder = null!, kloakSoundHolder = null!, OutsideSoundHolder = null!;
    public SceneObject? GameOverScene1, GameOverScene2, GameOverScene3, GameOverScene4;
    public SceneObject gameOverText = null!;
    public SceneObject? morthaLaughSound, morthaLaughSound2, roderuSound, roderuLaugh;
    public SceneObject? monster;
    public Transform? monsterPos;
    public SceneObject? monsterAnim, monsterAttackSound, monsterSplashSound;
    public SceneObject? meatOnGround, babyScreamSound, babyEatSound, babyAnimEndScene;
    public SceneObject? Electric, HitTakLjud, smoke, burlockUppe, burlockNere;

    protected override void Start()
    {
        this.Require(blackScreenTexture);
        this.Require(gameController);
        this.Require(playerInBed);
        this.Require(musicHolder);
        this.Require(NightmareMusicHolder);
        this.Require(backgroundSoundHolder);
        this.Require(kloakSoundHolder);
        this.Require(OutsideSoundHolder);
        this.Require(gameOverText);
    }

    /// <summary>A staged game over is playing.</summary>
    public bool endSceneRunning { get; private set; }

    enum Ambience { Background, Sewer, Outside }

    public IEnumerator startEndScene()
    {
        Opening(GameOverScene1, down: [Ambience.Outside, Ambience.Sewer], up: Ambience.Background);
        yield return Wait.Seconds(12.2f);
        On<tortyrtub>(gameController)?.shootSpak();
        yield return Wait.Seconds(0.8f);
        gameOverText?.SetActive(true);
        yield return Wait.Seconds(1f);
        morthaLaughSound?.SetActive(true);
        yield return Wait.Seconds(6f);
        ToMenu();
    }

    public IEnumerator startEndScene2()
    {
        Opening(GameOverScene2, down: [Ambience.Outside, Ambience.Background], up: Ambience.Sewer, beforeStage: () =>
        {
            if (monster != null && monsterPos != null) monster.Transform.Position = monsterPos.Position;
        });
        yield return Wait.Seconds(2f);
        monster?.SetActive(true);
        monsterSplashSound?.SetActive(true);
        yield return Wait.Seconds(15f);
        monsterAttackSound?.SetActive(true);
        On<Animation>(monsterAnim)?.Play("attack");
        yield return Wait.Seconds(2.8f);
        gameOverText?.SetActive(true);
        yield return Wait.Seconds(2.8f);
        roderuLaugh?.SetActive(true);
        yield return Wait.Seconds(5f);
        ToMenu();
    }

    public IEnumerator startEndScene3()
    {
        Opening(GameOverScene3, down: [Ambience.Sewer, Ambience.Background], up: Ambience.Outside);
        yield return Wait.Seconds(8f);
        meatOnGround?.SetActive(true);
        yield return Wait.Seconds(4.8f);
        babyScreamSound?.SetActive(true);
        if (On<Animation>(babyAnimEndScene) is { } walk && walk.HasClip("walk"))
        {
            walk.Play("walk");
            walk["walk"]!.Speed = 2f;
        }
        yield return Wait.Seconds(0.9f);
        gameOverText?.SetActive(true);
        babyEatSound?.SetActive(true);
        yield return Wait.Seconds(6f);
        ToMenu();
    }

    public IEnumerator startEndScene4()
    {
        Electric?.SetActive(false);
        burlockUppe?.SetActive(false);
        burlockNere?.SetActive(true);
        Opening(GameOverScene4, down: [Ambience.Outside, Ambience.Sewer], up: Ambience.Background);
        yield return Wait.Seconds(13.5f);
        HitTakLjud?.SetActive(true);
        yield return Wait.Seconds(1.8f);
        roderuSound?.SetActive(true);
        yield return Wait.Seconds(4.2f);
        Electric?.SetActive(true);
        yield return Wait.Seconds(1f);
        smoke?.SetActive(true);
        yield return Wait.Seconds(6f);
        gameOverText?.SetActive(true);
        yield return Wait.Seconds(1f);
        morthaLaughSound2?.SetActive(true);
        yield return Wait.Seconds(6f);
        ToMenu();
    }

    /// <summary>Practice: the words over the black, then the menu. Nothing is staged and the turn of the scenes stays where it is.</summary>
    public IEnumerator gameOverNoMortha()
    {
        helicopterSymbol?.SetActive(false);
        gameOverText?.SetActive(true);
        yield return Wait.Seconds(4f);
        yield return Wait.Seconds(3f);
        ToMenu();
    }

    void Opening(SceneObject? stage, Ambience[] down, Ambience up, Action? beforeStage = null)
    {
        foreach (var name in BodyNames)
            if (Scene.FindIncludingInactive(name) is { } body) Scene.Destroy(body);
        endSceneRunning = true;
        mortha ??= Scene.FindIncludingInactive(CaptorNames.Mortha);
        roderu ??= Scene.FindIncludingInactive(CaptorNames.Roderu);
        foreach (var o in new[] { playerInBed, pianoSound, diskSound, snarkSound, mortha, roderu, baby, helicopterSymbol }) o?.SetActive(false);
        beforeStage?.Invoke();
        stage?.SetActive(true);
        musicHolder?.SetActive(false);
        NightmareMusicHolder?.SetActive(false);
        foreach (var a in down) Fade(a, up: false);
        Fade(up, up: true);
        blackScreenTexture?.CrossFadeAlpha(0f, RevealSeconds);
    }

    void Fade(Ambience which, bool up)
    {
        var holder = which switch { Ambience.Background => backgroundSoundHolder, Ambience.Sewer => kloakSoundHolder, _ => OutsideSoundHolder };
        if (!holder.Exists()) return;
        if (holder!.GetComponent<backgroundSound>() is { } ambience)
        {
            if (up) ambience.fadeUp = true;
            else ambience.fadeDown = true;
        }
        else if (holder.GetComponent<Player.IAmbienceFader>() is { } fader)
        {
            if (up) fader.fadeUp = true;
            else fader.fadeDown = true;
        }
    }

    void ToMenu()
    {
        if (On<FetchAds>(gameController) is { } ads) ads.toMainMenu();
        else
        {
            Engine.Log.Write($"{this}: no way back to the menu is set; loading it directly");
            Time.TimeScale = 1f;
            Engine.Scenes.Load(SceneNames.Menu);
        }
    }

    static T? On<T>(SceneObject? holder) where T : class => holder.Exists() ? holder!.GetComponent<T>() : null;
}
