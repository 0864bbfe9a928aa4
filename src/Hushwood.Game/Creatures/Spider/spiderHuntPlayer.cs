using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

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
