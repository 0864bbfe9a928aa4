using Hushwood.Game.Caught;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>
/// The player's own body while something hunts him: his heart pounding and his breath shaking, in his head (not
/// placed in the room), swelling as a hunt begins and dying away slowly once every captor has given up.
/// </summary>
public sealed class HuntedBody : Component
{
    /// <summary>The heartbeat's and the breath's sources, both looping.</summary>
    public AudioSource? heart, breath;
    /// <summary>The captors whose hunt he feels.</summary>
    public readonly List<ICaptorCatchState> captors = new();
    /// <summary>Seconds from silence to full when a hunt starts, and from full back to silence after it.</summary>
    public float rise = 1.2f, fall = 6f;
    public float heartVolume = 0.8f, breathVolume = 0.45f;

    /// <summary>How far the body's sounds have swelled, 0 silent .. 1 full.</summary>
    public float level;

    protected override void Start()
    {
        this.Require(heart);
        this.Require(breath);
    }

    protected override void Update()
    {
        bool hunted = false;
        foreach (var c in captors)
            if (c.Enabled && c.huntPlayer) { hunted = true; break; }
        float dt = Time.DeltaTime;
        level = hunted ? MathF.Min(1f, level + dt / MathF.Max(rise, 0.01f)) : MathF.Max(0f, level - dt / MathF.Max(fall, 0.01f));
        heart!.Volume = level * heartVolume;
        breath!.Volume = level * breathVolume;
        if (level > 0f && !heart.IsPlaying)
        {
            heart.Play();
            breath.Play();
        }
        else if (level <= 0f && heart.IsPlaying)
        {
            heart.Stop();
            breath.Stop();
        }
    }

    /// <summary>Puts the body's sounds on the player, listening to <paramref name="captors"/>.</summary>
    public static HuntedBody Attach(Scene scene, GameContent content, PlayerRig rig, params ICaptorCatchState[] captors)
    {
        var holder = scene.CreateObject("HuntedBody", rig.Player);
        var body = holder.AddComponent<HuntedBody>();
        body.heart = Loop(scene, holder, "Heart", content.Sounds[SoundNames.Heartbeat]);
        body.breath = Loop(scene, holder, "Breath", content.Sounds[SoundNames.Breathing]);
        body.captors.AddRange(captors);
        return body;
    }

    static AudioSource Loop(Scene scene, SceneObject parent, string name, AudioClip clip)
    {
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.SpatialBlend = 0f;
        source.Volume = 0f;
        return source;
    }
}
