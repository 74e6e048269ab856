namespace MechShift.Game.ads;

/// <summary>Makes sure the ad controller exists as soon as its scene starts.</summary>
public sealed class InitializeAds : MonoBehaviour
{
    protected override void Awake() => AdsController.Instance.Initialize();
}
