using System.Collections;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Captors.Baby;

/// <summary>
/// The marks of the baby's teeth on the screen: full for 5 s after a bite, then fading out over a second, and the
/// overlay switched off once it is nearly clear.
/// </summary>
public sealed class babyBiten : Component
{
    public const float FullSeconds = 5f, FadeSeconds = 1f, GoneBelow = 0.1f;

    public SceneObject? bloodScreenBitenTexture;
    public Image? bloodScreenBiten;
    public bool bloodBitenON, startFade;
    public float timer;

    protected override void Update()
    {
        if (bloodBitenON)
        {
            if (bloodScreenBiten != null) bloodScreenBiten.Alpha = 1f;
            startFade = false;
            timer += Time.DeltaTime;
            if (timer > FullSeconds)
            {
                timer = 0f;
                bloodBitenON = false;
                startFade = true;
            }
        }
        if (startFade && bloodScreenBiten != null)
        {
            if (!bloodScreenBiten.IsFading) bloodScreenBiten.CrossFadeAlpha(0f, FadeSeconds);
            if (bloodScreenBiten.Alpha < GoneBelow)
            {
                startFade = false;
                bloodScreenBitenTexture?.SetActive(false);
            }
        }
    }

    /// <summary>Shows the marks at once and holds them for a bite to come.</summary>
    public void bitenHit()
    {
        StartSequence(bitenTimer());
        if (bloodScreenBiten != null) bloodScreenBiten.Alpha = 1f;
    }

    public IEnumerator bitenTimer()
    {
        yield return Wait.Seconds(0.8f);
        bloodScreenBitenTexture?.SetActive(true);
        yield return Wait.Seconds(3f);
        bloodBitenON = true;
    }
}
