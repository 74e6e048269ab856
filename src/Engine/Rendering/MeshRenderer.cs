/*
 * Derives the renderer's world-space box on every read from the mesh filter's shared mesh.
 */
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public override Bounds bounds
    {
        get
        {
            var mesh = GetComponent<MeshFilter>()?.sharedMesh;
            // A missing filter or mesh gives a zero-size box at the local origin.
            var local = mesh?.bounds ?? new Bounds(default, default);
            return local.Transformed(transform.localToWorldMatrix);
        }
    }
}
