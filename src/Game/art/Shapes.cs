namespace MechShift.Game.art;

/// <summary>
/// The primitive meshes, made once per size and shared. Faces wind clockwise seen from outside (left-handed),
/// normals are unit length and texture coordinates run 0–1 with v = 0 at the bottom of the image (v points up).
/// </summary>
public static class Shapes
{
    /// <summary>A box centred on the origin; <paramref name="uvPerMetre"/> above 0 tiles the texture by size instead of once per face.</summary>
    public static Mesh Box(Vector3 size, float uvPerMetre = 0) => ArtCache.Get($"box:{size}:{uvPerMetre}", () =>
    {
        var b = new MeshBuilder();
        AddBox(b, Vector3.Zero, size, uvPerMetre);
        return b.ToMesh("Box");
    });

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A unit cube, for scaled use.</summary>
    public static Mesh Cube => Box(Vector3.One);

    /// <summary>Writes a box's six faces into a builder.</summary>
    public static void AddBox(MeshBuilder b, Vector3 center, Vector3 size, float uvPerMetre = 0)
    {
        var h = size / 2;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Vector2 Uv(float w, float hgt) => uvPerMetre > 0 ? new Vector2(w * uvPerMetre, hgt * uvPerMetre) : Vector2.One;
        // front (-Z), back (+Z), left (-X), right (+X), top (+Y), bottom (-Y)
        b.AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), Vector2.Zero, Uv(size.X, size.Y));
        b.AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), Vector2.Zero, Uv(size.X, size.Y));
        b.AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), Vector2.Zero, Uv(size.Z, size.Y));
        b.AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector2.Zero, Uv(size.Z, size.Y));
        b.AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector2.Zero, Uv(size.X, size.Z));
        b.AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), Vector2.Zero, Uv(size.X, size.Z));
    }

    /// <summary>A cylinder along Y, centred, with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16) => Frustum(radius, radius, height, segments);

    /// <summary>A cone along Y: base at −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16) => Frustum(radius, 0, height, segments);

    /// <summary>A capped cylinder whose radius runs from <paramref name="bottomRadius"/> to <paramref name="topRadius"/>, centred on Y.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16) => ArtCache.Get($"frustum:{bottomRadius}:{topRadius}:{height}:{segments}", () =>
    {
        var b = new MeshBuilder();
        float y0 = -height / 2, y1 = height / 2;
        float slope = (bottomRadius - topRadius) / height;
        for (int i = 0; i <= segments; i++)
        {
            float u = i / (float)segments, a = u * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var n = dir + new Vector3(0, slope, 0);
            b.AddVertex(dir * bottomRadius + new Vector3(0, y0, 0), n, new Vector2(u, 0));
            b.AddVertex(dir * topRadius + new Vector3(0, y1, 0), n, new Vector2(u, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int s = i * 2;
            b.AddTriangle(s, s + 3, s + 1);
            b.AddTriangle(s, s + 2, s + 3);
        }
        AddDisc(b, y1, topRadius, segments, up: true);
        AddDisc(b, y0, bottomRadius, segments, up: false);
        return b.ToMesh(topRadius <= 0 ? "Cone" : "Cylinder");
    });

    private static void AddDisc(MeshBuilder b, float y, float radius, int segments, bool up)
    {
        if (radius <= 0) return;
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int c = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            float s = MathF.Sin(a), co = MathF.Cos(a);
            b.AddVertex(new Vector3(s * radius, y, co * radius), n, new Vector2(0.5f + s * 0.5f, 0.5f + co * 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            if (up) b.AddTriangle(c, c + 1 + i, c + 2 + i);
            else b.AddTriangle(c, c + 2 + i, c + 1 + i);
        }
    }

    /// <summary>A ramp: full height at +Z, zero at −Z, bottom at y = 0, centred in X and Z.</summary>
    public static Mesh Wedge(Vector3 size) => ArtCache.Get($"wedge:{size}", () =>
    {
        var b = new MeshBuilder();
        float x = size.X / 2, y = size.Y, z = size.Z / 2;
        var l0 = new Vector3(-x, 0, -z); var r0 = new Vector3(x, 0, -z);
        var l1 = new Vector3(-x, 0, z); var r1 = new Vector3(x, 0, z);
        var lt = new Vector3(-x, y, z); var rt = new Vector3(x, y, z);
        var uv = new Vector2(1, MathF.Max(1, size.Z / MathF.Max(0.01f, size.X)));
        b.AddQuad(l0, lt, rt, r0, Vector2.Zero, uv);                   // slope
        b.AddQuad(r1, rt, lt, l1, Vector2.Zero, Vector2.One);          // back wall
        b.AddQuad(l1, l0, r0, r1, Vector2.Zero, Vector2.One);          // bottom
        AddTriangleFace(b, l0, l1, lt);                                 // left side
        AddTriangleFace(b, r0, rt, r1);                                 // right side
        return b.ToMesh("Wedge");
    });

    private static void AddTriangleFace(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d)
    {
        var n = Vector3.Cross(c - a, d - a);
        int i = b.AddVertex(a, n, new Vector2(0, 0));
        b.AddVertex(c, n, new Vector2(1, 0));
        b.AddVertex(d, n, new Vector2(1, 1));
        b.AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A UV sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10) => ArtCache.Get($"sphere:{radius}:{segments}:{rings}", () =>
    {
        var b = new MeshBuilder();
        AddSphereBand(b, radius, 0, segments, rings, 0, rings);
        return b.ToMesh("Sphere");
    });

    /// <summary>A capsule along Y, centred; <paramref name="height"/> includes the rounded ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 14) => ArtCache.Get($"capsule:{radius}:{height}:{segments}", () =>
    {
        var b = new MeshBuilder();
        int rings = 8;
        float half = MathF.Max(0, height / 2 - radius);
        AddSphereBand(b, radius, half, segments, rings, 0, rings / 2);
        AddSphereBand(b, radius, -half, segments, rings, rings / 2, rings);
        if (half > 0)
        {
            int s = b.VertexCount;
            for (int i = 0; i <= segments; i++)
            {
                float u = i / (float)segments, a = u * MathF.Tau;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                b.AddVertex(dir * radius + new Vector3(0, -half, 0), dir, new Vector2(u, 0.4f));
                b.AddVertex(dir * radius + new Vector3(0, half, 0), dir, new Vector2(u, 0.6f));
            }
            for (int i = 0; i < segments; i++)
            {
                int k = s + i * 2;
                b.AddTriangle(k, k + 3, k + 1);
                b.AddTriangle(k, k + 2, k + 3);
            }
        }
        return b.ToMesh("Capsule");
    });

    /// <summary>Rings <paramref name="fromRing"/>..<paramref name="toRing"/> of a sphere (0 = top), shifted up by <paramref name="yOffset"/>.</summary>
    private static void AddSphereBand(MeshBuilder b, float radius, float yOffset, int segments, int rings, int fromRing, int toRing)
    {
        int start = b.VertexCount;
        for (int r = fromRing; r <= toRing; r++)
        {
            float v = r / (float)rings, polar = v * MathF.PI;
            for (int i = 0; i <= segments; i++)
            {
                float u = i / (float)segments, a = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(polar) * MathF.Sin(a), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(a));
                if (n.LengthSquared() < 1e-8f) n = new Vector3(0, MathF.Cos(polar), 0);
                b.AddVertex(n * radius + new Vector3(0, yOffset, 0), n, new Vector2(u, 1 - v));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < toRing - fromRing; r++)
        for (int i = 0; i < segments; i++)
        {
            int a = start + r * row + i, c = a + row;
            b.AddTriangle(a, c + 1, a + 1);
            b.AddTriangle(a, c, c + 1);
        }
    }

    /// <summary>A torus lying in the XZ plane around Y.</summary>
    public static Mesh Torus(float radius, float tube, int segments = 24, int sides = 10) => ArtCache.Get($"torus:{radius}:{tube}:{segments}:{sides}", () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            float u = i / (float)segments, a = u * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int j = 0; j <= sides; j++)
            {
                float v = j / (float)sides, t = v * MathF.Tau;
                var n = dir * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.AddVertex(dir * radius + n * tube, n, new Vector2(u, v));
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
        for (int j = 0; j < sides; j++)
        {
            int a = i * row + j, c = a + row;
            b.AddTriangle(a, c + 1, a + 1);
            b.AddTriangle(a, c, c + 1);
        }
        return b.ToMesh("Torus");
    });

    /// <summary>A flat plane in XZ at y = 0 facing up, centred; the texture repeats <paramref name="tiles"/> times each way.</summary>
    public static Mesh Plane(float width, float depth, float tiles = 1) => ArtCache.Get($"plane:{width}:{depth}:{tiles}", () =>
    {
        var b = new MeshBuilder();
        float x = width / 2, z = depth / 2;
        b.AddQuad(new Vector3(-x, 0, -z), new Vector3(-x, 0, z), new Vector3(x, 0, z), new Vector3(x, 0, -z), Vector2.Zero, new Vector2(tiles, tiles * depth / MathF.Max(0.01f, width)));
        return b.ToMesh("Plane");
    });

    /// <summary>A quad in XY facing −Z (seen from a camera behind it looking along +Z), centred.</summary>
    public static Mesh Quad(float width = 1, float height = 1) => ArtCache.Get($"quad:{width}:{height}", () =>
    {
        var b = new MeshBuilder();
        float x = width / 2, y = height / 2;
        b.AddQuad(new Vector3(-x, -y, 0), new Vector3(-x, y, 0), new Vector3(x, y, 0), new Vector3(x, -y, 0), Vector2.Zero, Vector2.One);
        return b.ToMesh("Quad");
    });

    /// <summary>A quad seen from both sides (fan discs, wings, leaves).</summary>
    public static Mesh DoubleQuad(float width = 1, float height = 1) => ArtCache.Get($"quad2:{width}:{height}", () =>
    {
        var b = new MeshBuilder();
        float x = width / 2, y = height / 2;
        b.AddQuad(new Vector3(-x, -y, 0), new Vector3(-x, y, 0), new Vector3(x, y, 0), new Vector3(x, -y, 0), Vector2.Zero, Vector2.One);
        b.AddQuad(new Vector3(x, -y, 0), new Vector3(x, y, 0), new Vector3(-x, y, 0), new Vector3(-x, -y, 0), Vector2.Zero, Vector2.One);
        return b.ToMesh("DoubleQuad");
    });

    /// <summary>A flat outline in XY extruded along Z by <paramref name="depth"/>, centred; any simple polygon, either winding.</summary>
    public static Mesh Extrude(string key, IReadOnlyList<Vector2> outline, float depth) => ArtCache.Get($"extrude:{key}:{depth}", () =>
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least three points", nameof(outline));
        var pts = outline.ToList();
        if (SignedArea(pts) < 0) pts.Reverse();      // counter-clockwise in XY from here on
        var b = new MeshBuilder();
        float z = depth / 2;
        var min = new Vector2(pts.Min(p => p.X), pts.Min(p => p.Y));
        var span = Vector2.Max(new Vector2(pts.Max(p => p.X), pts.Max(p => p.Y)) - min, new Vector2(1e-4f));
        Vector2 Uv(Vector2 p) => new((p.X - min.X) / span.X, (p.Y - min.Y) / span.Y);
        var tris = Triangulate(pts);
        int front = b.VertexCount;
        foreach (var p in pts) b.AddVertex(new Vector3(p, -z), -Vector3.UnitZ, Uv(p));
        int back = b.VertexCount;
        foreach (var p in pts) b.AddVertex(new Vector3(p, z), Vector3.UnitZ, Uv(p));
        for (int i = 0; i < tris.Count; i += 3)
        {
            // a counter-clockwise outline seen from −Z is clockwise there: keep order on the front, flip on the back
            b.AddTriangle(front + tris[i], front + tris[i + 2], front + tris[i + 1]);
            b.AddTriangle(back + tris[i], back + tris[i + 1], back + tris[i + 2]);
        }
        float along = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            var p0 = pts[i]; var p1 = pts[(i + 1) % pts.Count];
            float len = Vector2.Distance(p0, p1);
            b.AddQuad(new Vector3(p0, z), new Vector3(p0, -z), new Vector3(p1, -z), new Vector3(p1, z), new Vector2(along, 0), new Vector2(along + len, 1));
            along += len;
        }
        return b.ToMesh("Extrusion");
    });

    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a / 2;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon; returns index triples.</summary>
    private static List<int> Triangulate(IReadOnlyList<Vector2> p)
    {
        var idx = Enumerable.Range(0, p.Count).ToList();
        var result = new List<int>();
        int guard = p.Count * p.Count;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                if (Cross(p[a], p[b], p[c]) <= 1e-7f) continue;
                bool inside = false;
                foreach (int k in idx)
                    if (k != a && k != b && k != c && InTriangle(p[k], p[a], p[b], p[c])) { inside = true; break; }
                if (inside) continue;
                result.AddRange(new[] { a, b, c });
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        if (idx.Count == 3) result.AddRange(idx);
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
