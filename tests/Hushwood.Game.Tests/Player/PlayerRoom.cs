using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Player;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Input;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Tests.Player;

/// <summary>
/// A bare room for the player: a 40 m floor with its top at y = 0, a 0.3 m step from z = 3 to z = 5 and a wall
/// across at z = 8. The player stands at the origin facing +Z. Frames are one physics step long.
/// </summary>
internal sealed class PlayerRoom
{
    public const float StepTop = 0.3f;
    public const float StepFront = 3f;
    public const float WallFront = 8f;
    public const int ScreenWidth = 1000, ScreenHeight = 600;
    // the content's caches fill as rooms are built and are not for sharing between test classes running side by side
    static readonly ThreadLocal<GameContent> Content = new(() => new GameContent());

    PlayerRoom(Engine engine, PlayerRig rig)
    {
        Engine = engine;
        Rig = rig;
    }

    public Engine Engine { get; }
    public PlayerRig Rig { get; }
    public Scene Scene => Engine.Scene;
    public InputState Input => Engine.Input;
    public FPSControllerNEW Controller => Rig.Controller;

    public static PlayerRoom Create(string floorTag = "golv", Vector3? at = null, Action<Scene>? furnish = null, ISettingsStore? settings = null)
    {
        var engine = EngineServices.AddDefaults(new Engine(settings ?? new MemorySettingsStore(), seed: 7));
        engine.CatchComponentErrors = false;
        engine.Input.ScreenWidth = ScreenWidth;
        engine.Input.ScreenHeight = ScreenHeight;
        PlayerRig? rig = null;
        engine.Scenes.Register("PlayerRoom", s =>
        {
            Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40)).Tag = floorTag;
            Box(s, "Step", new Vector3(0, StepTop / 2f, (StepFront + 5f) / 2f), new Vector3(6, StepTop, 5f - StepFront));
            Box(s, "Wall", new Vector3(0, 2, WallFront + 0.25f), new Vector3(40, 4, 0.5f));
            furnish?.Invoke(s);
            rig = PlayerRig.Build(s, Content.Value!, at ?? Vector3.Zero);
        });
        engine.Scenes.LoadNow("PlayerRoom");
        var room = new PlayerRoom(engine, rig!);
        room.Steps(1);
        return room;
    }

    public static SceneObject Box(Scene s, string name, Vector3 center, Vector3 size)
    {
        var o = s.CreateObject(name, center);
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(GameTime.PhysicsStep);
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / GameTime.PhysicsStep));

    public Vector3 Position => Rig.Player.Transform.Position;

    public Vector3 HorizontalVelocity
    {
        get
        {
            var v = Rig.Body.Velocity;
            return new Vector3(v.X, 0, v.Z);
        }
    }

    /// <summary>A finger's record for this frame (positions in pixels from the bottom left).</summary>
    public void Finger(int id, Vector2 at, TouchPhase phase, int taps = 1) =>
        Input.SetTouch(new Touch(id, at, Vector2.Zero, phase, taps));

    public void Lift(int id) => Input.RemoveTouch(id);

    /// <summary>A sound long enough to still be playing when a test counts it.</summary>
    public static AudioClip Quiet(string name) => new(name, new float[44100 * 20]);

    /// <summary>The heading about the vertical in degrees, -180..180.</summary>
    public static float Yaw(Transform t) => Signed(t.EulerAngles.Y);

    public static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}

/// <summary>An ambience source that writes down what the floor asked of it, once per kind, in order.</summary>
internal sealed class FaderLog : Component, IAmbienceFader
{
    public readonly List<string> Log = new();
    bool _up, _down;

    public bool fadeUp
    {
        get => _up;
        set { _up = value; Note(value ? "up" : "stop"); }
    }

    public bool fadeDown
    {
        get => _down;
        set { _down = value; Note(value ? "down" : "nodown"); }
    }

    void Note(string what)
    {
        if (!Log.Contains(what)) Log.Add(what);
    }
}

/// <summary>Stands in for Mortha's AI and the shared sound effects: counts what a deadly fall tells them.</summary>
internal sealed class FallWitness : Component, IFallDeathFlags, IPlayerLandSound
{
    public bool playerGetCaught { get; set; }
    public bool playerFallDeath { get; set; }
    public int Landings;

    public void playerLandSound() => Landings++;
}
