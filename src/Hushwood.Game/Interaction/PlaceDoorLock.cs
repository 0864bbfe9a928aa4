using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Interaction;

/// <summary>
/// A spot beside a door's latch where the player screws on the door lock. While the lock holds, the door carries
/// "playerLockedDoor" and will not open; after <see cref="time"/> seconds (shorter the harder the game) the lock
/// gives and drops in front of the door. Taken down by hand earlier, the door is free at once.
/// </summary>
public sealed class PlaceDoorLock : Component
{
    public const string LockedTag = "playerLockedDoor";
    public const string MountedLockTag = "doorLock";
    public const float NormalSeconds = 45f, HardSeconds = 20f, ExtremeSeconds = 10f;

    public SceneObject? gameController;
    public float doorLockTimer;
    /// <summary>How many seconds the lock holds.</summary>
    public float time = NormalSeconds;
    /// <summary>The lying door lock left when the mounted one gives.</summary>
    public Template? doorLock;
    /// <summary>The lock as it sits on the door.</summary>
    public Template? doorLockInPlace;
    /// <summary>The door's leaf, whose tag is its state.</summary>
    public SceneObject? door;
    public SceneObject? doorLockSP;
    public bool lockInPlace;
    /// <summary>The mounted lock.</summary>
    public SceneObject? release;
    /// <summary>The tag the door gets back when the lock comes off.</summary>
    public string tagName = DoorTags.InnerClosed;

    /// <summary>How long a lock holds on a difficulty: 20 s on hard, 10 s on extreme, 45 s otherwise.</summary>
    public static float HoldSeconds(int difficulty) => difficulty switch { 2 => HardSeconds, 3 => ExtremeSeconds, _ => NormalSeconds };

    /// <summary>A lock goes on a shut door with no lock on it yet.</summary>
    public bool CanTakeLock => !lockInPlace && door.Exists() && door!.Tag == tagName;

    InventoryController? Inventory => gameController?.GetComponent<InventoryController>();

    protected override void Awake()
    {
        time = HoldSeconds(Engine.Settings.GetInt(SettingsKeys.DiffData));
        gameController ??= Scene.FindIncludingInactive(HouseNames.GameController);
    }

    public void placeLock()
    {
        doorLockTimer = 0f;
        var at = (doorLockSP ?? Owner).Transform;
        if (doorLockInPlace != null) release = Scene.Instantiate(doorLockInPlace, at.Position, at.Rotation);
        if (door.Exists()) door!.Tag = LockedTag;
        lockInPlace = true;
    }

    protected override void Update()
    {
        if (!lockInPlace) return;
        if (Inventory is { havedoorlock: true })
        {
            // the player has taken the lock down again
            lockInPlace = false;
            Restore();
            return;
        }
        doorLockTimer += Time.DeltaTime;
        if (doorLockTimer < time) return;
        lockInPlace = false;
        if (release.Exists()) Scene.Destroy(release);
        release = null;
        Restore();
        var at = (doorLockSP ?? Owner).Transform;
        if (doorLock != null) Scene.Instantiate(doorLock, at.Position, at.Rotation);
    }

    void Restore()
    {
        if (door.Exists()) door!.Tag = tagName;
    }
}
