using System.Collections;
using System.Numerics;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>
/// The big spider of the cellar. It waits in its nest; a player who comes into its area it runs at and bites, and
/// 1 s later it sits on him for 7 s before it is back in the nest. A player who gets out of its area first it
/// lets go: it walks to its back-off point, waits there 7 s and walks home. It keeps no plan of its own: every
/// frame it reads its flags in a fixed order, and its volumes set them.
/// </summary>
public sealed class spiderControll : Component, ISpiderNight, Interaction.ISpiderPlate, Weapons.ICreatureHit
{
    public const string IdleState = "idle", WalkState = "Walk", AttackState = "attack", DieState = "die";
    public const float BackOffSeconds = 7f, EatSeconds = 10f;
    public const float OnPlayerAfter = 1f, HomeAfter = 7f;

    /// <summary>The object moved when the spider is put back.</summary>
    public SceneObject spiderParent = null!;
    public Transform spiderStartPosition = null!, spiderPlayerPosition = null!, spiderNestPosition = null!, spiderNotHuntPosition = null!;
    /// <summary>The point on the player it runs at.</summary>
    public Transform PlayerPos = null!;
    public Transform? FoodPlate;
    public SceneObject Player = null!;
    public SceneObject? Mortha, gameController;
    /// <summary>Forward speed in metres a second; how fast it turns.</summary>
    public float spiderSpeed = 4f, damping = 4f;
    public Animation spider2AnimHolder = null!;
    /// <summary>Its food contact and its bite contact.</summary>
    public SceneObject? foodCollider, playerCollider;
    public SceneObject? inactivateSpider, inactivateSpiderTrigger, spiderTrigger2, meatOnPlate, leavetrigger;
    /// <summary>The back-off point's volume, put away for the night.</summary>
    public SceneObject? spiderbackOfPoint;
    /// <summary>The crouch button and its parent: a bitten player is stood up and cannot crouch.</summary>
    public SceneObject? playerHukaKnapp, playerHukaKnappParent;
    public SceneObject? soundEffectHolder;
    /// <summary>Its legs: it takes the house's ways to where it heads, never through a wall.</summary>
    public NavAgent agent = null!;

    public bool playerCaught, spiderDead, huntPlayer, foodTime, spiderStartEat, SpiderBitePlayer, soundSeePlayed, soundAttackPlayed;
    public bool spiderResetNow, spiderRunToNest, spiderBackoff, spiderInNest;
    public float spiderDeadTimer = 10f, spiderEatTimer, beforeBackToNestTimer;

    AnimatorStates? _states;

    protected override void Start()
    {
        this.Require(spiderParent);
        this.Require(spiderStartPosition);
        this.Require(spiderPlayerPosition);
        this.Require(spiderNestPosition);
        this.Require(spiderNotHuntPosition);
        this.Require(PlayerPos);
        this.Require(Player);
        this.Require(spider2AnimHolder);
        this.Require(agent);
        agent.Speed = spiderSpeed;
        States();
    }

