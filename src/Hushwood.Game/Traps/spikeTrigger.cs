using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// The spikes inside the iron lady. They strike as its leaves swing shut: a captor inside is knocked out by them,
/// the player is caught (the cabinet's catch). While the cabinet stands open the spikes stay back, so walking in is
/// safe until the lever is pulled.
/// </summary>
public sealed class spikeTrigger : Component
{
    public SceneObject? mortha, player, playerHukaKnapp;
    /// <summary>Roderu's root: optional while he is not in the house.</summary>
    public SceneObject? roderu;
    /// <summary>The leaves' animation holders, whose closing clips drive the spikes in.</summary>
    public Animation HdoorAnim = null!, VdoorAnim = null!;
    public BoxCollider volume = null!;

    protected override int ReportLayers => ~0;

    // the spikes strike whoever already stands in the cabinet as its leaves close, moving or not
    protected override bool HearsWhatIsInside => true;

    protected override void Start()
    {
        mortha ??= Scene.Find(CaptorNames.Mortha);
        roderu ??= Scene.Find(CaptorNames.Roderu);
        player ??= Scene.Find(HouseNames.Player);
        playerHukaKnapp ??= Scene.Find(HudNames.CrouchButton);
        this.Require(HdoorAnim);
        this.Require(VdoorAnim);
        volume ??= GetComponent<BoxCollider>()!;
        this.Require(volume);
        volume.Enabled = false;
    }

    protected override void Update() =>
        volume.Enabled = HdoorAnim.IsPlaying(tortyrtub.RightClose) || VdoorAnim.IsPlaying(tortyrtub.LeftClose);

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Owner.Tag)
        {
            case MorthaNames.Tag:
                if (mortha?.GetComponent<ICaptorCatchState>() is { } her) her.hitByIronLady = true;
                break;
            case RoderuNames.Tag:
                if (roderu?.GetComponent<ICaptorCatchState>() is { } him) him.hitByIronLady = true;
                break;
            case PlayerNames.Tag:
                if (mortha?.GetComponent<ICaptorCatchState>() is { playerGetCaught: true }) return;
                if (player?.GetComponent<playerCaught>() is { } catches) catches.PlayerGetTortyr = true;
                HazardCatch.CaptorsTakePlayer(mortha, roderu);
                playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
                break;
        }
    }
}
