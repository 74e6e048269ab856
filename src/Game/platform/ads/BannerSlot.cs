/*
 * Draws one banner as a button with a poster, two texts and a badge, and keeps it in step with its
 * view. Build lays the widgets out once, from the view's fixed size, and leaves them inactive.
 * Nothing here polls the view: a change of ad, position, inset or visibility reaches the screen
 * only when the view calls Refresh. Remove ends the slot, and later refreshes then do nothing.
 */
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.platform.ads;

/// <summary>A banner's place on the screen: its house ad's poster, title and line, at the banner's anchor.</summary>
internal sealed class BannerSlot
{
    private readonly BannerAdView view;
    private readonly AdSurface surface;
    private readonly GameObject root;
    private readonly Image background, poster;
    private readonly Text title, line;

    private BannerSlot(BannerAdView view, AdSurface surface, GameObject root, Image background, Image poster, Text title, Text line)
    {
        (this.view, this.surface, this.root, this.background, this.poster, this.title, this.line) = (view, surface, root, background, poster, title, line);
    }

    public float Scale => surface.Scale;

    /// <summary>
    /// Runs while the view's constructor is still waiting for its slot, so it may read only what is
    /// set before that, such as Size.
    /// </summary>
    public static BannerSlot Build(Transform parent, BannerAdView view, AdSurface surface)
    {
        var size = new Vector2(view.Size.Width, view.Size.Height);
        var button = Button(view.Size.Height >= 150 ? "NativeBanner" : "Banner", parent, Top, Vector2.Zero, size, "", Color.white);
        button.onClick.AddListener(view.Click);
        // A banner is for the pointer: the keyboard's focus stays on the screen's own controls.
        button.focusable = false;
        var box = button.transform;
        bool tall = view.Size.Height >= 150;
        Image poster;
        Text title, line;
        if (tall)
        {
            poster = Box("Poster", box, Top, new Vector2(0, -6), new Vector2(size.X - 12, size.Y * 0.58f), Color.white);
            title = Label("Title", box, Bottom, new Vector2(0, size.Y * 0.2f), new Vector2(size.X - 16, size.Y * 0.16f), "", 30, Color.white, TextAnchor.MiddleCenter, true);
            line = Label("Line", box, Bottom, new Vector2(0, 6), new Vector2(size.X - 16, size.Y * 0.18f), "", 18, Color.white);
        }
        else
        {
            // The poster's width follows the banner's height, and the texts start 8 units after
            // it. At 320 by 50 the poster spans 4 to 84 and the texts 92 to 316.
            poster = Box("Poster", box, Left, new Vector2(4, 0), new Vector2(size.Y * 1.6f, size.Y - 8), Color.white);
            title = Label("Title", box, TopLeft, new Vector2(size.Y * 1.6f + 12, -3), new Vector2(size.X - size.Y * 1.6f - 16, size.Y * 0.5f), "", 22, Color.white, TextAnchor.MiddleLeft, true);
            line = Label("Line", box, BottomLeft, new Vector2(size.Y * 1.6f + 12, 3), new Vector2(size.X - size.Y * 1.6f - 16, size.Y * 0.42f), "", 14, Color.white, TextAnchor.MiddleLeft);
        }
        poster.raycastTarget = false;
        Label("AdBadge", box, TopRight, new Vector2(-3, -2), new Vector2(26, 14), "Ad", 11, new Color(1, 1, 1, 0.8f), TextAnchor.MiddleCenter, true);
        var slot = new BannerSlot(view, surface, button.gameObject, (Image)button.targetGraphic!, poster, title, line);
        button.gameObject.SetActive(false);
        return slot;
    }

    /// <summary>Shows the banner's current ad at its anchor while it is visible.</summary>
    public void Refresh()
    {
        // A fill is handed to a later frame, so the view can be destroyed before its refresh
        // arrives.
        if (!Object.IsAlive(root)) return;
        var anchor = Anchor(view.Position);
        // One point serves as anchor and pivot, which BannerAdView.Area mirrors in its arithmetic;
        // change both together.
        root.rectTransform!.Place(anchor, anchor, anchor, Inward(anchor, view.Inset), new Vector2(view.Size.Width, view.Size.Height));
        var ad = view.Ad;
        background.color = Color.Lerp(ad.Accent, Color.black, 0.72f);
        poster.sprite = ad.Poster;
        title.text = ad.Title;
        line.text = ad.Line;
        root.SetActive(view.IsVisible);
    }

    public void Remove() => Object.Destroy(root);

    /// <summary>The offset that moves an element at <paramref name="anchor"/> in from the edges it touches by <paramref name="inset"/>.</summary>
    public static Vector2 Inward(Vector2 anchor, Vector2 inset)
        => new(inset.X * MathF.Sign(0.5f - anchor.X), inset.Y * MathF.Sign(0.5f - anchor.Y));

    public static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => Top,
        AdPosition.Bottom => Bottom,
        AdPosition.TopLeft => TopLeft,
        AdPosition.TopRight => TopRight,
        AdPosition.BottomLeft => BottomLeft,
        AdPosition.BottomRight => BottomRight,
        _ => Center,
    };
}
