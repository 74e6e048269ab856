using System.Collections.Concurrent;
using System.Threading;

namespace MechShift.Game.art;

/// <summary>Makes each generated asset once per process, by key, so every user shares one mesh, texture, material or clip.</summary>
/// <remarks>Shared assets are what lets the renderer draw many repeated objects in one instanced call.</remarks>
public static class ArtCache
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> items = new(StringComparer.Ordinal);

    public static T Get<T>(string key, Func<T> make) where T : class
    {
        var lazy = items.GetOrAdd(key, _ => new Lazy<object>(() => make(), LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value as T ?? throw new InvalidOperationException($"art cache key '{key}' holds a {lazy.Value.GetType().Name}, not a {typeof(T).Name}");
    }
}
