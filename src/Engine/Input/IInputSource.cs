namespace MechShift.Engine.Input;

/// <summary>Something that feeds the named axes and buttons once per frame (devices, on-screen controls, tests).</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's values into <paramref name="frame"/>.</summary>
    void Sample(InputFrame frame);
}
