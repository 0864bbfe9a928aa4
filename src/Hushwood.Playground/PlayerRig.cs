/*
 * Builds the player as a chain of objects: the capsule, a pivot at eye height on it, and the
 * camera on the pivot. The walker and the boom share that pivot. The figure has to be made before
 * the boom, whose list of renderers to hide is gathered only once.
 */
using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>The player's capsule with its figure and the camera that follows a few steps behind it.</summary>
public static class PlayerRig
{
    public const float Height = 2f, Radius = 0.4f;

    public static SceneObject Build(Scene scene, PlaygroundLook look, Vector3 at)
    {
        // the transform sits at the capsule's middle
        var player = scene.CreateObject(PlaygroundNames.Player, at);
        player.Tag = "Player";
        // The boom's ray leaves this layer out, so the player's own capsule does not draw the
        // camera in.
        player.Layer = PlaygroundNames.PlayerLayer;
        var body = player.AddComponent(new CharacterBody { Height = Height, Radius = Radius });
        player.AddComponent<NavIgnore>();
        look.CapsuleFigure(player, Height, Radius, look.Paint("PlayerSkin", new Rgba(0.9f, 0.78f, 0.55f)), Vector3.Zero);

        // The capsule's middle is 1 above its foot, so the eye is at 1.7.
        var pivot = scene.CreateObject(PlaygroundNames.CameraPivot, new Vector3(0f, 0.7f, 0f), player);
        var arm = new Vector3(0f, 1.5f, -5.2f);
        var cameraObj = scene.CreateObject(PlaygroundNames.MainCamera, arm, pivot);
        cameraObj.Tag = "MainCamera";
        // Close to the arm's own slope, atan(1.5 / 5.2), about 16 degrees.
        cameraObj.Transform.LocalRotation = Rotations.Euler(17f, 0f, 0f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.FarClip = 60f;
        camera.FieldOfView = 62f;
        camera.ClearColor = scene.Render.FogColor;

        player.AddComponent(new PlaygroundWalker { body = body, pivot = pivot.Transform });
        // after the walker, so the arm follows this frame's turn
        cameraObj.AddComponent(new CameraBoom
        {
            pivot = pivot.Transform,
            rest = arm,
            ignoreLayers = 1 << PlaygroundNames.PlayerLayer,
            figure = player.GetComponentsInChildren<MeshRenderer>().ToArray(),
        });
        return player;
    }
}
