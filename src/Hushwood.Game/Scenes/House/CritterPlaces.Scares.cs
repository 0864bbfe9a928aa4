using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The house's one-off frights: the face that flashes at the end of the upper corridor, the head that comes for a
/// second at the end of the ground floor's east corridor a while after he passes its spot, and the portrait in his
/// bedroom whose head turns.
/// </summary>
public sealed class ScareSpots
{
    /// <summary>The upper corridor's flash: the volume he walks into and the face (hidden).</summary>
    public SceneObject FaceVolume = null!, Face = null!;
    /// <summary>The east corridor's head: the volume, the holder it wakes, and the head (hidden).</summary>
    public SceneObject FlyVolume = null!, FlyHolder = null!, FlyHead = null!;
    /// <summary>The portrait: where its head is drawn, and the head looking right and left.</summary>
    public MeshRenderer PortraitHead = null!;
    public Mesh HeadRight = null!, HeadLeft = null!;
    /// <summary>The girl at the foot of the cellar stairs: the volume that brings her, her holder (hidden) and her drawn body.</summary>
    public SceneObject CellarGirlVolume = null!, CellarGirl = null!;
    public MeshRenderer CellarGirlDrawn = null!;
}

public sealed partial class CritterPlaces
{
    /// <summary>Where the flashing face hangs: the upper corridor, at his eye height, looking back west.</summary>
    public static readonly Vector3 FlashFaceAt = new(14f, UpperY + Beds.EyeHeight, 12f);
    /// <summary>The upper corridor stretch that shows it.</summary>
    public static readonly (Vector3 a, Vector3 b) FlashFaceVolume = (new(9.5f, UpperY, 10.6f), new(10.5f, UpperY + 3f, 13.4f));
    /// <summary>Where the head comes in the ground floor's east corridor, and the stretch that wakes it.</summary>
    public static readonly Vector3 FlyHeadAt = new(31.5f, GroundY + Beds.EyeHeight, 12f);
    public static readonly (Vector3 a, Vector3 b) FlyHeadVolume = (new(25.5f, GroundY, 10.6f), new(26.5f, GroundY + 3f, 13.4f));
    /// <summary>The portrait on its easel in his bedroom.</summary>
    public static readonly Vector3 PortraitAt = new(7.5f, UpperY, 1.3f);

    static ScareSpots BuildScares(HouseKit kit, SceneObject root)
    {
        var s = new ScareSpots();
        var group = kit.Group("Scares", root);
        var meshes = FigureMeshes.For(FigureLooks.Mortha);
        // her face, pale and lit from within so it shows in a dark corridor
        var pale = new Material("MomFace", new Rgba(0.86f, 0.84f, 0.8f), FigureTextures.Skin) { Emission = new Rgba(0.45f, 0.42f, 0.4f), TextureScale = 2f };
        var hair = new Material("MomHair", FigureLooks.Mortha.Hair, FigureTextures.Hair) { Emission = new Rgba(0.2f, 0.2f, 0.2f) };
        var eyes = new Material("MomEyes", new Rgba(0.05f, 0.02f, 0.02f));

        s.FaceVolume = kit.Volume("MomHead", group, FlashFaceVolume.a, FlashFaceVolume.b);
        s.Face = Head(kit, "momFaceScare", group, FlashFaceAt, meshes, pale, hair, eyes);
        s.Face.SetActive(false);

        s.FlyVolume = kit.Volume("MomFlyTrigger", group, FlyHeadVolume.a, FlyHeadVolume.b);
        s.FlyHolder = kit.Scene.CreateObject("startMomHead", group);
        s.FlyHead = Head(kit, "MomFly", s.FlyHolder, FlyHeadAt, meshes, pale, hair, eyes);
        s.FlyHead.SetActive(false);
        s.FlyHolder.SetActive(false);

        BuildPortrait(kit, group, s, meshes);
        BuildCellarGirl(kit, group, s);
        return s;
    }

    /// <summary>The girl that stands in the cellar, west of the stairs' foot, the first time he comes down.</summary>
    public static readonly Vector3 CellarGirlAt = new(23f, CellarY, 23f);
    /// <summary>The last steps and the foot of the cellar stairs.</summary>
    public static readonly (Vector3 a, Vector3 b) CellarGirlVolume =
        (new(GroundFloor.CellarFlight.x0, CellarY, 21f), new(GroundFloor.CellarFlight.x1, CellarY + 3f, Z1));

