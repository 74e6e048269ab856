using System;
using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>
/// The controls the game says work at the moment, for the key hints; none listed means the full default list, and
/// <see cref="Hidden"/> means a screen that shows its own keys and wants no strip.
/// </summary>
public sealed class ControlHints
{
    private IReadOnlyList<ControlHint> current = Array.Empty<ControlHint>();

    public IReadOnlyList<ControlHint> Current => current;

    /// <summary>True after <see cref="Hide"/> until the next <see cref="Show"/> or <see cref="Clear"/>.</summary>
    public bool Hidden { get; private set; }

    /// <summary>Goes up on every change, so a hint display knows to rebuild and show itself again.</summary>
    public int Version { get; private set; }

    public void Show(IReadOnlyList<ControlHint> hints)
    {
        if (ReferenceEquals(hints, current) && !Hidden) return;
        current = hints;
        Hidden = false;
        Version++;
    }

    public void Clear() => Show(Array.Empty<ControlHint>());

    public void Hide()
    {
        if (Hidden) return;
        Hidden = true;
        Version++;
    }
}
