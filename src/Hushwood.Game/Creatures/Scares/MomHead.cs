using System.Collections;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Scares;

/// <summary>
/// A face that flashes once: the first time the player walks into its volume it shows for a tenth of a second and is
/// gone, and it never shows again.
/// </summary>
public sealed class MomHead : Component
{
    public const float FlashSeconds = 0.1f;

    public SceneObject momFaceScare = null!;
    public bool faceReady, faceNot;
    public SceneObject? ljudHolder;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start() => this.Require(momFaceScare);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) faceReady = true;
    }

    protected override void Update()
    {
        if (!faceReady || faceNot) return;
        faceReady = false;
        momFaceScare.SetActive(true);
        StartSequence(faceScare());
    }

    IEnumerator faceScare()
    {
        yield return Wait.Seconds(FlashSeconds);
        momFaceScare.SetActive(false);
        faceNot = true;
    }
}
