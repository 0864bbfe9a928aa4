using System.Collections;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Doors;

/// <summary>
/// A double door, each leaf with its own clips and tags, that a captor can beat in: at no health left it plays its
/// smash, goes untagged and soft, drops its door stop, sounds where it stood and is gone 10 s later.
/// </summary>
public sealed class OpenCloseDoorV : Component
{
    public const float Delay = 1f;
    public const float GoneAfterSeconds = 10f;
    public const string SmashClip = "InnerDoorVSmash";

    public Animation? animHolder;
    public SceneObject? doorH;
    public SceneObject? doorV;
    public SceneObject? doorStop;
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    /// <summary>The door smashed (ljud: sound).</summary>
    public AudioClip? doorDeadLjud;
    public float doorHealth = 100f;

    public bool DoorHOpen, DoorVOpen;
    bool _smashed;

    static readonly (string open, string close, string openTag, string closedTag) H = ("InnerDoorHOpen", "InnerDoorHClose", "innerdoorHOpen", "innerdoorHClosed");
    static readonly (string open, string close, string openTag, string closedTag) V = ("InnerDoorVOpen", "InnerDoorVClose", "innerdoorVOpen", "innerdoorVClosed");

    protected override void Update()
    {
        var anim = animHolder ??= GetComponent<Animation>();
        if (anim == null || _smashed) return;
        if (doorHealth <= 0f) { Smash(anim); return; }
        Leaf(anim, doorH, H, ref DoorHOpen);
        Leaf(anim, doorV, V, ref DoorVOpen);
    }

    void Leaf(Animation anim, SceneObject? leaf, (string open, string close, string openTag, string closedTag) c, ref bool open)
    {
        if (leaf == null) return;
        if (!open && anim.IsPlaying(c.open)) { open = true; Turn(leaf, doorOpen, c.openTag); }
        else if (open && anim.IsPlaying(c.close)) { open = false; Turn(leaf, doorClose, c.closedTag); }
    }

    void Turn(SceneObject leaf, AudioClip? sound, string tagAfter)
    {
        if (sound != null) AudioSystem.PlayClipAtPoint(Scene, sound, leaf.Transform.Position, 1f);
        leaf.Tag = SceneObject.Untagged;
        StartSequence(TagLater(leaf, tagAfter));
    }

    IEnumerator TagLater(SceneObject leaf, string tag)
    {
        yield return Wait.Seconds(Delay);
        if (!_smashed) leaf.Tag = tag;
    }

    void Smash(Animation anim)
    {
        _smashed = true;
        anim.Play(SmashClip);
        foreach (var leaf in new[] { doorH, doorV })
        {
            if (leaf == null) continue;
            leaf.Tag = SceneObject.Untagged;
            if (leaf.GetComponent<Collider>() is { } c) c.Enabled = false;
        }
        doorStop?.SetActive(false);
        if (doorDeadLjud != null) AudioSystem.PlayClipAtPoint(Scene, doorDeadLjud, Transform.Position, 1f);
        Scene.Destroy(Owner, GoneAfterSeconds);
    }
}

/// <summary>Keeps count of whether a wardrobe leaf stands open; the leaf goes untagged once it has been opened.</summary>
public sealed class lockerdoorscript : Component
{
    /// <summary>The animation that plays the leaf's clips (the holder's own when unset).</summary>
    public Animation? animHolder;
    public SceneObject door = null!;
    public string openClip = "LockerDoorOpen";
    public string closeClip = "LockerDoorClose";
    /// <summary>The opening sound (ljud: sound).</summary>
    public AudioClip doorLjud = null!;
    /// <summary>The closing sound (ljud: sound).</summary>
    public AudioClip doorLjudClose = null!;
    public bool doorOpen;

    protected override void Start()
    {
        this.Require(door);
        this.Require(doorLjud);
        this.Require(doorLjudClose);
    }

    protected override void Update()
    {
        var anim = animHolder ??= GetComponent<Animation>();
        if (anim == null) return;
        if (!doorOpen && anim.IsPlaying(openClip))
        {
            doorOpen = true;
            if (door != null) door.Tag = SceneObject.Untagged;
            Play(doorLjud);
        }
        else if (doorOpen && anim.IsPlaying(closeClip))
        {
            doorOpen = false;
            Play(doorLjudClose);
        }
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) AudioSystem.PlayClipAtPoint(Scene, clip, Transform.Position, 1f);
    }
}

