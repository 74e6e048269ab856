namespace MechShift.Engine.Platform;

/// <summary>How the device could reach the internet, as its network interfaces report it.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
