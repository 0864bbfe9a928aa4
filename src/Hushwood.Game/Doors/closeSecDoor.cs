using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Doors;

/// <summary>A volume at the security door: a captor walking away from it shuts the door behind him.</summary>
public sealed class closeSecDoor : Component
{
    /// <summary>The security door's holder.</summary>
    public SceneObject? securityDoor;
    /// <summary>Its leaf, which carries the door's tag.</summary>
    public SceneObject? securityDoorLeaf;

    // a captor is heard by the volume round his middle
    protected override bool HearsVolumes => true;

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCaptor(other.Owner)) return;
        if (securityDoorLeaf?.Tag != DoorTags.InnerOpen) return;
        securityDoor?.GetComponent<Animation>()?.Play(DoorClips.HouseClose);
    }

    /// <summary>A captor's root carries the tag; his body's colliders may hang below it.</summary>
    static bool IsCaptor(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Tag is "roderu" or "mortha") return true;
        return false;
    }
}
