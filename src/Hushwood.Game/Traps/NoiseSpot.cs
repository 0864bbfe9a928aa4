using Hushwood.Game.Noise;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// How a trap tells Mortha she heard it: her search starts over and she hurries to a marker left where the trap is.
/// A marker she is still walking to becomes the older one beside the new; with only an older one left, the noise
/// clears it and leaves none.
/// </summary>
public static class NoiseSpot
{
    /// <summary>Her flags: she heard something and drops what she was searching.</summary>
    public static void Alert(SceneObject? mortha)
    {
        if (mortha.Exists() && mortha!.GetComponent<INoiseHearing>() is { } ears)
        {
            ears.timerSearch = 0f;
            ears.morthaHearObject = true;
            ears.startTimerSearch = false;
            ears.MorthaSearching = false;
        }
    }

    /// <summary>The marker at the device. True when one was placed with no earlier marker about.</summary>
    public static bool Place(Component device, Template? template)
    {
        var scene = device.Scene;
        var kind = NoiseMarkerKind.Mortha;
        if (scene.Find(kind.Current) is { } current)
        {
            current.Name = kind.Old;
            Mark(device, template);
            return false;
        }
        if (scene.Find(kind.Old) is { } old)
        {
            scene.Destroy(old);
            return false;
        }
        Mark(device, template);
        return true;
    }

    /// <summary>The whole step: her flags, then the marker.</summary>
    public static bool Raise(Component device, SceneObject? mortha, Template? template)
    {
        Alert(mortha);
        return Place(device, template);
    }

    static void Mark(Component device, Template? template)
    {
        if (template != null) device.Scene.Instantiate(template, device.Transform.Position, device.Transform.Rotation);
    }
}
