using System.Numerics;
using Hushwood.Platform.Scenes;
using Jitter2.Collision.Shapes;

namespace Hushwood.Platform.Physics;

/// <summary>
/// The player's upright capsule, moved only by <see cref="Move"/>: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and is stopped by steeper ones.
/// Writing its transform while it is enabled puts it there directly. Sizes are in metres, not scaled.
/// </summary>
public sealed class CharacterBody : Collider
{
    float _radius = 0.4f;
    float _height = 2f;
    float _slopeLimit = 45f;
    float _stepOffset = 0.35f;
    float _skinWidth = 0.02f;
    int _syncedVersion = -1;
    readonly CharacterMotor _motor;

    public CharacterBody() { _motor = new CharacterMotor(this); }

    public float Radius
    {
        get => _radius;
        set { Check(value, nameof(Radius), allowZero: false); if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    /// <summary>End to end, the half-spheres included (1.3 crouching, 2.4 standing in the game).</summary>
    public float Height
    {
        get => _height;
        set { Check(value, nameof(Height), allowZero: false); if (_height != value) { _height = value; ShapeChanged(); } }
    }

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set { Check(value, nameof(SlopeLimit), allowZero: true); _slopeLimit = Math.Min(value, 90f); }
    }

    /// <summary>Tallest ledge it walks up onto, in metres.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set { Check(value, nameof(StepOffset), allowZero: true); _stepOffset = value; }
    }

    /// <summary>The gap it keeps from what it touches, so sweeps never start inside a surface.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set { Check(value, nameof(SkinWidth), allowZero: false); _skinWidth = value; }
    }

    /// <summary>Whether the last <see cref="Move"/> ended on walkable ground. Only moves change it.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The last move's actual displacement divided by its time step; exactly zero when it did not move.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>
    /// Moves by <paramref name="displacement"/> (world metres), sliding along what it meets. Called from the
    /// physics-step callback with displacement = velocity × step.
    /// </summary>
    public void Move(Vector3 displacement)
    {
        if (Binding is not { } b || !float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
        {
            Velocity = Vector3.Zero;
            return;
        }
        SyncFromTransform();
        _motor.Move(b, displacement, Time.DeltaTime);
    }

    internal float HalfLength => MathF.Max(0f, _height * 0.5f - _radius);

    internal Vector3 CapsuleCenter => Transform.Position + Vector3.Transform(Center, Transform.Rotation);

    internal override RigidBodyShape CreateShape(Vector3 scale) => new CapsuleShape(_radius, 2f * HalfLength);

    internal void MarkSynced() => _syncedVersion = Transform.Version;

    /// <summary>A transform written by code since our last move teleports the capsule there.</summary>
    internal void SyncFromTransform()
    {
        if (Binding is not { } b) return;
        if (b.Dirty) { b.World.Rebuild(b); _motor.PushOut(b); return; }
        if (Transform.Version == _syncedVersion) return;
        // a write that leaves the capsule where it is (the controller turning the player) is no teleport: moving the
        // body would wake it and put it through the broad phase again for nothing
        var centre = CapsuleCenter.ToJ();
        if (centre != b.Body!.Position) b.Body.Position = centre;
        MarkSynced();
    }

    /// <summary>Puts the capsule centre at <paramref name="center"/> and the transform with it.</summary>
    internal void PlaceAt(Vector3 center)
    {
        Transform.Position = center - Vector3.Transform(Center, Transform.Rotation);
        Binding!.Body!.Position = center.ToJ();
        MarkSynced();
    }

    protected override void ShapeChanged()
    {
        if (Binding is not { } b) return;
        // a new height or centre applies now, and a capsule that grew into the floor is pushed out of it
        b.World.Rebuild(b);
        _motor.PushOut(b);
    }

    void Check(float value, string name, bool allowZero)
    {
        if (!float.IsFinite(value) || value < 0f || (!allowZero && value == 0f))
            throw new ArgumentOutOfRangeException(name, value, $"{Owner?.Name ?? "character"}: {name} must be a {(allowZero ? "non-negative" : "positive")} number");
    }
}
