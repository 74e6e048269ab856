namespace MechShift.Game.platform.ads;

/// <summary>A full-screen video that pays its reward once watched to the end; closing it sooner pays nothing.</summary>
public sealed class RewardedAdUnit : FullScreenAdUnit
{
    public RewardedAdUnit(string unitId) : base(unitId) { }

    public event Action<AdReward>? EarnedReward;

    internal override float HoldSeconds => network.Settings.RewardedSeconds;
    internal override bool Rewarded => true;

    internal override void RaiseEarned() => EarnedReward?.Invoke(new AdReward("coins", network.Settings.RewardAmount));
}
