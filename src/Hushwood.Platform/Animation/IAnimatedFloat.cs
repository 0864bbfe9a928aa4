namespace Hushwood.Platform.Animation;

/// <summary>
/// A float a clip can drive, offered by a component of the animated object (the alpha of a fading sheet,
/// the glow of a lamp). A float track finds it by <see cref="Channel"/> on the object its path names.
/// </summary>
public interface IAnimatedFloat
{
    string Channel { get; }
    float Value { get; set; }
}
