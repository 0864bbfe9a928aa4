using System.Numerics;
using Hushwood.Game.Doors;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// Keeps Mortha's legs out of the house's door leaves. The captors' walkable area runs through every doorway, shut
/// or not; each frame, just before her legs take their step, this looks along the stretch of her path they can
/// cover and holds her where she stands when a leaf lies across it, whatever the door's state and whichever way she
/// faces. She stays held until the leaf has swung out of her way (she opened it) or her path no longer crosses it
/// (she gave up and went elsewhere). The first leaf across her way within a door ray's length is handed to her door
/// step, which deals with it as with a door her rays see.
/// </summary>
public sealed class DoorwayGuard : Component
{
    /// <summary>How far short of a leaf her middle stops: her body's half-width and a hand's breadth.</summary>
    public const float KeepOff = 0.9f;
    /// <summary>The height above her floor at which her way is compared with the leaves.</summary>
    public const float ChestHeight = 1f;
    /// <summary>Added all round a leaf's box.</summary>
    public const float LeafMargin = 0.03f;

    public NavAgent? agent;

    /// <summary>How far along her way a leaf counts as the door in her way: as far as her door rays reach.</summary>
    public const float Notice = EnemyAIMortha.DoorRayLength;

    /// <summary>The first leaf across her way within <see cref="Notice"/> metres, or nothing.</summary>
    public SceneObject? DoorAhead { get; private set; }
    /// <summary>The leaf she is held short of now, or nothing.</summary>
    public SceneObject? HeldAt { get; private set; }

    readonly List<(SceneObject leaf, BoxCollider box)> _leaves = new();
    readonly List<(SceneObject leaf, LeafFrame frame)> _near = new();
    bool _holding;

    protected override void Start()
    {
        agent ??= GetComponent<NavAgent>();
        // every door of the family that stands in a doorway carries an obstacle for its open leaf
        foreach (var door in Scene.FindComponents<DoorComponent>(includeInactive: true))
            if (door.Innerdoor != null && door.door?.GetComponent<BoxCollider>() is { } box) _leaves.Add((door.door, box));
    }

    protected override void OnDisable() => Release();

    protected override void Update()
    {
        if (agent == null || !agent.IsActiveAndEnabled)
        {
            Release();
            return;
        }
        // the legs move after this, by at most their speed along the path and as much again when pushed aside (legs
        // braking from a run may still go faster than the speed they were just given)
        float pace = MathF.Max(MathF.Max(0f, agent.Speed), agent.Velocity.Length());
        float reach = KeepOff + 2f * pace * Time.DeltaTime + 0.05f;
        DoorAhead = FirstLeafWithin(MathF.Max(reach, Notice), out float along);
        HeldAt = DoorAhead != null && along <= reach ? DoorAhead : null;
        bool hold = HeldAt != null;
        if (hold == _holding) return;
        _holding = hold;
        agent.IsStopped = hold;
    }

    void Release()
    {
        DoorAhead = HeldAt = null;
        if (!_holding) return;
        _holding = false;
        if (agent != null) agent.IsStopped = false;
    }

    /// <summary>The first leaf her path crosses within <paramref name="reach"/> metres of where she stands, and how far along it is.</summary>
    SceneObject? FirstLeafWithin(float reach, out float along)
    {
        along = float.MaxValue;
        if (_leaves.Count == 0 || agent!.Path is not { } path || path.Corners.Count < 2) return null;
        var corners = path.Corners;
        var lift = new Vector3(0f, ChestHeight, 0f);
        var here = Transform.Position - new Vector3(0f, agent.BaseOffset, 0f);
        Vector3 from = here + lift;
        // the stretch looked along never leaves a ball of the reach round her chest: only the leaves that come into
        // it can lie across her way. Each leaf's frame is taken once, not once a stretch.
        _near.Clear();
        foreach (var (leaf, box) in _leaves)
        {
            // a leaf whose collider is off while it swings still stands in the doorway
            if (leaf.IsDestroyed || !leaf.ActiveInHierarchy) continue;
            var frame = new LeafFrame(box);
            float within = reach + frame.Half.Length() + 0.01f;
            if (Vector3.DistanceSquared(frame.Centre, from) > within * within) continue;
            // standing in the doorway as the leaf shut on her: she may step out either way
            if (frame.Inside(here + lift)) continue;
            _near.Add((leaf, frame));
        }
        if (_near.Count == 0) return null;
        float walked = 0f;
        SceneObject? first = null;
        for (int i = NextCorner(path, here); i < corners.Count && walked < reach && first == null; i++)
        {
            if (path.IsLinkSegment(i - 1)) break; // a climb: no door on a ladder
            Vector3 to = corners[i] + lift;
            float length = Vector3.Distance(from, to);
            if (walked + length > reach) to = from + (to - from) * ((reach - walked) / length);
            float part = Vector3.Distance(from, to);
            foreach (var (leaf, frame) in _near)
            {
                if (!frame.Crosses(from, to, out float t) || walked + t * part >= along) continue;
                along = walked + t * part;
                first = leaf;
            }
            walked += length;
            from = to;
        }
        return first;
    }

    /// <summary>
    /// Which corner she walks towards: the one from which her distance and the rest of the path add up to what the
    /// legs say is left.
    /// </summary>
    int NextCorner(NavPath path, Vector3 here)
    {
        var corners = path.Corners;
        float remaining = agent!.RemainingDistance;
        float tail = 0f;
        int best = corners.Count - 1;
        float bestError = float.MaxValue;
        for (int k = corners.Count - 1; k >= 1; k--)
        {
            float error = MathF.Abs(Vector3.Distance(here, corners[k]) + tail - remaining);
            if (error < bestError)
            {
                bestError = error;
                best = k;
            }
            tail += Vector3.Distance(corners[k - 1], corners[k]);
        }
        return best;
    }

    /// <summary>A leaf's box in its own frame, unscaled, about its centre, with the margin added all round.</summary>
    readonly struct LeafFrame
    {
        public readonly Vector3 Centre, Half;
        readonly Quaternion _toLocal;

        public LeafFrame(BoxCollider box)
        {
            var t = box.Transform;
            Centre = t.TransformPoint(box.Center);
            _toLocal = Quaternion.Conjugate(t.Rotation);
            Half = box.Size * Vector3.Abs(t.LossyScale) / 2f + new Vector3(LeafMargin);
        }

        Vector3 Local(Vector3 world) => Vector3.Transform(world - Centre, _toLocal);

        public bool Inside(Vector3 world)
        {
            var p = Local(world);
            return MathF.Abs(p.X) <= Half.X && MathF.Abs(p.Y) <= Half.Y && MathF.Abs(p.Z) <= Half.Z;
        }

        /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
        public bool Crosses(Vector3 a, Vector3 b, out float entry)
        {
            entry = 0f;
            var p = Local(a);
            var d = Local(b) - p;
            float t0 = 0f, t1 = 1f;
            for (int axis = 0; axis < 3; axis++)
            {
                float start = p[axis], delta = d[axis], half = Half[axis];
                if (MathF.Abs(delta) < 1e-7f)
                {
                    if (MathF.Abs(start) > half) return false;
                    continue;
                }
                float near = (-half - start) / delta, far = (half - start) / delta;
                if (near > far) (near, far) = (far, near);
                t0 = MathF.Max(t0, near);
                t1 = MathF.Min(t1, far);
                if (t0 > t1) return false;
            }
            entry = t0;
            return true;
        }
    }
}
