using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Interaction;

/// <summary>
/// The old shotgun's load, kept on the game controller so it stays with the gun wherever the gun lies: whether a
/// shell is in and how many (0 to 2). Shells add to it; firing takes from it.
/// </summary>
public sealed class checkShotgun : Component
{
    public const float MaxShells = 2f;

    public bool Loaded;
    public float HowMuchAmmo;
}
