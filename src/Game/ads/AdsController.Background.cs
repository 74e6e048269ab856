/*
 * Draws a padded texture behind the standard banner and the medium rectangle. The show and hide
 * methods only set flags; OnGUI reads them, builds a rectangle from the banner's anchor and
 * measured size, then shifts it by the slot's inset. Anchor, size and slot are shared with the
 * code that places the banners, so a moved banner takes its backdrop along.
 */
using MechShift.Game.platform.ads;

namespace MechShift.Game.ads;

public sealed partial class AdsController
{
    public Texture? tex;
    public float heightPadding = 15;
    public float widthPadding = 30;

    internal bool showBannerAdBG, showNativeAdBG;

    public void ShowBlackBG() => showBannerAdBG = true;
    public void HideBlackBG() => showBannerAdBG = false;
    public void ShowNativeBG() => showNativeAdBG = true;
    public void HideNativeBG() => showNativeAdBG = false;

    protected override void OnGUI()
    {
        if (!showBannerAdBG && !showNativeAdBG) return;
        int w = Screen.width, h = Screen.height;
        // A parked slot skips the drawing but leaves the flag set, so the backdrop returns once
        // the slot is free.
        if (showBannerAdBG && !bannerSlot.parked && BackgroundRect(_BannerPostions, w, h, width, height) is { } banner)
            GUI.DrawTexture(Moved(banner, _BannerPostions, bannerSlot.inset, bannerView), tex);
        if (showNativeAdBG && !nativeSlot.parked && BackgroundRect(_NativeBannerPostions, w, h, Native_width, Native_height) is { } native)
            GUI.DrawTexture(Moved(native, _NativeBannerPostions, nativeSlot.inset, bannerViewNative), tex);
    }

    /// <summary>The backdrop moved in from the edges as far as its banner is (screen pixels, Y down).</summary>
    private static Rect Moved(Rect backdrop, AdPosition anchor, Vector2 inset, BannerAdView? view)
    {
        if (inset == Vector2.Zero || view == null) return backdrop;
        // The inset is scaled from the view's units to pixels.
        var by = BannerSlot.Inward(BannerSlot.Anchor(anchor), inset) * view.PixelsPerUnit;
        return new Rect(backdrop.x + by.X, backdrop.y - by.Y, backdrop.width, backdrop.height);
    }

    /// <summary>The backdrop behind a banner of size <paramref name="w"/> × <paramref name="h"/> at its anchor; none at the centre.</summary>
    private Rect? BackgroundRect(AdPosition anchor, int screenW, int screenH, float w, float h)
    {
        // When centred, half the padding falls on each side: for a screen 1080 wide, a width of
        // 480 and a padding of 30, x is 540 - 240 - 15 = 285 and the backdrop ends at 795.
        float centred = screenW / 2 - w / 2 - widthPadding / 2, right = screenW - w - widthPadding, bottom = screenH - h - heightPadding;
        (float x, float y)? at = anchor switch
        {
            AdPosition.Top => (centred, 0),
            AdPosition.Bottom => (centred, bottom),
            AdPosition.TopLeft => (0, 0),
            AdPosition.TopRight => (right, 0),
            AdPosition.BottomLeft => (0, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => null,
        };
        return at is { } p ? new Rect(p.x, p.y, w + widthPadding, h + heightPadding) : null;
    }
}
