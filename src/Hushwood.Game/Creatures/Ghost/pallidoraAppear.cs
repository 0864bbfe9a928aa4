using System.Collections;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Ghost;

/// <summary>
/// A face that shows for a while and then fades away: 10 s after it comes, its lock on the player lets go and it
/// thins to nothing over the next 5 s.
/// </summary>
public sealed class pallidoraAppear : Component
{
    public const float ShowSeconds = 10f, FadeSeconds = 5f, FadeRate = 0.04f;

    public bool PallidoraAppear, fadeUpDown;
    public float fadeSpeed = 5f;
    public MeshRenderer NosTexture = null!;
    public SceneObject? eyeLock;

    protected override void Start()
    {
        this.Require(NosTexture);
        StartSequence(Appear());
    }

    IEnumerator Appear()
    {
        yield return Wait.Seconds(ShowSeconds);
        // its face turns see-through so it can thin away
        if (NosTexture.SharedMaterial is { } m)
        {
            var thin = m.Clone();
            thin.Blend = BlendMode.Transparent;
            NosTexture.SharedMaterial = thin;
        }
        PallidoraAppear = true;
        fadeUpDown = true;
        eyeLock?.SetActive(false);
        yield return Wait.Seconds(FadeSeconds);
        Scene.Destroy(Owner);
    }

    protected override void Update()
    {
        if (!PallidoraAppear || !fadeUpDown || NosTexture.SharedMaterial is not { } m) return;
        m.Color = m.Color.WithAlpha(Math.Max(0f, m.Color.A - FadeRate * fadeSpeed * Time.DeltaTime));
    }
}
