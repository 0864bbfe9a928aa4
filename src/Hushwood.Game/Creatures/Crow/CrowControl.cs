using System.Collections;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using static Hushwood.Game.Figures.CreatureClips;

namespace Hushwood.Game.Creatures.Crow;

/// <summary>
/// The crow in its cage in the attic. The first arrow shot into the cage springs the door: the crow bursts out
/// and back in; a later arrow only makes it cry out. Fed, it flies out to the seed, eats and flies back; a thief
/// who takes what it keeps in its cage while it sits there it attacks with a cry Mortha hears. While it is out
/// eating its hoard can be taken in peace. The cage door stays open once opened.
/// </summary>
public sealed class CrowControl : Component, Interaction.ICrowFeeder
{
    public const string OpenDoorTag = SceneObject.Untagged;
    public const string SeedPlateTag = Names.TargetTags.BirdSeedPlate;

    /// <summary>The crow at rest in the cage (bur: cage).</summary>
    public SceneObject CrowBur = null!;
    /// <summary>The holder whose clips carry the flying crow.</summary>
    public SceneObject CrowFlyAnim = null!;
    public SceneObject CrowFlyEat = null!, CrowFlyBack = null!;
    public SceneObject? CrowEat;
    /// <summary>The cage door, with its clip "BurDoorOpen".</summary>
    public SceneObject BurDoor = null!;
    public SceneObject? Seed, seedPlate, crowGone;
    /// <summary>The resting crow's animator ("CrowIdle", "Attack").</summary>
    public SceneObject CrowAnimHolder = null!;
    /// <summary>The volume Mortha hears the cry through, laid at <see cref="MorthaHearSP"/>.</summary>
    public Template? MorthaHear;
    public Transform? MorthaHearSP;
    public AudioClip? crowShootLjud, burDoorLjud;

    public bool burdoorIsOpen, CrowStartEat, isFlying, isAttacking, playerSteal, shootInBur, crowGetShoot, crowNotShotAgain;
    /// <summary>What the crow keeps in its cage: when it is taken from there, the crow notices, if it is at home.</summary>
    public SceneObject? Treasure;
    bool _treasureGone;

    AnimatorStates? _states;

    protected override void Start()
    {
        this.Require(CrowBur);
        this.Require(CrowFlyAnim);
        this.Require(CrowFlyEat);
        this.Require(CrowFlyBack);
        this.Require(BurDoor);
        this.Require(CrowAnimHolder);
        States()?.Play(CrowIdle);
    }

    AnimatorStates? States() => _states ??= CrowAnimHolder.GetComponent<Animation>() is { } a ? new AnimatorStates(a).Add(CrowIdle, CrowIdle).Add(CrowAttack, CrowAttack, 0.1f) : null;

    /// <summary>Seed lies on the plate: the crow flies out to eat (the plate takes no more until it is back).</summary>
    public void SeedStrewn()
    {
        if (seedPlate != null) seedPlate.Tag = SceneObject.Untagged;
        CrowStartEat = true;
    }

    protected override void Update()
    {
        if (!_treasureGone && Treasure != null && Treasure.IsDestroyed)
        {
            // taken from under its beak it defends; taken while it is out at the seed, it never knows
            _treasureGone = true;
            if (!isFlying && !CrowStartEat) playerSteal = true;
        }
        if (CrowStartEat && !isFlying)
        {
            isFlying = true;
            StartSequence(crowStartFly());
        }
        else if (playerSteal && !isAttacking && !isFlying)
        {
            isAttacking = true;
            StartSequence(crowProtectItem());
        }
        else if (shootInBur && !crowGetShoot && !isFlying)
        {
            crowGetShoot = true;
            StartSequence(crowStartFlyShoot());
        }
    }

    void OpenCage()
    {
        if (burdoorIsOpen) return;
        burdoorIsOpen = true;
        BurDoor.GetComponent<Animation>()?.Play(CageDoorOpen);
        if (burDoorLjud != null) AudioSystem.PlayClipAtPoint(Scene, burDoorLjud, BurDoor.Transform.Position, 0.8f);
        BurDoor.Tag = OpenDoorTag;
    }

    void Cry() => GetComponent<AudioSource>()?.PlayOneShot(crowShootLjud, 0.7f);

    Animation? Flight => CrowFlyAnim.GetComponent<Animation>();

    public IEnumerator crowStartFlyShoot()
    {
        if (!crowNotShotAgain)
        {
            crowNotShotAgain = true;
            OpenCage();
            CrowBur.SetActive(false);
            CrowFlyEat.SetActive(true);
            Cry();
            Flight?.CrossFade(ShootOut, 0.05f);
            yield return Wait.Seconds(0.3f);
            Flight?.CrossFade(ShootIn, 0.05f);
            CrowFlyEat.SetActive(false);
            CrowFlyBack.SetActive(true);
            yield return Wait.Seconds(0.3f);
        }
        else Cry();
        CrowFlyBack.SetActive(false);
        CrowBur.SetActive(true);
        States()?.Play(CrowIdle, restart: true);
        shootInBur = false;
        crowGetShoot = false;
    }

    public IEnumerator crowStartFly()
    {
        OpenCage();
        Seed?.SetActive(true);
        CrowBur.SetActive(false);
        CrowFlyEat.SetActive(true);
        crowGone?.SetActive(false);
        Flight?.CrossFade(FlyEat, 0.1f);
        yield return Wait.Seconds(1.1f);
        CrowEat?.SetActive(true);
        CrowFlyEat.SetActive(false);
        yield return Wait.Seconds(3f);
        Seed?.SetActive(false);
        yield return Wait.Seconds(2f);
        CrowEat?.SetActive(false);
        CrowFlyBack.SetActive(true);
        Flight?.CrossFade(FlyBack, 0.1f);
        yield return Wait.Seconds(1.1f);
        CrowFlyBack.SetActive(false);
        CrowBur.SetActive(true);
        crowGone?.SetActive(true);
        States()?.Play(CrowIdle, restart: true);
        CrowStartEat = false;
        isFlying = false;
        if (seedPlate != null) seedPlate.Tag = SeedPlateTag;
    }

    public IEnumerator crowProtectItem()
    {
        States()?.Play(CrowAttack, restart: true);
        yield return Wait.Seconds(1.5f);
        States()?.Play(CrowIdle);
        isAttacking = false;
        playerSteal = false;
        if (MorthaHear != null && MorthaHearSP != null) Scene.Instantiate(MorthaHear, MorthaHearSP.Position, MorthaHearSP.Rotation);
    }
}
