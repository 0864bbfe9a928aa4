namespace Hushwood.Platform.Animation;

/// <summary>
/// A value at a time of a clip. A held key keeps its value until the next key (a switch that snaps);
/// otherwise the value moves linearly to the next key.
/// </summary>
public readonly record struct Keyframe<T>(float Time, T Value, bool Hold = false);

/// <summary>Short ways of writing keys in clip code: <c>Keyframe.At(0.5f, 1f)</c>, <c>Keyframe.Held(1f, 0f)</c>.</summary>
public static class Keyframe
{
    public static Keyframe<T> At<T>(float time, T value) => new(time, value);

    /// <summary>A key that keeps its value until the next one.</summary>
    public static Keyframe<T> Held<T>(float time, T value) => new(time, value, true);
}
