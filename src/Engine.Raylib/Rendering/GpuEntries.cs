using System;
using System.Collections.Generic;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>
/// The GPU-side entries of engine assets (meshes, textures), found through each asset's back-end handle and
/// freed once the asset is gone or handed to another renderer.
/// </summary>
/// <remarks>Art caches outlive a window (tests open several), so an entry only counts for the cache that made it.</remarks>
internal sealed class GpuEntries<TSource, TEntry>(Func<TSource, object?> getHandle, Action<TSource, object> setHandle)
    where TSource : class
    where TEntry : class, new()
{
    private sealed class Handle(GpuEntries<TSource, TEntry> owner, TSource source)
    {
        public readonly GpuEntries<TSource, TEntry> Owner = owner;
        public readonly WeakReference<TSource> Source = new(source);
        public readonly TEntry Entry = new();
    }

    private readonly List<Handle> handles = new();

    /// <summary>This cache's entry for <paramref name="source"/>, made on first use.</summary>
    public TEntry Of(TSource source)
    {
        if (getHandle(source) is Handle h && ReferenceEquals(h.Owner, this)) return h.Entry;
        h = new Handle(this, source);
        setHandle(source, h);
        handles.Add(h);
        return h.Entry;
    }

    /// <summary>Frees the entries whose assets no longer exist or no longer point at them.</summary>
    public void Sweep(Action<TEntry> free)
        => handles.RemoveAll(h =>
        {
            if (h.Source.TryGetTarget(out var s) && ReferenceEquals(getHandle(s), h)) return false;
            free(h.Entry);
            return true;
        });

    /// <summary>Frees every entry.</summary>
    public void Clear(Action<TEntry> free)
    {
        foreach (var h in handles) free(h.Entry);
        handles.Clear();
    }
}
