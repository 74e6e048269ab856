using MechShift.Game.platform.ads;

namespace MechShift.Game.ads;

/// <summary>
/// Puts a scene's banner (or its medium rectangle) in the first of its slots that is free at the window's present
/// size: a slot is free when none of the elements it must keep clear (the mission clock, the health bar, a help line,
/// a letterbox) shows under it. With no free slot the banner stays off the screen. Rechecked a few times a second
/// in real time, as the window changes and those elements come and go.
/// </summary>
public sealed class BannerPlacement : MonoBehaviour
{
    /// <summary>Real seconds between checks.</summary>
    private const float CheckEvery = 0.25f;

    public AdPosition position = AdPosition.Top;
    /// <summary>True for the medium rectangle, else the standard banner.</summary>
    public bool native;
    /// <summary>Further places to try, in order, when <see cref="position"/> is not free.</summary>
    public BannerSpot[] fallbacks = Array.Empty<BannerSpot>();
    /// <summary>How far in from the edges every slot sits (the key-hint strip along the bottom edge, say).</summary>
    public Vector2 inset;
    /// <summary>What the banner may never cover while it shows.</summary>
    public GameObject?[] keepClear = Array.Empty<GameObject?>();

    private float nextCheck;
    private (AdPosition position, Vector2 inset, bool free)? placed;

    protected override void Start()
    {
        if (!native) AdsController.Instance.SetBannerPosition(position);
        nextCheck = 0f;
        Place();
    }

    protected override void Update()
    {
        if (Time.realtimeSinceStartup < nextCheck) return;
        Place();
    }

    /// <summary>The slot the banner takes now: the first free one, or none.</summary>
    public BannerSpot? FreeSpot()
    {
        var canvas = CanvasSize();
        var size = native ? AdSize.MediumRectangle : AdSize.Banner;
        foreach (var spot in Spots())
        {
            var area = BannerAdView.Area(spot.position, spot.inset, size, canvas);
            if (!Covers(area)) return spot;
        }
        return null;
    }

    private void Place()
    {
        nextCheck = Time.realtimeSinceStartup + CheckEvery;
        if (AdsController.Registered.Alive() is not { } ads) return;
        var spot = FreeSpot();
        var choice = spot is { } s ? (s.position, s.inset, true) : (position, inset, false);
        if (placed == choice) return;
        placed = choice;
        ads.PlaceBanner(native, choice.Item1, choice.Item2, choice.Item3);
    }

    private IEnumerable<BannerSpot> Spots()
    {
        yield return new BannerSpot(position, inset);
        foreach (var spot in fallbacks) yield return spot with { inset = spot.inset + inset };
    }

    private bool Covers(Rect area)
    {
        foreach (var element in keepClear)
        {
            if (element == null || !element.activeInHierarchy || element.rectTransform.Alive() is not { } rt) continue;
            var r = rt.GetCanvasRect();
            if (area.x < r.x + r.width && r.x < area.x + area.width && area.y < r.y + r.height && r.y < area.y + area.height) return true;
        }
        return false;
    }

    /// <summary>The size of the canvas the kept-clear elements sit on, in its units.</summary>
    private Vector2 CanvasSize()
    {
        foreach (var element in keepClear)
            if (element != null && element.GetComponentInParent<Canvas>()?.gameObject.rectTransform.Alive() is { } rt)
                return new Vector2(rt.rect.width, rt.rect.height);
        return new Vector2(1280, 720);
    }
}
