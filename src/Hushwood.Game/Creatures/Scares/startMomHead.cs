using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Scares;

/// <summary>Brings a head out of nowhere 5 s after its holder wakes.</summary>
public sealed class startMomHead : Component
{
    public const float DelaySeconds = 5f;

    public SceneObject head = null!;

    protected override void Start()
    {
        this.Require(head);
        StartSequence(Show());
    }

    IEnumerator Show()
    {
        yield return Wait.Seconds(DelaySeconds);
        head.SetActive(true);
    }
}
