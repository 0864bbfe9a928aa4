using System.Collections;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Caught;

/// <summary>
/// The torture cabinet in its room. A shot at its lever, or the end of a lost game, slams both spiked leaves shut;
/// the lever cannot be touched again until it has swung back.
/// </summary>
public sealed class tortyrtub : Component
{
    public const string RightClose = "HDclose";
    public const string LeftClose = "VDclose";
    public const string LeverClip = "Spak";
    public const float LeverBackSeconds = 3f;

    /// <summary>The cabinet's right and left leaves.</summary>
    public SceneObject Hdoor = null!, Vdoor = null!;
    /// <summary>The torture room's lever (tortyr: torture, spak: lever).</summary>
    public SceneObject tortyrSpak = null!;
    /// <summary>The lever's touch volume.</summary>
    public SceneObject tortyrSpakCollider = null!;
    /// <summary>The slam, played from the cabinet.</summary>
    public AudioClip slamSound = null!;

    protected override void Start()
    {
        this.Require(Hdoor);
        this.Require(Vdoor);
        this.Require(tortyrSpak);
        this.Require(tortyrSpakCollider);
        this.Require(slamSound);
    }

    public void shootSpak()
    {
        Play(Hdoor, RightClose);
        Play(Vdoor, LeftClose);
        Play(tortyrSpak, LeverClip);
        if (slamSound != null && Hdoor != null) AudioSystem.PlayClipAtPoint(Scene, slamSound, Hdoor.Transform.Position, 1f);
        tortyrSpakCollider?.SetActive(false);
        StartSequence(LeverBack());
    }

    IEnumerator LeverBack()
    {
        yield return Wait.Seconds(LeverBackSeconds);
        tortyrSpakCollider?.SetActive(true);
    }

    static void Play(SceneObject? holder, string clip)
    {
        if (holder.Exists() && holder!.GetComponent<Animation>() is { } anim && anim.HasClip(clip)) anim.Play(clip);
    }
}
