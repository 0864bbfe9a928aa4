using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>
/// What the spider's volumes share: the spider they steer, and the one tag each of them answers to. The spider's
/// body is itself a volume, so the volumes it walks into listen to volumes.
/// </summary>
public abstract class SpiderVolume : Component
{
    public const string SpiderTag = "Spider";

    /// <summary>The spider's object, with its <see cref="spiderControll"/>.</summary>
    public SceneObject Spider = null!;

    protected override void Start() => this.Require(Spider);

    protected spiderControll? Control => Spider.Exists() ? Spider.GetComponent<spiderControll>() : null;

    protected static bool IsPlayer(Collider other) => other.Owner.Tag == PlayerNames.Tag;
    protected static bool IsSpider(Collider other) => other.Owner.Tag == SpiderTag;

    protected static void Show(SceneObject? o, bool on)
    {
        if (o != null && o.ActiveSelf != on) o.SetActive(on);
    }
}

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

/// <summary>The mouth of the area: once a player is in, the hunt is fought over the whole room (the large volume), not only the small one.</summary>
public sealed class spiderHuntPlayer : SpiderVolume
{
    public SceneObject? largeTrigger, startTrigger;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || Control is not { SpiderBitePlayer: false }) return;
        Show(largeTrigger, true);
        Show(startTrigger, false);
    }
}

/// <summary>The bite contact at the spider's fangs.</summary>
public sealed class spiderHitPlayer : SpiderVolume
{
    /// <summary>The player, whose catch is told of the bite.</summary>
    public SceneObject Player = null!;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start()
    {
        base.Start();
        this.Require(Player);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || Control is not { } s) return;
        s.huntPlayer = false;
        bool bit = !s.SpiderBitePlayer && !s.spiderDead;
        s.playerDead();
        if (Player.GetComponent<Caught.playerCaught>() is { } caught)
        {
            caught.spiderBitePlayer = true;
            // a bite ends the day as a catch does
            if (bit) caught.spiderTakePlayer = true;
        }
    }
}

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
        s.foodTime = false;
        s.idle();
        Show(SpiderTrigger1, true);
    }
}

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
