namespace MechShift.Game.platform.ads;

/// <summary>The local network's published test units: they always fill, so a build can try every ad path.</summary>
public static class AdTestUnits
{
    public const string Banner = "localads-test/banner";
    public const string Interstitial = "localads-test/interstitial";
    public const string Rewarded = "localads-test/rewarded";
}