    static void BuildCellarGirl(HouseKit kit, SceneObject group, ScareSpots s)
    {
        s.CellarGirlVolume = kit.Volume("pallidoraCellarTrigger", group, CellarGirlVolume.a, CellarGirlVolume.b);
        s.CellarGirl = kit.Scene.CreateObject("pallidoraCellar", CellarGirlAt, group);
        // she looks east, at the stairs he comes down
        s.CellarGirl.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var pale = new Material("PallidoraCellar", new Rgba(0.8f, 0.86f, 0.92f, 0.85f)) { Blend = BlendMode.Transparent, Emission = new Rgba(0.32f, 0.36f, 0.42f) };
        s.CellarGirlDrawn = PallidoraFigure.Build(kit.Scene, s.CellarGirl, pale).GetComponent<MeshRenderer>()!;
        s.CellarGirl.SetActive(false);
    }

    /// <summary>
    /// The strip between the cradle and the house: once the ghost has come by the cradle, his walking back through it
    /// sends her away.
    /// </summary>
    public static readonly (Vector3 a, Vector3 b) GhostAwayVolume = (new(44f, YardY, 42f), new(45f, YardY + 3f, 62f));

    static SceneObject Head(HouseKit kit, string name, SceneObject parent, Vector3 at, FigureMeshes meshes, Material skin, Material hair, Material eyes)
    {
        var o = kit.Scene.CreateObject(name, at, parent);
        // it looks back along the corridor, the way he comes
        o.Transform.Rotation = Rotations.Euler(0f, 270f, 0f);
        o.Transform.LocalScale = new Vector3(1.15f);
        Draw(o, "Skull", meshes.Head, skin);
        if (meshes.Hair is { } h) Draw(o, "Hair", h, hair);
        Draw(o, "EyeL", meshes.Eye, eyes).Transform.LocalPosition = meshes.EyeLeft;
        Draw(o, "EyeR", meshes.Eye, eyes).Transform.LocalPosition = meshes.EyeRight;
        return o;
    }

    static SceneObject Draw(SceneObject parent, string name, Mesh mesh, Material m)
    {
        var o = parent.CreateChild(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = m;
        return o;
    }

    static void BuildPortrait(HouseKit kit, SceneObject group, ScareSpots s, FigureMeshes meshes)
    {
        var easel = kit.Scene.CreateObject("Portrait", PortraitAt, group);
        var wood = kit.Content.Material("DarkWood");
        var legs = new List<(Mesh, Matrix4x4)>();
        var leg = MeshBuilder.Box(new Vector3(0.06f, 2.4f, 0.06f));
        legs.Add((leg, Matrix4x4.CreateRotationZ(0.12f) * Matrix4x4.CreateTranslation(-0.45f, 1.2f, 0f)));
        legs.Add((leg, Matrix4x4.CreateRotationZ(-0.12f) * Matrix4x4.CreateTranslation(0.45f, 1.2f, 0f)));
        legs.Add((leg, Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(0f, 1.15f, -0.35f)));
        legs.Add((MeshBuilder.Box(new Vector3(1.1f, 0.06f, 0.12f)), Matrix4x4.CreateTranslation(0f, 1.25f, 0.06f)));
        legs.Add((MeshBuilder.Box(new Vector3(0.95f, 1.15f, 0.05f)), Matrix4x4.CreateTranslation(0f, 1.85f, 0.02f)));
        Draw(easel, "PortraitEasel", MeshShapes.Combine("PortraitEasel", legs), wood);
        var canvas = new Material("PortraitCanvas", new Rgba(0.2f, 0.17f, 0.14f)) { Smoothness = 0.1f };
        var canvasFace = Draw(easel, "PortraitCanvas", MeshBuilder.Box(new Vector3(0.85f, 1.05f, 0.02f)), canvas);
        canvasFace.Transform.LocalPosition = new Vector3(0f, 1.85f, 0.055f);
        // the painted head: her skull pressed flat onto the canvas, turned a little right or a little left
        Mesh Painted(float yaw, string name) => MeshShapes.Transformed(meshes.Head,
            Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateScale(1.1f, 1.1f, 0.12f), name);
        s.HeadRight = Painted(0.6f, "PortraitHeadR");
        s.HeadLeft = Painted(-0.6f, "PortraitHeadL");
        var paint = new Material("PortraitPaint", new Rgba(0.7f, 0.66f, 0.58f), FigureTextures.Skin) { Smoothness = 0.2f };
        var head = Draw(easel, "head", s.HeadRight, paint);
        head.Transform.LocalPosition = new Vector3(0f, 1.9f, 0.09f);
        s.PortraitHead = head.GetComponent<MeshRenderer>()!;
    }
}
