namespace MechShift.Engine.Raylib.Input;

/// <summary>
/// Remembers the mouse presses of one event poll, so a press released within the same poll (a quick touchpad tap,
/// which leaves no trace in the button state a frame reads) still becomes a click.
/// </summary>
internal sealed class MouseTapLatch
{
    private uint pressed;

    /// <summary>Called for each press as the window system delivers it.</summary>
    public void Press(int button)
    {
        if ((uint)button < 32) pressed |= 1u << button;
    }

    /// <summary>
    /// True when <paramref name="button"/> was pressed since the last call, and the frame sees it neither held nor
    /// released: the whole press happened between two frames. Forgets every press.
    /// </summary>
    public bool TakeTap(int button, bool downNow, bool releasedNow)
    {
        bool had = (uint)button < 32 && (pressed & (1u << button)) != 0;
        pressed = 0;
        return had && !downNow && !releasedNow;
    }
}
