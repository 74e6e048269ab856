using System;
using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>
/// The controls the game says work at the moment, for the key hints; none listed means the full default list. While
/// anything holds the hints hidden (a screen that prints its own keys, a full-screen overlay) no strip is shown at all.
/// </summary>
public sealed class ControlHints
{
    private IReadOnlyList<ControlHint> current = Array.Empty<ControlHint>();
    private int hiders;

    public IReadOnlyList<ControlHint> Current => current;

    /// <summary>True while a <see cref="Hide"/> has not been matched by its <see cref="Reveal"/>.</summary>
    public bool Hidden => hiders > 0;

    /// <summary>Goes up on every change, so a hint display knows to rebuild and show itself again.</summary>
    public int Version { get; private set; }

    public void Show(IReadOnlyList<ControlHint> hints)
    {
        if (ReferenceEquals(hints, current)) return;
        current = hints;
        Version++;
    }

    public void Clear() => Show(Array.Empty<ControlHint>());

    /// <summary>Hides the strip until the matching <see cref="Reveal"/>; hiders nest (an overlay over a menu).</summary>
    public void Hide()
    {
        hiders++;
        Version++;
    }

    public void Reveal()
    {
        if (hiders == 0) return;
        hiders--;
        Version++;
    }
}
