using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>A named button held by any of its keys, mouse buttons or gamepad buttons.</summary>
public sealed class ButtonBinding
{
    public string Name { get; set; } = "";
    public List<string> Keys { get; set; } = new();
    public List<string> Mouse { get; set; } = new();
    public List<string> Gamepad { get; set; } = new();
}
