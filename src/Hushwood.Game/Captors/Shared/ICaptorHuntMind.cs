namespace Hushwood.Game.Captors.Shared;

/// <summary>What the shared hunt steps read and write of a captor: its sight, its follow flags and clocks, its head's look-at and its hunt music.</summary>
public interface ICaptorHuntMind
{
    bool KnockedOut { get; }
    bool seePlayer { get; }
    /// <summary>A catch is under way.</summary>
    bool playerGetCaught { get; }
    bool morthaIsFollow { get; set; }
    bool seePlayerTimer { get; set; }
    float timerSee { get; set; }
    float safeTimer { set; }
    bool huntPlayer { set; }
    bool startTimerSearch { set; }
    bool MorthaSearching { set; }
    float StoppingDistance { set; }
    void LookAtEnabled(bool on);
    /// <summary>The nightmare's hunt music no longer follows this captor's hunt.</summary>
    void HuntMusicOff();
    /// <summary>What else a step of following puts an end to (Roderu's dance); nothing for Mortha.</summary>
    void WhileFollowing();
}
