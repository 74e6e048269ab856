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

    /// <summary>True while the banner is on screen.</summary>
    public bool IsVisible => IsLoaded && !hidden && !IsDestroyed;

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

    public void SetPosition(AdPosition position)
    {
        ThrowIfDestroyed();
        Position = position;
        slot.Refresh();
    }

    // The game turns pixels into its backdrop size with a 240-dpi rule; the banner reports its pixels on that rule,
    // so the backdrop comes out the size the banner is drawn at.
    public float GetHeightInPixels() => Size.Height * slot.Scale * Screen.dpi / 240f;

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
