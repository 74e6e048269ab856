using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>A light source; a directional light shines along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public bool shadows;
}
