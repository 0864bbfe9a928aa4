using System.Numerics;
using System.Reflection;
using Hushwood.Platform;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Audio;

/// <summary>
/// An engine with sound, the ears placed by hand, and clips that each hold one level throughout, so what the
/// mix hears tells which clip is playing and how loud.
/// </summary>
sealed class SoundPlayerFixture
{
    public const float Frame = 1f / 60f;

    public SoundPlayerFixture()
    {
        Engine = EngineServices.AddDefaults(new Engine());
        Engine.CatchComponentErrors = false;
        Engine.Scenes.Register("Sounds", _ => { });
        Engine.Scenes.LoadNow("Sounds");
        Audio = AudioSystem.Of(Engine)!;
    }

    public Engine Engine { get; }
    public AudioSystem Audio { get; }
    public Scene Scene => Engine.Scene;

    public static AudioClip Steady(float level, float seconds = 1f) =>
        new($"steady {level}", Enumerable.Repeat(level, (int)(seconds * AudioSystem.SampleRate)).ToArray());

    /// <summary>Puts the ears at a point; with no camera in the scene they stay there.</summary>
    public void ListenAt(Vector3 position) => Audio.Listener.Place(position, Quaternion.Identity);

    /// <summary>
    /// The left ear at the end of the next few frames of the mix (which moves the play heads on); by then a
    /// voice has finished gliding to its new gains.
    /// </summary>
    public float Hear(int frames = 32)
    {
        var block = new float[frames * 2];
        Audio.Mix(block);
        return block[^2];
    }

    public void Run(float seconds) => Engine.Run(seconds, Frame);

    /// <summary>A sound player of the game by its class name, on a new object.</summary>
    public Component Player(string typeName, Vector3 at = default, bool withSource = false)
    {
        var type = typeof(Hushwood.Game.Audio.soundEffects).Assembly.GetType("Hushwood.Game.Audio." + typeName)
            ?? throw new ArgumentException($"no sound player {typeName}");
        var holder = Scene.CreateObject(typeName, at);
        if (withSource) holder.AddComponent<AudioSource>();
        return holder.AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The clip fields of a player, in declaration order.</summary>
    public static FieldInfo[] ClipFields(object player) =>
        player.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip)).ToArray();

    /// <summary>Gives every clip field its own steady level (0.01, 0.02 …) and returns the level of <paramref name="field"/>.</summary>
    public static float FillWithLevels(object player, string field)
    {
        var fields = ClipFields(player);
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(player, Steady(0.01f * (i + 1)));
        int at = Array.FindIndex(fields, f => f.Name == field);
        Assert.True(at >= 0, $"{player.GetType().Name} has no clip field {field}");
        return 0.01f * (at + 1);
    }

    public static void Call(object player, string operation)
    {
        var method = player.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new ArgumentException($"{player.GetType().Name} has no operation {operation}()");
        method.Invoke(player, null);
    }
}
