using System;
using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>The controls the game says work at the moment, for the key hints; none listed means the full default list.</summary>
public sealed class ControlHints
{
    private IReadOnlyList<ControlHint> current = Array.Empty<ControlHint>();

    public IReadOnlyList<ControlHint> Current => current;

    /// <summary>Goes up on every change, so a hint display knows to rebuild and show itself again.</summary>
    public int Version { get; private set; }

    public void Show(IReadOnlyList<ControlHint> hints)
    {
        if (ReferenceEquals(hints, current)) return;
        current = hints;
        Version++;
    }

    public void Clear() => Show(Array.Empty<ControlHint>());
}
