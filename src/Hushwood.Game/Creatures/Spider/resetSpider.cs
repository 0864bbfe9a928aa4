using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>The nest: the spider home again, its hunting area armed for the next visitor.</summary>
public sealed class resetSpider : SpiderVolume
{
    public SceneObject? SpiderTrigger1, SpiderTrigger2, spiderbackOfPoint;

    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsSpider(other) || Control is not { } s) return;
        s.spiderInNest = true;
        s.spiderRunToNest = false;
        // meat waiting on its plate still calls it: its food contact showing up in the nest as it sets out must not
        // call off the meal it sets out for
        if (!s.MeatWaiting) s.foodTime = false;
        s.idle();
        Show(SpiderTrigger1, true);
    }
}
