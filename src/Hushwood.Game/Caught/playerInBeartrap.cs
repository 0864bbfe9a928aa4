using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Caught;

/// <summary>
/// The three blood overlays of a hurt player: stuck (a trap, the monster, the blast, the spikes), hit (Mortha's blow)
/// and bitten (Roderu). Each shows at full strength, holds for a while and then fades away. It also keeps whether
/// the player stands in a bear trap, which a catch reads and the day end clears.
/// </summary>
public sealed class playerInBeartrap : Component, Caught.IHitOverlays
{
    public const float HoldSeconds = 3f;
    public const float FadeSeconds = 0.8f;
    public const float HitDelay = 0.8f;
    public const float BiteDelay = 0.7f;
    /// <summary>An overlay this faint is as good as gone.</summary>
    public const float GoneBelow = 0.1f;

    public Image bloodScreen = null!, bloodScreenHit = null!, bloodScreenBiten = null!;
    public SceneObject bloodScreenTexture = null!, bloodScreenHitTexture = null!, bloodScreenBitenTexture = null!;
    public bool bloodON, bloodHitON, bloodBitenON;
    /// <summary>The player stands in a bear trap.</summary>
    public bool playerIsStuck;

    public void playerStuck()
    {
        if (bloodScreen != null) bloodScreen.Alpha = 1f;
        StartSequence(stuckTimer());
    }

    public void playerHit()
    {
        if (bloodScreenHit != null) bloodScreenHit.Alpha = 1f;
        StartSequence(hitTimer());
    }

    public void playerRoderuHit()
    {
        if (bloodScreenBiten != null) bloodScreenBiten.Alpha = 1f;
        StartSequence(hitRoderuTimer());
    }

    public IEnumerator stuckTimer()
    {
        bloodScreenTexture?.SetActive(true);
        yield return Wait.Seconds(HoldSeconds);
        bloodON = true;
    }

    public IEnumerator hitTimer()
    {
        yield return Wait.Seconds(HitDelay);
        bloodScreenHitTexture?.SetActive(true);
        yield return Wait.Seconds(HoldSeconds);
        bloodHitON = true;
    }

    public IEnumerator hitRoderuTimer()
    {
        yield return Wait.Seconds(BiteDelay);
        bloodScreenBitenTexture?.SetActive(true);
        yield return Wait.Seconds(HoldSeconds);
        bloodBitenON = true;
    }

    protected override void Start()
    {
        this.Require(bloodScreen);
        this.Require(bloodScreenHit);
        this.Require(bloodScreenBiten);
        this.Require(bloodScreenTexture);
        this.Require(bloodScreenHitTexture);
        this.Require(bloodScreenBitenTexture);
    }

    protected override void Update()
    {
        FadeOut(ref bloodON, bloodScreen, bloodScreenTexture);
        FadeOut(ref bloodHitON, bloodScreenHit, bloodScreenHitTexture);
        FadeOut(ref bloodBitenON, bloodScreenBiten, bloodScreenBitenTexture);
    }

    /// <summary>One overlay on its way out: faded over <see cref="FadeSeconds"/>, switched off once nearly clear.</summary>
    static void FadeOut(ref bool on, Image? image, SceneObject? holder)
    {
        if (!on) return;
        if (image == null || image.Alpha < GoneBelow || !image.IsActiveAndEnabled)
        {
            holder?.SetActive(false);
            on = false;
            return;
        }
        if (!image.IsFading) image.CrossFadeAlpha(0f, FadeSeconds);
    }
}
