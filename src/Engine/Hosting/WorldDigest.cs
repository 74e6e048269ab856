using System;
using System.Numerics;

namespace MechShift.Engine.Hosting;

/// <summary>
/// A short fingerprint of where a world stands: its scene, frame count and the exact pose of every active object in
/// hierarchy order. Two runs that end on the same fingerprint ended in the same place; the smallest drift changes it.
/// </summary>
public static class WorldDigest
{
    private const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    /// <summary>The fingerprint as 16 hexadecimal digits.</summary>
    public static string Of(EngineWorld world)
    {
        ulong h = Offset;
        h = Add(h, world.ActiveSceneName);
        h = Add(h, (uint)world.Time.frameCount);
        foreach (var go in world.AllObjects(includeInactive: false))
        {
            h = Add(h, go.name);
            var t = go.transform;
            h = Add(h, t.position);
            var q = t.rotation;
            h = Add(h, new Vector3(q.X, q.Y, q.Z));
            h = Add(h, BitConverter.SingleToUInt32Bits(q.W));
        }
        return h.ToString("X16", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static ulong Add(ulong h, string text)
    {
        foreach (char c in text) h = (h ^ c) * Prime;
        return (h ^ 0xFFFF) * Prime;
    }

    private static ulong Add(ulong h, Vector3 v)
        => Add(Add(Add(h, BitConverter.SingleToUInt32Bits(v.X)), BitConverter.SingleToUInt32Bits(v.Y)), BitConverter.SingleToUInt32Bits(v.Z));

    private static ulong Add(ulong h, uint bits)
    {
        for (int i = 0; i < 4; i++, bits >>= 8) h = (h ^ (bits & 0xFF)) * Prime;
        return h;
    }
}
