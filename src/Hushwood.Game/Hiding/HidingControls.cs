using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>The on-screen controls a hiding place puts away while the player hides, and shows again when he comes out.</summary>
public sealed class HidingControls
{
    public SceneObject? joystick, crouchButton, dropButtonHolder, pickupButton, openDoorButton, mittenRing;
    /// <summary>Filled by the weapons when they come into the house.</summary>
    public SceneObject? shootButtonHolder, shootGunButtonHolder, throwButtonHolder, sprayButtonHolder;

    /// <summary>Everything goes while he hides.</summary>
    public void HideAll()
    {
        foreach (var o in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder, sprayButtonHolder, pickupButton, openDoorButton, mittenRing })
            o?.SetActive(false);
    }

    /// <summary>
    /// The stick, the crouch button, the holders and the centre ring come back; the hand and door buttons come back
    /// by themselves when the probes see something.
    /// </summary>
    public void ShowAgain()
    {
        foreach (var o in new[] { joystick, crouchButton, dropButtonHolder, shootButtonHolder, shootGunButtonHolder, throwButtonHolder, sprayButtonHolder, mittenRing })
            o?.SetActive(true);
    }
}
