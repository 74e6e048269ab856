namespace MechShift.Game.platform.traffic;

/// <summary>What a traffic light shows to one direction of travel.</summary>
public enum SignalState : byte
{
    Green,
    Amber,
    Red,
}
