using Hushwood.Game.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>
/// Inside the two-leaf wardrobe (garderob): the player stepping in pulls both leaves shut behind him, slows to a
/// shuffle and gets the button that pushes them open again; the leaves are tagged as occupied meanwhile.
/// </summary>
public sealed class triggerCloseGarderobdoor : HidingTrigger
{
    public const string CloseV = "VgarderobDoorClose", CloseH = "HgarderobDoorClose";
    public const string OccupiedV = "garderobDoorV", OccupiedH = "garderobDoorH";

    /// <summary>The two leaves, each an animation holder with its leaf as a child.</summary>
    public SceneObject? doorV, doorH;
    /// <summary>The player is shut in.</summary>
    public bool playerInLocker;
    public SceneObject? doorButton;
    /// <summary>The follower that keeps away from a hidden player: filled when it comes into the house.</summary>
    public SceneObject? nos;
    public SceneObject? player;
    /// <summary>The leaves, tagged while the player is inside.</summary>
    public SceneObject? leafV, leafH;
    public AudioClip? gardeDoorsClose;
    /// <summary>The watchers on the leaves that open the pair again.</summary>
    public IfgarderobDoorOpens? watcherV;
    public IfHgarderobDoorOpens? watcherH;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        playerInLocker = true;
        doorButton?.SetActive(true);
        doorV?.GetComponent<Animation>()?.Play(CloseV);
        doorH?.GetComponent<Animation>()?.Play(CloseH);
        if (watcherV != null) watcherV.doorsClosed = true;
        if (watcherH != null) watcherH.doorsClosed = true;
        if (player?.GetComponent<FPSControllerNEW>() is { } c)
        {
            c.sidestepSpeed = 1f;
            c.forwardSpeed = 1f;
        }
        if (nos?.GetComponent<IFollowerHiding>() is { } follower) follower.playerHiding = true;
        if (leafV != null) leafV.Tag = OccupiedV;
        if (leafH != null) leafH.Tag = OccupiedH;
        if (gardeDoorsClose != null) AudioSystem.PlayClipAtPoint(Scene, gardeDoorsClose, Transform.Position, 1f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) playerInLocker = false;
    }
}

/// <summary>The follower's flag that the player hides from it.</summary>
public interface IFollowerHiding
{
    bool playerHiding { get; set; }
}
