using MechShift.Engine.Hosting;

namespace MechShift.Engine.Input;

/// <summary>The running world's cursor: the game captures it in play and frees it for menus, dialogs and pauses.</summary>
public static class Cursor
{
    public static CursorLockMode lockState
    {
        get => EngineWorld.Require().Input.CursorLocked ? CursorLockMode.Locked : CursorLockMode.None;
        set => EngineWorld.Require().Input.CursorLocked = value == CursorLockMode.Locked;
    }
}
