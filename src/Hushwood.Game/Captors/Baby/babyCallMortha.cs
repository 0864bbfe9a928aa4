using System.Collections;
using Hushwood.Game.Noise;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Captors.Baby;

/// <summary>
/// The baby's rattle, on the outhouse's shelf: knocked down onto the boards it calls Mortha to the baby's home,
/// every time it lands on them, and leaves her a mark there to search round.
/// </summary>
public sealed class babyCallMortha : NoiseSource
{
    public const float MarkFallenAfter = 5f;

    /// <summary>Not read: whether it lies on the ground.</summary>
    public bool touchGround;

    protected override void Start()
    {
        // Mortha is told directly; when the wiring has not named her, she is found by her name
        if (!Mortha.Exists()) Mortha = Scene.Find(MorthaName);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TagOf(other) is not (NoiseTags.Floor or NoiseTags.Balcony)) return;
        StartSequence(Call());
    }

    IEnumerator Call()
    {
        NotifyMortha();
        yield return MorthaMarker(MarkerVariant.A);
        yield return Wait.Seconds(MarkFallenAfter);
        MarkFallen();
    }
}
