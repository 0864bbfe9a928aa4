using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Scares;

/// <summary>A head that is seen for one second once it comes, then is gone for good.</summary>
public sealed class selfDestructMomFly : Component
{
    public const float LifeSeconds = 1f;

    public SceneObject head = null!;

    protected override void Start()
    {
        this.Require(head);
        StartSequence(Gone());
    }

    IEnumerator Gone()
    {
        yield return Wait.Seconds(LifeSeconds);
        Scene.Destroy(head);
    }
}
