using System.Numerics;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Playground;

/// <summary>
/// The right of the hall: a room shut off by a wall with one door, a figure with a navigation agent on the near
/// side, furniture in its way, and its goal inside the room. The door's leaf carries an obstacle that cuts the
/// doorway out of the walkable grid while it is shut; swung open it lies along the wall and the way is clear.
/// </summary>
public static class DoorCourse
{
    public const float WallZ = 8f, WallX0 = 7f;
    public const float DoorX = 11.5f, DoorWidth = 2f, DoorHeight = 2.7f, WallHeight = 3.4f;
    public static readonly Vector3 AgentStart = new(11.5f, 0f, 0.5f);
    public static readonly Vector3 Goal = new(11.5f, 0f, 12.5f);
    public const float OpenSeconds = 1.2f;

    public static DoorSwing Build(Scene scene, HouseKit kit, PlaygroundLook look, SceneObject hall)
    {
        var course = kit.Group("DoorCourse", hall);
        float t = HouseKit.InnerWall;
        kit.WallX("CourseWall", course, WallZ, WallX0, PlaygroundScene.MaxX, 0f, WallHeight, t, "Wallpaper",
            new Opening(DoorX, DoorWidth, 0f, DoorHeight));
        kit.WallZ("RoomSideWall", course, WallX0, WallZ, PlaygroundScene.MaxZ, 0f, WallHeight, t, "Wallpaper");

        // in the figure's way: it walks round them
        kit.Block("Table", course, new Vector3(10f, 0f, 3.4f), new Vector3(13.2f, 0.9f, 4.6f), "DarkWood");
        kit.Block("Chest", course, new Vector3(12.2f, 0f, 5.6f), new Vector3(14f, 0.7f, 6.5f), "Rust");
        kit.Block("Bench", course, new Vector3(10.2f, 0f, 10.2f), new Vector3(12.8f, 0.5f, 10.8f), "DarkWood");
        kit.Decor("GoalMark", course, Goal + new Vector3(-0.4f, 0f, -0.4f), Goal + new Vector3(0.4f, 0.015f, 0.4f), "Carpet");

        var door = BuildDoor(scene, kit, look, course);

        var figure = scene.CreateObject(PlaygroundNames.Agent, AgentStart, course);
        figure.AddComponent<NavIgnore>();
        // a solid body, so the player bumps into it; left out of the bake like the player
        figure.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0), Height = 1.8f, Radius = 0.3f });
        look.CapsuleFigure(figure, 1.8f, 0.3f, look.Paint("FigureSkin", new Rgba(0.35f, 0.55f, 0.75f)), new Vector3(0, 0.9f, 0));
        var agent = figure.AddComponent(new NavAgent { Speed = 2.5f, Radius = 0.3f, Height = 1.8f });
        figure.AddComponent(new NavPatrol { agent = agent, stops = new[] { Goal, AgentStart } });
        return door;
    }

    static DoorSwing BuildDoor(Scene scene, HouseKit kit, PlaygroundLook look, SceneObject course)
    {
        float hingeX = DoorX - DoorWidth / 2f;
        var root = scene.CreateObject(PlaygroundNames.Door, new Vector3(hingeX, 0f, WallZ), course);
        // the leaf is not baked as a wall: its obstacle opens and shuts the way instead
        root.AddComponent<NavIgnore>();
        var hinge = scene.CreateObject(PlaygroundNames.Hinge, root);
        var leaf = scene.CreateObject(PlaygroundNames.Leaf, new Vector3(DoorWidth / 2f, DoorHeight / 2f, 0f), hinge);
        var size = new Vector3(DoorWidth - 0.04f, DoorHeight - 0.02f, 0.08f);
        leaf.AddComponent(new BoxCollider { Size = size });
        leaf.AddComponent(new NavObstacle { Size = size });
        look.Draw(leaf, kit.Content.Box(size), kit.Content.Material("DarkWood"));
        look.Part(leaf, "Knob", new Vector3(DoorWidth / 2f - 0.25f, -0.15f, 0.07f), MeshBuilder.Sphere(0.06f, 10, 6, "Knob"), kit.Content.Material("Metal"));

        // the leaf swings into the room, away from the figure
        var open = new ClipBuilder(DoorSwing.OpenClip, OpenSeconds)
            .Rotate(PlaygroundNames.Hinge, (0f, Vector3.Zero), (OpenSeconds, new Vector3(0f, -90f, 0f)));
        var close = new ClipBuilder(DoorSwing.CloseClip, OpenSeconds)
            .Rotate(PlaygroundNames.Hinge, (0f, new Vector3(0f, -90f, 0f)), (OpenSeconds, Vector3.Zero));
        var holder = root.AddComponent<Anim>().WithClips(open, close);
        return root.AddComponent(new DoorSwing { holder = holder });
    }
}
