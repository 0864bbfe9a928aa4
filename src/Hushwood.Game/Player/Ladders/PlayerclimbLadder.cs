using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Player.Ladders;

/// <summary>
/// The ladders, on the player: while he stands in a ladder's volume looking at its rungs the climb button shows in
/// place of the crouch button; once pressed he rises straight up, and at the top, with the rungs below his eyes, he
/// steps off along +z onto the floor above. Looking away from a ladder ends a climb, except at the top. A catch
/// gives control back once and hides the button.
/// </summary>
public sealed class PlayerclimbLadder : Component, ILadderCatch
{
    const float ProbeLength = 1f;

    // ---- set in the scene
    /// <summary>The player's body, moved by the climb.</summary>
    public Transform chController = null!;
    /// <summary>Seconds per metre of climbing.</summary>
    public float climbingSpeed = 0.6f;
    /// <summary>Seconds per metre stepping off at the top.</summary>
    public float walkOffLadderSpeed = 0.5f;
    /// <summary>Where the ladder probe starts: at the eyes.</summary>
    public SceneObject eyeToLadder = null!;
    public SceneObject climbButton = null!;
    public SceneObject crouchButton = null!;
    /// <summary>The creak of the rungs, on while climbing.</summary>
    public SceneObject? climbSound;
    /// <summary>The player, whose movement the climb takes over.</summary>
    public SceneObject player = null!;

    // ---- state
    public bool playerclimbing { get; set; }
    public bool playerStartclimbing;
    public bool seeLadder;
    public bool playerIsUp;
    public bool NotSeeAndNotClimb;
    public bool playerGetCaught { get; set; }
    public bool reset { get; set; }

    FPSControllerNEW? _controller;

    protected override void Start()
    {
        this.Require(chController);
        this.Require(eyeToLadder);
        this.Require(climbButton);
        this.Require(crouchButton);
        this.Require(player);
        _controller = player.GetComponent<FPSControllerNEW>();
        this.Require(_controller, "the player's FPSControllerNEW");
    }

    /// <summary>The climb button: the climb starts, if he stands at a ladder looking at it.</summary>
    public void climbButtonPressed() => playerStartclimbing = true;

    public void playerClimbing()
    {
        climbButton.SetActive(true);
        crouchButton.SetActive(false);
    }

    public void playerNotClimbing()
    {
        climbButton.SetActive(false);
        crouchButton.SetActive(true);
    }

    protected override void Update()
    {
        if (playerGetCaught)
        {
            if (reset) return;
            reset = true;
            seeLadder = false;
            playerclimbing = false;
            Sound(false);
            NotSeeAndNotClimb = false;
            playerStartclimbing = false;
            climbButton.SetActive(false);
            Control(true);
            // the catch owns the screen: the crouch button stays as the catch left it, and the morning shows it
            return;
        }

        Probe();
        float dt = Time.DeltaTime;
        if (!playerclimbing)
        {
            if (seeLadder) return;
            if (NotSeeAndNotClimb)
            {
                NotSeeAndNotClimb = false;
                playerNotClimbing();
                Sound(false);
            }
            playerStartclimbing = false;
            Control(true);
            return;
        }

        NotSeeAndNotClimb = true;
        if (seeLadder)
        {
            playerClimbing();
            if (!playerStartclimbing) return;
            Control(false);
            chController.Position += Vector3.UnitY * (dt / climbingSpeed);
            Sound(true);
            return;
        }

        playerNotClimbing();
        Sound(false);
        if (playerStartclimbing && playerIsUp)
        {
            Control(false);
            chController.Position += Vector3.UnitZ * (dt / walkOffLadderSpeed);
        }
        else
        {
            playerStartclimbing = false;
            Control(true);
        }
    }

    void Probe()
    {
        var from = eyeToLadder.Transform.Position;
        if (!Scene.Physics().Raycast(from, player.Transform.Forward, ProbeLength, PhysicsWorld.AllLayers, out var hit)) { seeLadder = false; return; }
        if (hit.Object.Tag == FPSControllerNEW.LadderTag) seeLadder = true;
        else if (hit.Object.Tag == NoLadderTag) seeLadder = false;
    }

    public const string NoLadderTag = "noLadder";

    void Control(bool on)
    {
        if (_controller != null && _controller.Enabled != on) _controller.Enabled = on;
    }

    void Sound(bool on)
    {
        if (climbSound.Exists() && climbSound!.ActiveSelf != on) climbSound.SetActive(on);
    }
}
