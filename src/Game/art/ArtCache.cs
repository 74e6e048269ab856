using System.Collections.Concurrent;
using System.Threading;
using MechShift.Engine.Hosting;

namespace MechShift.Game.art;

/// <summary>Makes each generated asset once per process, by key, so every user shares one mesh, texture, material or clip.</summary>
/// <remarks>
/// Shared assets are what lets the renderer draw many repeated objects in one instanced call. Materials are the
/// assets play changes (a sky's exposure, a ticker's scroll), so the process keeps each one frozen as a template and
/// every world gets its own copy, shared by all its users; code outside any world sees the frozen template.
/// </remarks>
public static class ArtCache
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> items = new(StringComparer.Ordinal);
    private static readonly WorldLocal<Dictionary<string, object>> worldCopies = new();

    public static T Get<T>(string key, Func<T> make) where T : class
    {
        var lazy = items.TryGetValue(key, out var found) ? found : added(key, make);
        var value = lazy.Value is Material or Material[] ? worldCopy(key, lazy.Value) : lazy.Value;
        return value as T ?? throw new InvalidOperationException($"art cache key '{key}' holds a {value.GetType().Name}, not a {typeof(T).Name}");
    }

    // Apart from Get so a hit allocates no closure.
    private static Lazy<object> added<T>(string key, Func<T> make) where T : class
        => items.GetOrAdd(key, _ => new Lazy<object>(() => freeze(make()), LazyThreadSafetyMode.ExecutionAndPublication));

    private static object freeze(object made)
    {
        if (made is Material material) material.Freeze();
        else if (made is Material[] materials) foreach (var m in materials) m.Freeze();
        return made;
    }

    private static object worldCopy(string key, object template)
    {
        if (EngineWorld.Current == null) return template;
        var copies = worldCopies.Value ??= new Dictionary<string, object>(StringComparer.Ordinal);
        if (!copies.TryGetValue(key, out var copy))
            copies[key] = copy = template is Material material ? copyOf(material) : ((Material[])template).Select(copyOf).ToArray();
        return copy;
    }

    private static Material copyOf(Material template) => new(template) { name = template.name };
}
