using System.Numerics;
using Hushwood.Game.doors;
using Hushwood.Game.scenes;
using Hushwood.Game.scenes.house;
using Hushwood.Platform;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;

namespace Hushwood.Game.Tests.doors;

/// <summary>The player's hands and feet in the real house, for the scripted walks: the stick, the view and the door button.</summary>
static class HouseWalk
{
    public const float Frame = 1f / 60f;

    public static Vector3 Feet(Scene scene) => scene.Find(HouseNames.Player)!.Transform.Position - new Vector3(0, 1.2f, 0);

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>
    /// Walks with the stick straight towards <paramref name="goal"/> until within <paramref name="within"/> metres;
    /// a closed room door in the way is opened with the door button first.
    /// </summary>
    public static void StraightTo(Engine engine, Vector3 goal, float within, float maxSeconds = 20f)
    {
        var scene = engine.Scene;
        var player = scene.Find(HouseNames.Player)!;
        for (int frame = 0; frame < maxSeconds * 60 && Flat(goal - Feet(scene)).Length() > within; frame++)
        {
            var to = Flat(goal - Feet(scene));
            player.Transform.Rotation = Rotations.Euler(0, MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg, 0);
            if (ClosedDoorAhead(scene, to) is { } leaf)
            {
                engine.Input.MoveStick = Vector2.Zero;
                OpenWithButton(engine, leaf);
                continue;
            }
            engine.Input.MoveStick = new Vector2(0, 1);
            engine.Frame(Frame);
        }
        engine.Input.MoveStick = Vector2.Zero;
        engine.Frame(Frame);
    }

    /// <summary>A closed room door's leaf within arm's reach along the way the player walks.</summary>
    public static SceneObject? ClosedDoorAhead(Scene scene, Vector3 heading)
    {
        var eye = scene.Find(HouseNames.MainCamera)!.Transform.Position;
        var along = Vector3.Normalize(heading);
        foreach (float drop in new[] { 0.3f, 1.0f })
        {
            if (scene.Physics().Raycast(eye - Vector3.UnitY * drop, along, 2.2f, 1 << HouseLayers.Item, out var hit) && hit.Object.Tag == DoorTags.InnerClosed)
                return hit.Object;
        }
        return null;
    }

    /// <summary>Looks at the middle of the leaf, presses the door button, which must be showing, and waits for the leaf to open.</summary>
    public static void OpenWithButton(Engine engine, SceneObject leaf, float wait = 1.2f)
    {
        Look(engine, leaf);
        Press(engine);
        engine.Run(wait);
    }

    /// <summary>Looks at the middle of the face the target turns to the player (a drawer's front, not its inside).</summary>
    public static void Look(Engine engine, SceneObject target)
    {
        PlayerPose.LookAt(engine.Scene, FacingMiddle(engine.Scene, target));
        engine.Frame(Frame);
        engine.Frame(Frame);
    }

    /// <summary>The middle of the side of the target's box turned most towards the player's eye, just inside it.</summary>
    public static Vector3 FacingMiddle(Scene scene, SceneObject target)
    {
        var box = target.GetComponent<BoxCollider>()!;
        var t = target.Transform;
        var centre = t.TransformPoint(box.Center);
        var eye = scene.Find(HouseNames.MainCamera)!.Transform.Position;
        var local = Vector3.Transform(eye - centre, Quaternion.Inverse(t.Rotation));
        var axis = MathF.Abs(local.X) >= MathF.Abs(local.Y) && MathF.Abs(local.X) >= MathF.Abs(local.Z) ? Vector3.UnitX * MathF.Sign(local.X)
            : MathF.Abs(local.Y) >= MathF.Abs(local.Z) ? Vector3.UnitY * MathF.Sign(local.Y) : Vector3.UnitZ * MathF.Sign(local.Z);
        return t.TransformPoint(box.Center + axis * box.Size / 2 * 0.9f);
    }

    public static void Press(Engine engine)
    {
        var button = engine.Scene.FindIncludingInactive(HudNames.DoorButton)!;
        Assert.True(button.ActiveInHierarchy, "the door button should show while the player looks at something it works");
        button.GetComponent<Button>()!.Click();
        engine.Frame(Frame);
    }
}
