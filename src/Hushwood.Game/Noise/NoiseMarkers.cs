using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// The marker a noise leaves for a captor to walk to. Each captor has his own: the copy of his marker template is
/// the current one, and while a newer one replaces it the older copy carries the same name with "Old" after it.
/// </summary>
public sealed record NoiseMarkerKind(string TemplateName, string Tag)
{
    public string Current => TemplateName + "(Clone)";
    public string Old => Current + "Old";

    public static readonly NoiseMarkerKind Mortha = new("TempNavObjects", "noiseobject");
    public static readonly NoiseMarkerKind Roderu = new("TempNavObjectsRoderu", "noiseobjectroderu");

    /// <summary>The marker template: an empty point tagged so that the captor's new round sweeps it away.</summary>
    public Template Template() => new(TemplateName, scene =>
    {
        var o = scene.CreateObject(TemplateName);
        o.Tag = Tag;
        return o;
    });
}

/// <summary>Whether a marker protocol leaves a new marker when only an older one was left.</summary>
public enum MarkerVariant
{
    /// <summary>The older marker goes and a new one takes its place.</summary>
    A,
    /// <summary>The older marker goes and none takes its place: the captor keeps the target he has.</summary>
    B,
}

/// <summary>
/// The marker protocol every noise shares, as a timed routine its noise source hosts: a current marker is renamed
/// old and replaced, and half a second later whatever bears the old name is gone; an older marker alone is cleared
/// (and, in variant A, replaced); with none, a new one is made.
/// </summary>
public static class MarkerProtocol
{
    public const float OldMarkerLingers = 0.5f;

    /// <summary>Runs the protocol; <paramref name="waited"/> is told whether the half-second wait ran.</summary>
    public static IEnumerator<object?> Run(Scene scene, NoiseMarkerKind kind, Template? template, Vector3 at, Quaternion rotation,
        MarkerVariant variant, Action<bool>? waited = null)
    {
        var current = scene.Find(kind.Current);
        if (current != null)
        {
            current.Name = kind.Old;
            Create(scene, template, at, rotation);
            waited?.Invoke(true);
            yield return Platform.Timing.Wait.Seconds(OldMarkerLingers);
            // the second of two quick noises clears whichever marker is old by now
            scene.Destroy(scene.Find(kind.Old));
            yield break;
        }
        waited?.Invoke(false);
        var old = scene.Find(kind.Old);
        if (old != null)
        {
            scene.Destroy(old);
            if (variant == MarkerVariant.A) Create(scene, template, at, rotation);
            yield break;
        }
        Create(scene, template, at, rotation);
    }

    static void Create(Scene scene, Template? template, Vector3 at, Quaternion rotation)
    {
        if (template != null) scene.Instantiate(template, at, rotation);
    }
}
