using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>The car's loose bumper: a player who brushes against it knocks it off.</summary>
public sealed class carbumberTrigger : Component
{
    public const float LooseSeconds = 30f;
    bool _fallen;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_fallen || other.Owner.Tag != PlayerNames.Tag) return;
        _fallen = true;
        CarPart.KnockLoose(Scene, Owner, LooseSeconds);
    }
}
