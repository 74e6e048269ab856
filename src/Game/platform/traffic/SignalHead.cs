namespace MechShift.Game.platform.traffic;

/// <summary>A traffic light's lamp facing one approach of a crossing, and the state it shows now.</summary>
internal sealed class SignalHead
{
    public SignalHead(int crossing, int axis, MeshRenderer lamp)
    {
        Crossing = crossing;
        Axis = axis;
        Lamp = lamp;
    }

    public int Crossing { get; }
    public int Axis { get; }
    public MeshRenderer? Lamp { get; }
    /// <summary>What the lamp shows; none of the states until it is first drawn.</summary>
    public SignalState Shown = (SignalState)255;
}
