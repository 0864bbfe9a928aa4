using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>The bonnet (motorhuv) comes loose at the car's first ram and falls off.</summary>
public sealed class motorhuvLoss : Component
{
    public const float LooseSeconds = 8f;

    public bool MotorhuvLoss;
    public SceneObject? motorhuv;

    protected override void OnTriggerEnter(Collider other)
    {
        if (MotorhuvLoss || other.Owner.Tag != EscapeNames.CarTag) return;
        MotorhuvLoss = true;
        if (motorhuv.Exists()) CarPart.KnockLoose(Scene, motorhuv!, LooseSeconds);
    }
}
