using System.Numerics;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Playground;

/// <summary>
/// A clock against the left wall that ticks for as long as the scene runs. Its sound is fully positioned, so
/// facing into the hall it is heard in the left ear and turning round moves it to the right.
/// </summary>
public static class ClockCorner
{
    public static readonly Vector3 At = new(PlaygroundScene.MinX + 0.4f, 0f, -1f);
    public const float SoundHeight = 2.2f;

    public static AudioSource Build(Scene scene, PlaygroundLook look, SceneObject hall)
    {
        var clock = scene.CreateObject(PlaygroundNames.Clock, At + new Vector3(0f, SoundHeight, 0f), hall);
        var content = look.Content;
        look.Part(clock, "ClockCase", new Vector3(0f, -SoundHeight / 2f - 0.1f, 0f), content.Box(new Vector3(0.6f, SoundHeight + 0.6f, 0.8f)), content.Material("DarkWood"));
        var face = look.Part(clock, "ClockFace", new Vector3(0.31f, 0.35f, 0f), MeshBuilder.Cylinder(0.3f, 0.03f, 24, "ClockFace"),
            look.Paint("ClockFaceGlow", new Rgba(0.95f, 0.9f, 0.75f), new Rgba(0.55f, 0.5f, 0.4f)));
        face.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        look.Part(clock, "ClockHand", new Vector3(0.34f, 0.42f, 0f), content.Box(new Vector3(0.02f, 0.18f, 0.025f)), look.Paint("Visor", new Rgba(0.08f, 0.09f, 0.1f)));

        var source = clock.AddComponent(new AudioSource
        {
            Clip = PlaygroundSounds.ClockTicking(seed: 3),
            Loop = true,
            SpatialBlend = 1f,
            MinDistance = 3f,
            MaxDistance = 45f,
            Volume = 0.7f,
            PlayOnEnable = true,
        });
        return source;
    }
}
