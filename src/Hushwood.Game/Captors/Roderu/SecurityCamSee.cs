using System.Collections;
using Hushwood.Game.Doors;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>
/// A security camera's sight, for Roderu at the monitors. While the camera is on its lamp blinks; when it sees the
/// player within its range it raises the alarm once for all cameras: the monitors go dark, its lamp burns red, and
/// its alarm (<see cref="noiceObject"/>) calls Roderu to where the player was seen. 4 s later it switches itself off.
/// A second camera seeing him meanwhile only switches itself off.
/// </summary>
public sealed class SecurityCamSee : Component
{
    public const float DefaultRange = 160f;
    public const float AlarmSeconds = 4f, BlinkSeconds = 0.5f;

    public SceneObject Roderu = null!;
    public SceneObject gameController = null!;
    public SceneObject camController = null!;
    public Transform myTransform = null!;
    public Transform target = null!;
    public Camera cam = null!;
    public float seeRange = DefaultRange;
    public MeshRenderer? lamp;
    public bool seePlayer;
    public bool camStart;
    public SceneObject? camAnim;
    public SceneObject? noiceObject, camScreen;
    public AudioClip? pipLjud, varningLjud;

    public static readonly Rgba Red = new(0.95f, 0.08f, 0.05f);

    protected override void Awake()
    {
        cam = GetComponent<Camera>()!;
        seeRange = DefaultRange;
    }

    protected override void Start()
    {
        this.Require(Roderu);
        this.Require(gameController);
        this.Require(camController);
        this.Require(myTransform);
        this.Require(target);
        this.Require(cam);
    }

    protected override void OnEnable() => StartSequence(LamStartBlink());

    camController? Switch => camController?.GetComponent<camController>();
    cameraController? Monitors => gameController?.GetComponent<cameraController>();
    EnemyAIRoderu? Mind => Roderu?.GetComponent<EnemyAIRoderu>();

    protected override void FixedUpdate()
    {
        if (seePlayer || !target.Exists() || !myTransform.Exists() || cam == null) return;
        var at = target.Position;
        var view = cam.WorldToViewportPoint(at, EnemyEye.Aspect);
        float distanceSq = (at - myTransform.Position).LengthSquared();
        if (!this.Physics().Linecast(myTransform.Position, at, ~(1 << HouseLayers.Hide), out var hit)) return;
        bool sees = hit.Object.Name == target.Owner.Name && view.X > 0f && view.X < 1f && view.Y > 0f && view.Y < 1f && view.Z > 0f
            && distanceSq < seeRange;
        if (!sees) return;
        if (Switch is { } sw && !sw.CameraSeePlayer)
        {
            seePlayer = true;
            sw.CameraSeePlayer = true;
            sw.switchButtonDown();
            if (noiceObject != null)
            {
                // the alarm marks where the player stood
                noiceObject.Transform.Position = at;
                noiceObject.SetActive(true);
            }
            if (Mind is { } roderu)
            {
                roderu.turnOffCamSystem();
                roderu.roderuGuarding = false;
                roderu.roderuGuardingSeePlayer = true;
            }
            if (Monitors is { } monitors)
            {
                monitors.Guardingtimer = 0f;
                monitors.AllCamsOn = false;
            }
            camAnim?.GetComponent<Animation>()?.Stop(cameraController.PanClip);
            StartSequence(LamStartLightRed());
        }
        else
        {
            StartSequence(turnOffCamera());
        }
    }

    public IEnumerator LamStartBlink()
    {
        while (!seePlayer)
        {
            Lamp(Rgba.Black);
            yield return Wait.Seconds(BlinkSeconds);
            if (seePlayer) yield break;
            Lamp(Red);
            if (pipLjud != null) GetComponent<AudioSource>()?.PlayOneShot(pipLjud, 0.4f);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    public IEnumerator LamStartLightRed()
    {
        Lamp(Red);
        if (varningLjud != null) GetComponent<AudioSource>()?.PlayOneShot(varningLjud, 1f);
        camAnim?.GetComponent<Animation>()?.Stop(cameraController.PanClip);
        yield return Wait.Seconds(AlarmSeconds);
        if (Switch is { } sw) sw.CameraSeePlayer = false;
        noiceObject?.SetActive(false);
        Lamp(Rgba.Black);
        Mind?.turnOffCamSystem();
        if (Monitors is { } monitors) monitors.Guardingtimer = 0f;
        camScreen?.SetActive(false);
        seePlayer = false;
        Owner.SetActive(false);
    }

    public IEnumerator turnOffCamera()
    {
        seePlayer = true;
        yield return Wait.Seconds(AlarmSeconds);
        seePlayer = false;
        Owner.SetActive(false);
    }

    void Lamp(Rgba colour)
    {
        if (lamp?.Material is not { } m) return;
        m.Color = colour;
        m.Emission = colour;
    }
}

/// <summary>A security camera's alarm: while it shows, Roderu hears it and his marker lies where the player was seen.</summary>
public sealed class CameraAlarm : Noise.NoiseSource
{
    protected override void OnEnable()
    {
        if (Mode == (int)Settings.CaptorMode.MorthaAlone) return;
        Notify(RoderuEars);
        StartSequence(RoderuMarker(Noise.MarkerVariant.A));
    }
}

/// <summary>
/// The lamps over the monitors by the security room: one for each camera, lit while that camera is on the monitors,
/// all dark while the system is off.
/// </summary>
public sealed class MonitorLamps : Component
{
    public MeshRenderer?[] lamps = Array.Empty<MeshRenderer?>();
    public cameraController monitors = null!;

    public static readonly Rgba Lit = new(0.2f, 1f, 0.3f), Dark = new(0.04f, 0.06f, 0.04f);

    protected override void Start() => this.Require(monitors);

    protected override void Update()
    {
        int live = monitors?.AllCamsOn == true ? monitors.ActiveCamera : -1;
        for (int i = 0; i < lamps.Length; i++)
        {
            if (lamps[i]?.Material is not { } m) continue;
            var c = i == live ? Lit : Dark;
            m.Color = c;
            m.Emission = i == live ? c : Rgba.Black;
        }
    }
}
