using System.Collections;
using Hushwood.Game.Noise;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Traps;

/// <summary>
/// The block under the guillotine's blade (giljotin: guillotine). The falling blade ("giljotinklinga") cuts the
/// melon lying on it the first time, which shows the key inside; every drop is loud enough to bring Mortha, and a
/// little later the lever can be pulled again.
/// </summary>
public sealed class giljotinTrigger : Component
{
    public const string BladeTag = "giljotinklinga";
    public const string LeverTag = "giljotinspak";
    public const float NoiseOldSeconds = 0.5f;
    public const float RearmSeconds = 1.6f;

    public SceneObject? melon;
    /// <summary>The melon cut in two (delad: divided).</summary>
    public SceneObject? deladMelon;
    public SceneObject? Mortha;
    public Template? spawnObject;
    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;
    public bool touchGround;
    /// <summary>The melon still lies whole under the blade.</summary>
    public bool meloninPlace = true;
    /// <summary>The guillotine's lever (spak: lever).</summary>
    public SceneObject? spak;
    /// <summary>The key the cut shows.</summary>
    public SceneObject? keyShow;

    /// <summary>The blade is a volume too: this block hears it come down.</summary>
    protected override bool HearsVolumes => true;

    protected override void Start() => Mortha ??= Scene.Find(CaptorNames.Mortha);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != BladeTag) return;
        StartSequence(Cut(other.Owner));
    }

    IEnumerator Cut(SceneObject blade)
    {
        blade.Tag = SceneObject.Untagged;
        if (meloninPlace)
        {
            if (melon.Exists()) melon!.SetActive(false);
            if (deladMelon.Exists()) deladMelon!.SetActive(true);
            if (keyShow.Exists()) keyShow!.SetActive(true);
            meloninPlace = false;
            Play();
        }
        bool hadOld = Scene.Find(NoiseMarkerKind.Mortha.Current) != null;
        if (NoiseSpot.Raise(this, Mortha, spawnObject)) Play();
        if (hadOld)
        {
            yield return Wait.Seconds(NoiseOldSeconds);
            if (Scene.Find(NoiseMarkerKind.Mortha.Old) is { } old) Scene.Destroy(old);
        }
        StartSequence(Rearm());
    }

    IEnumerator Rearm()
    {
        yield return Wait.Seconds(RearmSeconds);
        if (spak.Exists()) spak!.Tag = LeverTag;
    }

    void Play()
    {
        if (ObjectLjud == null) return;
        if (GetComponent<AudioSource>() is { } source) source.PlayOneShot(ObjectLjud, 1f);
        else AudioSystem.PlayClipAtPoint(Scene, ObjectLjud, Transform.Position, 1f);
    }
}
