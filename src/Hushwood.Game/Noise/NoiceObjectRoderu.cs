using System.Collections;
using Hushwood.Platform.Physics;

namespace Hushwood.Game.Noise;

/// <summary>A thing only Roderu hears land on the floor: his marker where it fell, and the thing gone 5 s later.</summary>
public sealed class NoiceObjectRoderu : NoiseSource
{
    public const float GoneAfter = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (TagOf(other) != NoiseTags.Floor) return;
        Notify(RoderuEars);
        StartSequence(Heard());
    }

    IEnumerator Heard()
    {
        yield return RoderuMarker(MarkerVariant.B);
        // a marker that had to wait has outlived the noise: the thing stays
        if (!MarkerWaitRan) Scene.Destroy(Owner, GoneAfter);
    }
}
