using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// The attic's loose planks: when Mortha walks in, the ones still lying there drop away for good (they become
/// walkable debris), with a clatter each; then the volume is gone.
/// </summary>
public sealed class stopMortha : Component
{
    public SceneObject? planka1, planka2, planka3;
    public AudioClip? taBortPlanka;

    static readonly string[] PlankNames = { "PlankaVind", "PlankaVind2", "PlankaVind3" };
    public const string LooseTag = "plankawalk";

    // what walks in is her own volume round her middle
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != MorthaNames.Tag) return;
        var planks = new[] { planka1, planka2, planka3 };
        for (int k = 0; k < 3; k++)
        {
            if (Scene.Find(PlankNames[k]) == null || planks[k] is not { } plank) continue;
            if (plank.GetComponentInChildren<Rigidbody>() is { } body) body.IsKinematic = false;
            if (plank.GetComponentInChildren<Collider>() is { } c) c.Owner.Tag = LooseTag;
            if (plank.GetComponent<AudioSource>() is { } source) source.PlayOneShot(taBortPlanka);
        }
        Scene.Destroy(Owner);
    }
}
