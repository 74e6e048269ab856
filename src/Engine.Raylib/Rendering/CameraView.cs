using System;
using System.Numerics;
using MechShift.Engine.Rendering;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>Where a camera is and how it projects, without the component (the benchmark replays recorded poses).</summary>
internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, bool Orthographic, float OrthographicSize, float Near, float Far);

/// <summary>One camera's view and projection for OpenGL, with its frustum for culling.</summary>
/// <remarks>
/// Matrices are composed the System.Numerics way (row vectors). The engine is left-handed with the camera
/// looking along +Z, OpenGL's eye space looks along −Z, so the view ends with a Z mirror; world space stays
/// the engine's own everywhere else (meshes, lights, shaders).
/// </remarks>
internal readonly struct CameraView
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);
    private readonly Vector4 left, right, bottom, top, near, far;
    private readonly bool orthographic;
    private readonly float pixelsPerUnit, detailDistance;

    /// <param name="farLimit">The farthest the quality options let this camera draw.</param>
    /// <param name="detailDistance">Beyond this depth (where the fog starts) small parts need more pixels to be drawn.</param>
    public CameraView(Camera camera, float aspect, int pixelHeight, float farLimit = float.MaxValue, float detailDistance = float.MaxValue)
        : this(new CameraPose(camera.transform.position, camera.transform.rotation, camera.viewFieldOfView, camera.orthographic,
            camera.orthographicSize, camera.nearClipPlane, Math.Min(camera.farClipPlane, farLimit)), aspect, pixelHeight, detailDistance)
    {
    }

    public CameraView(in CameraPose pose, float aspect, int pixelHeight = 720, float detailDistance = float.MaxValue)
    {
        orthographic = pose.Orthographic;
        // Maps seen from above show what moves on them as markers, so their small parts can go at any distance.
        this.detailDistance = orthographic ? float.NegativeInfinity : detailDistance;
        // Pixels covered by one world unit at distance 1 (perspective) or anywhere (orthographic).
        pixelsPerUnit = pixelHeight * 0.5f / (pose.Orthographic ? Math.Max(1e-3f, pose.OrthographicSize) : MathF.Tan(Math.Clamp(pose.FieldOfView, 1f, 179f) * MathF.PI / 360f));
        Eye = pose.Position;
        Forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        Right = Vector3.Transform(Vector3.UnitX, pose.Rotation);
        Up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        float n = Math.Max(0.01f, pose.Near), f = Math.Max(n + 0.01f, pose.Far);
        var rigid = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(Eye);
        Matrix4x4.Invert(rigid, out var worldToCamera);
        View = worldToCamera * MirrorZ;
        Projection = pose.Orthographic
            ? Orthographic(pose.OrthographicSize * aspect, pose.OrthographicSize, n, f)
            : Perspective(pose.FieldOfView, aspect, n, f);
        var m = View * Projection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Plane(c4 + c1);
        right = Plane(c4 - c1);
        bottom = Plane(c4 + c2);
        top = Plane(c4 - c2);
        near = Plane(c4 + c3);
        far = Plane(c4 - c3);
    }

    /// <summary>Sets the view and projection on rlgl for the 3D drawing that follows; end it with <c>EndMode3D</c>.</summary>
    public void Begin()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Raylib_cs.Rlgl.PushMatrix();
        Raylib_cs.Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projection));
        Raylib_cs.Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Raylib_cs.Rlgl.LoadIdentity();
        Raylib_cs.Rlgl.SetMatrixModelView(Matrix4x4.Transpose(View));
        Raylib_cs.Rlgl.EnableDepthTest();
    }

    public Vector3 Eye { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }

    /// <summary>
    /// True when a sphere would be at most a few pixels across on screen, too small to be worth its vertices. Past the
    /// detail distance the bar is higher: wheels, lamps and limbs there are specks in the haze, while bodies and
    /// buildings still show.
    /// </summary>
    public bool IsTiny(Vector3 c, float r)
    {
        float depth = Vector3.Dot(c - Eye, Forward);
        float scale = orthographic ? pixelsPerUnit : pixelsPerUnit / Math.Max(0.01f, depth);
        return r * scale < (depth > detailDistance ? DetailPixelRadius : MinPixelRadius);
    }

    private const float MinPixelRadius = 1.5f, DetailPixelRadius = 4f;

    /// <summary>True when a sphere touches the view volume.</summary>
    public bool Sees(Vector3 c, float r)
        => !(Out(left, c, r) || Out(right, c, r) || Out(bottom, c, r) || Out(top, c, r) || Out(near, c, r) || Out(far, c, r));

    private static bool Out(Vector4 p, Vector3 c, float r) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W < -r;

    private static Vector4 Plane(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();

    private static Matrix4x4 Perspective(float fovDegrees, float aspect, float n, float f)
    {
        float y = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            y / aspect, 0, 0, 0,
            0, y, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2 * f * n / (n - f), 0);
    }

    private static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float n, float f)
        => new(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (f - n), 0,
            0, 0, -(f + n) / (f - n), 1);
}
