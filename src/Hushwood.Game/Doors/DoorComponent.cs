using System.Collections;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>
/// A door that watches its own clips. Whoever starts an opening or closing clip on its holder (the player's door
/// button, a captor, the day's end), the door reacts the same: it sounds, takes its tag away while the leaf moves
/// (nobody can act on a swinging door), lets the player through the moving leaf, carves the captors' walkable
/// area with its open leaf, and after a short delay takes the tag of its new state. Sits on the holder, which also
/// carries the trigger volume round the leaf's sweep.
/// </summary>
public abstract class DoorComponent : Component
{
    readonly DoorProfile _profile;
    Sequence? _moving;
    Sequence? _rattle;
    bool _obstacleOff;
    readonly LetThrough _letThrough = new();
    /// <summary>The leaf has taken its new state and is swinging the last of its way: it turns solid once it stops.</summary>
    bool _settling;

    protected DoorComponent(DoorProfile profile)
    {
        _profile = profile;
        tagName = profile.ClosedTag;
        openTagName = profile.OpenTag;
    }

    public DoorProfile Profile => _profile;

    /// <summary>The animation that plays the door's clips (the holder's own when unset).</summary>
    public Animation? animHolder;
    /// <summary>The leaf: it carries the state tag and the collider.</summary>
    public SceneObject door = null!;
    /// <summary>The door's navigation obstacle, on the leaf: it carves while the door stands open.</summary>
    public NavObstacle? Innerdoor;
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    /// <summary>The locked door's sound (ljud: sound).</summary>
    public AudioClip? doorLockedLjud;
    /// <summary>The unlocking sound (ljud: sound).</summary>
    public AudioClip? doorUnLockedLjud;
    /// <summary>The two spots beside the latch where a door lock can be screwed on.</summary>
    public SceneObject? doorlockCollider1;
    public SceneObject? doorlockCollider2;
    /// <summary>The tag the door takes when it has closed.</summary>
    public string tagName;
    /// <summary>The tag the door takes when it has opened.</summary>
    public string openTagName;

    public bool DoorOpen;
    public bool DoorMoving;
    /// <summary>The locked reaction is running.</summary>
    public bool doorLocked;
    /// <summary>The obstacle as taken at the start.</summary>
    public NavObstacle? obs;

    protected Collider? LeafCollider => door?.GetComponent<Collider>();
    Animation? Anim => animHolder ??= GetComponent<Animation>();

    protected override void Start()
    {
        this.Require(door);
        obs = Innerdoor;
        // practice: the captors walk through doors as if they stood open
        if (GameModes.Difficulty(Engine.Settings) == (int)Difficulty.Practice && obs != null)
        {
            obs.Enabled = false;
            _obstacleOff = true;
        }
    }

    protected override void Update()
    {
        var anim = Anim;
        if (anim == null || door == null) return;
        if (!DoorOpen && anim.IsPlaying(_profile.OpenClip)) BeginOpen();
        else if (DoorOpen && _profile.CloseClip is { } close && anim.IsPlaying(close)) BeginClose();
        else if (!DoorOpen && !doorLocked && _profile.LockedClip is { } locked && anim.IsPlaying(locked)) BeginLocked();
        if (_settling && !DoorMoving && !Swinging(anim)) Solid();
        Watch();
    }

    /// <summary>A member's own per-frame rule, after the clips are read.</summary>
    protected virtual void Watch() { }

    void BeginOpen()
    {
        Sound(OpeningSound());
        DoorOpen = true;
        DoorMoving = true;
        door!.Tag = SceneObject.Untagged;
        Carve(true);
        LockSpots(SceneObject.Untagged);
        if (_profile.ColliderOffWhileMoving) SetCollider(false);
        Restart(ref _moving, Opening());
    }

