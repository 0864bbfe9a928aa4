/*
 * Turns the box, sphere and capsule colliders of a scene into a grid of columns and levels, each
 * node holding a floor height and a walkable flag. Colliders are first gathered into two parallel
 * lists, which also form the cache key, so the bake proper runs only when the cache has no match.
 * The bake then works in a fixed order: bounds, floor candidates, solid buckets, headroom and
 * clearance tests, level bands, ledge trimming. Candidates must be sorted highest first before the
 * later steps, because both merging and node filling let the first height win.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from a scene's solid colliders: the level top faces of boxes give floor, a floor
/// needs an agent's headroom over it, and a cell is walkable when no solid comes within the agent's radius of the
/// body standing there (above the height of a step, so a low sill or a stair step is walked onto, not around).
/// </summary>
internal static class NavGridBaker
{
    const float BucketSize = 2f;
    /// <summary>
    /// Also taken off the headroom when level bands are split, so floors a hair under one agent
    /// height apart still get separate levels.
    /// </summary>
    const float MergeHeight = 0.05f;
    /// <summary>
    /// Lifts the bottom of the headroom probe off the floor, so the box that provides the floor
    /// does not count as blocking it.
    /// </summary>
    const float Headroom0 = 0.02f;

    readonly record struct Candidate(int Column, float Height);

    /// <summary>
    /// Collecting comes before the cache lookup because the solids are part of the key, so its
    /// messages go straight to the log on every call. Messages of the bake itself go through
    /// bakeLog, which lets the cache store them and replay them on a hit.
    /// </summary>
    public static NavGrid? Bake(Scene scene, NavSettings settings, int maxNodes, Action<string> log)
    {
        var solids = new List<SolidShape>();
        var givesFloor = new List<bool>();
        Collect(scene, solids, givesFloor, log);
        return NavGridCache.GetOrBake(scene.Name, solids, givesFloor, settings, maxNodes, log, bakeLog =>
        {
            var floors = new List<SolidShape>();
            for (int i = 0; i < solids.Count; i++) if (givesFloor[i]) floors.Add(solids[i]);
            return Bake(scene.Name, solids, floors, settings, maxNodes, bakeLog);
        });
    }

    /// <summary>
    /// Returns null when no face qualifies as floor, when no floor has headroom, or when the grid
    /// would exceed maxNodes; the last two are logged.
    /// </summary>
    static NavGrid? Bake(string sceneName, List<SolidShape> solids, List<SolidShape> floors, NavSettings settings, int maxNodes, Action<string> log)
    {

        float minUp = MathF.Cos(settings.MaxSlopeDegrees * Rotations.Deg2Rad);
        var faces = new List<(Vector3 c, Vector3 n, Vector3 u, float hu, Vector3 v, float hv)>();
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var f in floors)
        {
            if (!f.TryTopFace(minUp, out var c, out var n, out var u, out float hu, out var v, out float hv)) continue;
            faces.Add((c, n, u, hu, v, hv));
            // Half extents of the turned rectangle along world X and Z. A face with hu = hv = 1
            // turned 45 degrees gives 0.707 + 0.707 = 1.414 on each axis.
            float ex = MathF.Abs(u.X) * hu + MathF.Abs(v.X) * hv, ez = MathF.Abs(u.Z) * hu + MathF.Abs(v.Z) * hv;
            minX = MathF.Min(minX, c.X - ex); maxX = MathF.Max(maxX, c.X + ex);
            minZ = MathF.Min(minZ, c.Z - ez); maxZ = MathF.Max(maxZ, c.Z + ez);
        }
        if (faces.Count == 0) return null; // a menu, a splash: nothing to walk

        float cell = settings.CellSize;
        if (maxX - minX > settings.MaxExtent || maxZ - minZ > settings.MaxExtent)
        {
            log($"navigation: the floors span {maxX - minX:0.#} x {maxZ - minZ:0.#} m, more than {settings.MaxExtent} m; baking only the first {settings.MaxExtent} m from ({minX:0.#}, {minZ:0.#})");
            maxX = MathF.Min(maxX, minX + settings.MaxExtent);
            maxZ = MathF.Min(maxZ, minZ + settings.MaxExtent);
        }
        // The origin snaps down to a multiple of the cell size, so cell borders lie on the same
        // world lines wherever the floors begin: with cells of 0.25, a minX of -1.1 gives -1.25.
        float ox = MathF.Floor(minX / cell) * cell, oz = MathF.Floor(minZ / cell) * cell;
        int width = Math.Max(1, (int)MathF.Ceiling((maxX - ox) / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling((maxZ - oz) / cell));

        // 1. every cell centre that a level top face covers is a floor candidate
        var candidates = new List<Candidate>();
        foreach (var (c, n, u, hu, v, hv) in faces)
        {
            float ex = MathF.Abs(u.X) * hu + MathF.Abs(v.X) * hv, ez = MathF.Abs(u.Z) * hu + MathF.Abs(v.Z) * hv;
            // A face wholly beyond the trimmed span ends up with x0 above x1, so its loop does not
            // run.
            int x0 = Math.Max(0, (int)MathF.Floor((c.X - ex - ox) / cell)), x1 = Math.Min(width - 1, (int)MathF.Floor((c.X + ex - ox) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((c.Z - ez - oz) / cell)), z1 = Math.Min(depth - 1, (int)MathF.Floor((c.Z + ez - oz) / cell));
            for (int cz = z0; cz <= z1; cz++)
            for (int cx = x0; cx <= x1; cx++)
            {
                float px = ox + (cx + 0.5f) * cell - c.X, pz = oz + (cz + 0.5f) * cell - c.Z;
                // Solves n · p = 0 for the height relative to the face centre: with n = (0.6, 0.8,
                // 0), a point 1 m along X lies 0.75 m lower.
                float py = -(n.X * px + n.Z * pz) / n.Y; // on the face's plane
                var p = new Vector3(px, py, pz);
                // The small tolerance keeps a cell centre lying exactly on the seam of two
                // abutting boxes from being missed by both through rounding.
                if (MathF.Abs(Vector3.Dot(p, u)) > hu + 1e-4f || MathF.Abs(Vector3.Dot(p, v)) > hv + 1e-4f) continue;
                candidates.Add(new Candidate(cz * width + cx, c.Y + py));
            }
        }

        // 2. solids by 2 m buckets of the floor plan, grown by the agent radius
        float radius = settings.AgentRadius;
        int bw = Math.Max(1, (int)MathF.Ceiling(width * cell / BucketSize)), bd = Math.Max(1, (int)MathF.Ceiling(depth * cell / BucketSize));
        var buckets = new List<int>?[bw * bd];
        for (int i = 0; i < solids.Count; i++)
        {
            var s = solids[i];
            // Growing each solid by the radius here means a cell need only look in its own bucket
            // later.
            int bx0 = Math.Clamp((int)MathF.Floor((s.Min.X - radius - ox) / BucketSize), 0, bw - 1), bx1 = Math.Clamp((int)MathF.Floor((s.Max.X + radius - ox) / BucketSize), 0, bw - 1);
            int bz0 = Math.Clamp((int)MathF.Floor((s.Min.Z - radius - oz) / BucketSize), 0, bd - 1), bz1 = Math.Clamp((int)MathF.Floor((s.Max.Z + radius - oz) / BucketSize), 0, bd - 1);
            // Clamping moves outside solids into the border buckets, so those that cannot reach
            // the grid are dropped here.
            if (s.Max.X + radius < ox || s.Max.Z + radius < oz || s.Min.X - radius > ox + width * cell || s.Min.Z - radius > oz + depth * cell) continue;
            for (int bz = bz0; bz <= bz1; bz++)
            for (int bx = bx0; bx <= bx1; bx++)
                (buckets[bz * bw + bx] ??= new List<int>()).Add(i);
        }

        // 3. per column, highest first: merge near-equal heights, keep floors with headroom, mark the clear ones
        candidates.Sort((a, b) => a.Column != b.Column ? a.Column.CompareTo(b.Column) : b.Height.CompareTo(a.Height));
        var kept = new List<(int column, float height, bool clear)>(candidates.Count);
        float headroom = settings.AgentHeight, step = settings.StepHeight;
        for (int i = 0; i < candidates.Count; i++)
        {
            var cand = candidates[i];
            // The comparison is with the preceding candidate, kept or not, so heights 1.00, 0.96
            // and 0.92 all collapse into 1.00.
            if (i > 0 && candidates[i - 1].Column == cand.Column && candidates[i - 1].Height - cand.Height < MergeHeight) continue;
            int cx = cand.Column % width, cz = cand.Column / width;
            float x = ox + (cx + 0.5f) * cell, z = oz + (cz + 0.5f) * cell;
            var bucket = buckets[Math.Min(bd - 1, (int)((z - oz) / BucketSize)) * bw + Math.Min(bw - 1, (int)((x - ox) / BucketSize))];
            bool room = true, clear = true;
            if (bucket != null)
            {
                foreach (int si in bucket)
                {
                    var s = solids[si];
                    // With radius 0 this probes only the vertical line over the cell centre; a hit
                    // removes the floor altogether.
                    if (s.Touches(x, z, 0f, cand.Height + Headroom0, cand.Height + headroom)) { room = false; break; }
                    // A hit here only makes the cell unwalkable; its height stays in the grid and
                    // still supports neighbours in TrimLedges. For a floor at 1.0, a step of 0.3
                    // and a height of 1.8, the probe runs from 1.3 to 2.8.
                    if (clear && s.Touches(x, z, radius, cand.Height + step, cand.Height + headroom)) clear = false;
                }
            }
            if (room) kept.Add((cand.Column, cand.Height, clear));
        }
        if (kept.Count == 0)
        {
            log($"navigation: scene \"{sceneName}\" has no floor with headroom for an agent {headroom} m tall");
            return null;
        }

        // 4. levels: bands of floor height, each at least the headroom tall, so a column has one floor per band
        var heights = kept.Select(k => k.height).ToArray();
        Array.Sort(heights);
        var levelBase = new List<float> { heights[0] };
        // With a headroom of 1.8, heights 0, 0.2, 1.76 and 3 give bases 0 and 1.76: 1.76 passes
        // the limit of 1.75, while 3 stays below 3.51 and joins the second band.
        foreach (float h in heights)
            if (h >= levelBase[^1] + headroom - MergeHeight) levelBase.Add(h);

        int columns = width * depth;
        // The product is taken as long so that a large grid cannot overflow and slip under the
        // limit.
        if ((long)levelBase.Count * columns > maxNodes)
        {
            log($"navigation: not baked, the grid would hold {(long)levelBase.Count * columns} cells ({width} x {depth} on {levelBase.Count} levels), more than {maxNodes}; use larger cells or a smaller scene");
            return null;
        }
        var height = new float[levelBase.Count * columns];
        // NaN marks a node without floor, which keeps a real floor at height 0 distinct from none.
        Array.Fill(height, float.NaN);
        var floor = new bool[height.Length];
        foreach (var (column, h, clear) in kept)
        {
            int level = LevelFor(levelBase, h);
            int node = level * columns + column;
            if (!float.IsNaN(height[node])) continue; // higher floor of the band already there (sorted highest first)
            height[node] = h;
            floor[node] = clear;
        }
        TrimLedges(height, floor, width, depth, levelBase.Count, step);
        return new NavGrid(ox, oz, width, depth, cell, step, levelBase.ToArray(), height, floor);
    }

    /// <summary>
    /// A cell at the lip of a drop (a stairwell, the edge of a table, the top of a wall) is not walkable: its
    /// centre would stand a body half over the void. Each of its four neighbours needs some floor within a step.
    /// </summary>
    static void TrimLedges(float[] height, bool[] floor, int width, int depth, int levels, float step)
    {
        int columns = width * depth;
        var keep = (bool[])floor.Clone();
        for (int node = 0; node < floor.Length; node++)
        {
            if (!floor[node]) continue;
            int level = node / columns, col = node % columns, x = col % width, z = col / width;
            float h = height[node];
            // The test reads heights, not walkable flags, so trimming one cell does not spread to
            // the next. Cells on the grid's border fail, since outside counts as no floor.
            if (!HasFloor(x + 1, z) || !HasFloor(x - 1, z) || !HasFloor(x, z + 1) || !HasFloor(x, z - 1)) keep[node] = false;

            bool HasFloor(int cx, int cz)
            {
                if (cx < 0 || cz < 0 || cx >= width || cz >= depth) return false;
                // A step may cross a band border, so the levels above and below are searched too:
                // floors at 1.70 and 1.76 can lie on different levels yet be 0.06 apart.
                for (int l = Math.Max(0, level - 1); l <= Math.Min(levels - 1, level + 1); l++)
                {
                    float other = height[l * columns + cz * width + cx];
                    if (!float.IsNaN(other) && MathF.Abs(other - h) <= step + 1e-4f) return true;
                }
                return false;
            }
        }
        Array.Copy(keep, floor, floor.Length);
    }

    /// <summary>
    /// Picks the highest band whose base is not above h; levelBase must be ascending.
    /// </summary>
    static int LevelFor(List<float> levelBase, float h)
    {
        int level = 0;
        while (level + 1 < levelBase.Count && h >= levelBase[level + 1]) level++;
        return level;
    }

    static void Collect(Scene scene, List<SolidShape> solids, List<bool> givesFloor, Action<string> log)
    {
        foreach (var col in scene.FindComponents<Collider>())
        {
            if (!col.Enabled || col.IsTrigger) continue;
            if (Marked<NavIgnore>(col.Owner)) continue;
            var t = col.Transform;
            // Mirrored objects have negative scale, which would otherwise give negative sizes.
            Vector3 scale = Vector3.Abs(t.LossyScale);
            Vector3 center = t.TransformPoint(col.Center);
            SolidShape shape;
            switch (col)
            {
                case BoxCollider box:
                    shape = SolidShape.Box(center, t.Rotation, box.Size * scale);
                    break;
                case SphereCollider sphere:
                    shape = SolidShape.Sphere(center, sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
                    break;
                case CapsuleCollider capsule:
                {
                    float r = capsule.Radius * MathF.Max(scale.X, scale.Z);
                    // Distance from the centre to each cap's centre: height 2 and radius 0.5 give
                    // 0.5. A capsule shorter than its diameter gives 0, so both ends meet and it
                    // acts as a sphere.
                    float half = MathF.Max(0f, capsule.Height * scale.Y * 0.5f - r);
                    Vector3 up = t.Up;
                    shape = SolidShape.Capsule(center - up * half, center + up * half, r);
                    break;
                }
                default:
                    continue;
            }
            // A single NaN would spread through the bounds and spoil the whole grid.
            if (!shape.IsFinite)
            {
                log($"navigation: collider {col} has a position or size that is not a number; left out of the bake");
                continue;
            }
            solids.Add(shape);
            // Added in step with solids, as the two lists share indices. Spheres and capsules only
            // obstruct.
            givesFloor.Add(shape.Kind == SolidShape.ShapeKind.Box && !Marked<NavLinkOnly>(col.Owner));
        }
    }

    /// <summary>
    /// Searches from the object up through its parents, so a marker covers everything below it; a
    /// disabled marker does not count.
    /// </summary>
    static bool Marked<T>(SceneObject o) where T : Component
    {
        for (var p = o; p != null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is T && c.Enabled) return true;
        return false;
    }
}
