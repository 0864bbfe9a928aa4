using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>The shotgun's fire button: a press pulls the trigger of the gun on <see cref="shootHolder"/>.</summary>
public class shootGunButton : ButtonHandler
{
    public SceneObject? shootHolder;

    protected override void Pressed()
    {
        if (shootHolder.Exists() && shootHolder!.GetComponent<IFireTrigger>() is { } weapon) weapon.shooting = true;
    }
}

/// <summary>The crossbow's fire button, which works the same way on the crossbow's ray.</summary>
public sealed class shootArrowButton : shootGunButton
{
}
