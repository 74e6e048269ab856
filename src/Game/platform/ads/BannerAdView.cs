namespace MechShift.Game.platform.ads;

/// <summary>A banner drawn in its slot at one of the screen's anchors while it is loaded and not hidden.</summary>
public sealed class BannerAdView : AdUnit
{
    private readonly BannerSlot slot;
    private bool hidden;

    public BannerAdView(string unitId, AdSize size, AdPosition position) : base(unitId)
    {
        Size = size;
        Position = position;
        slot = network.EnsureSurface().CreateSlot(this);
    }

    public AdSize Size { get; }
    public AdPosition Position { get; private set; }

    /// <summary>How far, in banner units, the banner is moved in from the edges of its anchor.</summary>
    public Vector2 Inset { get; private set; }

    /// <summary>True while the app has no free place for the banner: it then stays off the screen.</summary>
    public bool Parked { get; private set; }

    /// <summary>True while the banner is on screen.</summary>
    public bool IsVisible => IsLoaded && !hidden && !Parked && !IsDestroyed;

    /// <summary>The player clicked the banner and its page opened.</summary>
    public event Action? Opened;
    /// <summary>The page the banner opened was closed.</summary>
    public event Action? Closed;

    public void Show()
    {
        ThrowIfDestroyed();
        hidden = false;
        slot.Refresh();
    }

    public void Hide()
    {
        ThrowIfDestroyed();
        hidden = true;
        slot.Refresh();
    }

    public void SetPosition(AdPosition position) => SetPosition(position, Vector2.Zero);

    /// <summary>Anchors the banner at <paramref name="position"/>, <paramref name="inset"/> in from the edges there.</summary>
    public void SetPosition(AdPosition position, Vector2 inset)
    {
        ThrowIfDestroyed();
        (Position, Inset) = (position, inset);
        slot.Refresh();
    }

    /// <summary>Keeps the banner off the screen while <paramref name="parked"/>, without hiding or reloading it.</summary>
    public void Park(bool parked)
    {
        ThrowIfDestroyed();
        if (Parked == parked) return;
        Parked = parked;
        slot.Refresh();
    }

    /// <summary>Where a banner of <paramref name="size"/> would sit on a canvas of <paramref name="canvas"/> units (Y up).</summary>
    public static Rect Area(AdPosition position, Vector2 inset, AdSize size, Vector2 canvas)
    {
        var anchor = BannerSlot.Anchor(position);
        var at = anchor * canvas + BannerSlot.Inward(anchor, inset);
        return new Rect(at.X - anchor.X * size.Width, at.Y - anchor.Y * size.Height, size.Width, size.Height);
    }

    // The game turns pixels into its backdrop size with a 240-dpi rule; the banner reports its pixels on that rule,
    // so the backdrop comes out the size the banner is drawn at.
    public float GetHeightInPixels() => Size.Height * slot.Scale * Screen.dpi / 240f;

    /// <summary>Screen pixels per banner unit.</summary>
    public float PixelsPerUnit => slot.Scale;

    public float GetWidthInPixels() => Size.Width * slot.Scale * Screen.dpi / 240f;

    public override void Destroy()
    {
        base.Destroy();
        slot.Remove();
    }

    private protected override void OnFilled() => slot.Refresh();

    internal void Click()
    {
        Opened?.Invoke();
        RaisePaid();
        network.EnsureSurface().Overlay.ShowPage(Ad, () => Closed?.Invoke());
    }
}
