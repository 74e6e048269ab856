namespace MechShift.Game.platform.ads;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3, NetworkError = 2, InvalidRequest = 1, NotReady = 4;

    public string GetMessage() => Message;

    public override string ToString() => $"{Message} (code {Code})";
}
