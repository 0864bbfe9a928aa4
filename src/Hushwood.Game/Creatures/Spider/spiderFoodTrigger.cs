using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>At the food plate: the spider stops there and eats.</summary>
public sealed class spiderFoodTrigger : SpiderVolume
{
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsSpider(other) || Control is not { } s) return;
        s.foodTime = false;
        s.idle();
        s.spiderStartEat = true;
    }
}
