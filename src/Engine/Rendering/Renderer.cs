using System;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>Draws something with one or more materials; knows whether the last frame saw it.</summary>
public abstract class Renderer : Behaviour
{
    private Material?[] shared = new Material?[1];
    [NonSerialized] private bool ownsCopies;

    /// <summary>The first shared material; changing it changes every user of the asset.</summary>
    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set { if (shared.Length == 0) shared = new Material?[1]; shared[0] = value; ownsCopies = false; }
    }

    public Material?[] sharedMaterials
    {
        get => shared;
        set { shared = value ?? Array.Empty<Material?>(); ownsCopies = false; }
    }

    /// <summary>This renderer's own copy of its first material, made on first use.</summary>
    public Material? material
    {
        get { MakeOwnCopies(); return sharedMaterial; }
        set => sharedMaterial = value;
    }

    public Material?[] materials
    {
        get { MakeOwnCopies(); return shared; }
        set => sharedMaterials = value;
    }

    /// <summary>True if any camera saw the renderer in the last rendered frame.</summary>
    public bool isVisible { get; internal set; }

    public bool castShadows = true;

    /// <summary>Back-end data, owned by the render back end.</summary>
    [NonSerialized] internal object? backendHandle;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Lets a back end report visibility.</summary>
    public void SetVisible(bool visible) => isVisible = visible;

    private void MakeOwnCopies()
    {
        if (ownsCopies) return;
        for (int i = 0; i < shared.Length; i++)
            if (shared[i] is { } m) shared[i] = new Material(m);
        ownsCopies = true;
    }
}
