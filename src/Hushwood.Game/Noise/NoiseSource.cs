using System.Collections;
using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Noise;

/// <summary>
/// What every noise source shares: it sits on a small trigger volume on the falling thing (<see cref="ParentObject"/>),
/// and when that volume touches a surface the member's rule decides whether the captors hear it. Hearing sets the
/// captor's flags and leaves a marker where the noise was; the member then quiets or freezes the thing. The captors
/// are found by name the first time one is told, so a source in the house before them (or a copy dropped later)
/// finds whoever walks the house by then; a captor out of play is not told.
/// </summary>
public abstract class NoiseSource : Component
{
    public const string MorthaName = CaptorNames.Mortha;
    public const string RoderuName = CaptorNames.Roderu;

    public SceneObject? Mortha;
    /// <summary>Filled once Roderu walks the house; until then the sources that call him leave only his marker.</summary>
    public SceneObject? Roderu;
    /// <summary>Mortha's marker template; Roderu's marker template.</summary>
    public Template? spawnObject, spawnObjectRoderu;
    /// <summary>The falling thing this volume belongs to.</summary>
    public SceneObject? ParentObject;
    /// <summary>The sound of the landing (ljud: sound).</summary>
    public AudioClip? ObjectLjud;

    /// <summary>The mode of captors: 2 has no Mortha to tell, 1 no Roderu.</summary>
    protected int Mode => GameModes.CaptorMode(Engine.Settings);

    protected INoiseHearing? MorthaEars => Ears(ref Mortha, MorthaName);
    protected INoiseHearing? RoderuEars => Ears(ref Roderu, RoderuName);

    INoiseHearing? Ears(ref SceneObject? captor, string name)
    {
        if (!captor.Exists() || !captor!.ActiveInHierarchy) captor = Scene.Find(name);
        return captor?.GetComponent<INoiseHearing>();
    }

    /// <summary>Tells a captor of the noise; <paramref name="clearSafeTimer"/> lets him start his safety clock afresh.</summary>
    protected static void Notify(INoiseHearing? ears, bool clearSafeTimer = true)
    {
        if (ears == null) return;
        ears.morthaHearObject = true;
        ears.startTimerSearch = false;
        ears.MorthaSearching = false;
        if (clearSafeTimer) ears.resetSafeTimer = false;
        ears.timerSearch = 0f;
    }

    protected void NotifyMortha(bool clearSafeTimer = true) => Notify(MorthaEars, clearSafeTimer);

    /// <summary>Mortha is told unless she is out of this game's mode.</summary>
    protected void NotifyMorthaByMode(bool clearSafeTimer = true)
    {
        if (Mode != (int)CaptorMode.RoderuAlone) NotifyMortha(clearSafeTimer);
    }

    /// <summary>Whether the last marker protocol this source ran held its half-second wait.</summary>
    protected bool MarkerWaitRan { get; private set; }

    /// <summary>Mortha's marker protocol here, or at <paramref name="at"/>.</summary>
    protected IEnumerator MorthaMarker(MarkerVariant variant, Transform? at = null) =>
        MarkerProtocol.Run(Scene, NoiseMarkerKind.Mortha, spawnObject, (at ?? Transform).Position, (at ?? Transform).Rotation, variant, w => MarkerWaitRan = w);

    protected IEnumerator RoderuMarker(MarkerVariant variant, Transform? at = null) =>
        MarkerProtocol.Run(Scene, NoiseMarkerKind.Roderu, spawnObjectRoderu, (at ?? Transform).Position, (at ?? Transform).Rotation, variant, w => MarkerWaitRan = w);

    protected void PlayLanding() => PlayOnce(ObjectLjud);

    protected void PlayOnce(AudioClip? clip)
    {
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }

    /// <summary>This volume's own collider stops reporting.</summary>
    protected void OwnColliderOff()
    {
        if (GetComponent<Collider>() is { } c) c.Enabled = false;
    }

    /// <summary>The fallen thing lies still where it fell: its box no longer collides and its body stops.</summary>
    protected void FreezeParent()
    {
        if (ParentObject == null) return;
        if (ParentObject.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (ParentObject.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    /// <summary>Marks the fallen thing for the furniture tidy-up, which looks fallen things up by this name.</summary>
    protected void MarkFallen()
    {
        if (ParentObject != null) ParentObject.Name += "(Clone)";
    }

    protected static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>The tag of the object the other collider belongs to.</summary>
    protected static string TagOf(Collider other) => other.Owner.Tag;
}
