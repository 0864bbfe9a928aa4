using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// A steel trap on the floor, the kind Mortha sets on her rounds. The player stepping into it is held by the foot
/// until he works it loose (<see cref="seeBearTrap"/>), and its snap calls her to the spot; an item falling into it,
/// or a shot, springs it with nobody in it. Left alone it is taken away after two minutes; sprung on an item or a
/// shot it lies a little longer first. The trap is copied in at run time, so it finds the house's parts by name.
/// </summary>
public sealed class BearTrap : Component
{
    public const string SnapClip = "Beartrap";
    public const string ActivatedTag = endDay.BearTrapTag;
    public const float Lifetime = 120f;
    public const float AfterItem = 20f;
    public const float AfterShot = 10f;
    public const float HeldSightRange = 200f;

    /// <summary>The tags of the things that spring it when they fall in.</summary>
    public static readonly HashSet<string> ItemTags = new(StringComparer.Ordinal)
    {
        "vas", "taserarrow", "tasergun", "shotgun", "gascan", "boatkey", "padlockkey", "safekey", "crowbar", "avbitare",
        "doorLock", "handle", "sparkplug", "doorburwheel", "boatratt", "specialkey", "securitykey", "weaponkey", "wrench",
    };

    public bool beartrapOn;
    /// <summary>A shot hit the trap: served on the next frame.</summary>
    public bool beartrapShot;
    public SceneObject? Mortha;
    public Template? spawnObject;
    public SceneObject? joystick, crawlButtonParent, crawlButton, allBedButtons;
    public AudioClip? ObjectLjud, BeartrapOnFloor;
    public SceneObject? footstepScriptHolder, player, playerHead, MorthaEye;
    public float timer = Lifetime;
    public bool timerStart;
    public bool playerStuck;
    public SceneObject? gameController;

    protected override int ReportLayers => ~0;

    protected override void Start()
    {
        Mortha = Scene.Find(CaptorNames.Mortha);
        gameController = Scene.Find(HouseNames.GameController);
        timerStart = true;
    }

    protected override void Update()
    {
        FindParts();
        if (timerStart && !playerStuck)
        {
            timer -= Time.DeltaTime;
            if (timer < 0f)
            {
                Scene.Destroy(Owner);
                return;
            }
        }
        if (beartrapShot)
        {
            beartrapShot = false;
            beartrapDestroyed();
        }
    }

    void FindParts()
    {
        joystick = Scene.Find(PlayerNames.Stick);
        footstepScriptHolder = Scene.Find(HouseNames.MainCamera);
        player = Scene.Find(HouseNames.Player);
        playerHead = Scene.Find(PlayerNames.Head);
        MorthaEye = Scene.Find(MorthaNames.Eyes);
        crawlButtonParent = Scene.Find(HudNames.CrouchParent);
        crawlButton = Scene.Find(HudNames.CrouchButton);
        allBedButtons = Scene.Find(HudNames.AllBedButtons);
    }

    /// <summary>Springs the trap with nobody in it (the shot's way): it lies sprung for ten seconds, then goes.</summary>
    public void beartrapDestroyed()
    {
        if (beartrapOn) return;
        beartrapOn = true;
        timer = AfterShot;
        Spring();
        NoiseSpot.Raise(this, Mortha, spawnObject);
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other);

    protected override void OnContactEnter(Collider other)
    {
        // the solid base meets the floor it was set on
        if (other.Owner.Tag is SurfaceTags.Wood or SurfaceTags.Balcony) Play(BeartrapOnFloor);
    }

    void Entered(Collider other)
    {
        var body = other.Owner;
        var ai = Ai();
        if (body.Tag == PlayerNames.Tag)
        {
            if (ai is { playerInHole: true } && !beartrapOn)
            {
                if (Body() is { } b) b.IsKinematic = true;
                Spring();
                beartrapShot = true;
            }
            else if (timerStart && !beartrapOn)
            {
                Catch(ai);
            }
        }
        else if (ItemTags.Contains(body.Tag) && !beartrapOn)
        {
            beartrapOn = true;
            timer = AfterItem;
            Spring();
            NoiseSpot.Raise(this, Mortha, spawnObject);
        }
    }

    /// <summary>His foot is in it: he stops where he stands, she hears it and the blood comes up.</summary>
    void Catch(EnemyAIMortha? ai)
    {
        beartrapOn = true;
        playerStuck = true;
        Spring();
        if (ai != null) ai.timerSearch = 0f;
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        if (crawlButton?.GetComponent<playerCrawl>() is { PlayerHukarSig: true } crouch) crouch.standUp();
        if (player?.GetComponent<CharacterBody>() is { } character) character.Height = PlayerRig.StandingHeight;
        if (playerHead != null) playerHead.Transform.LocalPosition = new Vector3(0f, PlayerRig.HeadHeight, 0f);
        if (ai is { hitByArrow: false, hitByGun: false } && MorthaEye is { ActiveInHierarchy: true } eyes && eyes.GetComponent<EnemyEye>() is { } sight)
            sight.seeRange = HeldSightRange;
        if (player?.GetComponent<FPSControllerNEW>() is { } moves)
        {
            moves.forwardSpeed = 0f;
            moves.backwardSpeed = 0f;
            moves.sidestepSpeed = 0f;
        }
        joystick?.SetActive(false);
        if (ai != null)
        {
            ai.morthaHearObject = true;
            ai.startTimerSearch = false;
            ai.MorthaSearching = false;
        }
        crawlButtonParent?.SetActive(false);
        allBedButtons?.SetActive(false);
        NoiseSpot.Place(this, spawnObject);
        if (gameController.Exists() && gameController!.GetComponent<playerInBeartrap>() is { } overlays)
        {
            overlays.playerStuck();
            overlays.playerIsStuck = true;
        }
        Owner.Tag = ActivatedTag;
    }

    /// <summary>The jaws slam shut: the body stops moving, the clip and the clank play.</summary>
    void Spring()
    {
        if (Body() is { } b) b.IsKinematic = true;
        GetComponent<Animation>()?.Play(SnapClip);
        Play(ObjectLjud);
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }

    Rigidbody? Body() => GetComponent<Rigidbody>();

    EnemyAIMortha? Ai()
    {
        if (!Mortha.Exists()) Mortha = Scene.Find(CaptorNames.Mortha);
        return Mortha.Exists() ? Mortha!.GetComponent<EnemyAIMortha>() : null;
    }
}
