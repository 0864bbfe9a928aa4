using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>Just outside the room's ways out: a player who reaches one is let go.</summary>
public sealed class playerLeaveSpider : SpiderVolume
{
    public SceneObject? SpiderTrigger1, SpiderTrigger2, spiderbackOfPoint;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || Control is not { SpiderBitePlayer: false, spiderInNest: false } s) return;
        s.huntPlayer = false;
        s.spiderResetNow = true;
        Show(spiderbackOfPoint, true);
    }
}
