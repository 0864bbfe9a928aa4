using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// The guillotine's blade (klinga: blade), hung high in its frame. Let go, it comes down on the block; whoever is
/// under it as it falls is caught by it. Raised again, it is tagged as the blade the block listens for.
/// </summary>
public sealed class giljotinKlinga : Component
{
    public const string FallClip = "GiljotinFall", UpClip = "GiljotinUp";

    /// <summary>The frame's animation holder, whose clips move the blade.</summary>
    public Animation anim = null!;
    public SceneObject? mortha, roderu, player, playerHukaKnapp;
    public Platform.Audio.AudioClip? fallSound;
    /// <summary>The blade is down on the block (or on its way).</summary>
    public bool down;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start()
    {
        this.Require(anim);
        mortha ??= Scene.Find(CaptorNames.Mortha);
        roderu ??= Scene.Find(CaptorNames.Roderu);
        player ??= Scene.Find(HouseNames.Player);
        playerHukaKnapp ??= Scene.Find(HudNames.CrouchButton);
    }

    /// <summary>Lets the blade go, unless it is down already.</summary>
    public void Drop()
    {
        if (down) return;
        down = true;
        anim.Play(FallClip);
        if (fallSound != null) GetComponent<Platform.Audio.AudioSource>()?.PlayOneShot(fallSound, 1f);
    }

    /// <summary>Winds the blade back up to the top of its frame.</summary>
    public void Raise()
    {
        if (!down) return;
        down = false;
        Owner.Tag = giljotinTrigger.BladeTag;
        anim.Play(UpClip);
    }

    public bool Rising => anim.IsPlaying(UpClip);

    protected override void OnTriggerEnter(Collider other) => Strike(other);
    protected override void OnTriggerStay(Collider other) => Strike(other);

    /// <summary>Only the falling edge cuts: a blade resting on the block, or being wound up, harms nobody.</summary>
    void Strike(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || !anim.IsPlaying(FallClip)) return;
        if (mortha?.GetComponent<ICaptorCatchState>() is { playerGetCaught: true }) return;
        if (player?.GetComponent<playerCaught>() is { } catches) catches.PlayerGetTortyr = true;
        HazardCatch.CaptorsTakePlayer(mortha, roderu);
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
    }
}

/// <summary>
/// The guillotine's lever (spak: lever). Pulled with the door button while it is set, it lets the blade go and goes
/// dead; when the block has set it again, the blade is wound back up.
/// </summary>
public sealed class giljotinSpak : Component
{
    public const string PullClip = "GiljotinSpak";

    /// <summary>The handle the door button sees, tagged "giljotinspak" while it can be pulled.</summary>
    public SceneObject lever = null!;
    public giljotinKlinga blade = null!;
    Animation? _anim;
    bool _wasSet = true;

    protected override void Start()
    {
        this.Require(lever);
        this.Require(blade);
        _anim = GetComponent<Animation>();
    }

    /// <summary>Pulls the lever, as the door button does: only while it is set and the blade hangs ready.</summary>
    public void Pull()
    {
        if (lever.Tag != giljotinTrigger.LeverTag || blade.Rising) return;
        _anim?.Play(PullClip);
        Let();
    }

    protected override void Update()
    {
        bool set = lever.Tag == giljotinTrigger.LeverTag;
        if (set && !_wasSet) blade.Raise();
        _wasSet = set;
        // the door button plays the pull on this holder: the lever answers it
        if (set && _anim != null && _anim.IsPlaying(PullClip) && !blade.down && !blade.Rising) Let();
    }

    void Let()
    {
        lever.Tag = SceneObject.Untagged;
        _wasSet = false;
        blade.Drop();
    }
}

/// <summary>The tripwire under the guillotine: walking into the frame pulls the lever for him.</summary>
public sealed class giljotinTrip : Component
{
    public giljotinSpak spak = null!;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start() => this.Require(spak);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == PlayerNames.Tag) spak.Pull();
    }
}
