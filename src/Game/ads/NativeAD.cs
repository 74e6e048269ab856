namespace MechShift.Game.ads;

/// <summary>Shows the medium-rectangle banner while its object is shown, and the standard banner again when it hides.</summary>
public sealed class NativeAD : MonoBehaviour
{
    protected override void OnEnable() => AdsController.Registered.Alive()?.ShowBannerNative();

    protected override void OnDisable() => AdsController.Registered.Alive()?.HideBannerNative();
}
