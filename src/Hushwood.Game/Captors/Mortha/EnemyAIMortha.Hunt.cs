/*
 * Connects Mortha's state to the hunting rules in CaptorHunt. Following, LosingThePlayer and the
 * public decision and turning methods hand over to one CaptorHunt, which reads and changes her
 * fields through the explicit interface members here. No second copy of the hunt's state is kept
 * in this bridge, so a timer or flag changed by her door handling or by followPlayer is what the
 * hunt reads next.
 */
using System.Numerics;
using Hushwood.Game.Captors.Shared;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>Her following and the losing of the player, as both captors take them.</summary>
public sealed partial class EnemyAIMortha : ICaptorHuntMind
{
    CaptorHunt? _hunt;
    /// <summary>
    /// Made on first use and kept, so whatever the hunt holds lasts from call to call.
    /// </summary>
    CaptorHunt Hunting => _hunt ??= new CaptorHunt(this);

    /// <summary>While following: her head on him while she sees him, the lost-sight clock while she does not.</summary>
    void Following() => Hunting.Following();

    /// <summary>Six seconds without sight: the hunt ends and she searches.</summary>
    void LosingThePlayer(float dt) => Hunting.LosingThePlayer(dt);

    bool ICaptorHuntMind.KnockedOut => KnockedOut;
    bool ICaptorHuntMind.seePlayer => seePlayer;
    bool ICaptorHuntMind.playerGetCaught => playerGetCaught;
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
        // Only a Nightmare value of exactly 1 touches the music, the same test Playercaught makes.
        if (Nightmare != 1 || HuntMusic is not { } music) return;
        music.morthaHunting = false;
        music.startFade = false;
    }

    /// <summary>
    /// Mortha adds nothing of her own to the shared following step.
    /// </summary>
    void ICaptorHuntMind.WhileFollowing() { }

    float ICaptorHuntMind.distance => distance;
    /// <summary>
    /// Not always the player: PickTarget points it at a waypoint, so PlayerPoint gives the player
    /// separately.
    /// </summary>
    Transform? ICaptorHuntMind.target => target;
    Transform? ICaptorHuntMind.PlayerPoint => player;
    bool ICaptorHuntMind.MorthaGonnaSmack => MorthaGonnaSmack;
    bool ICaptorHuntMind.playerNearMortha { set => playerNearMortha = value; }
    bool ICaptorHuntMind.UnderBed(int bed) => UnderBed(bed);
    Transform? ICaptorHuntMind.BedSpot(int bed) => BedSpot(bed);
    void ICaptorHuntMind.TurnTowards(Vector3 point) => TurnTowards(point);
}
