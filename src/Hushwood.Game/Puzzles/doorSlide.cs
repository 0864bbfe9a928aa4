using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The torture room's sliding door: while its plate is pressed it runs along world x at 3 m/s to the open end, and
/// back to the shut end once the plate is free, its rumble playing while it moves.
/// </summary>
public sealed class doorSlide : Component
{
    public const float ClosedX = 20.6072f, OpenX = 16.31f, ShutX = 20.60735f;
    public const float Speed = 3f;

    public bool plattaTryck;
    public bool maxH;
    public bool maxV = true;
    public AudioClip? slidingDoor;
    public bool stopsound, startsound;

    AudioSource? _audio;

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(ClosedX, p.Y, p.Z);
        _audio = GetComponent<AudioSource>();
        if (_audio != null && slidingDoor != null) _audio.Clip = slidingDoor;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        if (plattaTryck && !maxH) p.X -= Speed * dt;
        else if (!plattaTryck && !maxV) p.X += Speed * dt;
        else return;

        if (p.X <= OpenX)
        {
            p.X = OpenX;
            maxH = true;
            StopSound();
        }
        else if (p.X >= ShutX)
        {
            p.X = ClosedX;
            maxV = true;
            StopSound();
        }
        else
        {
            stopsound = false;
            // it has left the end it stood at
            if (plattaTryck) maxV = false; else maxH = false;
        }
        Transform.Position = p;
    }

    public void StartSound()
    {
        _audio?.Play();
        startsound = true;
        // a press or a release sets it moving from whichever end it rests at
        if (plattaTryck) maxV = false; else maxH = false;
    }

    public void StopSound()
    {
        if (stopsound) return;
        stopsound = true;
        _audio?.Stop();
    }
}
