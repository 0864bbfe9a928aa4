using System.Collections;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Ghost;

/// <summary>
/// The ghost girl's stare: from the moment she appears she keeps her face turned to the player while she fades in
/// and out, four times over, and 38.5 s later she is gone.
/// </summary>
public sealed class PallidoraLookAtPlayer : Component
{
    /// <summary>In, out, in, out... the seconds of each fade.</summary>
    public static readonly float[] Fades = { 5f, 4f, 4f, 5f, 4f, 3f, 5f, 8.5f };
    public const float FadeRate = 0.05f;

    /// <summary>What she stares at.</summary>
    public Transform target = null!;
    public bool PallidoraAppear;
    /// <summary>Clear while she fades in, set while she fades out.</summary>
    public bool fadeUpDown;
    public float fadeSpeed = 4f;
    /// <summary>What goes when her time is up.</summary>
    public SceneObject ParentHead = null!;
    /// <summary>Her skin and her hair.</summary>
    public MeshRenderer pallidoraTexture = null!, pallidoraHairTexture = null!;
    /// <summary>The rest of her that fades with her face: her dress, her eyes.</summary>
    public MeshRenderer[] alsoFading = [];
    /// <summary>On a ghost whose whole body turns with her stare: she turns about the upright only, never tips.</summary>
    public bool stayUpright;

    protected override void Start()
    {
        this.Require(target);
        this.Require(ParentHead);
        this.Require(pallidoraTexture);
        this.Require(pallidoraHairTexture);
    }

    protected override void OnEnable() => StartSequence(startPallidoraHead());

    public IEnumerator startPallidoraHead()
    {
        SetAlpha(0f);
        PallidoraAppear = true;
        for (int i = 0; i < Fades.Length; i++)
        {
            fadeUpDown = i % 2 == 1;
            yield return Wait.Seconds(Fades[i]);
        }
        PallidoraAppear = false;
        ParentHead.SetActive(false);
    }

    protected override void Update()
    {
        if (target != null) Stare();
        if (!PallidoraAppear) return;
        float step = FadeRate * fadeSpeed * Time.DeltaTime * (fadeUpDown ? -1f : 1f);
        Fade(pallidoraTexture.SharedMaterial, step);
        // a part drawn in the same material as one before it fades once, not twice as fast
        if (pallidoraHairTexture.SharedMaterial != pallidoraTexture.SharedMaterial) Fade(pallidoraHairTexture.SharedMaterial, step);
        for (int i = 0; i < alsoFading.Length; i++)
        {
            var m = alsoFading[i].SharedMaterial;
            if (m != pallidoraTexture.SharedMaterial && m != pallidoraHairTexture.SharedMaterial) Fade(m, step);
        }
    }

    void Stare()
    {
        var at = target.Position;
        if (stayUpright) at.Y = Transform.Position.Y;
        if (System.Numerics.Vector3.DistanceSquared(at, Transform.Position) > 1e-6f) Transform.LookAt(at, System.Numerics.Vector3.UnitY);
    }

    void SetAlpha(float a)
    {
        foreach (var r in All()) if (r?.SharedMaterial is { } m) m.Color = m.Color.WithAlpha(a);
    }

    IEnumerable<MeshRenderer?> All()
    {
        yield return pallidoraTexture;
        yield return pallidoraHairTexture;
        foreach (var r in alsoFading) yield return r;
    }

    static void Fade(Material? m, float step)
    {
        if (m == null) return;
        m.Color = m.Color.WithAlpha(Math.Clamp(m.Color.A + step, 0f, 1f));
    }

    /// <summary>How much of her shows: her skin's alpha.</summary>
    public float Alpha => pallidoraTexture?.SharedMaterial?.Color.A ?? 0f;
}
