using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Animation;

/// <summary>One animated value of one target: a transform's position, rotation or scale, or a float channel.</summary>
internal readonly record struct PoseKey(object Target, AnimatedProperty Property);

/// <summary>
/// Gathers one frame's weighted samples of every state of a holder and writes the blend. Weights adding up to 1 or
/// more are averaged; less than 1 leaves the rest to the pose the holder had when its cross-fade began (or, with no
/// fade, to the value already there), so a clip fading in from rest starts from where the object stood.
/// </summary>
internal sealed class PoseMixer
{
    struct Slot
    {
        public PoseKey Key;
        public float Weight;
        public Vector3 Vector;
        public Quaternion Rotation;
        public float Value;
    }

    readonly Dictionary<PoseKey, int> _index = new();
    Slot[] _slots = new Slot[8];
    int _count;
    readonly Dictionary<PoseKey, PoseValue> _fadeBase = new();

    public bool HasFadeBase => _fadeBase.Count > 0;

    public void Clear()
    {
        _index.Clear();
        _count = 0;
    }

    public void Add(PoseKey key, in PoseValue value, float weight)
    {
        if (weight <= 0f) return;
        ref Slot s = ref SlotFor(key);
        if (s.Weight <= 0f)
        {
            s.Vector = value.Vector * weight;
            s.Rotation = value.Rotation;
            s.Value = value.Value * weight;
        }
        else
        {
            s.Vector += value.Vector * weight;
            s.Rotation = Quaternion.Slerp(s.Rotation, value.Rotation, weight / (s.Weight + weight));
            s.Value += value.Value * weight;
        }
        s.Weight += weight;
    }

    /// <summary>Remembers where every value stands now, as the pose a cross-fade blends from.</summary>
    public void CaptureFadeBase(IEnumerable<PoseKey> keys)
    {
        _fadeBase.Clear();
        foreach (var k in keys) _fadeBase[k] = PoseValue.Read(k);
    }

    public void ClearFadeBase() => _fadeBase.Clear();

    public void Apply()
    {
        for (int i = 0; i < _count; i++)
        {
            ref Slot s = ref _slots[i];
            float w = s.Weight;
            var mixed = new PoseValue(s.Vector / w, s.Rotation, s.Value / w);
            if (w < 0.9999f)
            {
                var from = _fadeBase.TryGetValue(s.Key, out var b) ? b : PoseValue.Read(s.Key);
                mixed = PoseValue.Lerp(from, mixed, w);
            }
            mixed.Write(s.Key);
        }
    }

    ref Slot SlotFor(PoseKey key)
    {
        if (!_index.TryGetValue(key, out int i))
        {
            if (_count == _slots.Length) Array.Resize(ref _slots, _count * 2);
            i = _count++;
            _slots[i] = new Slot { Key = key };
            _index[key] = i;
        }
        return ref _slots[i];
    }
}

/// <summary>A value of whichever kind a <see cref="PoseKey"/> holds (only the field of its kind is used).</summary>
internal readonly record struct PoseValue(Vector3 Vector, Quaternion Rotation, float Value)
{
    public static PoseValue Read(PoseKey key) => key.Property switch
    {
        AnimatedProperty.LocalPosition => new(((Transform)key.Target).LocalPosition, Quaternion.Identity, 0f),
        AnimatedProperty.LocalRotation => new(Vector3.Zero, ((Transform)key.Target).LocalRotation, 0f),
        AnimatedProperty.LocalScale => new(((Transform)key.Target).LocalScale, Quaternion.Identity, 0f),
        _ => new(Vector3.Zero, Quaternion.Identity, ((IAnimatedFloat)key.Target).Value),
    };

    public static PoseValue Lerp(in PoseValue a, in PoseValue b, float t) =>
        new(Vector3.Lerp(a.Vector, b.Vector, t), Quaternion.Slerp(a.Rotation, b.Rotation, t), a.Value + (b.Value - a.Value) * t);

    /// <summary>Writes only a changed value, so an idle pose does not count as a move of the transform.</summary>
    public void Write(PoseKey key)
    {
        switch (key.Property)
        {
            case AnimatedProperty.LocalPosition:
                var tp = (Transform)key.Target;
                if (tp.LocalPosition != Vector) tp.LocalPosition = Vector;
                break;
            case AnimatedProperty.LocalRotation:
                var tr = (Transform)key.Target;
                if (!Same(tr.LocalRotation, Rotation)) tr.LocalRotation = Rotation;
                break;
            case AnimatedProperty.LocalScale:
                var ts = (Transform)key.Target;
                if (ts.LocalScale != Vector) ts.LocalScale = Vector;
                break;
            default:
                var f = (IAnimatedFloat)key.Target;
                if (f.Value != Value) f.Value = Value;
                break;
        }
    }

    // the transform re-normalises what it is given, so compare loosely
    static bool Same(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) < 1e-7f && MathF.Abs(a.Y - b.Y) < 1e-7f && MathF.Abs(a.Z - b.Z) < 1e-7f && MathF.Abs(a.W - b.W) < 1e-7f;
}
