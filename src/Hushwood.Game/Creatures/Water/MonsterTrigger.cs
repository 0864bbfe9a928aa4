using System.Collections;
using System.Numerics;
using Hushwood.Game.Audio;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using static Hushwood.Game.Figures.CreatureClips;

namespace Hushwood.Game.Creatures.Water;

/// <summary>
/// The water at the bottom of the well. A player who lands in it can barely move; the captors stand down; a
/// moment later the drowned thing rises in front of him, his view is held on it, and it takes him: the catch
/// ends the day.
/// </summary>
public class MonsterTrigger : Component, IMonsterTriggerState
{
    public const float WellWaterY = -10.513f;
    public const float HeldSpeed = 1f;

    public SceneObject? mortha, roderu;
    /// <summary>The player, with his movement and his catch.</summary>
    public SceneObject Player = null!;
    /// <summary>The head whose turn is held while the thing has him.</summary>
    public Transform PlayerHead = null!;
    /// <summary>Where the thing rises: in front of the player.</summary>
    public SceneObject PlayerPosition = null!;
    public SceneObject monster = null!;
    public SceneObject monsterAnim = null!;
    public SceneObject? monsterSound;
    public SceneObject? crouchButton, crouchButtonParent;
    /// <summary>The player's head's animation holder, with "playerEaten".</summary>
    public SceneObject? playerLookMonster;
    public SceneObject? soundEffects;

    public bool playerCaught { get; set; }
    /// <summary>The player is in the water.</summary>
    public bool playerEaten;
    /// <summary>The view is held on the thing.</summary>
    public bool playerFaceMonster { get; set; }

    /// <summary>The height the thing is put at: the water's surface.</summary>
    protected virtual float MonsterHeight => WellWaterY;
    /// <summary>How long after he falls in it rises.</summary>
    protected virtual float RiseAfter => 2.3f;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start()
    {
        this.Require(Player);
        this.Require(PlayerHead);
        this.Require(PlayerPosition);
        this.Require(monster);
        this.Require(monsterAnim);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        PlayerFallsIn();
    }

    protected void PlayerFallsIn()
    {
        crouchButton?.GetComponent<ICrouchState>()?.standUp();
        crouchButtonParent?.SetActive(false);
        if (Player.GetComponent<FPSControllerNEW>() is { } moves)
        {
            moves.forwardSpeed = HeldSpeed;
            moves.backwardSpeed = HeldSpeed;
            moves.sidestepSpeed = HeldSpeed;
            moves.playerCrouch = true;
        }
        foreach (var ai in Captors())
        {
            ai.playerGetCaught = true;
            ai.monsterGetPlayer = true;
        }
        soundEffects?.GetComponent<soundEffects>()?.landInWater();
        playerEaten = true;
    }

    IEnumerable<ICaptorCatchState> Captors()
    {
        if (mortha.Exists() && mortha!.GetComponent<ICaptorCatchState>() is { } m) yield return m;
        if (roderu.Exists() && roderu!.GetComponent<ICaptorCatchState>() is { } r) yield return r;
    }

    protected override void Update()
    {
        if (!playerCaught && playerEaten)
        {
            playerFaceMonster = true;
            playerCaught = true;
            StartSequence(readyToEat());
        }
        if (playerFaceMonster) PlayerHead.LocalRotation = Quaternion.Identity;
    }

    public IEnumerator readyToEat()
    {
        playerCaught = false;
        playerEaten = false;
        yield return Wait.Seconds(RiseAfter);
        if (Player.GetComponent<Caught.playerCaught>() is { } caught) caught.monsterTakePlayer = true;
        foreach (var ai in Captors()) ai.playerGetCaught = true;
        PlayerHead.LocalRotation = Quaternion.Identity;
        if (playerLookMonster?.GetComponent<Animation>() is { } look && look.HasClip(PlayerEaten))
        {
            look.Play(PlayerEaten);
            look[PlayerEaten]!.Speed = 1f;
        }
        var at = PlayerPosition.Transform.Position;
        monster.Transform.Position = new Vector3(at.X, MonsterHeight, at.Z);
        FaceThePlayer();
        monster.SetActive(true);
        monsterSound?.SetActive(true);
        monsterAnim.GetComponent<Animation>()?.Play(MonsterAttack);
    }

    /// <summary>The thing rises facing him.</summary>
    protected void FaceThePlayer()
    {
        var to = Player.Transform.Position - monster.Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) monster.Transform.Rotation = Rotations.LookRotation(to);
    }
}
