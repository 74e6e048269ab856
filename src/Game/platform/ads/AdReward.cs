namespace MechShift.Game.platform.ads;

/// <summary>What a watched rewarded video pays: a kind and an amount.</summary>
public readonly record struct AdReward(string Type, double Amount);
