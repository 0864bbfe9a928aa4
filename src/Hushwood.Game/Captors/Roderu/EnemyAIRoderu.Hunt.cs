/*
 * Lets the shared CaptorHunt logic run his following and his losing of the player. CaptorHunt is
 * created on first use and then reused; it holds him as its mind and reads and changes his fields
 * through the interface members below. The fixed step calls Following and then LosingThePlayer,
 * while MorthaDecisions and the facing methods reach the same helper.
 */
using System.Numerics;
using Hushwood.Game.Captors.Shared;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>His following and the losing of the player, as both captors take them; following ends his dance.</summary>
public sealed partial class EnemyAIRoderu : ICaptorHuntMind
{
    CaptorHunt? _hunt;
    CaptorHunt Hunting => _hunt ??= new CaptorHunt(this);

    void Following() => Hunting.Following();

    void LosingThePlayer(float dt) => Hunting.LosingThePlayer(dt);

    bool ICaptorHuntMind.KnockedOut => KnockedOut;
    bool ICaptorHuntMind.seePlayer => seePlayer;
    /// <summary>
    /// Answers with CatchUnderWay, not with the field of the same name that Attack and BedCatch
    /// set.
    /// </summary>
    bool ICaptorHuntMind.playerGetCaught => CatchUnderWay;
    bool ICaptorHuntMind.morthaIsFollow { get => morthaIsFollow; set => morthaIsFollow = value; }
    bool ICaptorHuntMind.seePlayerTimer { get => seePlayerTimer; set => seePlayerTimer = value; }
    float ICaptorHuntMind.timerSee { get => timerSee; set => timerSee = value; }
    float ICaptorHuntMind.safeTimer { set => safeTimer = value; }
    bool ICaptorHuntMind.huntPlayer { set => huntPlayer = value; }
    bool ICaptorHuntMind.startTimerSearch { set => startTimerSearch = value; }
    bool ICaptorHuntMind.MorthaSearching { set => MorthaSearching = value; }
    float ICaptorHuntMind.StoppingDistance { set => StoppingDistance = value; }
    void ICaptorHuntMind.LookAtEnabled(bool on) => LookAtEnabled(on);

    void ICaptorHuntMind.HuntMusicOff()
    {
        // Only Nightmare 1 touches the hunt music here, matching Seeing, which starts it under the
        // same condition.
        if (Nightmare != 1 || HuntMusic is not { } music) return;
        music.roderuHunting = false;
        music.startFade = false;
    }

    /// <summary>
    /// Clearing the flag does not stop afterRadioOn, which still turns the radio off when its wait
    /// ends.
    /// </summary>
    void ICaptorHuntMind.WhileFollowing() => RoderuDancing = false;

    float ICaptorHuntMind.distance => distance;
    Transform? ICaptorHuntMind.target => target;
    Transform? ICaptorHuntMind.PlayerPoint => playerSeePoint;
    bool ICaptorHuntMind.MorthaGonnaSmack => MorthaGonnaSmack;
    bool ICaptorHuntMind.playerNearMortha { set => playerNearMortha = value; }
    bool ICaptorHuntMind.UnderBed(int bed) => UnderBed(bed);
    Transform? ICaptorHuntMind.BedSpot(int bed) => BedSpot(bed);
    void ICaptorHuntMind.TurnTowards(Vector3 point) => TurnTowards(point);
}
