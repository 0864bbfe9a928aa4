using Hushwood.Platform.Physics;
using Hushwood.Game.Caught;
using Hushwood.Game.Player;
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.KnockOut;

/// <summary>
/// A knocked-out captor's way back, on the game controller. The limp body, once faded, starts a countdown (the
/// difficulty's restart time); when it runs out, or at once when the player is taken meanwhile, the captor is taken
/// out of the house for a moment, put at one of four restart places (1 and 2 on the ground floor, 3 and 4 upstairs)
/// on the floor the player was last seen to stand on, and let loose again with the knock-out forgotten.
/// </summary>
public abstract class CaptorRestart : Component, IPlayerFloor
{
    /// <summary>The captor's visible body, shown again when it comes back.</summary>
    public SceneObject? MorthaBody;
    /// <summary>The four restart places: 1 and 2 serve the ground floor, 3 and 4 the floor above.</summary>
    public Transform? MorthaStartPos1, MorthaStartPos2, MorthaStartPos3, MorthaStartPos4;
    /// <summary>The countdown to the restart, in seconds.</summary>
    public float timerCount;
    /// <summary>A countdown runs: started by an arrow's or the iron lady's body, and by a shot body.</summary>
    public bool startTimer { get; set; }
    public bool startTimer2 { get; set; }
    /// <summary>The last drawn place, 1 to 4.</summary>
    public float RandomNR;
    public bool playerOnFirstFloor { get; set; }
    public bool playerOnSecondFloor { get; set; }

    bool _playerDead, _caughtMark;
    // the captor's solid shapes, put away while the limp body lies in its place
    readonly List<Collider> _putAway = new();

    /// <summary>
    /// A catch is under way: the captor's own flag, read every frame, or the mark a catch leaves when it takes the
    /// player while the captor lies knocked out (kept until the captor is back, whoever's the catch was).
    /// </summary>
    public bool playerDead
    {
        get => _playerDead;
        set => _playerDead = _caughtMark = value;
    }

    /// <summary>The captor's root object, with its AI.</summary>
    protected abstract SceneObject? Captor { get; }

    /// <summary>The captor's own flag that a catch has started.</summary>
    protected abstract bool CaptorHasCaught { get; }

    /// <summary>The tag the captor's root carries while standing, which an arrow takes away.</summary>
    protected abstract string CaptorTag { get; }

    /// <summary>Clears the captor's knock-out and hunt, as it stands up again.</summary>
    public abstract void noArrow();

    /// <summary>The countdown after an arrow's or the iron lady's body has faded.</summary>
    public void setTime() => timerCount = RestartTimes.AfterArrow(Engine.Settings.GetInt(SettingsKeys.DiffData), timerCount);

    /// <summary>The countdown after a shot body has faded.</summary>
    public void setTime2() => timerCount = RestartTimes.AfterShot(Engine.Settings.GetInt(SettingsKeys.DiffData), timerCount);

    protected override void Update()
    {
        _playerDead = CaptorHasCaught || _caughtMark;
        float dt = Time.DeltaTime;
        if (startTimer)
        {
            timerCount -= dt;
            if (timerCount < 0f || playerDead)
            {
                startTimer = false;
                Restart();
            }
        }
        if (startTimer2)
        {
            timerCount -= dt;
            if (timerCount < 0f || playerDead)
            {
                startTimer2 = false;
                Restart();
            }
        }
    }

    /// <summary>
    /// The captor lies as a limp body: the standing body's solid shapes, though unseen, would still block the player
    /// where it fell, so they are put away until the captor comes back.
    /// </summary>
    public void CaptorDown()
    {
        if (!Captor.Exists()) return;
        foreach (var c in Captor!.GetComponents<Collider>())
            if (!c.IsTrigger && c.Enabled)
            {
                c.Enabled = false;
                _putAway.Add(c);
            }
    }

    /// <summary>The captor out of the house for a moment, at a restart place on the player's floor, and back with the knock-out forgotten.</summary>
    public void Restart()
    {
        var captor = Captor;
        if (!captor.Exists()) return;
        captor!.SetActive(false);
        RandomNR = Engine.Random.Range(1, 5);
        if (PlaceFor((int)RandomNR, playerOnFirstFloor, playerOnSecondFloor) is { } place)
        {
            captor.Transform.Position = place.Position;
            captor.Transform.Rotation = place.Rotation;
        }
        // an arrow took the captor's tag: the weapons, the traps and the planks know it by it again
        captor.Tag = CaptorTag;
        foreach (var c in _putAway) if (c.Exists()) c.Enabled = true;
        _putAway.Clear();
        captor.SetActive(true);
        MorthaBody?.SetActive(true);
        playerDead = false;
        noArrow();
    }

    /// <summary>The place a draw of 1 to 4 gives: with the player known to be on one floor, a place on that floor.</summary>
    public Transform? PlaceFor(int draw, bool firstFloor, bool secondFloor) => draw switch
    {
        1 => secondFloor ? MorthaStartPos3 : MorthaStartPos1,
        2 => secondFloor ? MorthaStartPos4 : MorthaStartPos2,
        3 => firstFloor ? MorthaStartPos1 : MorthaStartPos3,
        4 => firstFloor ? MorthaStartPos2 : MorthaStartPos4,
        _ => null,
    };
}
