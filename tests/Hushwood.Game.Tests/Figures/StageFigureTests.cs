/*
 * Builds the lost game's stages, and the creatures and the ghost on their own, and checks that
 * their figures have generated meshes, the pivots named in the table, and a sensible size. The
 * stage tests go through Stages, which builds the whole set in a fresh scene, and then reach a
 * figure with Find. The creature and ghost tests skip the stages and call the figure builders in a
 * bare fixture. Meshes and materials are compared by identity where sharing matters.
 */
using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Figures;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Figures;

/// <summary>
/// The lost game's stages build their people and creatures from the figures the rest of the game uses: smooth
/// generated meshes, never the engine's plain spheres, boxes and cylinders, with the pivots the stages' clips turn.
/// </summary>
public class StageFigureTests
{
    /// <summary>
    /// One content object serves the tests of the class, though xUnit makes a new class instance
    /// for each test; each call of Stages still gets its own scene.
    /// </summary>
    static readonly GameContent Content = new();
    static readonly string[] Primitives = ["Sphere", "Cylinder"];

    static (CaptorFixture f, GameOverScenes.Stages stages) Stages()
    {
        var f = new CaptorFixture();
        return (f, GameOverScenes.Build(f.Scene, Content));
    }

    /// <summary>
    /// Looks only at direct children, by exact name, and takes the first match, so every step of
    /// the hierarchy has to be spelled out in the path.
    /// </summary>
    static SceneObject? Find(SceneObject from, string path)
    {
        var at = from;
        foreach (var name in path.Split('/'))
        {
            at = at.Children.FirstOrDefault(c => c.Name == name);
            if (at == null) return null;
        }
        return at;
    }

    /// <summary>
    /// The stage numbers count from zero. The arm path helpers include the figure's name, but
    /// pivots are looked up from the figure itself, so the range cuts the first seven characters,
    /// "Mortha/" or "Roderu/". An empty list, as for the player's body, leaves only the mesh
    /// checks.
    /// </summary>
    public static TheoryData<int, string, string[]> StageFigures => new()
    {
        // the stage, the figure under it, the pivots its clips turn (from the figure)
        { 0, "Mortha", [GameOverFigures.MorthaArmPath("Mortha", GameOverFigures.ArmRight)["Mortha/".Length..]] },
        { 1, "Dragged/PlayerBody", [] },
        { 1, "monster", [WaterMonsterFigure.ArmL, WaterMonsterFigure.ArmR] },
        { 1, "Roderu", [GameOverFigures.RoderuArmPath("Roderu", GameOverFigures.ArmLeft)["Roderu/".Length..]] },
        { 2, "babyEndScene", [BabyCreatureFigure.Body, BabyCreatureFigure.Body + "/" + BabyCreatureFigure.ArmPath(BabyCreatureFigure.ArmL),
            BabyCreatureFigure.Body + "/" + BabyCreatureFigure.LegPath(BabyCreatureFigure.LegR), BabyCreatureFigure.Body + "/" + BabyCreatureFigure.HeadPath,
            BabyCreatureFigure.Body + "/" + BabyCreatureFigure.JawPath] },
        { 3, "Roderu", [GameOverFigures.RoderuArmPath("Roderu", GameOverFigures.ArmRight)["Roderu/".Length..]] },
    };

