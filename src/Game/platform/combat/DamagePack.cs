namespace MechShift.Game.platform.combat;

/// <summary>A hit as weapons hand it to a receiver: how much, and who dealt it.</summary>
public readonly record struct DamagePack(int Damage, GameObject Owner);
