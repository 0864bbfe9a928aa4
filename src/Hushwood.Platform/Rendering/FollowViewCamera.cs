using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Rendering;

/// <summary>Keeps its object centred on the camera that draws the window (a sky that is never reached, however far one walks).</summary>
public sealed class FollowViewCamera : Component
{
    protected override void Update() => Follow();

    protected override void Start() => Follow();

    void Follow()
    {
        if (Camera.ViewCamera(Scene) is { } view) Transform.Position = view.Transform.Position;
    }
}
