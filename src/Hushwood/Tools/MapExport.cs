/*
 * Turns the box colliders of a scene into one image per level. Write collects the boxes once,
 * takes the common bounds from the solid ones and calls Draw for each entry of Levels. Draw paints
 * in layers, each over the last: floors, walkable tint, standing boxes and trigger outlines, then
 * markers. The small pixel helpers clip to the image, so callers may pass coordinates outside it.
 */
using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Tools;

/// <summary>
/// Draws a top-down map of each level of the loaded scene as a PNG: floors light, walls and furniture dark,
/// stairs yellow, volumes outlined, the walkable cells of the navigation grid tinted green, waypoints as dots
/// (Mortha red, Roderu blue, start poses white). For reviewing the layout of the house.
/// </summary>
public sealed class MapExport
{
    public const float PixelsPerMetre = 8f;

    /// <summary>
    /// The floor is the world height of the level's walking surface; Draw picks boxes and markers
    /// by their distance from it.
    /// </summary>
    public static readonly (string name, float floor)[] Levels =
    {
        ("sewer", -4.5f), ("cellar", 0f), ("ground", 5f), ("upper", 10f), ("attic", 15f),
    };

    /// <summary>Optional: whether a world point is on the walkable grid of the level with that floor height.</summary>
    public Func<Vector3, bool>? Walkable { get; init; }

    /// <summary>
    /// Returns the paths in the order of Levels. A file error passes to the caller, and maps
    /// written before it stay on disk.
    /// </summary>
    public IReadOnlyList<string> Write(Scene scene, string folder)
    {
        Directory.CreateDirectory(folder);
        var boxes = Boxes(scene).ToList();
        var all = boxes.Where(b => !b.trigger).Select(b => b.box).ToList();
        // Triggers are left out of the bounds, so a large volume cannot stretch the maps. All
        // levels share these bounds, so the same pixel is the same X and Z on every map.
        Vector3 min = all.Aggregate(new Vector3(float.MaxValue), (m, b) => Vector3.Min(m, b.Min));
        Vector3 max = all.Aggregate(new Vector3(float.MinValue), (m, b) => Vector3.Max(m, b.Max));
        var written = new List<string>();
        foreach (var (name, floor) in Levels)
        {
            var img = Draw(scene, boxes, floor, min, max);
            string path = Path.Combine(folder, $"map-{name}.png");
            PngWriter.Write(path, img);
            written.Add(path);
        }
        return written;
    }

