using Hushwood.Game.Audio;
using Hushwood.Game.Player;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// The rotten boards of the upstairs bathroom: the player stepping onto them breaks them, the four pieces fall
/// through into the bathroom below with him, and the hole stays open from then on.
/// </summary>
public sealed class triggerFallFloor : Component
{
    /// <summary>The four pieces of the rotten floor (bit: piece), kinematic until they break.</summary>
    public SceneObject? bit1, bit2, bit3, bit4;
    /// <summary>Carries the shared sound effects, with the crack of the breaking floor.</summary>
    public SceneObject? soundHolder;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start()
    {
        this.Require(bit1);
        this.Require(bit2);
        this.Require(bit3);
        this.Require(bit4);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        foreach (var bit in new[] { bit1, bit2, bit3, bit4 })
            if (bit.Exists() && bit!.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (soundHolder.Exists()) soundHolder!.GetComponent<soundEffects>()?.playerFallFloor();
        Scene.Destroy(Owner);
    }
}

/// <summary>
/// The volume under the rotten floor (strat: start): the player dropping through it starts the timing of his fall,
/// and the house's sound gives way to the room below.
/// </summary>
public sealed class stratFallTimer : Component
{
    public SceneObject? player;
    /// <summary>The ambience faded down and the one faded up as he drops through.</summary>
    public SceneObject? Sound1, Sound2;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start() => this.Require(player);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (player.Exists() && player!.GetComponent<FPSControllerNEW>() is { } moves) moves.fallTimerStarted = true;
        if (Sound1.Exists() && Sound1!.GetComponent<IAmbienceFader>() is { } down) down.fadeDown = true;
        if (Sound2.Exists() && Sound2!.GetComponent<IAmbienceFader>() is { } up) up.fadeUp = true;
    }
}
