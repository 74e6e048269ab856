using MechShift.Game.menu;

namespace MechShift.Game.ads;

/// <summary>A house-ad image that picks one of its ads when shown and, if asked, changes it every 3 s of real time.</summary>
public sealed class BannerRandom : MonoBehaviour
{
    public AdData[] Ads = Array.Empty<AdData>();
    private int rand;
    public bool randFlag = true;
    private readonly WaitForSecondsRealtime rotation = new(3f);

    protected override void OnEnable()
    {
        if (Ads.Length == 0) return;
        Pick();
        if (randFlag) StartCoroutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        while (true)
        {
            yield return rotation;
            Pick();
        }
    }

    private void Pick()
    {
        rand = Random.Range(0, Ads.Length);
        var image = GetComponent<Image>();
        if (image != null) image.sprite = Ads[rand].NativeAD;
    }

    /// <summary>Opens the store page of the shown ad's app, at the address of the links settings.</summary>
    public void RateLinks()
    {
        if (Ads.Length == 0) return;
        var details = MenuLinks.Load(Application.persistentDataPath).appDetails;
        Application.OpenURL(details + Uri.EscapeDataString(Ads[rand].ADPackageName));
    }
}
