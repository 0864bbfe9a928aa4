using System.Collections;
using Hushwood.Game.Noise;
using Hushwood.Game.Traps;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The bolt the player can take again (on a volume around it, tagged "taserarrow" on its body). The first time it
/// lands on the house's boards Mortha hears it and comes to look; dropped where the house puts fallen things back
/// (the reset floor), it is put back there.
/// </summary>
public sealed class arrowFalls : Component
{
    public const float OldSpotGoneAfter = 0.5f;

    public SceneObject? Mortha;
    /// <summary>The noise spot Mortha walks to.</summary>
    public Template? spawnObject;
    /// <summary>The bolt this volume is on.</summary>
    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;
    public Transform? objectResetPos;
    /// <summary>It has been heard landing once.</summary>
    public bool audioPlayed;

    protected override void Start()
    {
        Mortha = Scene.Find(CaptorNames.Mortha);
        objectResetPos = Scene.FindIncludingInactive(WeaponNames.ObjectResetPoint)?.Transform;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.Owner.Tag;
        if (tag == WeaponNames.PlayerTag) return;
        if (tag == WeaponNames.FloorTag && !audioPlayed)
        {
            audioPlayed = true;
            StartSequence(Heard());
        }
        else if (tag == WeaponNames.ResetFloorTag && objectResetPos != null && ParentObject.Exists())
        {
            ParentObject!.Transform.Position = objectResetPos.Position;
        }
    }

    /// <summary>The noise-spot step, with the landing's sound wherever a spot is left.</summary>
    IEnumerator Heard()
    {
        NoiseSpot.Alert(Mortha);
        var kind = NoiseMarkerKind.Mortha;
        if (Scene.Find(kind.Current) is { } current)
        {
            current.Name = kind.Old;
            Spot();
            yield return Wait.Seconds(OldSpotGoneAfter);
            Scene.Destroy(current);
        }
        else if (Scene.Find(kind.Old) is { } old) Scene.Destroy(old);
        else Spot();
    }

    void Spot()
    {
        if (spawnObject != null) Scene.Instantiate(spawnObject, Transform.Position, Transform.Rotation);
        if (ObjectLjud != null) AudioSystem.PlayClipAtPoint(Scene, ObjectLjud, Transform.Position, 1f);
    }
}
