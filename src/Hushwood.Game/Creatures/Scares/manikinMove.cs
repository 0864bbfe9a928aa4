using System.Collections;
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Scares;

/// <summary>
/// The study's mannequin: when the player comes in it grinds round on its stand to face him (the grinding heard the
/// first time only); 5 s later it stops, and 30 s after that its volume is gone and it turns no more.
/// </summary>
public sealed class manikinMove : Component
{
    public const float TurnSeconds = 5f, GoneAfter = 30f;

    public bool startStopMoving, soundPlayed;
    public SceneObject? player;
    public int damping = 2;
    public SceneObject? soundHolder, gameController;
    /// <summary>What turns: the mannequin itself (the component sits on its volume).</summary>
    public SceneObject figure = null!;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start()
    {
        player ??= Scene.Find(HouseNames.Player);
        soundHolder ??= Scene.Find(SoundHolderNames.SoundEffects);
        gameController ??= Scene.Find(HouseNames.GameController);
        this.Require(figure);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        startStopMoving = true;
        if (!soundPlayed)
        {
            soundPlayed = true;
            soundHolder?.GetComponent<soundEffects>()?.manakinLook();
        }
        StartSequence(Timer());
    }

    IEnumerator Timer()
    {
        yield return Wait.Seconds(TurnSeconds);
        startStopMoving = false;
        yield return Wait.Seconds(GoneAfter);
        Scene.Destroy(Owner);
    }

    protected override void Update()
    {
        if (!startStopMoving || player == null) return;
        var t = figure.Transform;
        var to = player.Transform.Position - t.Position;
        // it turns on its stand: round, never over
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        t.Rotation = Quaternion.Slerp(t.Rotation, Rotations.LookRotation(to), Math.Clamp(damping * Time.DeltaTime, 0f, 1f));
    }
}
