using Hushwood.Game.Escape;
using Hushwood.Game.Hiding;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The pepper spray is kept where the player shelters: its button shows while he lies in a coffin or sits in the
/// car, and goes when he climbs out.
/// </summary>
public sealed class SprayOffered : Component
{
    public SceneObject? sprayButton;
    public coffinButton[] coffins = Array.Empty<coffinButton>();
    public insideCarButton? car;

    protected override void Update()
    {
        if (!sprayButton.Exists()) return;
        bool sheltered = car is { PlayerHiding: true };
        foreach (var c in coffins) sheltered |= c.PlayerHiding;
        if (sprayButton!.ActiveSelf != sheltered) sprayButton.SetActive(sheltered);
    }
}
