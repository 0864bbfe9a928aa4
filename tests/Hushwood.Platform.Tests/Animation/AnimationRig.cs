using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Tests.Animation;

using Hushwood.Platform.Animation;

/// <summary>A door with a leaf child and a clip holder on the door, in an engine with the standard services.</summary>
sealed class AnimationRig
{
    public AnimationRig(params AnimationClip[] clips)
    {
        Engine = EngineServices.AddDefaults(new Engine { CatchComponentErrors = false });
        Door = Engine.Scene.CreateObject("Door");
        Leaf = Door.CreateChild("Leaf");
        Holder = Door.AddComponent(new Animation().WithClips(clips));
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public SceneObject Door { get; }
    public SceneObject Leaf { get; }
    public Animation Holder { get; }

    public float LeafX => Leaf.Transform.LocalPosition.X;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt = 0.1f, int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(dt);
    }

    /// <summary>Moves the leaf from x 0 to x 10 over one second, so its x reads ten times the clip time.</summary>
    public static AnimationClip Slide(string name = "Slide", WrapMode wrap = WrapMode.Once) =>
        new ClipBuilder(name, 1f).Wrap(wrap).Move("Leaf", (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0))).Build();

    /// <summary>Holds the leaf at x = <paramref name="x"/>.</summary>
    public static AnimationClip HoldAt(string name, float x, WrapMode wrap = WrapMode.ClampForever) =>
        new ClipBuilder(name, 1f).Wrap(wrap).Move("Leaf", (0f, new Vector3(x, 0, 0)), (1f, new Vector3(x, 0, 0))).Build();
}

/// <summary>Runs a piece of code in its per-frame callback (before the clips are applied).</summary>
sealed class EveryFrame : Component
{
    public Action? Run { get; set; }
    protected override void Update() => Run?.Invoke();
}
