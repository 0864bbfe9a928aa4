/*
 * Plays the three wound overlays on a CatchStage and times each from its request to the moment its
 * holder is switched off again. The holder's active state tells whether the overlay is on screen,
 * and the image's alpha tells how strong it is.
 */
using Hushwood.Game.Caught;

namespace Hushwood.Game.Tests.Caught;

/// <summary>The three blood overlays: shown at full strength, held, faded, and switched off.</summary>
public class BloodOverlayTests
{
    [Theory]
    [InlineData("stuck", 0f)]
    [InlineData("hit", 0.8f)]
    [InlineData("bitten", 0.7f)]
    public void An_overlay_shows_after_its_delay_holds_3_s_and_fades_out_in_0_8_s(string wound, float delay)
    {
        var s = new CatchStage();
        var o = s.Overlays;
        var (show, holder, image) = wound switch
        {
            "stuck" => ((Action)o.playerStuck, o.bloodScreenTexture!, o.bloodScreen!),
            "hit" => (o.playerHit, o.bloodScreenHitTexture!, o.bloodScreenHit!),
            _ => ((Action)o.playerRoderuHit, o.bloodScreenBitenTexture!, o.bloodScreenBiten!),
        };
        show();
        // The alpha is full right after the request, even for the overlays whose holder appears
        // 0.7 or 0.8 s later.
        Assert.Equal(1f, image.Alpha);
        float shown = s.Until(() => holder.ActiveSelf, 2f);
        Assert.InRange(shown, delay - 0.02f, delay + 0.05f);
        // Stops 0.1 s short of the 3 s hold, so the wait below still includes that rest and may
        // last 0.78 to 0.9 s.
        s.Run(2.9f);
        Assert.Equal(1f, image.Alpha);
        float gone = s.Until(() => !holder.ActiveSelf, 3f);
        // the fade starts at 3 s and the overlay goes once it is nearly clear: 90 % of the 0.8 s fade
        Assert.InRange(gone, 0.1f + 0.68f, 0.1f + 0.8f);
        Assert.False(o.bloodON || o.bloodHitON || o.bloodBitenON);
    }

    [Fact]
    public void Each_wound_has_its_own_full_screen_picture()
    {
        var s = new CatchStage();
        var o = s.Overlays;
        var pictures = new[] { o.bloodScreen!.Sprite, o.bloodScreenHit!.Sprite, o.bloodScreenBiten!.Sprite };
        Assert.All(pictures, p => Assert.NotNull(p));
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.All(new[] { o.bloodScreen, o.bloodScreenHit, o.bloodScreenBiten }, i => Assert.Equal(Platform.UI.UiRect.Full, i.Rect));
    }
}
