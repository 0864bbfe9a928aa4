using System.Collections;

namespace Hushwood.Game.hazards;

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
public interface IRoderuCatchState : daycycle.ICaptorCatchState, captors.IRoderuCatchMarks
{
    bool roderuSleeping { get; set; }
    bool hitByGun { get; set; }
    bool roderuElectric { get; set; }
    bool roderuGuarding { get; set; }
    bool roderuGuardingSeePlayer { get; set; }
}

/// <summary>What the day end clears on the baby creature's AI.</summary>
public interface IBabyCatchState : captors.IBabyCatchMarks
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
