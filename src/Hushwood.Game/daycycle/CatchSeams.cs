namespace Hushwood.Game.daycycle;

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
}

/// <summary>The flags only Mortha's AI has, which her catch and the day end read or clear.</summary>
public interface IMorthaCatchState : ICaptorCatchState
{
    /// <summary>Her attack strikes instead of a plain catch.</summary>
    bool playerCaughtLastTime { get; }
    bool roderuGetPlayer { get; set; }
    bool morthaIsWithBaby { get; set; }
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
