using Hushwood.Game.Caught;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Baby;

/// <summary>
/// While a captor rages for the shot baby, a heartbeat plays; it fades 4 s after the rage ends. A captor lying
/// knocked out forgets the rage (in a game of both, only once both lie knocked out).
/// </summary>
public sealed class babyIsShot : Component
{
    public const float AfterSeconds = 4f;
    const int Practice = 4, MorthaAlone = 1, RoderuAlone = 2;

    /// <summary>The captors' AI objects; either may be out of this game.</summary>
    public SceneObject? mortha, roderu;
    public SceneObject? heartbeatHolder;
    public bool startHeartbeat;
    public float heartbeatTimer;

    ICaptorCatchState? _mortha, _roderu;
    fadeUpDownTeddyMusic? _fader;

    protected override void Start()
    {
        this.Require(heartbeatHolder);
        _fader = heartbeatHolder!.GetComponent<fadeUpDownTeddyMusic>();
        this.Require(_fader);
        _mortha = mortha?.GetComponent<ICaptorCatchState>();
        _roderu = roderu?.GetComponent<ICaptorCatchState>();
    }

    protected override void Update()
    {
        if (Engine.Settings.GetInt(Settings.SettingsKeys.DiffData) == Practice) return;
        if (Rage()) return;
        if (!startHeartbeat) return;
        heartbeatTimer += Time.DeltaTime;
        if (heartbeatTimer > AfterSeconds)
        {
            startHeartbeat = false;
            heartbeatTimer = 0f;
            if (_fader != null) _fader.startFade = false;
        }
    }

    /// <summary>Whether a captor rages this frame (the heartbeat is then on and the frame ends).</summary>
    bool Rage()
    {
        int mode = Engine.Settings.GetInt(Settings.SettingsKeys.MorthaRoderuBoth);
        if (mode == MorthaAlone) return One(_mortha);
        if (mode == RoderuAlone) return One(_roderu);
        if (_mortha is { ragdollSpawn: true } m && _roderu is { ragdollSpawn: true } r)
        {
            m.babyIsShot = false;
            r.babyIsShot = false;
            return false;
        }
        if (_mortha is { babyIsShot: true } || _roderu is { babyIsShot: true })
        {
            HeartbeatOn();
            return true;
        }
        return false;
    }

    bool One(ICaptorCatchState? captor)
    {
        if (captor == null) return false;
        if (captor.ragdollSpawn)
        {
            captor.babyIsShot = false;
            return false;
        }
        if (!captor.babyIsShot) return false;
        HeartbeatOn();
        return true;
    }

    void HeartbeatOn()
    {
        startHeartbeat = true;
        heartbeatTimer = 0f;
        if (_fader != null) _fader.startFade = true;
    }
}
