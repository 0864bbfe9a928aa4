using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>
/// The ventilation duct (ventiltrumma): inside it Mortha's eyes are shut to him altogether, and Roderu, whose eye
/// never sees a player in a hole, loses him too.
/// </summary>
public sealed class crawlVentilTrumma : HidingTrigger
{
    public SceneObject? mortha;
    public SceneObject? morthaEyes;
    /// <summary>Roderu's root: optional while he is not in the house.</summary>
    public SceneObject? roderu;
    public SceneObject? crouchButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        foreach (var m in Captors(mortha, roderu))
        {
            m.playerInHole = true;
            m.playerHiding = true;
            m.seePlayer = false;
        }
        morthaEyes?.SetActive(false);
        crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        foreach (var m in Captors(mortha, roderu))
        {
            m.playerInHole = false;
            m.playerHiding = false;
        }
        morthaEyes?.SetActive(true);
        crouchButton?.SetActive(true);
    }
}
