using Hushwood.Platform.Animation;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Doors;

/// <summary>
/// The security room's monitors. Turned on by the button, one camera at a time shows on its monitor while it
/// pans; the view steps to the next camera by the change button or by itself every 10 s, and after the guarding
/// time everything goes dark again until the button is pressed once more. Lives on the game controller.
/// </summary>
public sealed class cameraController : Component
{
    public const int Count = 5;
    public const float StepSeconds = 10f;
    public const float FirstGuardingSeconds = 50f;
    public const float LaterGuardingSeconds = 40f;
    public const string PanClip = "SecCamAnim";

    public readonly SceneObject?[] securityCams = new SceneObject?[Count];
    public readonly SceneObject?[] securityCamScreens = new SceneObject?[Count];
    public readonly SceneObject?[] securityCamAnims = new SceneObject?[Count];
    /// <summary>The red lamps on the cameras; a camera's sight lights its own.</summary>
    public readonly SceneObject?[] lamps = new SceneObject?[Count];
    public SceneObject? camButton;
    public SceneObject? camChangeButton;
    public SceneObject? camSwitchButton;

    readonly bool[] _active = new bool[Count];
    public bool cam1Active { get => _active[0]; set => _active[0] = value; }
    public bool cam2Active { get => _active[1]; set => _active[1] = value; }
    public bool cam3Active { get => _active[2]; set => _active[2] = value; }
    public bool cam4Active { get => _active[3]; set => _active[3] = value; }
    public bool cam5Active { get => _active[4]; set => _active[4] = value; }
    public bool AllCamsOn;
    public float Camtimer;
    public float Guardingtimer = FirstGuardingSeconds;

    /// <summary>The camera on the monitors now, 0 to 4, or -1 while they are off.</summary>
    public int ActiveCamera => Array.IndexOf(_active, true);

    protected override void Awake()
    {
        for (int i = 0; i < Count; i++) LampBlack(i);
        Guardingtimer = FirstGuardingSeconds;
    }

    /// <summary>The button pressed: camera 1 on its monitor, panning, and the guarding time started.</summary>
    public void TurnOn()
    {
        AllCamsOn = true;
        Guardingtimer = FirstGuardingSeconds;
        Camtimer = 0f;
        for (int i = 0; i < Count; i++)
        {
            _active[i] = false;
            Show(i, false);
        }
        _active[0] = true;
        Show(0, true);
    }

    /// <summary>Steps from the camera on the monitors to the next (the fifth goes back to the first).</summary>
    public void Next()
    {
        int from = ActiveCamera;
        if (from < 0) return;
        int to = (from + 1) % Count;
        _active[from] = false;
        Show(from, false);
        _active[to] = true;
        Show(to, true);
        Camtimer = 0f;
    }

    protected override void Update()
    {
        if (!AllCamsOn) return;
        Guardingtimer -= Time.DeltaTime;
        Camtimer += Time.DeltaTime;
        if (camButton != null) camButton.Tag = SceneObject.Untagged;
        if (camChangeButton != null && !camChangeButton.ActiveSelf) camChangeButton.SetActive(true);
        if (Camtimer > StepSeconds)
        {
            int left = ActiveCamera;
            Next();
            if (securityCams[ActiveCamera]?.GetComponent<ISecurityCamSight>() is { } sight) sight.camStart = false;
            if (left >= 0) LampBlack(left);
        }
        if (Guardingtimer <= 0f) TurnOff();
    }

    void TurnOff()
    {
        AllCamsOn = false;
        camChangeButton?.SetActive(false);
        if (camButton != null) camButton.Tag = "cambutton";
        for (int i = 0; i < Count; i++)
        {
            _active[i] = false;
            Show(i, false);
        }
        camSwitchButton?.GetComponent<Animation>()?.Play(camController.SwitchDown);
        Camtimer = 0f;
        Guardingtimer = LaterGuardingSeconds;
    }

    void Show(int i, bool on)
    {
        securityCams[i]?.SetActive(on);
        securityCamScreens[i]?.SetActive(on);
        var anim = securityCamAnims[i]?.GetComponent<Animation>();
        if (anim == null) return;
        if (on) anim.Play(PanClip);
        else anim.Stop(PanClip);
    }

    void LampBlack(int i)
    {
        if (lamps[i]?.GetComponent<MeshRenderer>()?.Material is not { } m) return;
        m.Color = Rgba.Black;
        m.Emission = Rgba.Black;
    }
}

/// <summary>The lever on the security desk.</summary>
public sealed class camController : Component
{
    public const string SwitchUp = "camSwitchUP";
    public const string SwitchDown = "camSwitchDown";

    public SceneObject? switchButton;
    /// <summary>A camera has seen the player and its alarm is running: the others only switch themselves off.</summary>
    public bool CameraSeePlayer;

    public void switchButtonDown() => (switchButton ?? Owner).GetComponent<Animation>()?.Play(SwitchDown);
}
