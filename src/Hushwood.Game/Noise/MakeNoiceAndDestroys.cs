using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>A thing that is heard once as it lands hard and then lies dead; its volume is switched off 5 s later.</summary>
public sealed class MakeNoiceAndDestroys : NoiseSource
{
    public const float TriggerOffAfter = 5f;

    public SceneObject? trigger;
    /// <summary>It has been heard.</summary>
    public bool noicePlayed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (noicePlayed || !NoiseTags.Hard(TagOf(other))) return;
        noicePlayed = true;
        PlayLanding();
        NotifyMorthaByMode();
        StartSequence(MorthaMarker(MarkerVariant.B));
        FreezeParent();
        StartSequence(After(TriggerOffAfter, () => trigger?.SetActive(false)));
    }
}
