using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// The live puddle by the cable box: the player stepping into it is electrocuted (the electric catch), and both
/// captors take it as their catch so neither chases him through it.
/// </summary>
public sealed class ElectricTrigger : Component
{
    public SceneObject Player = null!;
    public SceneObject mortha = null!;
    /// <summary>Roderu's root: optional while he is not in the house.</summary>
    public SceneObject? roderu;
    /// <summary>The crouch button (with <see cref="playerCrawl"/>).</summary>
    public SceneObject playerHukaKnapp = null!;
    public AudioClip? zapSound;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void Start()
    {
        this.Require(Player);
        this.Require(mortha);
        this.Require(playerHukaKnapp);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        // a catch already under way (his or another's) is not started over
        if (mortha.GetComponent<ICaptorCatchState>() is { playerGetCaught: true }) return;
        if (Player.GetComponent<playerCaught>() is { } catches) catches.PlayerGetsElectric = true;
        HazardCatch.CaptorsTakePlayer(mortha, roderu);
        playerHukaKnapp.GetComponent<playerCrawl>()?.standUp();
        if (zapSound != null) GetComponent<AudioSource>()?.PlayOneShot(zapSound, 1f);
    }
}

/// <summary>What a deadly trap tells the captors: the player is caught, by something other than them.</summary>
public static class HazardCatch
{
    public static void CaptorsTakePlayer(SceneObject? mortha, SceneObject? roderu)
    {
        foreach (var captor in new[] { mortha, roderu })
            if (captor.Exists() && captor!.GetComponent<ICaptorCatchState>() is { } ai)
            {
                ai.playerGetCaught = true;
                ai.monsterGetPlayer = true;
            }
    }
}
