/*
 * Gives the shared captor restart what it needs to know of Mortha: her object, her tag and whether
 * she has caught the player. The caught state is read from her AI, and noArrow writes to that same
 * AI to end a knock-out.
 */
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>Mortha's way back after a knock-out (see <see cref="CaptorRestart"/>); her sight's lock is put away as she stands up.</summary>
public sealed class morthaRestart : CaptorRestart, IMorthaRestart
{
    public SceneObject? Mortha;
    public SceneObject? MorthaEyeLock;

    EnemyAIMortha? Ai => Mortha.Exists() ? Mortha!.GetComponent<EnemyAIMortha>() : null;

    protected override SceneObject? Captor => Mortha;
    protected override bool CaptorHasCaught => Ai?.playerGetCaught ?? false;
    protected override string CaptorTag => MorthaNames.Tag;

    public override void noArrow()
    {
        // Without her AI nothing is reset, and the eye lock stays as it is too.
        if (Ai is not { } ai) return;
        ai.hitByArrow = ai.hitByGun = ai.hitByIronLady = false;
        ai.ragdollSpawn = false;
        ai.huntPlayer = ai.morthaIsFollow = ai.seePlayer = false;
        ai.waypointStop = true;
        ai.morthaHearObject = ai.morthaIsWithBaby = ai.babyIsShot = false;
        ai.timerBed = 0f;
        MorthaEyeLock?.SetActive(false);
    }
}
