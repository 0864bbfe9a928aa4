using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>A volume of a hiding place: it hears the player's body alone.</summary>
public abstract class HidingTrigger : Component
{
    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected static bool IsPlayer(Collider other) => other.Owner.Tag == PlayerNames.Tag;

    protected static IHidingFlags? Flags(SceneObject? captor) => captor?.GetComponent<IHidingFlags>();
}
