using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>A view of the scene: perspective or orthographic, drawn to the screen or to a render texture.</summary>
/// <remarks>Enabled cameras draw in order of <see cref="depth"/>, lowest first.</remarks>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    /// <summary>Half the visible height in world units, for orthographic cameras.</summary>
    public float orthographicSize = 5f;
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public RenderTexture? targetTexture;
    /// <summary>The part of the target drawn to, in 0–1 units.</summary>
    public Rect rect = new(0, 0, 1, 1);
    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int cullingMask = -1;
    /// <summary>A camera the player looks through in play: its field of view follows the player's field-of-view option.</summary>
    public bool followsFieldOfViewOption;

    /// <summary>
    /// The field of view it is drawn with: <see cref="fieldOfView"/>, scaled by the player's option against its
    /// default when <see cref="followsFieldOfViewOption"/> (so a boost that widens the view still widens it).
    /// </summary>
    public float viewFieldOfView
    {
        get
        {
            if (!followsFieldOfViewOption || (gameObject.world ?? EngineWorld.Current) is not { } world) return fieldOfView;
            return Math.Clamp(fieldOfView * world.Options.Display.FieldOfView / Options.DisplayOptions.DefaultFieldOfView, 1f, 170f);
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in allCameras)
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object.</summary>
    public static IReadOnlyList<Camera> allCameras => EngineWorld.Require().Cameras;

    /// <summary>
    /// True when the renderer is switched on and its box lies in the view of an enabled camera that draws its layer.
    /// Worked out from the cameras themselves, not from what a window drew, so it holds headless too.
    /// </summary>
    public static bool AnySees(Renderer renderer)
    {
        if (!renderer.isActiveAndEnabled) return false;
        int layerBit = 1 << renderer.gameObject.layer;
        Bounds box = default;
        bool measured = false;
        var cameras = allCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if ((c.cullingMask & layerBit) == 0) continue;
            if (!measured) { box = renderer.bounds; measured = true; }
            if (CameraFrustum.Of(c).Overlaps(box)) return true;
        }
        return false;
    }

    /// <summary>Width over height of what the camera draws into.</summary>
    public float aspect
    {
        get
        {
            var (w, h) = PixelSize;
            return h > 0 ? w / (float)h : 16f / 9f;
        }
    }

    /// <summary>The size in pixels of what the camera draws into.</summary>
    public (int width, int height) PixelSize
    {
        get
        {
            if (targetTexture is not null) return ((int)(targetTexture.width * rect.width), (int)(targetTexture.height * rect.height));
            var s = EngineWorld.Require().Platform;
            return ((int)(s.ScreenWidth * rect.width), (int)(s.ScreenHeight * rect.height));
        }
    }

    /// <summary>World to camera space (camera looks along +Z, left-handed).</summary>
    public Matrix4x4 worldToCameraMatrix => transform.worldToLocalMatrix;

    /// <summary>Where a world point lands: pixels from the bottom left, and the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = transform.InverseTransformPoint(world);
        var (w, h) = PixelSize;
        float nx, ny;
        if (orthographic)
        {
            nx = local.X / (orthographicSize * aspect);
            ny = local.Y / orthographicSize;
        }
        else
        {
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            float t = MathF.Tan(viewFieldOfView * 0.5f * Mathf.Deg2Rad);
            nx = local.X / (z * t * aspect);
            ny = local.Y / (z * t);
        }
        return new Vector3((nx * 0.5f + 0.5f) * w, (ny * 0.5f + 0.5f) * h, local.Z);
    }

    /// <summary>The ray from the camera through a point in pixels from the bottom left.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var (w, h) = PixelSize;
        float nx = pixel.X / Math.Max(1, w) * 2 - 1, ny = pixel.Y / Math.Max(1, h) * 2 - 1;
        if (orthographic)
        {
            var origin = transform.TransformPoint(new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, 0));
            return new Ray(origin, transform.forward);
        }
        float t = MathF.Tan(viewFieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Ray(transform.position, transform.TransformDirection(new Vector3(nx * t * aspect, ny * t, 1)));
    }

    protected override void OnEnable() => EngineWorld.Require().AddCamera(this);

    protected override void OnDisable() => EngineWorld.Require().RemoveCamera(this);
}
