using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>The spider's hunting area: a player who walks in is hunted; one who gets out while it is abroad is let go.</summary>
public sealed class spiderTrigger : SpiderVolume
{
    /// <summary>The back-off point's volume, switched on when the spider lets him go.</summary>
    public SceneObject? spiderbackOfPoint;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || Control is not { SpiderBitePlayer: false } s) return;
        s.huntPlayer = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || Control is not { SpiderBitePlayer: false, spiderInNest: false } s) return;
        s.huntPlayer = false;
        s.spiderResetNow = true;
        Show(spiderbackOfPoint, true);
    }
}
