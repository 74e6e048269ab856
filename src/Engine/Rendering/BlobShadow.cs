using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>
/// A soft dark ellipse on the ground under its object (a contact shadow), so models sit on the ground instead of
/// floating over it. It follows the object's x/z and yaw, and fades and shrinks as the object rises.
/// </summary>
/// <remarks>Sizes are in the object's own metres, so a scaled model keeps a fitting shadow.</remarks>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Below this the shadow is not worth drawing.</summary>
    public const float MinOpacity = 1f / 255;

    /// <summary>What is left of the size when the object is <see cref="fadeHeight"/> up.</summary>
    public const float SizeAtFadeHeight = 0.5f;

    /// <summary>Width (across the object) and length (along its forward) of the ellipse at rest, in metres.</summary>
    public Vector2 size = new(1, 1);

    /// <summary>Darkness of the middle at rest, 0 to 1.</summary>
    public float opacity = 0.6f;

    /// <summary>World height of the ground the shadow lies on, unless the scene tells it (<see cref="SceneRenderSettings.groundHeight"/>).</summary>
    public float groundHeight;

    /// <summary>
    /// For things that never leave the ground (walkers, wheeled things): the shadow lies wherever the object rests,
    /// up a kerb or a ramp, instead of at <see cref="groundHeight"/>, and never fades.
    /// </summary>
    public bool followsObject;

    /// <summary>How far above the ground it is drawn, so it does not flicker against the ground it lies on.</summary>
    public float lift = 0.06f;

    /// <summary>Height of the object's origin above the ground when it rests there (a drone is centred on its body).</summary>
    public float restHeight;

    /// <summary>Height above rest at which the shadow has faded away; 0 keeps it at full strength at any height.</summary>
    public float fadeHeight = 6f;

    /// <summary>Where the shadow lies now and how dark it is; its opacity is 0 once the object is high enough.</summary>
    public ShadowFootprint footprint
    {
        get
        {
            var m = transform.localToWorldMatrix;
            float rest = m.M42 - restHeight * Scale(m.M21, m.M22, m.M23);
            float ground = followsObject ? rest
                : gameObject.world?.RenderSettings.groundHeight is { } sceneGround ? sceneGround(m.M41, m.M43)
                : groundHeight;
            float t = fadeHeight > 0 ? Mathf.Clamp01((rest - ground) / fadeHeight) : 0;
            float alpha = Mathf.Clamp01(opacity) * (1 - t);
            float shrink = 1 - (1 - SizeAtFadeHeight) * t;
            // Yaw from the forward axis seen from above; an object pointing straight up or down takes it from its right.
            var flat = new Vector2(m.M31, m.M33);
            if (flat.LengthSquared() < 1e-8f) flat = new Vector2(-m.M13, m.M11);
            flat = flat.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(flat);
            var forward = new Vector3(flat.X, 0, flat.Y);
            var right = new Vector3(flat.Y, 0, -flat.X);
            float halfWidth = size.X * 0.5f * Scale(m.M11, m.M12, m.M13) * shrink;
            float halfLength = size.Y * 0.5f * Scale(m.M31, m.M32, m.M33) * shrink;
            return new ShadowFootprint(new Vector3(m.M41, ground + lift, m.M43), right * halfWidth, forward * halfLength, alpha);
        }
    }

    private static float Scale(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);
}
