using System.Collections;

namespace Hushwood.Game.daycycle;

/// <summary>
/// What the wake-up resets on a captor's AI (Mortha's and Roderu's) before it lets the captor loose again. The
/// captors' AI components implement it; until they are in the house the wake-up finds none and skips that step.
/// </summary>
public interface ICaptorWakeUp
{
    /// <summary>The component's own switch: the day start turns the AI on.</summary>
    bool Enabled { get; set; }
    float timer { get; set; }
    float timerBed { get; set; }
    bool playerNearMortha { get; set; }
    bool babyIsShot { get; set; }
    bool playerHiding { get; set; }
}

/// <summary>Mortha's sight, whose range the wake-up puts back to its day value.</summary>
public interface ICaptorSight
{
    float seeRange { get; set; }
}

/// <summary>
/// The game-over sequences on the game controller, one of which the sixth wake-up plays instead of a day. Each is a
/// timed routine that the day counter runs as its own sequence.
/// </summary>
public interface IGameOverSequences
{
    IEnumerator gameOverNoMortha();
    IEnumerator startEndScene();
    IEnumerator startEndScene2();
    IEnumerator startEndScene3();
    IEnumerator startEndScene4();
}
