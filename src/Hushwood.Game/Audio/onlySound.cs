using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Audio;

/// <summary>
/// A loose object's knock on the floor: when the object's trigger volume meets something tagged as floor
/// ("golv") it plays its sound once over its own source. Walls, furniture and the player make no sound here.
/// </summary>
public sealed class onlySound : Component
{
    public const string FloorTag = "golv";

    /// <summary>The object's sound as it lands on the floor (ljud: sound).</summary>
    public AudioClip? ObjectLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == FloorTag) OwnSource.Overlay(this, ObjectLjud);
    }
}
