using System;
using System.Collections.Generic;

namespace MechShift.Engine.Analytics;

/// <summary>The engine's analytics: custom events by name, kept in memory.</summary>
public sealed class AnalyticsLog
{
    private readonly List<string> events = new();

    public IReadOnlyList<string> Events => events;

    /// <summary>Raised for each event, for services that forward them.</summary>
    public event Action<string>? Sent;

    public void CustomEvent(string name)
    {
        events.Add(name);
        Sent?.Invoke(name);
    }
}
