namespace MechShift.Game.platform.ads;

/// <summary>What an ad is asked for with. The local network targets nothing, so a request carries nothing.</summary>
public sealed class AdRequest
{
}
