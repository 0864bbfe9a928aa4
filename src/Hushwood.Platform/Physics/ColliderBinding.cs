using System.Numerics;
using Hushwood.Platform.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hushwood.Platform.Physics;

/// <summary>
/// A registered collider's presence in the physics library: its shape, the body that carries it
/// (its own static body, the character's capsule body, or the attached rigid body's) and the pose it was placed at.
/// </summary>
internal sealed class ColliderBinding
{
    public ColliderBinding(PhysicsWorld world, Collider collider, int order)
    {
        World = world;
        Collider = collider;
        Order = order;
    }

    public PhysicsWorld World { get; }
    public Collider Collider { get; }
    /// <summary>Registration order; detection walks colliders in this order so reports are deterministic.</summary>
    public int Order { get; set; }

    public Rigidbody? Rigidbody { get; set; }
    public RigidBody? Body { get; set; }
    public RigidBodyShape? Shape { get; set; }
    /// <summary>The body exists for this collider alone (static colliders and the character capsule).</summary>
    public bool OwnsBody { get; set; }
    /// <summary>A static collider that code or a clip has moved since it was placed; it now reports like a moving body.</summary>
    public bool Moved { get; set; }
    public bool Dirty { get; private set; }

    /// <summary>The latest change up the collider's transforms when its pose was last looked at; unchanged means not moved.</summary>
    public long SeenChange { get; set; } = -1;

    public Vector3 PlacedPosition { get; set; }
    public Quaternion PlacedRotation { get; set; } = Quaternion.Identity;
    public Vector3 PlacedScale { get; set; } = Vector3.One;

    /// <summary>The body's pose before this step's integration, for swept detection of fast bodies.</summary>
    public JVector PreviousPosition { get; set; }
    public JQuaternion PreviousOrientation { get; set; } = JQuaternion.Identity;

    public bool IsTrigger => Collider.IsTrigger && Collider is not CharacterBody;

    /// <summary>
    /// A volume switched on (or rebuilt) in a running world whose object asks to hear what is inside it: for one step it
    /// looks for what it landed in, as a moving one does, so a trap's volume switched on round a resting captor hears him.
    /// </summary>
    public bool Fresh { get; set; }

    /// <summary>Bodies, the character, moved statics and fresh ones are tested against the others every step; resting statics are not.</summary>
    public bool IsMover => Rigidbody != null || Moved || Fresh || Collider is CharacterBody;

    /// <summary>The transforms a static collider's pose hangs on (its own and those above it), watched while it is placed.</summary>
    public Scenes.Transform[]? Watched { get; set; }

    /// <summary>A static collider that only a change of shape or of the transforms it watches can move.</summary>
    public bool IsResting => Watched != null && !Moved && !Fresh && Rigidbody == null && OwnsBody && Collider is not CharacterBody;

    /// <summary>Whether a component on its object asks to hear what stands inside its volume when it is switched on.</summary>
    public bool HearsWhatIsInside
    {
        get
        {
            Listen();
            return _hearsInside;
        }
    }

    /// <summary>
    /// A body that sleeps through this step, or the character's capsule still where it last looked, in a house where
    /// nothing was placed and nobody began to listen: it did not move, so its pairs are what they were and it does
    /// not look for them.
    /// </summary>
    public bool Dormant { get; set; }

    /// <summary>Where its body was the last time it looked for its pairs; null until it has.</summary>
    public JVector? LookedFrom { get; set; }

    /// <summary>Whether this step looked for its pairs: a mover that is not dormant.</summary>
    public bool LookedThisStep => IsMover && !Dormant;

    /// <summary>The resting colliders round it, for a moved static or the character looking for its pairs; made on first need.</summary>
    public Neighbourhood? Around { get; set; }

    /// <summary>Its place in the world's list of this step's movers (stale once it stops moving).</summary>
    public int MoverIndex { get; set; } = -1;

    /// <summary>The step its transforms were last written in, while it is a moved static: unwritten for a while, it rests again.</summary>
    public long WrittenStep { get; set; }

    /// <summary>The live trigger and contact pairs it is in (slots of the world's two pair trackers, by <see cref="PairKind"/>).</summary>
    public readonly List<int>[] Pairs = { new(), new() };

    // what the components on the collider's object hear, worked out again when its components change
    int _listenVersion = -1;
    CallbackUse _uses;
    int _triggerLayers, _contactLayers;
    bool _hearsVolumes, _hearsInside;

    /// <summary>Whether a component on this collider's object hears a trigger report about <paramref name="other"/>.</summary>
    public bool HearsTrigger(ColliderBinding other)
    {
        Listen();
        if ((_uses & CallbackUse.Triggers) == 0 || (_triggerLayers & (1 << other.Collider.Owner.Layer)) == 0) return false;
        return _hearsVolumes || !IsTrigger || !other.IsTrigger;
    }

    /// <summary>Whether a component on this collider's object hears a contact report about <paramref name="other"/>.</summary>
    public bool HearsContact(ColliderBinding other)
    {
        Listen();
        return (_uses & CallbackUse.Contacts) != 0 && (_contactLayers & (1 << other.Collider.Owner.Layer)) != 0;
    }

    /// <summary>Whether a component on its object handles this kind's stay report at all.</summary>
    public bool HearsStay(PairKind kind)
    {
        Listen();
        return (_uses & (kind == PairKind.Trigger ? CallbackUse.TriggerStay : CallbackUse.ContactStay)) != 0;
    }

    void Listen()
    {
        var o = Collider.Owner;
        if (o.componentsVersion == _listenVersion) return;
        _listenVersion = o.componentsVersion;
        _uses = CallbackUse.None;
        _triggerLayers = _contactLayers = 0;
        _hearsVolumes = _hearsInside = false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var use = c.uses & (CallbackUse.Triggers | CallbackUse.Contacts);
            if (use == CallbackUse.None) continue;
            _uses |= use;
            if ((use & CallbackUse.Triggers) != 0)
            {
                _triggerLayers |= c.RunReportLayers;
                _hearsVolumes |= c.RunHearsVolumes;
                _hearsInside |= c.RunHearsWhatIsInside;
            }
            if ((use & CallbackUse.Contacts) != 0) _contactLayers |= c.RunReportLayers;
        }
    }

    public void MarkDirty()
    {
        Dirty = true;
        World.ShapeChanged();
    }
    public void ClearDirty() => Dirty = false;
}
