namespace MechShift.Game.platform.ads;

/// <summary>One ad unit of the network: loads one ad at a time and reports how the load went.</summary>
/// <remarks>Load results are raised on a worker thread; everything a player does with an ad is raised on the main thread.</remarks>
public abstract class AdUnit
{
    private protected readonly LocalAdNetwork network;

    private protected AdUnit(string unitId)
    {
        network = LocalAdNetwork.Current;
        UnitId = unitId;
    }

    public string UnitId { get; }

    private bool loaded;

    /// <summary>True once an ad has loaded and until it is shown, unless the network's frequency rules hold it back.</summary>
    public bool IsLoaded
    {
        get => loaded && !Capped;
        private protected set => loaded = value;
    }

    /// <summary>True while the network's frequency rules keep a loaded ad off the screen: it then reads as not ready.</summary>
    private protected virtual bool Capped => false;

    public bool IsDestroyed { get; private set; }

    /// <summary>The house ad the unit filled with.</summary>
    internal HouseAd Ad { get; private set; } = AdSurface.PlainAd;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action<AdValue>? Paid;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        ThrowIfDestroyed();
        IsLoaded = false;
        network.BeginLoad(this);
    }

    public virtual void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        network.Forget(this);
    }

    internal void FinishLoad(HouseAd ad, AdError? error)
    {
        if (IsDestroyed) return;
        if (error is not null)
        {
            FailedToLoad?.Invoke(error);
            return;
        }
        Ad = ad;
        IsLoaded = true;
        network.RunOnMainThread(OnFilled);
        Loaded?.Invoke();
    }

    /// <summary>On the main thread after a load: bring the new ad on screen where the unit shows one.</summary>
    private protected virtual void OnFilled() { }

    /// <summary>An impression's earnings: a fixed tenth of a cent, as the local network pays nothing real.</summary>
    internal void RaisePaid() => Paid?.Invoke(new AdValue("USD", 1000));

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"the ad unit {UnitId} was destroyed");
    }
}