    [Theory]
    [MemberData(nameof(StageFigures))]
    public void Each_stage_builds_its_figure_from_smooth_meshes_with_the_pivots_its_clips_turn(int stage, string path, string[] pivots)
    {
        var (_, stages) = Stages();
        var figure = Find(stages[stage], path);
        Assert.True(figure != null, $"stage {stage + 1} has no \"{path}\"");
        var drawn = figure!.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh != null).ToList();
        // Assert.All passes on an empty list, so a figure that draws nothing is caught here first.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.False(Primitives.Contains(r.Mesh!.Name) || r.Mesh!.Name.StartsWith("Box", StringComparison.Ordinal),
            $"\"{r.Owner.Name}\" of \"{path}\" is a plain {r.Mesh!.Name}"));
        Assert.True(drawn.Sum(r => r.Mesh!.TriangleCount) > 1500, "a figure is more than a few shapes");
        foreach (var pivot in pivots) Assert.True(Find(figure, pivot) != null, $"\"{path}\" has no \"{pivot}\" for its clips");
    }

    [Fact]
    public void The_player_the_stages_show_is_built_by_the_captors_figure_builder_from_his_own_look()
    {
        var (_, stages) = Stages();
        var body = Find(stages[1], "Dragged/PlayerBody")!;
        var skull = body.GetComponentsInChildren<MeshRenderer>().Single(r => r.Owner.Name == "Skull");
        Assert.Same(FigureMeshes.For(FigureLooks.Player).Head, skull.Mesh);
        // his arms in the cabinet and in the corridor are his sleeves and hands, not rods
        foreach (var (i, arm) in new[] { (0, "ArmL"), (0, "ArmR"), (2, "PlayerArm") })
        {
            // Either hand mesh will do; what matters is that it comes from the player's own look.
            var hand = Find(stages[i], arm + "/Hand")!.GetComponent<MeshRenderer>()!;
            Assert.True(hand.Mesh == FigureMeshes.For(FigureLooks.Player).HandLeft || hand.Mesh == FigureMeshes.For(FigureLooks.Player).HandRight);
        }
    }

    [Theory]
    [InlineData("baby", 0.9f, 1.3f)]
    [InlineData("monster", 3.4f, 4.3f)]
    public void The_creatures_stand_on_their_root_within_a_few_thousand_triangles(string which, float lowTop, float highTop)
    {
        var f = new CaptorFixture();
        var root = f.Scene.CreateObject(which);
        if (which == "baby") BabyCreatureFigure.Build(f.Scene, root);
        else WaterMonsterFigure.Build(f.Scene, root);
        var renderers = root.GetComponentsInChildren<MeshRenderer>().ToList();
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(triangles, 1500, 9000);
        var bounds = renderers.Select(r => r.Mesh!.Bounds.Transformed(r.Transform.WorldMatrix)).ToList();
        Assert.InRange(bounds.Min(b => b.Min.Y), -0.05f, 0.05f);
        Assert.InRange(bounds.Max(b => b.Max.Y), lowTop, highTop);
        // it looks the way it walks: its face is on its +Z side
        var eye = renderers.First(r => r.Owner.Name == "EyeL").Transform.Position;
        // The eye's world Z is set against the plain average of the parts' centres; a figure built
        // facing -Z would have it below that average.
        Assert.True(eye.Z > bounds.Average(b => b.Center.Z));
    }

    [Fact]
    public void Two_babies_share_their_meshes_but_not_their_materials()
    {
        var f = new CaptorFixture();
        var a = BabyCreatureFigure.Build(f.Scene, f.Scene.CreateObject("A")).Body;
        var b = BabyCreatureFigure.Build(f.Scene, f.Scene.CreateObject("B")).Body;
        var skinA = a.GetComponentsInChildren<MeshRenderer>().Single(r => r.Owner.Name == "Belly");
        var skinB = b.GetComponentsInChildren<MeshRenderer>().Single(r => r.Owner.Name == "Belly");
        Assert.Same(skinA.Mesh, skinB.Mesh);
        // With separate materials, tinting or fading one baby leaves the other as it was.
        Assert.NotSame(skinA.SharedMaterial, skinB.SharedMaterial);
    }

    [Fact]
    public void The_ghost_girl_is_the_figure_builders_girl_joined_into_one_mesh_so_one_fade_takes_all_of_her()
    {
        var f = new CaptorFixture();
        var root = f.Scene.CreateObject("pallidora");
        var ghost = new Material("Ghost", new Rgba(0.8f, 0.86f, 0.92f, 0.6f)) { Blend = BlendMode.Transparent };
        var drawn = PallidoraFigure.Build(f.Scene, root, ghost);
        f.RunUntil(0.05);
        // The engine has run briefly before this count, and the filter leaves out renderers whose
        // owner is destroyed or inactive, so leftovers of the joined parts do not count as drawn.
        var shown = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Owner.ActiveInHierarchy && !r.Owner.IsDestroyed).ToList();
        Assert.Same(drawn.GetComponent<MeshRenderer>(), Assert.Single(shown));
        // The caller's own material must be on the mesh, not a copy, so changing the alpha of
        // ghost changes all of her at once.
        Assert.Same(ghost, shown[0].SharedMaterial);
        // One mesh with one material leaves vertex colours to tell hair and eyes from dress, which
        // is why mesh.Colors is read below.
        var mesh = shown[0].Mesh!;
        Assert.True(mesh.TriangleCount > 2000, "her body, dress, hands, face and hair");
        Assert.InRange(mesh.Bounds.Min.Y, -0.05f, 0.05f);
        Assert.InRange(mesh.Bounds.Max.Y, FigureLooks.Pallidora.Height * 0.9f, FigureLooks.Pallidora.Height * 1.05f);
        // her eyes and hair are darker than her dress
        Assert.Contains(mesh.Colors!, c => c.R < 0.2f);
    }
}
