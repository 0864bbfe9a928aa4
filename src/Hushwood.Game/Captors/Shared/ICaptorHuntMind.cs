using System.Numerics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Shared;

/// <summary>What the shared hunt steps read and write of a captor: its sight, its follow flags and clocks, its head's look-at, its hunt music, and what it turns to.</summary>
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

    // ---- facing the player, and the bed he hides under
    float distance { get; }
    Transform? target { get; }
    /// <summary>The point of the player the captor goes for (Mortha the player, Roderu the point he sees).</summary>
    Transform? PlayerPoint { get; }
    bool MorthaGonnaSmack { get; }
    bool playerNearMortha { set; }
    bool UnderBed(int bed);
    /// <summary>The spot before a bed where the captor stands to look under it; it faces the bed.</summary>
    Transform? BedSpot(int bed);
    void TurnTowards(Vector3 point);
}
