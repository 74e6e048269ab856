using MechShift.Game.platform.ads;

namespace MechShift.Game.ads;

/// <summary>Moves the standard banner to the corner of its scene that the scene's own controls leave free.</summary>
public sealed class BannerPlacement : MonoBehaviour
{
    public AdPosition position = AdPosition.Top;

    protected override void Start() => AdsController.Instance.SetBannerPosition(position);
}
