using MechShift.Game.art;

namespace MechShift.Game.platform.ads;

/// <summary>Where the network draws: its own canvas over everything the game draws, kept across scene loads.</summary>
internal sealed class AdSurface
{
    private readonly Transform root;
    private readonly Canvas canvas;
    private readonly LocalAdNetwork network;

    private AdSurface(LocalAdNetwork network, Transform root, Canvas canvas, FullScreenAdOverlay overlay)
    {
        this.network = network;
        this.root = root;
        this.canvas = canvas;
        Overlay = overlay;
    }

    public FullScreenAdOverlay Overlay { get; }

    /// <summary>Screen pixels per banner unit.</summary>
    public float Scale => canvas.scaleFactor;

    /// <summary>The ad a unit shows when the game has given the network none of its own.</summary>
    public static HouseAd PlainAd => new("MECHSHIFT", "Transform. Fight. Take back the city.", UiSprites.Panel, new Color(1f, 0.55f, 0.1f));

    public static AdSurface Create(LocalAdNetwork network)
    {
        var go = GameObject.CreateUI("AdNetwork");
        Object.DontDestroyOnLoad(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        canvas.overImmediateGui = true;
        go.AddComponent<AdNetworkRunner>().network = network;
        return new AdSurface(network, go.transform, canvas, FullScreenAdOverlay.Build(go.transform));
    }

    public BannerSlot CreateSlot(BannerAdView view)
    {
        var slot = BannerSlot.Build(root, view, this);
        // Full-screen ads stay above every banner.
        Overlay.BringToFront();
        return slot;
    }

    public void Tick(float realDelta) => Overlay.Tick(realDelta, network.CloseButton);
}