/// <summary>
/// The iron lady's two leaves: a leaf that has opened lets bodies in (its collider off), one that has shut is solid
/// again and tagged so that the door button swings the cabinet open once more (whatever the spikes caught inside
/// can be reached). The slam sounds at most once every 3 s, however both leaves move.
/// </summary>
public sealed class openCloseIronlady : Component
{
    public const float Delay = 0.5f;
    public const float SoundGapSeconds = 3f;

    public Animation animH = null!;
    public Animation animV = null!;
    public SceneObject doorH = null!;
    public SceneObject doorV = null!;
    public AudioClip doorOpenClose = null!;

    public const string OpenH = "HDopen", OpenV = "VDopen";

    public bool doorHOpen = true, doorVOpen = true;
    double _lastSound = double.NegativeInfinity;

    protected override void Start()
    {
        this.Require(animH);
        this.Require(animV);
        this.Require(doorH);
        this.Require(doorV);
        this.Require(doorOpenClose);
        // the cabinet stands open when the house is built
        Solid(doorH, !doorHOpen);
        Solid(doorV, !doorVOpen);
    }

    protected override void Update()
    {
        Leaf(animH, doorH, OpenH, "HDclose", ref doorHOpen);
        Leaf(animV, doorV, OpenV, "VDclose", ref doorVOpen);
    }

    void Leaf(Animation? anim, SceneObject? leaf, string open, string close, ref bool isOpen)
    {
        if (anim == null || leaf == null) return;
        if (!isOpen && anim.IsPlaying(open)) { isOpen = true; Move(leaf, false); }
        else if (isOpen && anim.IsPlaying(close)) { isOpen = false; Move(leaf, true); }
    }

    void Move(SceneObject leaf, bool solidAfter)
    {
        if (doorOpenClose != null && Time.Time - _lastSound >= SoundGapSeconds)
        {
            _lastSound = Time.Time;
            AudioSystem.PlayClipAtPoint(Scene, doorOpenClose, leaf.Transform.Position, 1f);
        }
        StartSequence(After(leaf, solidAfter));
    }

    IEnumerator After(SceneObject leaf, bool solid)
    {
        // a leaf on its way open is no longer something to open
        if (!solid) leaf.Tag = SceneObject.Untagged;
        yield return Wait.Seconds(Delay);
        Solid(leaf, solid);
        if (solid && !IsOpen(leaf)) leaf.Tag = DoorTags.IronLadyClosed;
    }

    bool IsOpen(SceneObject leaf) => leaf == doorH ? doorHOpen : doorVOpen;

    static void Solid(SceneObject? leaf, bool on)
    {
        if (leaf?.GetComponent<Collider>() is { } c) c.Enabled = on;
    }
}

/// <summary>The window the player jumps through: while its sash swings he passes it, otherwise it is glass.</summary>
public sealed class openCloseWindow : Component
{
    public const string Clip = "windowOpenClose";
    public const float MovingSeconds = 1.7f;

    public Animation? animHolder;
    public SceneObject? window;
    public AudioClip? windowSound;
    public bool windowMoving;
    Sequence? _moving;

    protected override void Update()
    {
        var anim = animHolder ??= GetComponent<Animation>();
        if (anim == null || windowMoving || !anim.IsPlaying(Clip)) return;
        windowMoving = true;
        if (windowSound != null) AudioSystem.PlayClipAtPoint(Scene, windowSound, Transform.Position, 1f);
        _moving?.Stop();
        _moving = StartSequence(Moving());
    }

    IEnumerator Moving()
    {
        yield return Wait.Seconds(MovingSeconds);
        windowMoving = false;
    }

    protected override void OnTriggerEnter(Collider other) => Pass(other, entering: true);
    protected override void OnTriggerStay(Collider other) => Pass(other, entering: false);

    void Pass(Collider other, bool entering)
    {
        if (window?.GetComponent<Collider>() is not { } pane || other == pane) return;
        if (windowMoving && other.Owner.Tag == DoorTags.Player) this.Physics().IgnoreCollision(pane, other);
        else if (!windowMoving && entering) this.Physics().IgnoreCollision(pane, other, false);
    }
}
