using Hushwood.Game.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player.Falls;

/// <summary>The bathroom floor under the rotten boards (BR: bathroom): the player landing on it thuds, once.</summary>
public sealed class playerLandBR : Component
{
    /// <summary>Carries the shared sound effects.</summary>
    public SceneObject? soundHolder;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (soundHolder.Exists()) soundHolder!.GetComponent<soundEffects>()?.playerLandBRSound();
        Owner.SetActive(false);
    }
}

/// <summary>
/// The floor under the rotten boards ends the timing of the drop through them: the drop is short and survived, and
/// a survived drop left timing would add itself to every later step off a ledge until one of them killed him.
/// </summary>
public sealed class landingEndsTimedFall : Component
{
    public FPSControllerNEW controller = null!;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start() => this.Require(controller);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        controller.fallTimerStarted = false;
        controller.timeInAir = 0f;
    }
}
