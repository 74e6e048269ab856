using System.Collections.Generic;
using MechShift.Engine.Core;

namespace MechShift.Engine.Rendering;

/// <summary>The enabled renderers, particle systems, blob shadows and lights of a world, kept as flat lists so a back end walks them without searching the hierarchy.</summary>
public sealed class RenderRegistry
{
    private readonly SwapList<Renderer> renderers = new();
    private readonly SwapList<ParticleSystem> particles = new();
    private readonly SwapList<BlobShadow> shadows = new();
    private readonly SwapList<Light> lights = new();

    /// <summary>Renderers enabled on active objects, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers.Items;

    /// <summary>Particle systems enabled on active objects.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particles.Items;

    /// <summary>Blob shadows enabled on active objects.</summary>
    public IReadOnlyList<BlobShadow> BlobShadows => shadows.Items;

    /// <summary>Lights enabled on active objects.</summary>
    public IReadOnlyList<Light> Lights => lights.Items;

    internal void Add(Behaviour b)
    {
        switch (b)
        {
            case Renderer r: renderers.Add(r); break;
            case ParticleSystem p: particles.Add(p); break;
            case BlobShadow s: shadows.Add(s); break;
            case Light l: lights.Add(l); break;
        }
    }

    internal void Remove(Behaviour b)
    {
        switch (b)
        {
            case Renderer r: renderers.Remove(r); break;
            case ParticleSystem p: particles.Remove(p); break;
            case BlobShadow s: shadows.Remove(s); break;
            case Light l: lights.Remove(l); break;
        }
    }

    /// <summary>A list with constant-time removal that does not keep order.</summary>
    private sealed class SwapList<T> where T : class
    {
        private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

        public List<T> Items { get; } = new();

        public void Add(T item)
        {
            if (slots.ContainsKey(item)) return;
            slots[item] = Items.Count;
            Items.Add(item);
        }

        public void Remove(T item)
        {
            if (!slots.Remove(item, out int i)) return;
            int last = Items.Count - 1;
            if (i != last)
            {
                Items[i] = Items[last];
                slots[Items[i]] = i;
            }
            Items.RemoveAt(last);
        }
    }
}
