using Hushwood.Game.Audio;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The crossbow (on its firing ray under the view). A press of its fire button looses the loaded bolt along the
/// view once the view rests on something; the bolt flies on by itself (<see cref="arrowHit"/>) and the crossbow is
/// empty until a bolt is loaded again.
/// </summary>
public sealed class ShootArrow : Component, IFireTrigger
{
    public const float AimRange = 100f;
    public const float Ahead = 2f;
    public const float Speed = 40f;

    public Transform? SeeRay;
    /// <summary>The flying bolt, and the crossbow's mouth it leaves from.</summary>
    public Template? arrow;
    public Transform? bulletSpawn;
    public SceneObject? shootButton;
    public SceneObject? pickUpHolder;
    /// <summary>The bolt lying on the loaded crossbow.</summary>
    public SceneObject? Arrow;
    public SceneObject? soundHolder;
    /// <summary>Optional: the limp body a bolt leaves in Roderu's chair when it strikes him asleep there.</summary>
    public Template? sleepingRagdoll;

    public bool shooting { get; set; }

    protected override void Awake()
    {
        this.Require(SeeRay);
        this.Require(arrow);
        this.Require(bulletSpawn);
        this.Require(pickUpHolder);
    }

    protected override void Update()
    {
        if (SeeRay == null || bulletSpawn == null || arrow == null) return;
        // a press waits while the view rests on nothing (the open sky): the bolt leaves once it meets something
        if (!shooting) return;
        var body = ViewProbe.BodyOf(Owner);
        if (!WeaponRay.First(Scene, SeeRay.Position, SeeRay.Forward, AimRange, body, null, out _)) return;
        shooting = false;
        if (shootButton.Exists()) shootButton!.SetActive(false);
        if (Arrow.Exists()) Arrow!.SetActive(false);
        if (pickUpHolder.Exists() && pickUpHolder!.GetComponent<PickUp>() is { } hands) hands.havetaserGunArrow = false;

        // the held crossbow sways after the view, so the bolt is loosed where the crosshair points, not where the
        // swaying mouth happens to face
        var along = SeeRay.Forward;
        var bolt = Scene.Instantiate(arrow, bulletSpawn.Position, SeeRay.Rotation);
        bolt.Transform.Position = Transform.Position + along * Ahead;
        if (bolt.GetComponent<Rigidbody>() is { } rb) rb.Velocity = along * Speed;
        if (bolt.GetComponent<arrowHit>() is { } flight)
        {
            // the bolt flies the crosshair's line: its first step is traced from the eye along the view, so what
            // the crosshair shows clear is clear (the mouth, low and to the right, may sit behind a corner the view
            // passes), and whatever stands between the eye and where the bolt is put is hit
            flight.sweepFrom = SeeRay.Position;
            flight.shooter = body;
            flight.morthaRagdoll ??= sleepingRagdoll;
        }
        if (soundHolder.Exists()) soundHolder!.GetComponent<soundEffects>()?.CrossbowShoot();
    }
}
