using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Traps;

/// <summary>
/// On the player's view: finds a sprung trap in front of him and, while he holds the release button on it, fills
/// the button's bar; full, the trap comes off his foot and he can walk, crouch and hide again. Looking down at the
/// floor or at nothing puts the button away and forgets the hold; a wall in the way changes nothing.
/// </summary>
public sealed class seeBearTrap : Component
{
    public const float Reach = 5f;
    public const float FillPerSecond = 0.5f;
    public const float FillPerSecondWithBaby = 0.9f;

    public int layerMask = 512;
    public SceneObject gameController = null!;
    /// <summary>The baby, whose carrying speeds the release up: optional until the baby is in the house.</summary>
    public SceneObject? baby;
    public SceneObject SeeRay = null!, player = null!, joystick = null!, crawlButton = null!, allBedButtons = null!;
    /// <summary>The crouch button's holder, hidden with it while he is held.</summary>
    public SceneObject? crawlButtonParent;
    /// <summary>The release button, shown while a sprung trap is in view.</summary>
    public SceneObject button = null!;
    public Image removeBar = null!;
    public bool destroyTrap;
    public bool playerTaken;
    public AudioClip? removeBeartrapSound, removeBeartrapOrganicSound;

    protected override void Start()
    {
        layerMask = 1 << 0 | 1 << HouseLayers.Filler;
        this.Require(gameController);
        this.Require(SeeRay);
        this.Require(player);
        this.Require(joystick);
        this.Require(crawlButton);
        this.Require(allBedButtons);
        this.Require(button);
        this.Require(removeBar);
    }

    protected override void Update()
    {
        if (playerTaken) return;
        var release = button.GetComponent<removeBeartrap>();
        if (!ViewProbe.Cast(Scene, SeeRay.Transform.Position, SeeRay.Transform.Forward, Reach, layerMask, player, out var hit) || hit.Object.Tag == SurfaceTags.Wood)
        {
            if (release != null) release.seeTrap = false;
            button.SetActive(false);
            destroyTrap = false;
            return;
        }
        if (hit.Object.Tag != BearTrap.ActivatedTag) return;
        button.SetActive(true);
        if (release != null) release.seeTrap = true;
        if (!destroyTrap) return;
        float rate = baby.Exists() && baby!.GetComponent<IBabyCatchState>() is { playerwithBaby: true } ? FillPerSecondWithBaby : FillPerSecond;
        removeBar.FillAmount = Math.Clamp(removeBar.FillAmount + rate * Time.DeltaTime, 0f, 1f);
        if (removeBar.FillAmount >= 1f) Free(hit.Object, release);
    }

    /// <summary>The trap is off his foot.</summary>
    void Free(SceneObject trap, removeBeartrap? release)
    {
        removeBar.FillAmount = 0f;
        Scene.Destroy(trap);
        if (player.GetComponent<FPSControllerNEW>() is { } moves)
        {
            moves.forwardSpeed = PlayerRig.StandingForward;
            moves.backwardSpeed = PlayerRig.StandingBackward;
            moves.sidestepSpeed = PlayerRig.StandingSideways;
        }
        joystick.SetActive(true);
        // the trap hid the crouch button's holder: without it back the crouch button would stay gone for good
        crawlButtonParent?.SetActive(true);
        crawlButton.SetActive(true);
        allBedButtons.SetActive(true);
        if (release != null) { release.seeTrap = false; release.PressButton = false; }
        if (player.GetComponent<Platform.Physics.CharacterBody>() is { } body) body.Height = PlayerRig.StandingHeight;
        button.SetActive(false);
        destroyTrap = false;
        if (gameController.GetComponent<playerInBeartrap>() is { } overlays) overlays.playerIsStuck = false;
        var clip = Engine.Settings.GetInt(SettingsKeys.NightMareOnOff) != 0 ? removeBeartrapOrganicSound : removeBeartrapSound;
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }
}
