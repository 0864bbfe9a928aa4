using Hushwood.Game.DayCycle;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Traps;

/// <summary>
/// The bear traps the house itself has set, each at its own spot: they wait there all day (they are not taken away
/// after two minutes like the ones Mortha drops), and each morning a trap that was sprung and cleared away is set
/// again where it lay.
/// </summary>
public sealed class houseBearTraps : Component
{
    /// <summary>The trap, the same kind Mortha sets.</summary>
    public Template trap = null!;
    public Transform[] spots = Array.Empty<Transform>();
    /// <summary>The day counter, whose mornings set the traps again.</summary>
    public startNewDay day = null!;

    SceneObject?[] _laid = Array.Empty<SceneObject?>();
    float _setOnDay = float.NaN;

    /// <summary>The traps lying at their spots now (a sprung one until it is cleared away).</summary>
    public IReadOnlyList<SceneObject?> Laid => _laid;

    protected override void Start()
    {
        this.Require(trap);
        this.Require(day);
        _laid = new SceneObject?[spots.Length];
        Lay();
    }

    protected override void Update()
    {
        // the morning's count moves on: whatever was cleared away in the night is set again
        if (day.daysCounter != _setOnDay) Lay();
    }

    void Lay()
    {
        _setOnDay = day.daysCounter;
        for (int i = 0; i < spots.Length; i++)
        {
            if (_laid[i].Exists()) continue;
            var laid = Scene.Instantiate(trap, spots[i].Position, spots[i].Rotation);
            // the house's own traps wait for their victim however long it takes
            if (laid.GetComponent<BearTrap>() is { } bear) bear.timer = float.PositiveInfinity;
            _laid[i] = laid;
        }
    }
}
