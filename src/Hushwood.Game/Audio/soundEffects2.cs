using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>
/// The sword and the creature's cries, on a source of their own: each one cuts off the one before, so a swing
/// and a scream never pile up on the same object.
/// </summary>
public sealed class soundEffects2 : Component
{
    public AudioClip? sword;
    public AudioClip? pain;
    public AudioClip? die;

    protected override void Start()
    {
        // the source starts out loaded with the swing, so a scene that plays it directly gets the sword
        if (GetComponent<AudioSource>() is { } source) source.Clip = sword;
    }

    public void swordSwing() => OwnSource.Restart(this, sword);
    public void pallidoraPain() => OwnSource.Restart(this, pain);
    public void pallidoraDie() => OwnSource.Restart(this, die);
}
