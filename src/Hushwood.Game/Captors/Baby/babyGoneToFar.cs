using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Baby;

/// <summary>A place the baby does not belong: while it stands inside, its mind knows it is out of bounds.</summary>
public sealed class babyGoneToFar : Component
{
    public const string BabyTag = Names.BabyNames.Tag;

    public SceneObject? baby;
    EnemyAIBaby? _baby;

    protected override bool HearsVolumes => true;

    protected override void Start()
    {
        this.Require(baby);
        _baby = baby!.GetComponent<EnemyAIBaby>();
        this.Require(_baby);
    }

    protected override void OnTriggerStay(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    void Mark(Collider other, bool inside)
    {
        if (other.Owner.Tag != BabyTag) return;
        _baby ??= baby?.GetComponent<EnemyAIBaby>();
        if (_baby != null) _baby.toFar = inside;
    }
}
