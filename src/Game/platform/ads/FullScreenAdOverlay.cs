using System.Globalization;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.platform.ads;

/// <summary>
/// The full-screen ad: a house ad over the whole screen with a countdown and a close control. An interstitial
/// can be closed once its hold is over; a rewarded video can be closed at any time but pays only at its end.
/// A banner's page shows here too, closable at once. While it covers the screen the game stands still, as a phone
/// pauses the game under a full-screen ad: time is held stopped, and runs again on close unless something else
/// (a pause dialog, the level's end) still holds it.
/// </summary>
internal sealed class FullScreenAdOverlay
{
    private readonly GameObject root;
    private readonly Image backdrop, poster;
    private readonly Text title, line, status;
    private readonly GameObject close;
    private FullScreenAdUnit? unit;
    private Action? pageClosed;
    private float remaining;
    private int shownSecond;
    private int closedFrame = -1;

    private FullScreenAdOverlay(GameObject root, Image backdrop, Image poster, Text title, Text line, Text status, GameObject close)
    {
        (this.root, this.backdrop, this.poster, this.title, this.line, this.status, this.close) = (root, backdrop, poster, title, line, status, close);
    }

    public bool IsShowing => root.activeSelf;

    /// <summary>True while the ad covers the screen, and on the frame it closed: a key that closed it is spent.</summary>
    public bool CoversInput => IsShowing || closedFrame == Time.frameCount;

    public static FullScreenAdOverlay Build(Transform surface)
    {
        var backdrop = Backdrop("FullScreenAd", surface, Color.black);
        var box = backdrop.transform;
        var poster = Box("Poster", box, Center, new Vector2(0, 60), new Vector2(760, 380), Color.white);
        poster.raycastTarget = false;
        var title = Label("Title", box, Center, new Vector2(0, -175), new Vector2(1000, 70), "", 54, Color.white, TextAnchor.MiddleCenter, true);
        var line = Label("Line", box, Center, new Vector2(0, -235), new Vector2(1000, 44), "", 28, new Color(0.85f, 0.88f, 0.95f));
        Label("AdBadge", box, TopLeft, new Vector2(24, -20), new Vector2(260, 36), "AD  ·  " + LocalAdNetwork.Name.ToUpperInvariant(), 22, new Color(1, 1, 1, 0.7f), TextAnchor.MiddleLeft, true);
        var status = Label("Status", box, TopRight, new Vector2(-104, -24), new Vector2(340, 56), "", 26, Color.white, TextAnchor.MiddleRight, true);
        var closeButton = Button("Close", box, TopRight, new Vector2(-24, -20), new Vector2(64, 64), "X", new Color(0.25f, 0.27f, 0.32f), fontSize: 34);
        var overlay = new FullScreenAdOverlay(backdrop.gameObject, backdrop, poster, title, line, status, closeButton.gameObject);
        closeButton.onClick.AddListener(overlay.Close);
        backdrop.gameObject.AddComponent<HideKeyHints>();
        backdrop.gameObject.SetActive(false);
        return overlay;
    }

    public void BringToFront() => root.transform.SetAsLastSibling();

    public void Show(FullScreenAdUnit ad)
    {
        Fill(ad.Ad);
        unit = ad;
        remaining = ad.HoldSeconds;
        shownSecond = -1;
        close.SetActive(ad.Rewarded || remaining <= 0);
        ShowStatus();
        Open();
    }

    /// <summary>The page a banner opens: its house ad, closable at once.</summary>
    public void ShowPage(HouseAd ad, Action closed)
    {
        if (IsShowing) return;
        Fill(ad);
        (unit, pageClosed, remaining) = (null, closed, 0);
        status.text = "";
        close.SetActive(true);
        Open();
    }

    private void Open()
    {
        TimeHolds.Hold(root);
        root.SetActive(true);
    }

    /// <summary>The frame's countdown; <paramref name="closeButton"/>, when pressed, works as the X once the X shows.</summary>
    public void Tick(float realDelta, string? closeButton)
    {
        if (!IsShowing) return;
        if (closeButton != null && close.activeSelf && Input.GetButtonDown(closeButton))
        {
            Close();
            return;
        }
        // The game may start its clock again under the ad (a scene that loaded meanwhile); the ad stops it again.
        if (Time.timeScale != 0f) Time.timeScale = 0f;
        if (unit is null || remaining <= 0) return;
        remaining -= realDelta;
        if (remaining > 0)
        {
            ShowStatus();
            return;
        }
        if (unit.Rewarded)
        {
            status.text = "Reward earned!";
            unit.RaiseEarned();
        }
        else
        {
            status.text = "";
            close.SetActive(true);
        }
    }

    public void Close()
    {
        if (!IsShowing) return;
        closedFrame = Time.frameCount;
        root.SetActive(false);
        TimeHolds.Release(root);
        var (closedUnit, closedPage) = (unit, pageClosed);
        (unit, pageClosed) = (null, null);
        closedUnit?.RaiseClosed();
        closedPage?.Invoke();
    }

    private void Fill(HouseAd ad)
    {
        backdrop.color = Color.Lerp(ad.Accent, Color.black, 0.85f);
        poster.sprite = ad.Poster;
        title.text = ad.Title;
        line.text = ad.Line;
    }

    /// <summary>The countdown, rewritten only when its whole second changes.</summary>
    private void ShowStatus()
    {
        if (unit is null || remaining <= 0) return;
        int second = (int)MathF.Ceiling(remaining);
        if (second == shownSecond) return;
        shownSecond = second;
        var s = second.ToString(CultureInfo.InvariantCulture);
        status.text = unit.Rewarded ? "Reward in " + s : "Close in " + s;
    }
}
