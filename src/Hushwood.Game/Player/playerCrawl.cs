using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Game.Caught;

namespace Hushwood.Game.Player;

/// <summary>
/// The crouch button: a press lowers the player (a short body, slow steps, the view near the floor) or stands him up
/// again. The captors see a crouching player from less far, and he fits under beds and through crawl holes.
/// </summary>
public sealed class playerCrawl : ButtonHandler, ICrouchState
{
    public const float CrouchHeight = 1.3f;
    public const float CrouchSpeed = 1f;
    public static readonly Vector3 HeadCrouching = new(0f, 0.506f, 0f);
    public static readonly Vector3 HeadStanding = new(0f, PlayerRig.HeadHeight, 0f);

    public SceneObject player = null!;
    public Transform playerHead = null!;
    public SceneObject? soundHolder;
    public Texture? standTexture, crouchTexture;
    public Image? button;

    /// <summary>The player is crouching (hukar sig: crouches).</summary>
    public bool PlayerHukarSig { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        button ??= btn1;
        ShowPicture();
    }

    protected override void Start()
    {
        this.Require(player);
        this.Require(playerHead);
    }

    protected override void Pressed()
    {
        if (PlayerHukarSig) StandUpAndSay();
        else CrouchDown();
    }

    /// <summary>Stands the player up whatever he was doing (a catch, a trap, a monster takes him standing).</summary>
    public void standUp() => StandUpAndSay();

    void CrouchDown()
    {
        SetHeight(CrouchHeight);
        if (Controller is { } c)
        {
            c.forwardSpeed = c.backwardSpeed = c.sidestepSpeed = CrouchSpeed;
            c.playerCrouch = true;
        }
        if (playerHead != null) playerHead.LocalPosition = HeadCrouching;
        PlayerHukarSig = true;
        Sounds?.hukarSig();
        ShowPicture();
    }

    void StandUpAndSay()
    {
        SetHeight(PlayerRig.StandingHeight);
        if (Controller is { } c)
        {
            c.forwardSpeed = PlayerRig.StandingForward;
            c.backwardSpeed = PlayerRig.StandingBackward;
            c.sidestepSpeed = PlayerRig.StandingSideways;
            c.playerCrouch = false;
        }
        if (playerHead != null) playerHead.LocalPosition = HeadStanding;
        PlayerHukarSig = false;
        Sounds?.standUp();
        ShowPicture();
    }

    /// <summary>A new body height, with the feet kept where they stand.</summary>
    void SetHeight(float height)
    {
        if (player?.GetComponent<CharacterBody>() is not { } body || body.Height == height) return;
        float rise = (height - body.Height) / 2f;
        body.Height = height;
        player.Transform.Position += new Vector3(0f, rise, 0f);
    }

    void ShowPicture()
    {
        if (button != null) button.Sprite = PlayerHukarSig ? crouchTexture : standTexture;
    }

    FPSControllerNEW? Controller => player?.GetComponent<FPSControllerNEW>();
    soundEffects? Sounds => soundHolder?.GetComponent<soundEffects>();
}
