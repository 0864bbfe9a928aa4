namespace Hushwood.Platform.Animation;

/// <summary>A moment of a clip that calls the handler registered under <see cref="Method"/> on the animated object.</summary>
public readonly record struct AnimationEvent(float Time, string Method);
