using System;
using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>
/// The desktop controls a game brings to its worlds: its default bindings, the two axes the mouse looks with and the
/// key hints shown while the game lists none.
/// </summary>
public sealed class GameControls
{
    /// <summary>Controls for a world of no game in particular: nothing bound, no hints.</summary>
    public static readonly GameControls None = new() { Defaults = () => new ControlScheme() };

    /// <summary>The default scheme; a fresh copy each call.</summary>
    public required Func<ControlScheme> Defaults { get; init; }

    /// <summary>The axes mouse movement feeds while the look button is held; null when the mouse does not look.</summary>
    public (string Horizontal, string Vertical)? MouseLook { get; init; }

    /// <summary>The hints shown while the game lists none.</summary>
    public IReadOnlyList<ControlHint> Hints { get; init; } = Array.Empty<ControlHint>();

    /// <summary>Hints shown after every list the game gives (its pause key, say).</summary>
    public IReadOnlyList<ControlHint> ExtraHints { get; init; } = Array.Empty<ControlHint>();

    /// <summary>
    /// The mode an action belongs to ("drone", "car"), by action; an action not listed works in every mode. Actions
    /// of two different modes never work together, so they may share a key, and rebinding one leaves the other be.
    /// </summary>
    public IReadOnlyDictionary<string, string> Modes { get; init; } = new Dictionary<string, string>();

    /// <summary>True when the two actions may be held by one key: each belongs to a mode, and not the same one.</summary>
    public bool MayShareKeys(string a, string b)
        => Modes.TryGetValue(a, out var ma) && Modes.TryGetValue(b, out var mb) && ma != mb;

    /// <summary>True for one of the <see cref="MouseLook"/> axes.</summary>
    public bool IsMouseLook(string action) => MouseLook is var (x, y) && (action == x || action == y);
}