    Texture Draw(Scene scene, List<(BoundingBox box, bool trigger, string name)> boxes, float floor, Vector3 min, Vector3 max)
    {
        // The extra pixel makes room for the far edge: 10 m gives 80 pixels, and a point at max.X
        // lands in column 80, which needs a width of 81.
        int w = (int)MathF.Ceiling((max.X - min.X) * PixelsPerMetre) + 1;
        int h = (int)MathF.Ceiling((max.Z - min.Z) * PixelsPerMetre) + 1;
        var img = new Texture("map", w, h);
        Fill(img, 0, 0, w, h, new Rgba(0.06f, 0.06f, 0.08f));
        (int x, int y) Px(float x, float z) => ((int)((x - min.X) * PixelsPerMetre), (int)((max.Z - z) * PixelsPerMetre));

        // floors first, then what stands on them
        foreach (var (b, trigger, name) in boxes)
        {
            if (trigger) continue;
            // A floor is a thin box whose top lies near the level: for floor 5, a slab from 4.5 to
            // 4.8 counts, being 0.2 off and 0.3 thick.
            bool isFloor = MathF.Abs(b.Max.Y - floor) < 0.35f && b.Size.Y < 1.2f;
            if (!isFloor) continue;
            // Image rows grow as Z falls, so the top left corner comes from Max.Z and the bottom
            // right from Min.Z.
            var (x0, y0) = Px(b.Min.X, b.Max.Z);
            var (x1, y1) = Px(b.Max.X, b.Min.Z);
            Fill(img, x0, y0, x1, y1, name == "Golv" ? new Rgba(0.55f, 0.5f, 0.3f) : new Rgba(0.42f, 0.4f, 0.36f));
        }
        if (Walkable != null)
        {
            // A quarter metre is two pixels, so the tint is a grid of single dots that leaves the
            // floor colour visible between them.
            float step = 0.25f;
            for (float x = min.X; x < max.X; x += step)
                for (float z = min.Z; z < max.Z; z += step)
                    if (Walkable(new Vector3(x, floor, z)))
                    {
                        var (px, py) = Px(x, z);
                        Blend(img, px, py, new Rgba(0.2f, 0.8f, 0.3f), 0.35f);
                    }
        }
        foreach (var (b, trigger, name) in boxes)
        {
            // For floor 5 this takes boxes that start below 8.5 and reach above 5.4, which leaves
            // out the level's own slab and one at 9.7 to 10 overhead.
            bool spans = b.Min.Y < floor + 3.5f && b.Max.Y > floor + 0.4f;
            if (!spans) continue;
            var (x0, y0) = Px(b.Min.X, b.Max.Z);
            var (x1, y1) = Px(b.Max.X, b.Min.Z);
            if (trigger) Outline(img, x0, y0, x1, y1, new Rgba(0.3f, 0.6f, 0.9f));
            else if (name == "StairColliderC") Fill(img, x0, y0, x1, y1, new Rgba(0.85f, 0.75f, 0.2f));
            else Fill(img, x0, y0, x1, y1, new Rgba(0.12f, 0.1f, 0.1f));
        }
        foreach (var o in scene.Objects)
        {
            // Only objects without components can be markers.
            if (o.Components.Count > 0) continue;
            var p = o.Transform.Position;
            if (MathF.Abs(p.Y - floor) > 0.5f) continue;
            // The Roderu case must come first, because those names also start with "Nav" and would
            // match the next case.
            Rgba? c = o.Name switch
            {
                _ when o.Name.EndsWith("Roderu", StringComparison.Ordinal) && o.Name.StartsWith("Nav", StringComparison.Ordinal) => new Rgba(0.3f, 0.5f, 1f),
                _ when o.Name.StartsWith("Nav", StringComparison.Ordinal) => new Rgba(1f, 0.25f, 0.2f),
                _ when o.Name.EndsWith("StartPos", StringComparison.Ordinal) => Rgba.White,
                _ => null,
            };
            if (c is { } colour)
            {
                var (px, py) = Px(p.X, p.Z);
                // Fill includes both ends, so the dot is 7 by 7 pixels.
                Fill(img, px - 3, py - 3, px + 3, py + 3, colour);
            }
        }
        return img;
    }

    static IEnumerable<(BoundingBox box, bool trigger, string name)> Boxes(Scene scene)
    {
        foreach (var c in scene.FindComponents<BoxCollider>())
        {
            if (!c.Enabled) continue;
            var local = new BoundingBox(c.Center - c.Size / 2, c.Center + c.Size / 2);
            // Drawing uses only the world Min and Max, so a rotated collider shows as an upright
            // rectangle around it.
            yield return (local.Transformed(c.Transform.WorldMatrix), c.IsTrigger, c.Owner.Name);
        }
    }

    static void Fill(Texture img, int x0, int y0, int x1, int y1, Rgba c)
    {
        for (int y = Math.Max(0, y0); y <= Math.Min(img.Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(img.Width - 1, x1); x++)
                img.SetPixel(x, y, c);
    }

    static void Outline(Texture img, int x0, int y0, int x1, int y1, Rgba c)
    {
        for (int x = x0; x <= x1; x++) { Put(img, x, y0, c); Put(img, x, y1, c); }
        for (int y = y0; y <= y1; y++) { Put(img, x0, y, c); Put(img, x1, y, c); }
    }

    /// <summary>
    /// Mixes a share k of the colour into the pixel: green 0.4 towards 0.8 at 0.35 gives 0.54.
    /// Alpha is set to 1 to keep the map opaque.
    /// </summary>
    static void Blend(Texture img, int x, int y, Rgba c, float k)
    {
        if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) return;
        var o = img.GetPixel(x, y);
        img.SetPixel(x, y, Rgba.Lerp(o, c, k) with { A = 1 });
    }

    static void Put(Texture img, int x, int y, Rgba c)
    {
        if (x >= 0 && y >= 0 && x < img.Width && y < img.Height) img.SetPixel(x, y, c);
    }
}
