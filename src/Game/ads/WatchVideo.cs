namespace MechShift.Game.ads;

/// <summary>A button that offers a rewarded video; its reward actions run only once the video has been watched.</summary>
public sealed class WatchVideo : MonoBehaviour
{
    public Button? WatchVideoButton;
    public GameEvent RewadFunction = new();

    protected override void Start()
    {
        if (WatchVideoButton == null) WatchVideoButton = GetComponent<Button>();
        if (WatchVideoButton != null) WatchVideoButton.onClick.AddListener(ShowWatchVideo);
    }

    public void ShowWatchVideo() => AdsController.Registered.Alive()?.WatchVideoFunc(RewadFunction);
}
