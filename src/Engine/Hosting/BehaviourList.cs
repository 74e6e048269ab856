using System.Collections.Generic;
using MechShift.Engine.Core;

namespace MechShift.Engine.Hosting;

/// <summary>The behaviours that receive one frame callback, in the order they were enabled.</summary>
/// <remarks>Removal leaves a hole that is compacted after the callback pass, so a pass may remove freely.</remarks>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> items = new();
    private readonly int slot;
    private int holes;

    public BehaviourList(int slot) => this.slot = slot;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        if (b.listSlots[slot] >= 0) return;
        b.listSlots[slot] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int i = b.listSlots[slot];
        if (i < 0) return;
        items[i] = null;
        b.listSlots[slot] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            b.listSlots[slot] = w;
            items[w++] = b;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
