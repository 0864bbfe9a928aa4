using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>The bonnet (motorhuv) comes loose at the car's first ram and falls off.</summary>
public sealed class motorhuvLoss : Component
{
    public const float LooseSeconds = 8f;

    public bool MotorhuvLoss;
    public SceneObject? motorhuv;

    /// <summary>What it feels is a volume too: the car's bumpers (the helicopter's nose).</summary>
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (MotorhuvLoss || other.Owner.Tag != EscapeNames.CarTag) return;
        MotorhuvLoss = true;
        if (motorhuv.Exists()) CarPart.KnockLoose(Scene, motorhuv!, LooseSeconds);
    }
}
