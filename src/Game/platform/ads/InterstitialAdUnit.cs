namespace MechShift.Game.platform.ads;

/// <summary>A full-screen ad that can be closed after a short hold; the network caps how often one shows.</summary>
public sealed class InterstitialAdUnit : FullScreenAdUnit
{
    public InterstitialAdUnit(string unitId) : base(unitId) { }

    internal override float HoldSeconds => network.Settings.InterstitialLockSeconds;
    internal override bool Rewarded => false;
    private protected override bool Capped => network.InterstitialCapped;
}
