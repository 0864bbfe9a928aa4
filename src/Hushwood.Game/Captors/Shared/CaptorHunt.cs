using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Shared;

/// <summary>
/// The two hunt steps both captors take in their fixed order: while following, the head on the player they see and
/// the lost-sight clock while they do not; and after <see cref="LoseSight"/> seconds without sight the end of the
/// hunt and the start of a search; and the turning to a player close by or to the bed he hides under.
/// </summary>
public sealed class CaptorHunt
{
    public const float LoseSight = 6f;

    readonly ICaptorHuntMind _mind;

    public CaptorHunt(ICaptorHuntMind mind) => _mind = mind;

    public void Following()
    {
        if (!_mind.morthaIsFollow || _mind.KnockedOut) return;
        _mind.WhileFollowing();
        if (_mind.seePlayer)
        {
            _mind.seePlayerTimer = false;
            _mind.timerSee = 0f;
            _mind.safeTimer = 0f;
            if (!_mind.playerGetCaught) _mind.LookAtEnabled(true);
        }
        else
        {
            _mind.seePlayerTimer = true;
        }
    }

    public void LosingThePlayer(float dt)
    {
        if (!_mind.seePlayerTimer || _mind.KnockedOut) return;
        _mind.timerSee += dt;
        if (_mind.timerSee < LoseSight) return;
        _mind.seePlayerTimer = false;
        _mind.huntPlayer = false;
        _mind.morthaIsFollow = false;
        _mind.HuntMusicOff();
        _mind.timerSee = 0f;
        _mind.safeTimer = 0f;
        _mind.startTimerSearch = true;
        _mind.MorthaSearching = true;
        _mind.StoppingDistance = 2f;
        _mind.LookAtEnabled(false);
    }

    /// <summary>Whether the player still counts as near: faced under 4 m while following, let go beyond 6 m.</summary>
    public void Decisions()
    {
        if (_mind.KnockedOut) return;
        if (_mind.morthaIsFollow)
        {
            if (_mind.distance < 4f)
            {
                FacePlayer();
                return;
            }
            if (_mind.distance > 6f) _mind.playerNearMortha = false;
        }
        else if (_mind.distance > 6f && _mind.target != _mind.PlayerPoint && !_mind.MorthaGonnaSmack)
        {
            _mind.playerNearMortha = false;
        }
    }

    public void FacePlayer()
    {
        if (_mind.KnockedOut || !_mind.seePlayer || !_mind.target.Exists()) return;
        _mind.TurnTowards(_mind.target!.Position);
    }

    /// <summary>At the bed the player hides under: standing at its spot, turned to the bed, which the spot faces.</summary>
    public void FacePlayerBed()
    {
        for (int k = 1; k <= 4; k++)
        {
            if (!_mind.UnderBed(k) || _mind.BedSpot(k) is not { } spot) continue;
            _mind.TurnTowards(spot.Position + spot.Forward);
            _mind.LookAtEnabled(false);
        }
    }
}
