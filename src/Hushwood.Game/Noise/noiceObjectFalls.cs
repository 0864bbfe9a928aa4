using System.Collections;
using Hushwood.Platform.Physics;

namespace Hushwood.Game.Noise;

/// <summary>A thing that drops outside or indoors (a pot off a sill): heard once, then still and gone 5 s later.</summary>
public sealed class noiceObjectFalls : NoiseSource
{
    public const float GoneAfter = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = TagOf(other);
        if (tag is not (NoiseTags.Floor or NoiseTags.Gravel or NoiseTags.Balcony)) return;
        if (GetComponent<Rigidbody>() is { IsKinematic: true }) return;
        NotifyMortha(clearSafeTimer: false);
        StartSequence(MorthaMarker(MarkerVariant.B));
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        Scene.Destroy(Owner, GoneAfter);
    }
}
