using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The kitchen volume where Mortha, come for a noise, lays meat on the baby's plate: the meat shows and the baby's
/// AI is told (filled when the baby exists).
/// </summary>
public sealed class MorthaPlaceMeat : Component
{
    public const string MorthaTag = "mortha";

    public SceneObject? Meat;
    public SceneObject? mortha;
    /// <summary>The baby, whose AI eats from the plate: filled when the baby exists.</summary>
    public SceneObject? baby;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != MorthaTag || !mortha.Exists() || mortha!.GetComponent<EnemyAIMortha>() is not { morthaHearObject: true }) return;
        if (Meat.Exists()) Meat!.SetActive(true);
        if (baby.Exists() && baby!.GetComponent<IBabyPlate>() is { } plate) plate.meatOnPlate = true;
    }

    protected override bool HearsVolumes => true;
}
