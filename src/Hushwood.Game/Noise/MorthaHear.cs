using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// A board that creaks underfoot: the player stepping onto it is heard by Mortha, who comes to where he stood, and
/// the creak is heard by him. A marker she is still walking to is kept as the older one; with only an older marker
/// left, the creak clears it and she keeps the way she was going.
/// </summary>
public sealed class MorthaHear : Component
{
    public SceneObject? Mortha;
    public Template? spawnObject;
    /// <summary>The creak of the board under the player (ljud: sound).</summary>
    public AudioClip? PlayerLjud;

    protected override int ReportLayers => 1 << HouseLayers.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag) return;
        if (!Mortha.Exists() || !Mortha!.ActiveInHierarchy) Mortha = Scene.Find(NoiseSource.MorthaName);
        if (Mortha?.GetComponent<INoiseHearing>() is { } ears)
        {
            ears.morthaHearObject = true;
            ears.startTimerSearch = false;
            ears.MorthaSearching = false;
        }

        var kind = NoiseMarkerKind.Mortha;
        if (Scene.Find(kind.Current) is { } current)
        {
            current.Name = kind.Old;
            Mark();
        }
        else if (Scene.Find(kind.Old) is { } old)
        {
            Scene.Destroy(old);
        }
        else
        {
            Mark();
        }
    }

    void Mark()
    {
        if (spawnObject != null) Scene.Instantiate(spawnObject, Transform.Position, Transform.Rotation);
        if (PlayerLjud != null) GetComponent<AudioSource>()?.PlayOneShot(PlayerLjud, 1f);
    }
}
