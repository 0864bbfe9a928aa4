using System.Collections;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Escape;

/// <summary>
/// The ending of a player who laid the teddy in the cradle: the girl's ghost by the cradle fades away while Mortha
/// is gone from the house; without the teddy it is the plain shot, Mortha stepping up to the camera as the fog
/// closes in. It ends on black and then, as the game's own choice, returns to the menu.
/// </summary>
public sealed class startEndScene : Component
{
    public const float FogPerSecond = 9f;
    public const float PallidoraPerSecond = 0.3f;
    public const float EndsAt = 23f;

    public float fadeBlackSpeed;
    public Image? blackScreen;
    public float fogEndDistance;
    /// <summary>The fog is closing in.</summary>
    public bool fog;
    public SceneObject? mortha1;
    public SceneObject? mortha1Anim;
    public SceneObject? mortha2, mortha2Gone, mortha3Home, MorthaGoneTeddy, teddy;
    public SceneObject? cam1, cam2;
    public SceneObject? morthaAnim;
    public SceneObject? soundEffects;
    /// <summary>The ghost girl, whose colour fades.</summary>
    public SceneObject? pallidoraTexture;
    public float fadeSpeed = 1f;
    public bool pallidoraFade;
    public SceneObject? theEndText1, theEndText2;

    bool Practice => Engine.Settings.GetInt(SettingsKeys.DiffData) == 4;

    protected override void Start() =>
        StartSequence(Engine.Settings.GetInt(SettingsKeys.TeddyInPlace) == 1 ? startTheEnd2() : startTheEnd1());

    public IEnumerator startTheEnd1()
    {
        bool practice = Practice;
        if (practice)
        {
            Show(mortha1, false);
            Show(mortha3Home, true);
            Show(theEndText2, true);
        }
        else
        {
            Show(mortha1, true);
            Show(theEndText1, true);
        }
        Show(cam1, true);
        Show(mortha2, false);
        Show(cam2, false);
        blackScreen?.CrossFadeAlpha(0f, 3f);
        yield return Wait.Seconds(7f);
        if (!practice) fog = true;
        yield return Wait.Seconds(2f);
        if (!practice)
        {
            Play(mortha1Anim, "MorthaMoveCamera");
            Play(morthaAnim, "idle");
        }
        yield return Wait.Seconds(1f);
        if (!practice) Show(soundEffects, true);
        yield return Wait.Seconds(6f);
        fadeBlackSpeed = 0.6f;
        blackScreen?.CrossFadeAlpha(1f, 3f);
        yield return Wait.Seconds(7f);
        readyToMainMenu();
    }

    public IEnumerator startTheEnd2()
    {
        bool practice = Practice;
        Show(mortha2, true);
        if (practice)
        {
            Show(MorthaGoneTeddy, true);
            Show(mortha3Home, true);
            Show(mortha2Gone, false);
            Show(teddy, false);
            Show(theEndText2, true);
        }
        else
        {
            Show(theEndText1, true);
            Show(MorthaGoneTeddy, false);
            Show(teddy, true);
        }
        Show(cam2, true);
        Show(mortha1, false);
        Show(cam1, false);
        blackScreen?.CrossFadeAlpha(0f, 3f);
        yield return Wait.Seconds(7f);
        pallidoraFade = true;
        if (!practice) fog = true;
        yield return Wait.Seconds(3f);
        // the teddy has done its work: the next escape is the plain one
        Engine.Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
        fadeBlackSpeed = 0.6f;
        yield return Wait.Seconds(6f);
        blackScreen?.CrossFadeAlpha(1f, 3f);
        yield return Wait.Seconds(7f);
        readyToMainMenu();
    }

    protected override void Update()
    {
        if (fog)
        {
            float end = Scene.Render.FogEnd - FogPerSecond * Time.DeltaTime;
            if (end <= 0f)
            {
                end = 0f;
                fog = false;
            }
            Scene.Render.FogEnd = end;
            if (Scene.Render.FogStart > end) Scene.Render.FogStart = end;
        }
        if (pallidoraFade && pallidoraTexture?.GetComponent<MeshRenderer>()?.Material is { } m)
        {
            var c = m.Color;
            m.Color = c with { A = MathF.Max(0f, c.A - PallidoraPerSecond * fadeSpeed * Time.DeltaTime) };
        }
    }

    /// <summary>Back to the menu at ordinary speed.</summary>
    public void readyToMainMenu()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.Load(SceneNames.Menu);
    }

    static void Play(SceneObject? holder, string clip)
    {
        if (holder?.GetComponent<Animation>() is { } a && a.HasClip(clip)) a.Play(clip);
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o.Exists()) o!.SetActive(on);
    }
}
