using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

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
