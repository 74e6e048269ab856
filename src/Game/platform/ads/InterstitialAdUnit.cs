namespace MechShift.Game.platform.ads;

/// <summary>A full-screen ad that can be closed after a short hold.</summary>
public sealed class InterstitialAdUnit : FullScreenAdUnit
{
    public InterstitialAdUnit(string unitId) : base(unitId) { }

    internal override float HoldSeconds => network.Settings.InterstitialLockSeconds;
    internal override bool Rewarded => false;
}
