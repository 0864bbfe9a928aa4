using Hushwood.Game.Settings;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Escape;

/// <summary>
/// Where the captors stand watching the helicopter go: its nose sweeps through them on the way up and knocks
/// whoever is in play flat.
/// </summary>
public sealed class HeliHitMorthaRoderu : Component
{
    public const string NoseName = EscapeNames.HeliFront;

    public SceneObject? Mortha, Roderu;
    public Template? morthaRagdoll, roderuRagdoll;
    public SceneObject? MorthaPos, RoderuPos;

    bool _hit;

    /// <summary>What it feels is a volume too: the car's bumpers (the helicopter's nose).</summary>
    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_hit || other.Owner.Name != NoseName || Engine.Settings.GetInt(SettingsKeys.DiffData) == 4) return;
        _hit = true;
        switch (Engine.Settings.GetInt(SettingsKeys.MorthaRoderuBoth))
        {
            case 1: KnockDown(Mortha, morthaRagdoll, MorthaPos); break;
            case 2: KnockDown(Roderu, roderuRagdoll, RoderuPos); break;
            default:
                KnockDown(Mortha, morthaRagdoll, MorthaPos);
                KnockDown(Roderu, roderuRagdoll, RoderuPos);
                break;
        }
    }

    void KnockDown(SceneObject? standing, Template? limp, SceneObject? at)
    {
        if (standing.Exists()) standing!.SetActive(false);
        if (limp != null && at.Exists()) Scene.Instantiate(limp, at!.Transform.Position, at.Transform.Rotation);
    }
}
