using System.Collections;
using Hushwood.Game.Settings;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// A thing whose fall both captors hear (noice: noise): on a hard floor it tells each captor this game has, leaves
/// each his marker at his own spot, then stops and is gone 5 s later. It makes no sound of its own.
/// </summary>
public sealed class noiceObjectMorthaRoderu : NoiseSource
{
    public const float GoneAfter = 5f;

    /// <summary>Where each captor's marker is laid.</summary>
    public Transform? MorthaSP, RoderuSP;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!NoiseTags.Hard(TagOf(other))) return;
        if (Mode != (int)CaptorMode.RoderuAlone) NotifyMortha();
        if (Mode != (int)CaptorMode.MorthaAlone) Notify(RoderuEars);
        StartSequence(Heard());
    }

    IEnumerator Heard()
    {
        yield return MorthaMarker(MarkerVariant.B, MorthaSP);
        yield return RoderuMarker(MarkerVariant.B, RoderuSP);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        Scene.Destroy(Owner, GoneAfter);
    }
}
