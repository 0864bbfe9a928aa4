using Hushwood.Platform.Scenes;

namespace Hushwood.Platform.Navigation;

/// <summary>
/// The colliders of this object and of everything below it are left out of the bake: neither floor nor obstacle
/// (the player's own capsule, items that get picked up, small props agents push past).
/// </summary>
public sealed class NavIgnore : Component
{
}

/// <summary>
/// The colliders of this object and below it block agents but never give floor: the grid does not cover them,
/// and agents cross them only along a <see cref="NavLink"/> (a ladder, a steep ramp, a stair too steep to step).
/// </summary>
public sealed class NavLinkOnly : Component
{
}
