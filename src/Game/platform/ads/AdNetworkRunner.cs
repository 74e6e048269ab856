namespace MechShift.Game.platform.ads;

/// <summary>Gives the ad network its frame, in real time, on the network's own object that outlives every scene.</summary>
public sealed class AdNetworkRunner : MonoBehaviour
{
    internal LocalAdNetwork? network;

    protected override void Update() => network?.Tick(Time.unscaledDeltaTime);
}