    void BeginClose()
    {
        Sound(doorClose);
        DoorOpen = false;
        DoorMoving = true;
        door!.Tag = SceneObject.Untagged;
        LockSpots(SceneObject.Untagged);
        if (_profile.ColliderOffWhileMoving) SetCollider(false);
        Restart(ref _moving, Closing());
    }

    void BeginLocked()
    {
        doorLocked = true;
        Sound(doorLockedLjud);
        Restart(ref _rattle, Rattling());
    }

    /// <summary>The sound of an opening: the security door's unlocking when it was locked, else the plain one.</summary>
    protected virtual AudioClip? OpeningSound() =>
        door!.Tag == DoorTags.InnerLocked && doorUnLockedLjud != null ? doorUnLockedLjud : doorOpen;

    IEnumerator Opening()
    {
        yield return Wait.Seconds(_profile.OpenDelay);
        door!.Tag = openTagName;
        DoorMoving = false;
        _settling = true;
        if (_profile.ColliderOffWhileMoving) SetCollider(true);
        foreach (var step in AfterOpened()) yield return step;
    }

    IEnumerator Closing()
    {
        foreach (var step in WhileClosing()) yield return step;
        door!.Tag = tagName;
        Carve(false);
        doorLocked = false;
        DoorMoving = false;
        _settling = true;
        LockSpots(TargetTags.PlaceDoorLock);
        if (_profile.ColliderOffWhileMoving) SetCollider(true);
    }

    /// <summary>What a member does once it stands open (the back door shuts itself again).</summary>
    protected virtual IEnumerable<object?> AfterOpened() { yield break; }

    /// <summary>The wait of a closing leaf before its closed tag.</summary>
    protected virtual IEnumerable<object?> WhileClosing() { yield return Wait.Seconds(_profile.CloseDelay); }

    IEnumerator Rattling()
    {
        yield return Wait.Seconds(_profile.LockedDelay);
        doorLocked = false;
    }

    void Restart(ref Sequence? running, IEnumerator routine)
    {
        running?.Stop();
        running = StartSequence(routine);
    }

    void Carve(bool on)
    {
        if (!_profile.HasObstacle || Innerdoor == null || _obstacleOff) return;
        Innerdoor.Enabled = on;
    }

    void LockSpots(string tag)
    {
        if (!_profile.HasLockSpots) return;
        if (doorlockCollider1 != null) doorlockCollider1.Tag = tag;
        if (doorlockCollider2 != null) doorlockCollider2.Tag = tag;
    }

    protected void SetCollider(bool on)
    {
        if (LeafCollider is { } c) c.Enabled = on;
    }

    protected void Sound(AudioClip? clip)
    {
        if (clip == null) return;
        if (GetComponent<AudioSource>() is { } source) source.PlayOneShot(clip, 1f);
        else AudioSystem.PlayClipAtPoint(Scene, clip, Transform.Position, 1f);
    }

    bool Swinging(Animation anim) => anim.IsPlaying(_profile.OpenClip) || (_profile.CloseClip is { } close && anim.IsPlaying(close));

    /// <summary>The leaf has come to rest: it is solid to whoever it let through, and a player left in its way is pushed out of it.</summary>
    void Solid()
    {
        _settling = false;
        _letThrough.Stop(this.Physics(), LeafCollider);
    }

    // the player slips through a leaf that is moving; anything else keeps bumping into it
    protected override void OnTriggerEnter(Collider other)
    {
        if (LeafCollider is not { } leaf || other == leaf) return;
        if (DoorMoving) { if (other.Owner.Tag == DoorTags.Player) _letThrough.Pass(this.Physics(), leaf, other); }
        else this.Physics().IgnoreCollision(leaf, other, false);
    }

    // the player who stood in the sweep when the leaf started to move passes too
    protected override void OnTriggerStay(Collider other)
    {
        if (!DoorMoving || LeafCollider is not { } leaf || other == leaf || other.Owner.Tag != DoorTags.Player) return;
        _letThrough.Pass(this.Physics(), leaf, other);
    }
}
