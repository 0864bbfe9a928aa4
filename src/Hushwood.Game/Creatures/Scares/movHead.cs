using System.Collections;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Creatures.Scares;

/// <summary>
/// A portrait whose head turns: it looks one way, after 10 s the other, after 10 s more back again, for as long as
/// the picture hangs.
/// </summary>
public sealed class movHead : Component
{
    public const float TurnSeconds = 10f;

    /// <summary>The two drawings of the head: looking right and looking left.</summary>
    public Mesh headR = null!, headL = null!;
    /// <summary>Where the drawing shows.</summary>
    public MeshRenderer head = null!;
    /// <summary>Set while the head looks left.</summary>
    public bool headMove;

    protected override void Start()
    {
        this.Require(headR);
        this.Require(headL);
        this.Require(head);
        head.Mesh = headR;
        StartSequence(Turn());
    }

    IEnumerator Turn()
    {
        // one turn each round, for as long as the object lives
        while (true)
        {
            yield return Wait.Seconds(TurnSeconds);
            headMove = !headMove;
            head.Mesh = headMove ? headL : headR;
        }
    }
}
