using System;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Physics;

/// <summary>A set of the 32 object layers as bits, with the table of layer names.</summary>
/// <remarks>
/// Layer names belong to the running world: layers 0, 1, 2, 4 and 5 are "Default", "TransparentFX",
/// "Ignore Raycast", "Water" and "UI"; the game names the rest when its worlds are set up
/// (<see cref="WorldSetup.LayerNames"/>), or later with <see cref="SetLayerName"/>. Outside a world only the
/// built-in names are known.
/// </remarks>
public struct LayerMask
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    private static readonly string[] builtIn = DefaultNames();

    /// <summary>A mask with the given layer bits.</summary>
    public LayerMask(int value) => this.value = value;

    /// <summary>One bit per layer.</summary>
    public int value;

    /// <summary>The mask's bits, for query arguments.</summary>
    public static implicit operator int(LayerMask mask) => mask.value;
    /// <summary>A mask from layer bits.</summary>
    public static implicit operator LayerMask(int bits) => new(bits);

    private static string[] Names => EngineWorld.Current?.LayerNames ?? builtIn;

    /// <summary>The layer with the name, or -1.</summary>
    public static int NameToLayer(string layerName) => string.IsNullOrEmpty(layerName) ? -1 : Array.IndexOf(Names, layerName);

    /// <summary>The layer's name, or "" for an unnamed or invalid layer.</summary>
    public static string LayerToName(int layer) => layer is < 0 or >= Count ? "" : Names[layer];

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer of the running world; a name already used by another layer is refused with a log line.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 0 or >= Count || string.IsNullOrEmpty(layerName))
        {
            Debug.LogWarning($"LayerMask: refused layer name \"{layerName}\" for layer {layer}");
            return;
        }
        var names = EngineWorld.Require().LayerNames;
        int other = Array.IndexOf(names, layerName);
        if (other >= 0 && other != layer)
        {
            Debug.LogWarning($"LayerMask: layer name \"{layerName}\" is already layer {other}");
            return;
        }
        names[layer] = layerName;
    }

    /// <summary>True when the mask contains the layer.</summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < Count && (value & (1 << layer)) != 0;

    /// <summary>A fresh table of the built-in layer names.</summary>
    internal static string[] DefaultNames()
    {
        var n = new string[Count];
        Array.Fill(n, "");
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }
}
