using System.Numerics;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Runner;

/// <summary>
/// Stands an object of the scene somewhere for a script (a captor where a scenario needs her): one that walks the
/// house's ways is put on them there, anything else is simply moved.
/// </summary>
static class ScenePlacing
{
    public static void Place(Scene scene, string name, Vector3 position, float? yawDegrees)
    {
        var o = scene.Find(name) ?? throw new ScriptLineException($"there is no active object \"{name}\" to place");
        var (min, max) = PlayerPose.WorldBounds(scene);
        if (!(position.X >= min.X && position.Y >= min.Y && position.Z >= min.Z && position.X <= max.X && position.Y <= max.Y && position.Z <= max.Z))
            throw new ScriptLineException($"\"{name}\" cannot go outside the world of scene \"{scene.Name}\"");
        if (o.GetComponent<NavAgent>() is { } agent)
        {
            if (!agent.Warp(position)) throw new ScriptLineException($"\"{name}\" cannot stand at that point: it is off the house's ways");
        }
        else o.Transform.Position = position;
        if (yawDegrees is { } yaw) o.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }
}
