using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Figures;

/// <summary>
/// The ghost girl, standing still, built from her look (<see cref="FigureLooks.Pallidora"/>) by the figure builder
/// every figure shares and then joined into one drawn mesh in one see-through material, so a single fade takes all of
/// her: her dress and skin the pale glow of the material, her hair and eyes darker, the folds and the face's hollows
/// shaded as on any figure.
/// </summary>
public static class PallidoraFigure
{
    public static FigureLook Look => FigureLooks.Pallidora;
    public const string DrawnName = "PallidoraBody";

    /// <summary>Her whole body as one mesh, in the space of the feet (facing +Z), made once a process.</summary>
    static Mesh? _joined;
    static readonly object Gate = new();

    /// <summary>Builds her under <paramref name="root"/> and returns the one drawn object whose material fades her.</summary>
    public static SceneObject Build(Scene scene, SceneObject root, Material ghost)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var drawn = scene.CreateObject(DrawnName, root);
        var r = drawn.AddComponent<MeshRenderer>();
        r.Mesh = Joined(scene, root);
        r.SharedMaterial = ghost;
        return drawn;
    }

    static Mesh Joined(Scene scene, SceneObject root)
    {
        lock (Gate)
        {
            if (_joined != null) return _joined;
            // posed once under the root, read back into the feet's space, then taken down again
            var pose = scene.CreateObject("PallidoraPose", root);
            FigureBuilder.Build(scene, pose, Look);
            Matrix4x4.Invert(pose.Transform.WorldMatrix, out var toFeet);
            var parts = new List<(Mesh, Matrix4x4)>();
            foreach (var part in pose.GetComponentsInChildren<MeshRenderer>())
            {
                var mesh = part.Mesh!;
                string name = part.Owner.Name;
                if (name.StartsWith(Look.Name + "Eye", StringComparison.Ordinal)) mesh = MeshShapes.Painted(mesh, (_, _) => new Rgba(0.12f, 0.12f, 0.15f));
                else if (name == "Hair") mesh = MeshShapes.Painted(mesh, (_, _) => new Rgba(0.3f, 0.31f, 0.36f));
                else if (name.EndsWith("Shoe", StringComparison.Ordinal)) mesh = MeshShapes.Painted(mesh, (_, _) => new Rgba(0.45f, 0.46f, 0.5f));
                parts.Add((mesh, part.Transform.WorldMatrix * toFeet));
            }
            pose.SetActive(false);
            scene.Destroy(pose);
            return _joined = MeshShapes.Combine("Pallidora", parts);
        }
    }
}
