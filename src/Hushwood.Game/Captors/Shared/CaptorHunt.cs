namespace Hushwood.Game.Captors.Shared;

/// <summary>
/// The two hunt steps both captors take in their fixed order: while following, the head on the player they see and
/// the lost-sight clock while they do not; and after <see cref="LoseSight"/> seconds without sight the end of the
/// hunt and the start of a search.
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
}
