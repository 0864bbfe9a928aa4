using System.Numerics;

namespace Hushwood.Platform.Physics;

/// <summary>
/// Collide-and-slide for the character capsule: sweeps along the wanted displacement, stops a skin short of
/// what it meets and slides along it, several times per move. When it walks on the ground it first tries the
/// move lifted by the step offset and set back down, which carries it up stairs; steep slopes act as walls.
/// </summary>
internal sealed class CharacterMotor
{
    const int MaxSlides = 5;
    const int MaxPushOuts = 6;
    /// <summary>Movement below this (metres) is noise from the sweeps and is dropped, so standing still is exactly still.</summary>
    const float Deadband = 1e-4f;

    readonly CharacterBody _body;
    readonly List<Vector3> _planes = new(MaxSlides);

    public CharacterMotor(CharacterBody body) { _body = body; }

    float Radius => _body.Radius;
    float HalfLength => _body.HalfLength;
    float Skin => _body.SkinWidth;
    float MinGroundY => MathF.Cos(Math.Clamp(_body.SlopeLimit + 0.5f, 0f, 90f) * MathF.PI / 180f);

    public void Move(ColliderBinding b, Vector3 displacement, float dt)
    {
        PushOut(b);
        Vector3 start = _body.CapsuleCenter;
        bool wasGrounded = _body.IsGrounded;
        bool grounded = false;
        Vector3 end = start;

        if (displacement != Vector3.Zero)
        {
            var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
            bool stepped = false;
            if (wasGrounded && displacement.Y <= 0f && horizontal.LengthSquared() > 1e-12f && _body.StepOffset > 0f)
                stepped = TryStepMove(b, start, horizontal, displacement.Y, out end, out grounded);
            if (stepped) PreferLowerWay(b, start, displacement, horizontal, wasGrounded, ref end, ref grounded);
            else end = Slide(b, start, displacement, wasGrounded, ref grounded);
            if (!grounded && displacement.Y <= 0f) grounded = GroundBelow(b, end);

            Vector3 moved = end - start;
            if (new Vector2(moved.X, moved.Z).LengthSquared() < Deadband * Deadband) { moved.X = 0f; moved.Z = 0f; }
            if (MathF.Abs(moved.Y) < Deadband) moved.Y = 0f;
            end = start + moved;
        }
        else grounded = GroundBelow(b, start);

        if (end != start) _body.PlaceAt(end);
        _body.IsGrounded = grounded;
        _body.Velocity = dt > 0f && end != start ? (end - start) / dt : Vector3.Zero;
    }

    /// <summary>Pushes the capsule out of whatever it overlaps (it grew, or something moved into it).</summary>
    public void PushOut(ColliderBinding b)
    {
        Vector3 c = _body.CapsuleCenter;
        bool moved = false;
        for (int i = 0; i < MaxPushOuts; i++)
        {
            if (!b.World.DeepestOverlap(b, Radius, HalfLength, c, out var dir, out float depth)) break;
            c += dir * (depth + Skin);
            moved = true;
        }
        if (moved) _body.PlaceAt(c);
    }

    /// <summary>Up by the step offset, across, then down again: accepted when it lands on walkable ground.</summary>
    bool TryStepMove(ColliderBinding b, Vector3 start, Vector3 horizontal, float dy, out Vector3 end, out bool grounded)
    {
        end = start;
        grounded = false;
        var w = b.World;
        float up = _body.StepOffset;
        if (w.SweepCapsule(b, Radius, HalfLength, start, Vector3.UnitY, up + Skin, out var ceiling))
            up = MathF.Max(0f, ceiling.Distance - Skin);
        Vector3 raised = start + Vector3.UnitY * up;
        bool dummy = false;
        Vector3 across = Slide(b, raised, horizontal, true, ref dummy, flat: true);
        float down = up + MathF.Max(0f, -dy);
        if (!w.SweepCapsule(b, Radius, HalfLength, across, -Vector3.UnitY, down + Skin, out var floor)) return false;
        // what it lands on must be ground, and no higher than a step: resting the rounded bottom on the
        // edge of a taller ledge would otherwise carry it up bit by bit
        float feet = start.Y - HalfLength - Radius;
        if (floor.Point.Y > feet + _body.StepOffset + 0.01f || !IsGround(b, floor, across)) return false;
        end = across - Vector3.UnitY * MathF.Max(0f, floor.Distance - Skin);
        grounded = true;
        return true;
    }

