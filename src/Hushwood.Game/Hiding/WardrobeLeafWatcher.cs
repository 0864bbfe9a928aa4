using Hushwood.Game.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>
/// Watches one leaf of the two-leaf wardrobe while both are shut on the player: when this leaf starts to open, the
/// other opens with it, the leaves are no longer occupied, the player walks at his own pace again and the button
/// that opens them goes.
/// </summary>
public abstract class WardrobeLeafWatcher : Component
{
    /// <summary>The other leaf's animation holder.</summary>
    public SceneObject? otherDoor;
    public SceneObject? doorButton;
    public SceneObject? nos;
    /// <summary>The two leaves themselves, untagged when the pair opens.</summary>
    public SceneObject? doorV, doorH;
    /// <summary>Both leaves are shut on the player.</summary>
    public bool doorsClosed;
    public SceneObject? player;
    public AudioClip? gardeDoorsOpen;

    protected abstract string MyOpenClip { get; }
    protected abstract string OtherOpenClip { get; }

    protected override void Update()
    {
        if (!doorsClosed || GetComponent<Animation>() is not { } anim || !anim.IsPlaying(MyOpenClip)) return;
        doorsClosed = false;
        otherDoor?.GetComponent<Animation>()?.Play(OtherOpenClip);
        if (doorV != null) doorV.Tag = SceneObject.Untagged;
        if (doorH != null) doorH.Tag = SceneObject.Untagged;
        if (nos?.GetComponent<IFollowerHiding>() is { } follower) follower.playerHiding = false;
        // out of the wardrobe he walks as he did before he went in
        if (player?.GetComponent<FPSControllerNEW>() is { } c)
        {
            bool low = c.playerCrouch;
            c.sidestepSpeed = low ? playerCrawl.CrouchSpeed : PlayerRig.StandingSideways;
            c.forwardSpeed = low ? playerCrawl.CrouchSpeed : PlayerRig.StandingForward;
        }
        doorButton?.SetActive(false);
        if (gardeDoorsOpen != null) AudioSystem.PlayClipAtPoint(Scene, gardeDoorsOpen, Transform.Position, 1f);
    }
}
