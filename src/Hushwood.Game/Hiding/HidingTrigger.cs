using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>A volume of a hiding place: it hears the player's body alone.</summary>
public abstract class HidingTrigger : Component
{
    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected static bool IsPlayer(Collider other) => other.Owner.Tag == PlayerNames.Tag;

    protected static IHidingFlags? Flags(SceneObject? captor) => captor?.GetComponent<IHidingFlags>();

    /// <summary>Both captors' flags, each one that is in the house: a hiding place hides the player from both.</summary>
    protected static IEnumerable<IHidingFlags> Captors(SceneObject? mortha, SceneObject? roderu)
    {
        if (Flags(mortha) is { } m) yield return m;
        if (Flags(roderu) is { } r) yield return r;
    }
}
