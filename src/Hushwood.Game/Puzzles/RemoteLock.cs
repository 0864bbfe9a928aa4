using Hushwood.Game.Interaction;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The remote control's button: pressed near the lock it belongs to, the lock springs open, its lamp goes green
/// and the small door behind it opens like any other; from afar it only says to get closer.
/// </summary>
public sealed class UseRemote : ButtonHandler
{
    public const string SmallDoorClosed = "smalldoorClosed";

    /// <summary>The lock, whose volume knows whether the player stands near it.</summary>
    public SceneObject doorLock = null!;
    public MeshRenderer? lamp;
    public SceneObject? doorLockCollider, lockSound, doorLockOpen, doorLockClosed, soundHolder;
    public SceneObject door = null!;
    public SceneObject? needToGetCloserText;
    public SceneObject? remoteTextHolder;
    public bool doorUnlocked;

    static readonly Rgba Green = new(0.15f, 0.85f, 0.2f);

    protected override void Start()
    {
        this.Require(doorLock);
        this.Require(door);
    }

    protected override void Pressed()
    {
        if (doorUnlocked) return;
        if (doorLock.GetComponent<remoteLocktrigger>() is not { playerNearDoorLock: true })
        {
            if (needToGetCloserText.Exists()) needToGetCloserText!.SetActive(true);
            if (remoteTextHolder.Exists() && remoteTextHolder!.GetComponent<remoteTextScript>() is { } text)
            {
                text.textTimer = 0f;
                text.textTimerOnOff = true;
            }
            return;
        }
        doorUnlocked = true;
        door.Tag = SmallDoorClosed;
        Show(doorLockOpen, true);
        Show(doorLockClosed, false);
        Show(doorLockCollider, false);
        Show(lockSound, true);
        if (lamp != null) lamp.Material.Color = Green;
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o.Exists()) o!.SetActive(on);
    }
}

/// <summary>The volume round the remote's lock: the player is near it while he stands in it.</summary>
public sealed class remoteLocktrigger : Component
{
    public bool playerNearDoorLock;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) playerNearDoorLock = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) playerNearDoorLock = false;
    }
}

/// <summary>Hides the remote's "get closer" message 3 s after it shows.</summary>
public sealed class remoteTextScript : Component
{
    public const float ShowSeconds = 3f;

    public SceneObject? needToGetCloserText;
    public bool textTimerOnOff;
    public float textTimer;

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer < ShowSeconds) return;
        textTimerOnOff = false;
        if (needToGetCloserText.Exists()) needToGetCloserText!.SetActive(false);
    }
}

/// <summary>
/// The remote control lying on the TV stand. Taken with the door button (its "TakeRemote" plays), it leaves the
/// stand for the player's pocket and its button comes up on the screen, for the rest of the game.
/// </summary>
public sealed class remoteOnStand : Component
{
    public const string HolderName = "remoteControl";
    public const string PropName = "remoteControlBody";
    public const string Tag = "remotecontrol";
    public const string TakeClip = "TakeRemote";

    /// <summary>The remote's button on the screen, shown once he has it.</summary>
    public SceneObject remoteButton = null!;
    public Platform.Audio.AudioClip? takeSound;
    public bool taken;
    Platform.Animation.Animation? _anim;

    protected override void Start()
    {
        this.Require(remoteButton);
        _anim = GetComponent<Platform.Animation.Animation>();
    }

    protected override void Update()
    {
        if (taken || _anim == null || !_anim.IsPlaying(TakeClip)) return;
        taken = true;
        if (takeSound != null) Platform.Audio.AudioSystem.PlayClipAtPoint(Scene, takeSound, Transform.Position, 1f);
        remoteButton.SetActive(true);
        Owner.SetActive(false);
    }
}
