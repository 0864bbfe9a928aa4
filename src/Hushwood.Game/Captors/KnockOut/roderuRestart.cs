using Hushwood.Game.Captors.Roderu;
using Hushwood.Game.Caught;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// Roderu's way back after a knock-out (see <see cref="CaptorRestart"/>): his eyes open again as he stands up. It also
/// remembers that the player took the security key off him, for the rest of the game.
/// </summary>
public sealed class roderuRestart : CaptorRestart, IRoderuRestart, ISecurityKeyGone
{
    public SceneObject? Roderu;
    public SceneObject? RoderuEyes;

    /// <summary>The player has taken the security key from him: it no longer hangs on him, standing or lying.</summary>
    public bool SecurityKeyGone { get; set; }

    EnemyAIRoderu? Ai => Roderu.Exists() ? Roderu!.GetComponent<EnemyAIRoderu>() : null;

    protected override SceneObject? Captor => Roderu;
    protected override bool CaptorHasCaught => Ai?.playerGetCaught ?? false;
    protected override string CaptorTag => RoderuNames.Tag;

    public override void noArrow()
    {
        if (Ai is not { } ai) return;
        ai.hitByArrow = ai.roderuElectric = ai.hitByGun = ai.hitByIronLady = false;
        ai.ragdollSpawn = false;
        ai.huntPlayer = ai.morthaIsFollow = ai.seePlayer = false;
        ai.waypointStop = true;
        ai.roderuSleeping = ai.morthaGetPlayer = ai.morthaHearObject = ai.babyIsShot = false;
        ai.timerBed = 0f;
        RoderuEyes?.SetActive(true);
    }
}
