using System.Numerics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Figures.FigureJoints;

namespace Hushwood.Game.Figures;

/// <summary>
/// Builds a captor's figure from its <see cref="FigureLook"/>: smooth generated meshes hung on empty joints, so the
/// clips turn them, with its own materials (its eyes' colour changes, and it must not leak to another figure). The
/// live captor, the lost game's stages and the end scene all build their figures here. The figure stands with its
/// feet at its root's origin and faces +Z.
/// </summary>
public static class FigureBuilder
{
    /// <summary>The point between the eyes, in the head's space, at the base height.</summary>
    public static readonly Vector3 EyeLocal = new(0f, 0.29f, 0.24f);

    public static string BodyName(FigureLook look) => look.Name + "Body";
    public static string BoneName(FigureLook look) => look.Name + "Bone";
    public static string EyeColorName(FigureLook look) => look.Name + "EyeColor";
    public static string EyeRightName(FigureLook look) => look.Name + "EyeR";

    public static Figure Build(Scene scene, SceneObject root, FigureLook look)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        var meshes = FigureMeshes.For(look);
        var m = new Materials(look);
        float b = look.Build;
        var body = scene.CreateObject(BodyName(look), root);
        if (look.Scale != 1f) body.Transform.LocalScale = new Vector3(look.Scale);
        var bone = body.CreateChild(BoneName(look));

        var pelvis = Joint(bone, Pelvis, PelvisAt);
        Part(pelvis, "Skirt", meshes.Skirt, m.Clothes);
        if (meshes.Apron is { } apron) Part(pelvis, "Apron", apron, m.Apron);
        foreach (var (name, side) in new[] { (LegL, -1f), (LegR, 1f) })
        {
            var leg = Joint(pelvis, name, new Vector3(side * HipSpacing * (look.Garment == Garment.Trousers ? 1.6f * b : 1f), 0f, 0f));
            Part(leg, name + "Shin", meshes.Shin, look.Garment == Garment.Trousers ? m.Clothes : m.Stocking);
            Part(leg, name + "Shoe", meshes.Shoe, m.Shoe);
        }

        var torso = Joint(pelvis, Torso, TorsoAt);
        Part(torso, "Bodice", meshes.Bodice, m.Clothes);
        if (meshes.Bib is { } bib) Part(torso, "Bib", bib, m.Apron);
        foreach (var (arm, forearm, side) in new[] { (ArmL, ForearmL, -1f), (ArmR, ForearmR, 1f) })
        {
            bool left = side < 0f;
            var upper = Joint(torso, arm, new Vector3(side * ShoulderAt.X * b, ShoulderAt.Y, ShoulderAt.Z + look.Stoop * 0.7f));
            Part(upper, arm + "Sleeve", left ? meshes.SleeveLeft : meshes.SleeveRight, m.Clothes);
            var lower = Joint(upper, forearm, ElbowAt);
            Part(lower, forearm + "Sleeve", left ? meshes.ForeSleeveLeft : meshes.ForeSleeveRight, m.Clothes);
            Part(lower, forearm + "Hand", left ? meshes.HandLeft : meshes.HandRight, m.Skin);
        }

        var neck = Joint(torso, Neck, NeckAt + new Vector3(0f, 0f, look.Stoop));
        Part(neck, "NeckSkin", meshes.Neck, m.Skin);
        var head = Joint(neck, Head, HeadAt);
        Part(head, "Skull", meshes.Head, m.Skin);
        if (meshes.Hair is { } hair) Part(head, "Hair", hair, m.Hair);
        var leftEye = Part(head, EyeColorName(look), meshes.Eye, m.Eye);
        leftEye.Transform.LocalPosition = meshes.EyeLeft;
        var rightEye = Part(head, EyeRightName(look), meshes.Eye, m.Eye);
        rightEye.Transform.LocalPosition = meshes.EyeRight;
        rightEye.AddComponent<SameEyeColour>().source = leftEye.GetComponent<MeshRenderer>();
        leftEye.AddComponent<EyeGlow>();
        leftEye.AddComponent(new NightmareEyes { dull = look.Eyes ?? FigureLook.DullEyes });
        // the eyes keep their own glow: the moon lights the rest of the figure
        body.AddComponent(new MoonFill { materials = [m.Clothes, m.Apron, m.Skin, m.Hair, m.Stocking, m.Shoe], above = look.Height + 0.2f });
        return new Figure(body, bone, head, leftEye, rightEye, EyeLocal);
    }

    static SceneObject Joint(SceneObject parent, string name, Vector3 local)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        return o;
    }

    static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = parent.CreateChild(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    /// <summary>One figure's materials, tinted by its look over the shared painted surfaces.</summary>
    sealed class Materials
    {
        public readonly Material Clothes, Apron, Skin, Hair, Stocking, Shoe, Eye;

        public Materials(FigureLook look)
        {
            string n = look.Name;
            Clothes = new Material(n + "Clothes", look.Clothes, FigureTextures.Cloth) { Smoothness = 0.08f, TextureScale = 3f };
            Apron = new Material(n + "Apron", look.Apron, FigureTextures.Apron) { Smoothness = 0.05f, TextureScale = 1.6f };
            Skin = new Material(n + "Skin", look.Skin, FigureTextures.Skin) { Smoothness = 0.3f, TextureScale = 2f, Emission = look.Skin * look.SkinGlow };
            Hair = new Material(n + "Hair", look.Hair, FigureTextures.Hair) { Smoothness = 0.35f };
            Stocking = new Material(n + "Stocking", new Rgba(0.12f, 0.1f, 0.1f), FigureTextures.Cloth) { TextureScale = 6f };
            Shoe = new Material(n + "Shoe", look.Shoes, FigureTextures.Leather) { Smoothness = 0.55f, TextureScale = 4f };
            Eye = new Material(n + "Eye", look.Eyes ?? FigureLook.DullEyes, FigureTextures.Eye) { Smoothness = 0.95f };
        }
    }
}
