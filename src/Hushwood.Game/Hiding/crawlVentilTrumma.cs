using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Hiding;

/// <summary>The ventilation duct (ventiltrumma): inside it Mortha's eyes are shut to him altogether.</summary>
public sealed class crawlVentilTrumma : HidingTrigger
{
    public SceneObject? mortha;
    public SceneObject? morthaEyes;
    public SceneObject? crouchButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (Flags(mortha) is { } m)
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
        if (Flags(mortha) is { } m)
        {
            m.playerInHole = false;
            m.playerHiding = false;
        }
        morthaEyes?.SetActive(true);
        crouchButton?.SetActive(true);
    }
}
