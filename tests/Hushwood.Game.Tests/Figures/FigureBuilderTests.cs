/*
 * Builds captor figures and checks what their clips, components and eyes rely on: parts found by
 * path, shared meshes, triangle counts, and where the body stands in world space. Tests that need
 * a scene make a fresh CaptorFixture, build under a root created in it, then read the renderers
 * below the body. Some checks ask FigureMeshes.For for the meshes of a look and compare object
 * identity, so they depend on one look giving back the same mesh instances. The eye test also has
 * to run the engine before it reads colours.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Figures;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Figures;

/// <summary>The figure builder every captor shares: the joints and parts its components and clips find by name, its budget, its looks.</summary>
public class FigureBuilderTests
{
    /// <summary>
    /// The with expression keeps whatever is not listed here as Mortha has it. Build 1.4 is what
    /// the width test leans on when it asks for a bodice over 1.3 times as wide, and Height 3.0
    /// puts the allowed top of the figure between 2.7 and 3.06.
    /// </summary>
    static readonly FigureLook Heavy = FigureLooks.Mortha with
    {
        Name = "Heavy", Height = 3.0f, Build = 1.4f, Garment = Garment.Trousers, HairStyle = HairStyle.Bald, Face = new FaceLook(Nose: 0.8f, Width: 1.2f),
    };

    /// <summary>
    /// Each row is a path below the figure's body and a mark: "drawn" asks for a renderer with
    /// triangles, while an empty mark asks only that the part exists, since a pivot need not draw
    /// anything.
    /// </summary>
    public static TheoryData<string, string> MorthaNamedChildren => new()
    {
        // what her clips turn (the paths from her body)
        { "MorthaBone", "" },
        { "MorthaBone/Pelvis", "" },
        { "MorthaBone/Pelvis/LegL", "" },
        { "MorthaBone/Pelvis/LegR", "" },
        { "MorthaBone/Pelvis/Torso", "" },
        { "MorthaBone/Pelvis/Torso/ArmL", "" },
        { "MorthaBone/Pelvis/Torso/ArmR", "" },
        { "MorthaBone/Pelvis/Torso/ArmL/ForearmL", "" },
        { "MorthaBone/Pelvis/Torso/ArmR/ForearmR", "" },
        { "MorthaBone/Pelvis/Torso/Neck", "" },
        { "MorthaBone/Pelvis/Torso/Neck/Head", "" },
        // the eyes the game recolours, drawn
        { "MorthaBone/Pelvis/Torso/Neck/Head/MorthaEyeColor", "drawn" },
        { "MorthaBone/Pelvis/Torso/Neck/Head/MorthaEyeR", "drawn" },
        // and what makes her a woman in an apron, with hands and hair
        { "MorthaBone/Pelvis/Torso/Neck/Head/Skull", "drawn" },
        { "MorthaBone/Pelvis/Torso/Neck/Head/Hair", "drawn" },
        { "MorthaBone/Pelvis/Apron", "drawn" },
        { "MorthaBone/Pelvis/Skirt", "drawn" },
        { "MorthaBone/Pelvis/Torso/ArmL/ForearmL/ForearmLHand", "drawn" },
        { "MorthaBone/Pelvis/Torso/ArmR/ForearmR/ForearmRHand", "drawn" },
    };

    [Theory]
    [MemberData(nameof(MorthaNamedChildren))]
    public void Mortha_has_every_named_part_her_clips_and_components_look_for(string path, string drawn)
    {
        var f = new CaptorFixture();
        var root = f.Scene.CreateObject("MorthaParent");
        var figure = FigureBuilder.Build(f.Scene, root, FigureLooks.Mortha);
        Assert.Equal(MorthaFigure.BodyName, figure.Body.Name);
        Assert.Same(root, figure.Body.Parent);
        var part = Find(figure.Body, path);
        Assert.True(part != null, $"her figure has no \"{path}\"");
        // A missing renderer, a missing mesh and a mesh with no triangles all fail this one
        // pattern, because null does not match it.
        if (drawn == "drawn") Assert.True(part!.GetComponent<MeshRenderer>()?.Mesh is { TriangleCount: > 0 }, $"\"{path}\" draws nothing");
    }

    [Fact]
    public void The_live_figure_the_lost_games_stage_and_the_end_scene_build_the_same_meshes()
    {
        var f = new CaptorFixture();
        var live = MorthaFigure.Build(f.Scene, f.Scene.CreateObject("MorthaParent"));
        var stage = new GameOverFigures(f.Scene).Mortha("Mortha", f.Scene.CreateObject("Stage"), Vector3.Zero, 0f);
        // This path begins with the figure's own name, so it is followed from the figure's parent
        // and not from the figure.
        var arm = Find(stage.Parent!, GameOverFigures.MorthaArmPath("Mortha", GameOverFigures.ArmRight));
        Assert.NotNull(arm);
        var liveSkull = live.HeadPivot.FindChild("Skull")!.GetComponent<MeshRenderer>()!;
        var stageSkull = stage.GetComponentsInChildren<MeshRenderer>().Single(r => r.Owner.Name == "Skull");
        // Identity is asked for, not equal shape: a second mesh with the same vertices would fail.
        Assert.Same(liveSkull.Mesh, stageSkull.Mesh);
        // but each figure has its own eye material: one's colour must not leak to the other
        Assert.NotSame(live.EyeColor.GetComponent<MeshRenderer>()!.SharedMaterial, stage.GetComponentsInChildren<MeshRenderer>().Single(r => r.Owner.Name == MorthaFigure.EyeColorName).SharedMaterial);
    }

    [Theory]
    [InlineData("Mortha")]
    [InlineData("Heavy")]
    public void A_figure_stays_within_a_few_thousand_triangles_and_stands_on_the_floor(string which)
    {
        var look = which == "Mortha" ? FigureLooks.Mortha : Heavy;
        var f = new CaptorFixture();
        var figure = FigureBuilder.Build(f.Scene, f.Scene.CreateObject(which), look);
        var renderers = figure.Body.GetComponentsInChildren<MeshRenderer>().ToList();
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(triangles, 2000, 7000);
        // Mesh bounds are local to each part, so they are taken through the part's world matrix
        // before the lowest and highest points can be compared.
        var bounds = renderers.Select(r => r.Mesh!.Bounds.Transformed(r.Transform.WorldMatrix)).ToList();
        float bottom = bounds.Min(b => b.Min.Y), top = bounds.Max(b => b.Max.Y);
        Assert.InRange(bottom, -0.05f, 0.05f);
        Assert.InRange(top, look.Height * 0.9f, look.Height * 1.02f);
        // every figure has the same joints, so the same clips can play on it
        foreach (var joint in new[] { FigureJoints.HeadPath(FigureBuilder.BoneName(look)), FigureJoints.ForearmPath(FigureBuilder.BoneName(look), FigureJoints.ArmL, FigureJoints.ForearmL) })
            Assert.NotNull(Find(figure.Body, joint));
    }

    [Fact]
    public void A_bigger_build_makes_a_wider_body_and_the_eyes_sit_in_their_sockets()
    {
        var thin = FigureMeshes.For(FigureLooks.Mortha);
        var heavy = FigureMeshes.For(Heavy);
        Assert.True(heavy.Bodice.Bounds.Size.X > thin.Bodice.Bounds.Size.X * 1.3f);
        // the eyes sit either side of the nose, well forward in the skull, the nose standing out ahead of them
        Assert.True(thin.EyeLeft.X < -0.03f && thin.EyeRight.X > 0.03f);
        Assert.Equal(-thin.EyeLeft.X, thin.EyeRight.X, 3);
        Assert.InRange(thin.EyeLeft.Z, 0.12f, thin.Head.Bounds.Max.Z - 0.05f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void In_the_nightmare_look_her_eyes_are_red_and_burn(int nightmare, bool red)
    {
        var f = new CaptorFixture();
        // The setting is written before the figure is built and the engine then runs, so the eyes
        // are read only after the components have had frames to act on it.
        f.Engine.Settings.SetInt(Game.Settings.SettingsKeys.NightMareOnOff, nightmare);
        var figure = FigureBuilder.Build(f.Scene, f.Scene.CreateObject("MorthaParent"), FigureLooks.Mortha);
        f.RunUntil(0.1);
        // These two references are kept across the second run, so the later comparisons read the
        // same material objects and see changes made to them in place.
        var left = figure.EyeColor.GetComponent<MeshRenderer>()!.SharedMaterial!;
        var right = figure.EyeRight.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(red ? NightmareEyes.NightmareRed : FigureLook.DullEyes, left.Color);
        f.RunUntil(0.2);
        Assert.Equal(left.Color, right.Color);
        // Works both ways: with the nightmare on, the emission must differ from black, and with it
        // off it must be exactly black.
        Assert.Equal(red, left.Emission != Rgba.Black);
        Assert.Equal(left.Emission, right.Emission);
    }

    [Fact]
    public void Her_limp_body_is_her_own_figure_with_the_parts_its_fading_names()
    {
        var f = new CaptorFixture();
        var body = f.Scene.Instantiate(MorthaTemplates.Ragdoll(shot: false));
        var fade = body.GetComponent<Game.Captors.KnockOut.RagdollFade>()!;
        foreach (var (name, part) in new[] { ("ragdollTexture", fade.ragdollTexture), ("Hair", fade.Hair), ("Eyes", fade.Eyes) })
            Assert.True(part?.GetComponent<MeshRenderer>()?.Mesh is { TriangleCount: > 0 }, $"no \"{name}\" drawn");
        Assert.Same(fade.ragdollTexture!.GetComponent<MeshRenderer>(), fade.rend);
        // the very meshes of her standing figure, so the body on the floor looks like her
        var meshes = FigureMeshes.For(FigureLooks.Mortha);
        Assert.Same(meshes.Bodice, fade.ragdollTexture.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(meshes.Hair, fade.Hair!.GetComponent<MeshRenderer>()!.Mesh);
        // standing as she stood when it appears: it falls from there
        var bounds = body.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!.Bounds.Transformed(r.Transform.WorldMatrix)).ToList();
        // The margins are wider than for the standing figure, which is held to 1.02 times its
        // height at the top and 0.05 above the floor at the bottom.
        Assert.InRange(bounds.Max(b => b.Max.Y), FigureLooks.Mortha.Height * 0.9f, FigureLooks.Mortha.Height * 1.1f);
        Assert.InRange(bounds.Min(b => b.Min.Y), -0.05f, 0.1f);
    }

    /// <summary>
    /// Follows the path one name at a time and gives null at the first name not found, so callers
    /// can report the whole path that failed.
    /// </summary>
    static SceneObject? Find(SceneObject from, string path)
    {
        var o = from;
        foreach (var name in path.Split('/'))
        {
            o = o.FindChild(name);
            if (o == null) return null;
        }
        return o;
    }
}
