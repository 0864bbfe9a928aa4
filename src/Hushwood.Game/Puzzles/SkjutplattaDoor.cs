using Hushwood.Game.Doors;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The steel door's lock in the attic: a bolt that strikes its plate (a body tagged "arrow", once the crossbow
/// exists) unlocks the door, as does <see cref="doorUnlocked"/> set by another part of the house.
/// </summary>
public sealed class SkjutplattaDoor : Component
{
    public const string ArrowTag = "arrow";
    public const string PlateClip = "skjutPlatta", BoltClip = "skjutPlattaDel1";

    public bool doorUnlocked, doorUnlockedArrow;
    public SceneObject steelDoor = null!;
    public SceneObject? lockDel1, lockDel2;
    public AudioClip? unlockLjud;

    protected override void Start() => this.Require(steelDoor);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != ArrowTag || doorUnlockedArrow) return;
        doorUnlockedArrow = true;
        Unlock();
    }

    protected override void Update()
    {
        if (!doorUnlocked) return;
        doorUnlocked = false;
        Unlock();
    }

    void Unlock()
    {
        steelDoor.Tag = DoorTags.InnerClosed;
        lockDel1?.GetComponent<Animation>()?.Play(PlateClip);
        lockDel2?.GetComponent<Animation>()?.Play(BoltClip);
        if (unlockLjud != null) AudioSystem.PlayClipAtPoint(Scene, unlockLjud, Transform.Position, 1f);
    }
}
