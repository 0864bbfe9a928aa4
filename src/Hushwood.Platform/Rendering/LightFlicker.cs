using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>
/// An old bulb on a failing wire: its lamp's strength wavers round what it was set to and now and then drops nearly
/// out for a moment. The same for every run: the waver is a fixed function of the game time and the lamp's own
/// <see cref="Phase"/>, no random draw.
/// </summary>
public sealed class LightFlicker : Component
{
    /// <summary>How far the light wavers below its set strength (0 steady, 1 all the way out).</summary>
    public float Depth { get; set; } = 0.3f;
    /// <summary>Wavers a second.</summary>
    public float Speed { get; set; } = 7f;
    /// <summary>Seconds into the pattern this lamp starts, so two old bulbs do not waver together.</summary>
    public float Phase { get; set; }

    Light? _light;
    float _base = -1f;

    protected override void Start()
    {
        _light = GetComponent<Light>();
        if (_light != null) _base = _light.Intensity;
    }

    protected override void Update()
    {
        if (_light == null) return;
        _light.Intensity = _base * Strength((float)(Time.Time % 3600.0) + Phase, Depth, Speed);
    }

    protected override void OnDisable()
    {
        if (_light != null && _base >= 0f) _light.Intensity = _base;
    }

    /// <summary>The share of the set strength at time <paramref name="t"/>: between 1 - depth and 1, with short drops lower still.</summary>
    public static float Strength(float t, float depth, float speed)
    {
        float x = t * speed;
        float waver = 0.5f + 0.5f * (0.6f * Smooth(x) + 0.4f * Smooth(x * 2.7f + 13.1f));
        float share = 1f - Math.Clamp(depth, 0f, 1f) * (1f - waver);
        // every few seconds the wire catches: a short drop, down to a fifth for a bulb that wavers a third or more
        float beat = t / 3.7f;
        float slot = MathF.Floor(beat);
        if (Hash(slot) > 0.55f && beat - slot < 0.1f / 3.7f) share *= 1f - 0.8f * Math.Clamp(depth / 0.3f, 0f, 1f);
        return Math.Clamp(share, 0f, 1f);
    }

    /// <summary>Smooth noise in -1..1 through a value per whole number.</summary>
    static float Smooth(float x)
    {
        float i = MathF.Floor(x), f = x - i;
        f = f * f * (3f - 2f * f);
        return (Hash(i) * (1f - f) + Hash(i + 1f) * f) * 2f - 1f;
    }

    static float Hash(float n)
    {
        float s = MathF.Sin(n * 127.1f + 311.7f) * 43758.5453f;
        return s - MathF.Floor(s);
    }
}
