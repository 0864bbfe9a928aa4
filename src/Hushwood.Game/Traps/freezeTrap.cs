using System.Collections;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Traps;

/// <summary>
/// A squat steel canister on the cellar floor with a lamp on its lid: green while it is armed. Stepped on, it puffs
/// a blast of freezing steam, its lamp turns red and whoever set it off is held by the frost (the player through the
/// freeze hold); the hiss is heard by Mortha. Spent, it stays red until it is set down (lands) again.
/// </summary>
public sealed class freezeTrap : Component
{
    public const string ArmedTag = "freezetrap";
    public const float SteamSeconds = 3.5f;

    public Template? spawnObject;
    public SceneObject? Mortha, gameController;
    public bool trapActivated;
    public bool MorthaFreeze;
    public SceneObject steam = null!;
    /// <summary>The lamp's two looks, spent and armed.</summary>
    public Material red = null!, green = null!;
    public MeshRenderer? rend;
    public AudioClip? freezeSound;
    /// <summary>A trap set in place in the house stands armed from the start; a thrown one arms when it lands.</summary>
    public bool startArmed;

    protected override int ReportLayers => ~0;

    protected override void Start()
    {
        Mortha ??= Scene.Find(CaptorNames.Mortha);
        gameController ??= Scene.Find(HouseNames.GameController);
        this.Require(steam);
        this.Require(red);
        this.Require(green);
        this.Require(rend);
        Show(red);
        if (startArmed) Arm();
    }

    void Arm()
    {
        trapActivated = true;
        Show(green);
    }

    void Show(Material look)
    {
        if (rend != null) rend.SharedMaterial = look;
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Owner.Tag is SurfaceTags.Wood or SurfaceTags.Gravel or SurfaceTags.Concrete) Arm();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag is SurfaceTags.Wood or SurfaceTags.Gravel or SurfaceTags.Concrete) { Arm(); return; }
        if (Mortha?.GetComponent<EnemyAIMortha>() is { playerGetCaught: true } || !trapActivated) return;
        string tag = other.Owner.Tag;
        bool victim = tag is PlayerNames.Tag or "Spider";
        if (!victim && tag != MorthaNames.Tag) return;
        Owner.Tag = SceneObject.Untagged;
        trapActivated = false;
        if (victim && GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        steam.SetActive(true);
        Show(red);
        if (freezeSound != null) GetComponent<AudioSource>()?.PlayOneShot(freezeSound, 1f);
        StartSequence(Reset());
        if (tag == PlayerNames.Tag && gameController?.GetComponent<PlayerFreeze>() is { } freeze) freeze.playerFreezeStuck();
        if (victim) NoiseSpot.Place(this, spawnObject);
    }

    IEnumerator Reset()
    {
        yield return Wait.Seconds(SteamSeconds);
        steam.SetActive(false);
        Owner.Tag = ArmedTag;
    }
}
