using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>A part of the old car shaken off by a crash: it falls away on its own and is cleared a while later.</summary>
static class CarPart
{
    public static void KnockLoose(Scene scene, SceneObject part, float clearAfter)
    {
        var at = part.Transform.Position;
        var turn = part.Transform.Rotation;
        part.SetParent(null);
        part.Transform.Position = at;
        part.Transform.Rotation = turn;
        if (part.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        part.Tag = SceneObject.Untagged;
        scene.Destroy(part, clearAfter);
    }
}
