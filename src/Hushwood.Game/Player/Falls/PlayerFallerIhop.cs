using System.Collections;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Player.Falls;

/// <summary>
/// The pond (falla i hop: fall in): the first time in a day the player goes in, he is stunned by the splash and the
/// cold as by a bite (the catch's stun), and 7.3 s later the volume clears its flags and switches itself off.
/// </summary>
public sealed class PlayerFallerIhop : Component
{
    public const float OffAfterSeconds = 7.3f;

    /// <summary>The player, who carries the catch.</summary>
    public SceneObject player = null!;
    public SceneObject? Mortha;
    /// <summary>Roderu's root: filled when Roderu exists; he hears the splash as Mortha does.</summary>
    public SceneObject? Roderu;
    public bool ljudSpelats;
    public AudioClip? plaskljud;

    protected override void Start() => this.Require(player);

    /// <summary>Switched on again for a new day, it splashes again.</summary>
    protected override void OnEnable() => ljudSpelats = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || ljudSpelats) return;
        ljudSpelats = true;
        var caught = player.GetComponent<playerCaught>();
        if (caught != null) caught.BabyBitePlayer = true;
        if (MorthaAi() is { } ai) ai.babyBitePlayer = true;
        // Roderu's AI is told the same once he exists (babyBitePlayer)
        if (plaskljud != null) AudioSystem.PlayClipAtPoint(Scene, plaskljud, Transform.Position, 1f);
        StartSequence(Off(caught));
    }

    IEnumerator Off(playerCaught? caught)
    {
        yield return Wait.Seconds(OffAfterSeconds);
        if (caught != null) caught.BabyBitePlayer = false;
        if (MorthaAi() is { } ai) ai.babyBitePlayer = false;
        Owner.SetActive(false);
    }

    EnemyAIMortha? MorthaAi() => Mortha.Exists() ? Mortha!.GetComponent<EnemyAIMortha>() : null;
}
