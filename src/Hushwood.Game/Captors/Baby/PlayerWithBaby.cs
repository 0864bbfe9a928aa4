using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Baby;

/// <summary>
/// The baby's zone: tells its mind while the player, Mortha or Roderu is inside, and tells Mortha while she is
/// (she sets no traps by the baby).
/// </summary>
public sealed class PlayerWithBaby : Component
{
    public const string PlayerTag = Names.PlayerNames.Tag;
    public const string MorthaTag = Names.MorthaNames.Tag;
    public const string RoderuTag = Names.RoderuNames.Tag;

    /// <summary>The object with the baby's AI.</summary>
    public SceneObject? baby;
    /// <summary>The object with Mortha's AI: optional, she is not in every game.</summary>
    public SceneObject? mortha;

    EnemyAIBaby? _baby;
    EnemyAIMortha? _mortha;

    protected override bool HearsVolumes => true;

    protected override void Start()
    {
        this.Require(baby);
        _baby = baby!.GetComponent<EnemyAIBaby>();
        this.Require(_baby);
        _mortha = mortha?.GetComponent<EnemyAIMortha>();
    }

    protected override void OnTriggerStay(Collider other) => Mark(other.Owner.Tag, true);

    protected override void OnTriggerExit(Collider other) => Mark(other.Owner.Tag, false);

    void Mark(string tag, bool inside)
    {
        // reports may come before the first activation of a volume switched on late
        _baby ??= baby?.GetComponent<EnemyAIBaby>();
        if (_baby == null) return;
        switch (tag)
        {
            case PlayerTag:
                _baby.playerwithBaby = inside;
                break;
            case MorthaTag:
                _baby.morthaIsHear = inside;
                _mortha ??= mortha?.GetComponent<EnemyAIMortha>();
                if (_mortha != null) _mortha.morthaIsWithBaby = inside;
                break;
            case RoderuTag:
                _baby.roderuIsHere = inside;
                break;
        }
    }
}
