using MechShift.Engine.Hosting;

namespace MechShift.Engine.Platform;

/// <summary>Interface helpers of the running application.</summary>
public static class GUIUtility
{
    /// <summary>The system clipboard's text.</summary>
    public static string systemCopyBuffer
    {
        get => EngineWorld.Require().Platform.ClipboardText;
        set => EngineWorld.Require().Platform.ClipboardText = value ?? "";
    }
}
