using System.Collections;
using System.Numerics;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using static Hushwood.Game.Figures.CreatureClips;

namespace Hushwood.Game.Creatures.Water;

/// <summary>
/// The backyard water: a player who goes in is taken as in the well, but at once; a captor who walks past its edge
/// makes the thing break the surface beside her, splash, and sink again.
/// </summary>
public sealed class MonsterTriggerBackyard : MonsterTrigger
{
    public const float BackyardWaterY = 4.767f;
    public const float SplashAfter = 0.3f, SplashSeconds = 3.3f;

    /// <summary>Where the thing splashes for each captor.</summary>
    public SceneObject? MorthaPosition, RoderuPosition;
    public SceneObject? monsterSplashSound;
    /// <summary>A splash is running.</summary>
    public bool MorthaRoderuPass;

    protected override float MonsterHeight => BackyardWaterY;
    protected override float RiseAfter => 0.3f;

    /// <summary>A captor walked in by the water's edge (the pass volume tells it).</summary>
    public void CaptorPasses(string tag)
    {
        if (MorthaRoderuPass || playerFaceMonster) return;
        if (tag == MorthaNames.Tag)
        {
            MorthaRoderuPass = true;
            StartSequence(morthaPass());
        }
        else if (tag == RoderuNames.Tag)
        {
            MorthaRoderuPass = true;
            StartSequence(roderuPass());
        }
    }

    public IEnumerator morthaPass() => Pass(MorthaPosition);

    public IEnumerator roderuPass() => Pass(RoderuPosition);

    IEnumerator Pass(SceneObject? spot)
    {
        yield return Wait.Seconds(SplashAfter);
        if (spot != null)
        {
            var at = spot.Transform.Position;
            monster.Transform.Position = new Vector3(at.X, BackyardWaterY, at.Z);
            monster.Transform.Rotation = spot.Transform.Rotation;
        }
        monster.SetActive(true);
        monsterAnim.GetComponent<Animation>()?.Play(MonsterSplash);
        if (monsterSplashSound != null)
        {
            // a sound object plays when switched on: off and on again, so a second splash is heard too
            monsterSplashSound.SetActive(false);
            monsterSplashSound.SetActive(true);
        }
        yield return Wait.Seconds(SplashSeconds);
        MorthaRoderuPass = false;
        bool taking = Player.GetComponent<Caught.playerCaught>() is { monsterTakePlayer: true };
        if (!playerFaceMonster && !taking) monster.SetActive(false);
    }
}