    /// <summary>
    /// A lifted pass held up short (a low lintel just ahead: the mouth of a duct, a crawl hole) is no step when the
    /// plain pass gets further: it would stop the character at the mouth every time. Then the plain pass is taken.
    /// </summary>
    void PreferLowerWay(ColliderBinding b, Vector3 start, Vector3 displacement, Vector3 horizontal, bool wasGrounded, ref Vector3 end, ref bool grounded)
    {
        float stepped = Flat(end - start);
        if (stepped >= horizontal.Length() * 0.9f) return;
        bool plainGrounded = false;
        var plain = Slide(b, start, displacement, wasGrounded, ref plainGrounded);
        if (Flat(plain - start) <= stepped + 1e-4f) return;
        end = plain;
        grounded = plainGrounded;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>Sweeps and slides along up to <see cref="MaxSlides"/> surfaces.</summary>
    /// <param name="flat">Stay level: everything met is a wall. The lifted pass of a step uses it, so the rounded
    /// bottom cannot ride up an edge and add its own climb to the step offset.</param>
    Vector3 Slide(ColliderBinding b, Vector3 from, Vector3 motion, bool steepIsWall, ref bool grounded, bool flat = false)
    {
        var w = b.World;
        Vector3 pos = from;
        Vector3 remaining = motion;
        _planes.Clear();
        for (int i = 0; i < MaxSlides; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) break;
            Vector3 dir = remaining / dist;
            if (!w.SweepCapsule(b, Radius, HalfLength, pos, dir, dist + Skin, out var hit))
            {
                pos += remaining;
                break;
            }
            float facing = MathF.Max(-Vector3.Dot(dir, hit.Normal), 0.1f);
            float travel = Math.Clamp(hit.Distance - Skin / facing, 0f, dist);
            pos += dir * travel;
            remaining = dir * (dist - travel);

            Vector3 n = hit.Normal;
            if (flat)
            {
                var level = new Vector3(n.X, 0f, n.Z);
                n = level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : n;
            }
            else if (n.Y >= MinGroundY) grounded = true;
            else if (steepIsWall && n.Y > 0f)
            {
                // a slope too steep to walk: it must not lift the character, so it stops it like a wall
                Vector3 along = remaining - n * Vector3.Dot(remaining, n);
                var wall = new Vector3(n.X, 0f, n.Z);
                if (along.Y > 0f && wall.LengthSquared() > 1e-8f) n = Vector3.Normalize(wall);
            }
            remaining = Clip(remaining, n);
            foreach (var p in _planes)
            {
                if (Vector3.Dot(remaining, p) >= -1e-6f) continue;
                // in a corner between two surfaces: only the crease between them is free
                Vector3 crease = Vector3.Cross(p, n);
                remaining = crease.LengthSquared() > 1e-10f ? Vector3.Normalize(crease) * Vector3.Dot(remaining, Vector3.Normalize(crease)) : Vector3.Zero;
            }
            _planes.Add(n);
        }
        return pos;
    }

    static Vector3 Clip(Vector3 v, Vector3 n)
    {
        float d = Vector3.Dot(v, n);
        return d < 0f ? v - n * d : v;
    }

    bool IsGround(ColliderBinding b, PhysicsWorld.SweepHit hit, Vector3 center)
    {
        if (hit.Normal.Y >= MinGroundY) return true;
        if (hit.Normal.Y <= 0f) return false;
        // the rounded bottom met an edge (the nose of a stair): look at the face just beyond it
        var outward = new Vector3(hit.Point.X - center.X, 0f, hit.Point.Z - center.Z);
        if (outward.LengthSquared() < 1e-10f) return false;
        Vector3 probe = hit.Point + Vector3.Normalize(outward) * 0.02f + Vector3.UnitY * 0.05f;
        return b.World.RaycastSolid(b, probe, -Vector3.UnitY, 0.1f, out var n) && n.Y >= MinGroundY;
    }

    bool GroundBelow(ColliderBinding b, Vector3 center) =>
        b.World.SweepCapsule(b, Radius, HalfLength, center, -Vector3.UnitY, 2f * Skin + 0.01f, out var hit) && IsGround(b, hit, center);
}
