namespace Hushwood.Game.Captors;

/// <summary>Reference checks for the transforms the captors hold.</summary>
public static class TransformExtensions
{
    /// <summary>True for a transform that was set and whose object has not been destroyed.</summary>
    public static bool Exists(this Hushwood.Platform.Scenes.Transform? t) => t != null && !t.Owner.IsDestroyed;
}
