using System.Collections;
using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// A limp body lying where a captor fell: it lies <see cref="fadeStartTime"/> seconds (15 in the extreme game), or
/// until a catch starts, then fades out over <see cref="timerCount"/> seconds, starts the captor's restart countdown
/// and is gone. The families of bodies differ in which captor comes back and which countdown the body starts.
/// </summary>
public abstract class LimpBodyFade : Component
{
    /// <summary>Found by name when the scene does not set it: it carries the captor's restart.</summary>
    public SceneObject? gameController;
    /// <summary>The fade runs.</summary>
    public bool ragdollFade = true;
    /// <summary>How the fading parts are drawn: see-through, so they can thin to nothing.</summary>
    public BlendMode shader1 = BlendMode.Opaque, shader2 = BlendMode.Transparent;
    /// <summary>The body's main renderer, whose material goes see-through first.</summary>
    public MeshRenderer? rend;
    /// <summary>The body's main part (the clothes), and what the captor held, put away as the fade starts.</summary>
    public SceneObject? ragdollTexture, Bat;
    public float fadeStartTime = LimpBodyTimes.FadeStart;
    /// <summary>The length of the fade, in seconds.</summary>
    public float timerCount = LimpBodyTimes.Fade;
    public bool checkFadeEarly = true;

    /// <summary>How much of its opacity the body loses each second of the fade.</summary>
    public const float FadePerSecond = 0.2f;

    readonly HashSet<Material> _fading = new();
    bool _done;

    /// <summary>The restart this body hands its captor to.</summary>
    protected abstract CaptorRestart? Restart { get; }

    /// <summary>A shot body starts the shot's countdown, the others the arrow's.</summary>
    protected abstract bool Shot { get; }

    /// <summary>The parts put away as the fade starts.</summary>
    protected abstract IEnumerable<SceneObject?> PutAwayOnFade { get; }

    /// <summary>Called every frame of the fade, for what the family does meanwhile.</summary>
    protected virtual void WhileFading() { }

    protected override void Start()
    {
        gameController ??= Scene.Find(HouseNames.GameController);
        Restart?.CaptorDown();
        StartSequence(LieThere());
    }

    IEnumerator LieThere()
    {
        yield return Wait.Seconds(RestartTimes.LyingTime(Engine.Settings.GetInt(SettingsKeys.DiffData), fadeStartTime));
        ragdollFade = true;
    }

    protected override void Update()
    {
        if (_done) return;
        // a catch is under way: the captor must be back before the night
        if (Restart is { playerDead: true }) ragdollFade = true;
        if (!ragdollFade) return;
        float dt = Time.DeltaTime;
        timerCount -= dt;
        foreach (var part in PutAwayOnFade) part?.SetActive(false);
        WhileFading();
        Thin(dt);
        if (timerCount >= 0f) return;
        ragdollFade = false;
        _done = true;
        if (Restart is { } restart)
        {
            if (Shot) { restart.setTime2(); restart.startTimer2 = true; }
            else { restart.setTime(); restart.startTimer = true; }
        }
        Scene.Destroy(Owner);
    }

    /// <summary>Every part of the body turns see-through and loses <see cref="FadePerSecond"/> of its opacity each second.</summary>
    void Thin(float dt)
    {
        if (rend?.Material is { } main) See(main);
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>())
            if (r.Material is { } m) See(m);
        foreach (var m in _fading)
        {
            var c = m.Color;
            m.Color = c with { A = MathF.Max(0f, c.A - FadePerSecond * dt) };
        }
    }

    void See(Material m)
    {
        if (!_fading.Add(m)) return;
        m.Blend = shader2;
        // drawn after the solid things, as glass is
        m.RenderQueue = 3000;
    }

    /// <summary>The opacity the body's parts have now (1 before the fade).</summary>
    public float Opacity => _fading.Count == 0 ? 1f : _fading.Max(m => m.Color.A);
}
