namespace MechShift.Game.platform.ads;

/// <summary>An ad that covers the whole screen until the player closes it.</summary>
public abstract class FullScreenAdUnit : AdUnit
{
    private protected FullScreenAdUnit(string unitId) : base(unitId) { }

    public event Action? Opening;
    public event Action<AdError>? FailedToShow;
    public event Action? Closed;

    /// <summary>Real seconds the ad holds the player (before it can be closed, or before its reward).</summary>
    internal abstract float HoldSeconds { get; }

    /// <summary>True when the ad pays a reward for being watched to its end.</summary>
    internal abstract bool Rewarded { get; }

    /// <summary>Shows the loaded ad; an ad that has not loaded, or that another ad is covering, fails to show.</summary>
    public void Show()
    {
        ThrowIfDestroyed();
        var overlay = network.EnsureSurface().Overlay;
        var error = !IsLoaded ? new AdError(AdError.NotReady, Capped ? "The ad is not ready yet" : "The ad has not loaded")
            : network.Settings.FailShows ? new AdError(AdError.InvalidRequest, "The ad could not be shown")
            : overlay.IsShowing ? new AdError(AdError.NotReady, "Another ad is on screen")
            : null;
        if (error is not null)
        {
            FailedToShow?.Invoke(error);
            return;
        }
        IsLoaded = false;
        if (!Rewarded) network.NoteInterstitialShown();
        overlay.Show(this);
        Opening?.Invoke();
        RaisePaid();
    }

    internal void RaiseClosed() => Closed?.Invoke();

    internal virtual void RaiseEarned() { }
}
