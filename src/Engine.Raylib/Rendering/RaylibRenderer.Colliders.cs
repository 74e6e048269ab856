/*
 * Draws wireframes of the colliders that PhysicsDebugView collects from the world, with the depth
 * test off so that scene geometry doesn't hide them. DrawColliders opens one line batch and picks
 * a shape method per outline; Box, Capsule and Circle break the shape into segments and hand them
 * to Line. These helpers only emit vertices, so they must run between its Begin and End, and they
 * use the colour set last.
 */
using System;
using System.Numerics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Physics;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private const int CircleSegments = 24;
    private static readonly Color SolidLine = new(70, 255, 120, 255), TriggerLine = new(255, 210, 60, 255);
    private readonly PhysicsDebugView physicsView = new();

    /// <summary>Draws every collider's outline through the scene (the F3 debug view): solids green, triggers yellow.</summary>
    private void DrawColliders(EngineWorld world)
    {
        var outlines = physicsView.Collect(world);
        if (outlines.Count == 0) return;
        // Flushes what is already queued, so that it is still drawn with the depth test on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Begin(DrawMode.Lines);
        foreach (var o in outlines)
        {
            if (!o.IsUsable) continue;
            var c = o.IsTrigger ? TriggerLine : SolidLine;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            switch (o.Kind)
            {
                case ColliderShapeKind.Box: Box(o.Position, o.Rotation, o.Size * 0.5f); break;
                case ColliderShapeKind.Sphere:
                    Circle(o.Position, o.Rotation, Vector3.UnitX, Vector3.UnitY, o.Radius);
                    Circle(o.Position, o.Rotation, Vector3.UnitY, Vector3.UnitZ, o.Radius);
                    Circle(o.Position, o.Rotation, Vector3.UnitZ, Vector3.UnitX, o.Radius);
                    break;
                default: Capsule(o); break;
            }
        }
        Rlgl.End();
        // Draws the lines now, before the depth test comes back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    private static void Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        // The bits of a corner's index choose its sides (1 for X, 2 for Y, 4 for Z), so corner 5
        // is +X, -Y, +Z.
        Span<Vector3> p = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            p[i] = center + Vector3.Transform(new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z), rotation);
        // Joins corners that differ in one bit, starting from the clear one, so the 12 edges are
        // drawn once each: corner 0 joins 1, 2 and 4.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Line(p[i], p[i | bit]);
    }

    private static void Capsule(in ColliderOutline o)
    {
        // The height includes both caps: height 2 with radius 0.5 puts each cap's centre 0.5 from
        // the middle. A height under twice the radius gives 0, a plain sphere.
        float r = o.Radius, straight = Math.Max(0, o.Height * 0.5f - r);
        var axis = Vector3.Transform(Vector3.UnitY, o.Rotation) * straight;
        Vector3 top = o.Position + axis, bottom = o.Position - axis;
        Circle(top, o.Rotation, Vector3.UnitZ, Vector3.UnitX, r);
        Circle(bottom, o.Rotation, Vector3.UnitZ, Vector3.UnitX, r);
        Circle(o.Position, o.Rotation, Vector3.UnitX, Vector3.UnitY, r, straight);
        Circle(o.Position, o.Rotation, Vector3.UnitY, Vector3.UnitZ, r, straight);
    }

    /// <summary>A circle in the plane of two local axes; <paramref name="stretch"/> pulls its halves apart along local Y (capsule sides).</summary>
    private static void Circle(Vector3 center, Quaternion rotation, Vector3 a, Vector3 b, float radius, float stretch = 0)
    {
        Vector3 Point(int i)
        {
            float t = i * MathF.Tau / CircleSegments;
            var local = (a * MathF.Cos(t) + b * MathF.Sin(t)) * radius;
            // A point at exactly zero height has sign 0 and isn't moved.
            local.Y += MathF.Sign(local.Y) * stretch;
            return center + Vector3.Transform(local, rotation);
        }
        var prev = Point(0);
        // The last step repeats the starting angle, which closes the loop.
        for (int i = 1; i <= CircleSegments; i++)
        {
            var next = Point(i);
            Line(prev, next);
            prev = next;
        }
    }

    private static void Line(Vector3 a, Vector3 b)
    {
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
    }
}
