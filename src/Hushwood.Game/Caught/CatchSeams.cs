using System.Collections;

namespace Hushwood.Game.Caught;

/// <summary>
/// What the catch sequences and the day end read and put back on a captor's AI. Mortha's and Roderu's AI carry the
/// same flags under the same names, so the player's side handles both through this one view.
/// </summary>
public interface ICaptorCatchState
{
    bool Enabled { get; set; }
    bool playerHidingUnderBed { get; set; }
    bool hidingUnderBed1 { get; set; }
    bool hidingUnderBed2 { get; set; }
    bool hidingUnderBed3 { get; set; }
    bool hidingUnderBed4 { get; set; }
    bool dontHitPlayer { get; set; }
    bool playerGetCaught { get; set; }
    bool attackingPlayer { get; set; }
    bool huntPlayer { get; set; }
    bool playerInHole { get; set; }
    bool MorthaGonnaSmack { get; set; }
    bool monsterGetPlayer { get; set; }
    bool hitByArrow { get; set; }
    bool hitByIronLady { get; set; }
    bool morthaHearObject { get; set; }
    bool waypointStop { get; set; }
    bool seePlayerTimer { get; set; }
    bool resetSafeTimer { get; set; }
    bool MorthaMoving { get; set; }
    bool babyIsShot { get; set; }
    /// <summary>The captor lies knocked out as a limp body.</summary>
    bool ragdollSpawn { get; set; }
    float timer { get; set; }

    /// <summary>The night has come: the captor lets go of the player and of its hunt, and is switched off until the morning.</summary>
    void LetGoForTheNight()
    {
        playerGetCaught = false;
        attackingPlayer = false;
        huntPlayer = false;
        Enabled = false;
        dontHitPlayer = false;
        playerInHole = false;
        MorthaGonnaSmack = false;
    }
}

/// <summary>The flags only Mortha's AI has, which her catch and the day end read or clear.</summary>
public interface IMorthaCatchState : ICaptorCatchState
{
    /// <summary>Her attack strikes instead of a plain catch.</summary>
    bool playerCaughtLastTime { get; }
    bool roderuGetPlayer { get; set; }
    bool morthaIsWithBaby { get; set; }

    /// <summary>
    /// The night has come: she lets go of the player, forgets every hit, noise and round of the day, and waits
    /// switched off at her next waypoint with <paramref name="startTimer"/> on her clock for the morning.
    /// </summary>
    void NightFalls(float startTimer)
    {
        LetGoForTheNight();
        roderuGetPlayer = false;
        monsterGetPlayer = false;
        hitByArrow = false;
        hitByIronLady = false;
        morthaHearObject = false;
        waypointStop = true;
        timer = startTimer;
        seePlayerTimer = false;
        resetSafeTimer = false;
        MorthaMoving = false;
        morthaIsWithBaby = false;
    }
}

/// <summary>The requests a captor sets on the player's catch component to start its catch sequence.</summary>
public interface ICatchRequests
{
    bool morthaTakePlayer { get; set; }
    bool roderuTakePlayer { get; set; }
    /// <summary>Mortha's catch zooms the view in.</summary>
    bool startFOV { get; set; }
    bool startFOVRoderu { get; set; }
}

/// <summary>The blood overlays a captor's hit shows on the player's screen.</summary>
public interface IHitOverlays
{
    void playerHit();
    void playerRoderuHit();
}

/// <summary>A staged game over is playing: the captors' hit handlers leave no bodies and show no text meanwhile.</summary>
public interface IEndSceneState
{
    bool endSceneRunning { get; }
}

/// <summary>A player-side control that a catch takes away (the door probe, the hand probe) and the day end gives back.</summary>
public interface IPlayerTakenControl
{
    bool playerTaken { get; set; }
}

/// <summary>The crouch button's state, which the captors' sight reads.</summary>
public interface ICrouchState
{
    bool PlayerHukarSig { get; }
    void standUp();
}

// ---- the mornings: what the wake-up puts back on a captor before it lets it loose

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

// ---- the catch's partners: the restarts, the ladder, the other captors and the baby, the monster, the furniture, the hunt music

/// <summary>A captor's restart on the game controller: told when the player is taken while the captor lies knocked out.</summary>
public interface IMorthaRestart
{
    bool playerDead { get; set; }
}

/// <inheritdoc cref="IMorthaRestart"/>
public interface IRoderuRestart
{
    bool playerDead { get; set; }
}

/// <summary>The ladder climb, which a catch interrupts and a day end puts back.</summary>
public interface ILadderCatch
{
    bool playerGetCaught { get; set; }
    bool reset { get; set; }
    bool playerclimbing { get; set; }
}

/// <summary>The flags only Roderu's AI has, which the day end clears.</summary>
public interface IRoderuCatchState : ICaptorCatchState, IRoderuCatchMarks
{
    bool roderuSleeping { get; set; }
    bool hitByGun { get; set; }
    bool roderuElectric { get; set; }
    bool roderuGuarding { get; set; }
    bool roderuGuardingSeePlayer { get; set; }
}

/// <summary>What the day end clears on the baby creature's AI.</summary>
public interface IBabyCatchState : IBabyCatchMarks
{
    bool playerNear { get; set; }
    bool babyHunting { get; set; }
    bool playerwithBaby { get; set; }
    bool pause { get; set; }
    bool morthaIsHear { get; set; }
    bool roderuIsHere { get; set; }
    bool babyDead { get; set; }
    bool hitByArrow { get; set; }
    bool hitByGun { get; set; }
}

/// <summary>A water volume where the monster takes the player (the well, the backyard).</summary>
public interface IMonsterTriggerState
{
    bool playerCaught { get; set; }
    bool playerFaceMonster { get; set; }
}

/// <summary>The furniture the player or a captor pushed about, put back each night and after Mortha's rounds.</summary>
public interface IFurnitureTidy
{
    IEnumerator cleanUp();
}

/// <summary>The hunt music, which a catch ends and the night silences.</summary>
public interface IHuntMusic
{
    bool playerCaught { get; set; }
    /// <summary>Stops the music at once and forgets every hunt: nothing of it is heard again until a new hunt starts it.</summary>
    void SilenceNow();
}

// ---- what a captor marks on the others when it takes the player, and the under-bed catch

/// <summary>What Mortha marks on Roderu's AI when she takes the player: the catch is under way, and it was hers.</summary>
public interface IRoderuCatchMarks
{
    bool playerGetCaught { get; set; }
    bool morthaGetPlayer { get; set; }
}

/// <summary>What Mortha marks on the baby's AI when she strikes the player down.</summary>
public interface IBabyCatchMarks
{
    bool playerDead { get; set; }
}

/// <summary>The catch under a bed, which Mortha starts herself after standing at the bed long enough.</summary>
public interface IUnderBedCatch
{
    IEnumerator EndDayUnderBed();
}

/// <summary>An under-bed view that can be told to turn towards Mortha.</summary>
public interface IBedView
{
    bool lookAtMortha { get; set; }
}

/// <summary>A knock-out message that shows itself while its flag is set.</summary>
public interface IGoneText
{
    bool textOnOff { get; set; }
}
