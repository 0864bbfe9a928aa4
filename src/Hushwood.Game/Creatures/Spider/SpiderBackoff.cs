using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>The back-off point: the spider that let the player go waits here before it walks home.</summary>
public sealed class SpiderBackoff : SpiderVolume
{
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsSpider(other) || Control is not { } s) return;
        s.spiderResetNow = false;
        s.spiderBackoff = true;
        s.foodTime = false;
        s.idle();
        Owner.SetActive(false);
    }
}