    AnimatorStates States() => _states ??= new AnimatorStates(spider2AnimHolder)
        .Add(IdleState, IdleState).Add(WalkState, WalkState, 0.15f).Add(AttackState, AttackState, 0.1f).Add(DieState, DieState, 0.2f);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        bool moving = false;
        if (!spiderDead)
        {
            if (!spiderResetNow)
            {
                if (huntPlayer && !playerCaught)
                {
                    spiderInNest = false;
                    moving = HeadFor(PlayerPos.Position);
                    Show(foodCollider, false);
                    Show(playerCollider, true);
                    running();
                    if (!soundSeePlayed)
                    {
                        soundSeePlayed = true;
                        Sounds()?.spiderSeePlayer();
                    }
                }
                if (foodTime && FoodPlate != null)
                {
                    spiderInNest = false;
                    moving = HeadFor(FoodPlate.Position);
                    FoodStance();
                }
            }
            else if (!spiderStartEat && !huntPlayer)
            {
                moving = HeadFor(spiderNotHuntPosition.Position);
                FoodStance();
            }
            if (spiderRunToNest && !spiderStartEat && !huntPlayer)
            {
                moving = HeadFor(spiderNestPosition.Position);
                FoodStance();
            }
        }
        else
        {
            spiderDeadTimer -= dt;
            if (spiderDeadTimer <= 0f)
            {
                Show(inactivateSpider, false);
                Show(inactivateSpiderTrigger, false);
            }
        }
        if (!moving && _walking) Halt();
        if (spiderStartEat)
        {
            spiderEatTimer += dt;
            if (spiderEatTimer >= EatSeconds)
            {
                spiderStartEat = false;
                Show(spiderTrigger2, true);
                Show(meatOnPlate, false);
                spiderRunToNest = true;
            }
        }
        if (spiderBackoff)
        {
            beforeBackToNestTimer += dt;
            if (beforeBackToNestTimer >= BackOffSeconds)
            {
                beforeBackToNestTimer = 0f;
                spiderRunToNest = true;
                spiderBackoff = false;
            }
        }
    }

    bool _walking;

    /// <summary>Runs at its speed towards <paramref name="point"/> along the house's ways (the agent turns it as it goes).</summary>
    bool HeadFor(Vector3 point)
    {
        if (!agent.Enabled) return false;
        agent.Speed = spiderSpeed;
        agent.AngularSpeed = damping * 90f;
        agent.SetDestination(point);
        _walking = true;
        return true;
    }

    void Halt()
    {
        _walking = false;
        if (agent.Enabled) agent.ResetPath();
    }

    /// <summary>Puts the spider at a spot: off its legs while it sits on the player, back on them at home.</summary>
    void PutAt(Transform spot, bool onLegs)
    {
        Halt();
        agent.Enabled = false;
        spiderParent.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        if (onLegs) agent.Enabled = true;
    }

    void FoodStance()
    {
        Show(foodCollider, true);
        Show(playerCollider, false);
        running();
    }

    public bool MeatWaiting => meatOnPlate != null && meatOnPlate.ActiveSelf;

    /// <summary>The player has laid meat on its plate: it shows there, and it is time to eat.</summary>
    public void MeatLaid()
    {
        Show(meatOnPlate, true);
        if (!spiderDead) foodTime = true;
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o != null && o.ActiveSelf != on) o.SetActive(on);
    }

    spiderSoundEffects? Sounds() => soundEffectHolder?.GetComponent<spiderSoundEffects>();

    ICaptorCatchState? MorthaAI() => Mortha.Exists() ? Mortha!.GetComponent<ICaptorCatchState>() : null;

    // ---- what its volumes and the rest of the house call

    public void running()
    {
        if (spiderDead) return;
        States().Play(WalkState);
    }

    public void idle()
    {
        if (spiderDead) return;
        States().Play(IdleState);
    }

    public void attack()
    {
        if (spiderDead) return;
        States().Play(AttackState);
        playerDead();
    }

    /// <summary>The bite: the spider rears over the player and the catch takes him; 1 s later it sits on him, 8 s later it is home.</summary>
    public void playerDead()
    {
        if (spiderDead || SpiderBitePlayer) return;
        Show(foodCollider, false);
        SpiderBitePlayer = true;
        if (Mortha.Exists() && Mortha!.GetComponent<IFallDeathFlags>() is { } flags)
        {
            flags.playerGetCaught = true;
            flags.playerFallDeath = true;
        }
        huntPlayer = false;
        States().Play(AttackState);
        playerHukaKnapp?.GetComponent<ICrouchState>()?.standUp();
        Show(playerHukaKnappParent, false);
        if (!soundAttackPlayed)
        {
            soundAttackPlayed = true;
            Sounds()?.spiderAttackPlayer();
        }
        StartSequence(spiderToStartPos());
    }

    public IEnumerator spiderToStartPos()
    {
        Halt();
        yield return Wait.Seconds(OnPlayerAfter);
        PutAt(spiderPlayerPosition, onLegs: false);
        yield return Wait.Seconds(HomeAfter);
        PutAt(spiderStartPosition, onLegs: true);
        spiderInNest = true;
        SpiderBitePlayer = false;
        soundSeePlayed = false;
        soundAttackPlayed = false;
        Show(spiderTrigger2, false);
        Show(inactivateSpiderTrigger, true);
        idle();
    }

    /// <summary>Someone else has taken the player: the spider stops where it is and counts itself home.</summary>
    public void morthaCaughtPlayer()
    {
        if (spiderDead) return;
        playerCaught = true;
        Halt();
        idle();
        spiderInNest = true;
        SpiderBitePlayer = false;
        soundSeePlayed = false;
        soundAttackPlayed = false;
        Show(spiderTrigger2, false);
    }

    /// <summary>The night: back at its start, ready for the morning.</summary>
    public void morthaCaughtPlayerReset()
    {
        PutAt(spiderStartPosition, onLegs: true);
        playerCaught = false;
        huntPlayer = false;
        idle();
        // one dead or shut away behind its hatch stays so
        if (spiderDead || !Owner.ActiveSelf) return;
        // whatever it was doing when the day ended, it wakes at home with its area armed
        spiderInNest = true;
        spiderResetNow = false;
        spiderRunToNest = false;
        spiderBackoff = false;
        beforeBackToNestTimer = 0f;
        foodTime = false;
        SpiderBitePlayer = false;
        soundSeePlayed = false;
        soundAttackPlayed = false;
        Show(spiderTrigger2, false);
        Show(spiderbackOfPoint, false);
        Show(inactivateSpiderTrigger, true);
    }

    /// <summary>A shot or a bolt in its body kills it.</summary>
    public void Shot()
    {
        if (!spiderDead) spiderIsDead();
    }

    public void spiderIsDead()
    {
        spiderDead = true;
        Halt();
        States().Play(DieState);
        SpiderBitePlayer = false;
        soundSeePlayed = false;
        soundAttackPlayed = false;
        Show(foodCollider, false);
        Show(playerCollider, false);
        Show(spiderTrigger2, false);
        if (MorthaAI() is { ragdollSpawn: false } mortha) mortha.babyIsShot = true;
        Show(leavetrigger, false);
        Sounds()?.spiderDie();
    }
}
