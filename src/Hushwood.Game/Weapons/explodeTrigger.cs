using System.Collections;
using Hushwood.Game.Caught;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The blast of a grenade or a gas can: for its first second everything that comes within <see cref="radius"/> of
/// it is struck. A captor or the baby is knocked out (unless Mortha is taking the player, which leaves the captors
/// standing), the player is caught in it, the well's monster screams, and the paintings on the walls are torn
/// loose and fall.
/// </summary>
public sealed class explodeTrigger : Component
{
    public const float LiveSeconds = 1f;
    public static readonly string[] Paintings = { "TavlaTVroom", "TavlaTrappRoom", "TavlaTrappa", "TavlaToa", "TavlaPL2" };

    public SceneObject? Mortha, Roderu, Baby, gameController, shotGunHolder;
    public AudioClip? Monsterscream;
    /// <summary>The blast is spent: it strikes nothing more.</summary>
    public bool morthaHit;
    /// <summary>Switched off when the blast is spent.</summary>
    public SceneObject? soundTrigger;
    /// <summary>How far the blast reaches.</summary>
    public float radius = 4.5f;

    readonly HashSet<SceneObject> _struck = new();
    bool _found;

    protected override void OnEnable()
    {
        if (_found) return;
        _found = true;
        Mortha = Scene.FindIncludingInactive(CaptorNames.Mortha);
        Roderu = Scene.FindIncludingInactive(CaptorNames.Roderu);
        Baby = Scene.FindIncludingInactive(WeaponNames.Baby);
        gameController = Scene.FindIncludingInactive(HouseNames.GameController);
        shotGunHolder = Scene.FindIncludingInactive(WeaponNames.GunRay);
        StartSequence(SpendAfter());
        Reach();
    }

    protected override void FixedUpdate() => Reach();

    /// <summary>Whatever has come within reach since the last step is struck once.</summary>
    void Reach()
    {
        if (morthaHit) return;
        foreach (var c in this.Physics().OverlapSphere(Transform.Position, radius, hitTriggers: true))
        {
            var body = c.Owner;
            if (!_struck.Add(body)) continue;
            Entered(body);
            if (morthaHit) return;
        }
    }

    void Entered(SceneObject body)
    {
        var mortha = HitRules.Captor(Mortha);
        bool takingPlayer = mortha is { playerGetCaught: true };
        switch (body.Tag)
        {
            case MorthaNames.Tag when !takingPlayer:
                HitRules.ShootCaptor(mortha);
                Spend();
                return;
            case RoderuNames.Tag when !takingPlayer:
                HitRules.ShootCaptor(HitRules.Captor(Roderu));
                Spend();
                return;
            case WeaponNames.SleepingRoderuTag:
                if (HitRules.Captor(Roderu) is { } asleep) asleep.hitByGun = true;
                if (shotGunHolder.Exists()) shotGunHolder!.GetComponent<shootGun>()?.morthaHitByGun();
                Spend();
                return;
            case WeaponNames.BabyTag:
                if (HitRules.BabyOf(body) is { } baby) baby.hitByGun = true;
                HitRules.EnrageCaptors(Mortha, Roderu);
                Spend();
                return;
            case WeaponNames.PlayerTag:
                if (body.GetComponent<playerCaught>() is { } caught) caught.explodingPlayer = true;
                Spend();
                return;
        }
        if (body.Name == WeaponNames.MonsterTrigger)
        {
            if (Monsterscream != null) AudioSystem.PlayClipAtPoint(Scene, Monsterscream, body.Transform.Position, 1f);
            return;
        }
        if (IsPainting(body.Name) && body.GetComponent<Rigidbody>() is { } painting)
        {
            painting.IsKinematic = false;
            painting.WakeUp();
        }
    }

    static bool IsPainting(string name)
    {
        foreach (var p in Paintings)
            if (name == p || name == p + "(Clone)") return true;
        return false;
    }

    void Spend() => StartSequence(SpendAfter());

    IEnumerator SpendAfter()
    {
        yield return Wait.Seconds(LiveSeconds);
        morthaHit = true;
        if (soundTrigger.Exists()) soundTrigger!.SetActive(false);
    }
}
