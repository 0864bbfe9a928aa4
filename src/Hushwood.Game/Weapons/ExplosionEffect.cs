/*
 * Plays a timed blast whose look depends only on the seconds since it was enabled. OnEnable resets
 * the clock, records where the smoke puffs sit, sounds the blast and draws time zero. Update then
 * adds each frame's time and has Show redraw flash, fire and smoke, until the smoke's four seconds
 * are up and _done stops the work.
 */
using System.Numerics;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// What an explosion looks and sounds like: a white flash that lights the room, a fire ball that swells and dies,
/// and smoke that rolls up and thins out. It plays once, from the moment the explosion goes off.
/// </summary>
public sealed class ExplosionEffect : Component
{
    public const float FireSeconds = 0.6f, SmokeSeconds = 4f;

    public AudioClip? blast;
    public Light? flash;
    public MeshRenderer? fireBall;
    public MeshRenderer[] smoke = Array.Empty<MeshRenderer>();
    public float flashIntensity = 6f, fireRadius = 2.2f;

    float _age;
    bool _done;
    Vector3[] _smokeStart = Array.Empty<Vector3>();

    protected override void OnEnable()
    {
        _age = 0f;
        _done = false;
        // Read before Show moves the puffs, since their drift is measured from these places.
        _smokeStart = smoke.Select(s => s.Transform.LocalPosition).ToArray();
        if (blast != null) AudioSystem.PlayClipAtPoint(Scene, blast, Transform.Position, 1f);
        Show(0f);
    }

    protected override void Update()
    {
        if (_done) return;
        _age += Time.DeltaTime;
        Show(_age);
        if (_age < SmokeSeconds) return;
        _done = true;
        foreach (var s in smoke) s.Owner.SetActive(false);
    }

    void Show(float t)
    {
        float fire = Math.Clamp(t / FireSeconds, 0f, 1f);
        if (flash != null)
        {
            flash.Owner.SetActive(t < 0.5f);
            flash.Intensity = flashIntensity * (1f - t / 0.5f);
        }
        if (fireBall != null)
        {
            fireBall.Owner.SetActive(fire < 1f);
            // The square root makes the ball burst out fast, then slow: at 0.15 s fire is 0.25,
            // yet the scale is already 1.4 of its final 2.5.
            fireBall.Transform.LocalScale = new Vector3(0.3f + fireRadius * MathF.Sqrt(fire));
            if (fireBall.Material is { } m)
            {
                var heat = new Rgba(1f, 0.75f - 0.45f * fire, 0.3f - 0.25f * fire, 1f - fire);
                m.Color = heat;
                m.Emission = new Rgba(heat.R, heat.G, heat.B);
            }
        }
        float smokeT = Math.Clamp(t / SmokeSeconds, 0f, 1f);
        for (int i = 0; i < smoke.Length; i++)
        {
            var s = smoke[i];
            s.Owner.SetActive(t > 0.1f && smokeT < 1f);
            var start = i < _smokeStart.Length ? _smokeStart[i] : Vector3.Zero;
            // Each puff climbs 1.6 while its offset doubles, so the smoke spreads as it rises:
            // from (1, 0, 0) it is at (1.5, 0.8, 0) halfway.
            s.Transform.LocalPosition = start + new Vector3(0f, 1.6f * smokeT, 0f) + start * smokeT;
            s.Transform.LocalScale = new Vector3(0.6f + 2.2f * smokeT);
            if (s.Material is { } m) m.Color = m.Color.WithAlpha(0.55f * (1f - smokeT));
        }
    }
}
