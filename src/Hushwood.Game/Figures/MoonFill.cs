using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>
/// The moon's pale light on a moving figure. The still house has the moonlight worked into it where the sky reaches
/// it; a figure walks in and out of it, so a few times a second it looks from above its head towards the moon, and
/// when nothing of the house stands in the way its own materials take a faint blue-white glow the colour of their
/// cloth and skin, fading in and out over half a second as it steps under a roof or out into the yard.
/// </summary>
public sealed class MoonFill : Component
{
    /// <summary>Frames between two looks at the sky: the light fades between them, so nobody sees the steps.</summary>
    public const int EveryFrames = 12;
    /// <summary>How strong the moon's light is on a figure it reaches: the moon's own colour and strength, at an average slant.</summary>
    public static readonly Rgba Fill = SkyArt.MoonColour * (SkyArt.MoonIntensity * 0.5f);
    /// <summary>As far as the ray looks for a roof or a wall between the figure and the moon.</summary>
    public const float Reach = 80f;

    /// <summary>The figure's own materials (never shared with the house), and the height above its root the ray starts at (over its head).</summary>
    public Material[] materials = [];
    public float above = 3.4f;
    /// <summary>Towards the moon.</summary>
    public Vector3 towardMoon = SkyArt.MoonDirection;

    /// <summary>0 in the house's shade, 1 under the open sky.</summary>
    public float lit;
    Rgba[] _own = [];
    float _target;
    int _countdown;

    protected override void Start()
    {
        _own = new Rgba[materials.Length];
        for (int i = 0; i < materials.Length; i++) _own[i] = materials[i].Emission;
        towardMoon = Vector3.Normalize(towardMoon);
    }

    protected override void Update()
    {
        if (--_countdown <= 0)
        {
            _countdown = EveryFrames;
            var from = Transform.Position + Vector3.UnitY * above;
            _target = Scene.Physics().Raycast(from, towardMoon, Reach, 1 << 0, out _) ? 0f : 1f;
        }
        if (lit == _target) return;
        float step = Time.DeltaTime * 2f;
        lit = _target > lit ? MathF.Min(_target, lit + step) : MathF.Max(_target, lit - step);
        for (int i = 0; i < materials.Length; i++)
        {
            var c = materials[i].Color;
            materials[i].Emission = new Rgba(_own[i].R + Fill.R * c.R * lit, _own[i].G + Fill.G * c.G * lit, _own[i].B + Fill.B * c.B * lit);
        }
    }
}
