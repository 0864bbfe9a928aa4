using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Crow;

/// <summary>The volume inside the crow's cage: an arrow in it frightens the crow.</summary>
public sealed class crowArrowShot : Component
{
    public const string ArrowTag = "arrow";

    /// <summary>The cage, with its <see cref="CrowControl"/>.</summary>
    public SceneObject crow = null!;

    protected override void Start() => this.Require(crow);

    protected override bool HearsVolumes => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == ArrowTag && crow.GetComponent<CrowControl>() is { } control) control.shootInBur = true;
    }
}
