/*
 * Holds an object's local position, rotation and scale and derives its world pose from the chain
 * of parents. The local fields are the stored truth: a change to them ends in MarkDirty, which
 * flags the transform and its descendants, and the next world read rebuilds the cached matrix and
 * rotation in Refresh. World setters convert their value into the parent's space and store it as
 * local. SetParent keeps parent links, child lists and the world's root list in agreement, then
 * lets Lifecycle update the active state.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Core;

/// <summary>Position, rotation and scale of an object, relative to its parent, with ordered children.</summary>
/// <remarks>Left-handed: X right, Y up, Z forward. World values are cached and recomputed after a change.</remarks>
public class Transform : Component
{
    /// <summary>
    /// List order is the sibling order. A transform in this list has this one as its
    /// parentTransform, and SetParent updates both sides together.
    /// </summary>
    [NonSerialized] internal readonly List<Transform> children = new();
    [NonSerialized] private Transform? parentTransform;
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    [NonSerialized] private bool worldDirty = true;
    [NonSerialized] private Matrix4x4 worldMatrix;
    [NonSerialized] private Quaternion worldRot;

    /// <summary>Counts every change to any transform; renderers and physics use it to skip unchanged poses.</summary>
    /// <remarks>Per thread, as each world runs on one thread: parallel hosts (tests) must not race on one counter.</remarks>
    [ThreadStatic] internal static long changeCounter;

    /// <summary>This transform's value of <see cref="changeCounter"/> at its last change (own or a parent's).</summary>
    [NonSerialized] internal long changeStamp;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Hands out the live list, not a copy, so reparenting a child during a foreach over it throws.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// The hook runs last because RectTransform works out its anchored position from the new local
    /// position. A rejected value leaves the old one in place.
    /// </summary>
    public Vector3 localPosition { get => localPos; set { localPos = Checked(value, localPos); MarkDirty(); OnLocalPositionChanged(); } }
    public Quaternion localRotation { get => localRot; set { localRot = Normalized(value, localRot); MarkDirty(); } }
    public Vector3 localScale { get => localScl; set { localScl = Checked(value, localScl); MarkDirty(); } }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.Euler(value);
    }

    /// <summary>
    /// The setter goes through the parent's inverse matrix: under an unrotated parent at (10, 0, 0)
    /// with scale 2, a world position of (14, 0, 0) is stored as local (2, 0, 0).
    /// </summary>
    public Vector3 position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>
    /// The setter takes out the parent's turn: for a parent turned 30 degrees about Y, a world turn
    /// of 90 about Y is stored as 60.
    /// </summary>
    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>The world scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 lossyScale => parentTransform is null ? localScl : parentTransform.lossyScale * localScl;

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return worldMatrix; } }

    /// <summary>
    /// A matrix without an inverse, as when a scale component is zero, gives identity here, and
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = Rotation.LookRotation(value, Vector3.UnitY); }
    public Vector3 right { get => Vector3.Transform(Vector3.UnitX, rotation); set => rotation = Rotation.FromToRotation(Vector3.UnitX, value); }
    public Vector3 up { get => Vector3.Transform(Vector3.UnitY, rotation); set => rotation = Rotation.FromToRotation(Vector3.UnitY, value); }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        localPos = Checked(pos, localPos);
        localRot = Normalized(rot, localRot);
        MarkDirty();
        OnLocalPositionChanged();
    }

    /// <summary>
    /// Points take scale, rotation and translation; directions take rotation alone and keep their
    /// length; vectors take scale and rotation without translation.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
        => position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates by Euler angles in degrees, about the own axes or the world axes.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Rotation.Euler(eulers);
        // A quaternion product applies its right factor first, so a factor on the right turns
        // about the own axes and one on the left about the world axes.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(relativeTo == Space.Self ? TransformDirection(axis) : axis), angle * Mathf.Deg2Rad);
        rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad);
        // Swings the offset from the point: with the point at the origin, a position of (1, 0, 0)
        // and 90 degrees about Y, the result is (0, 0, -1). The next line turns the object by the
        // same amount.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    /// <summary>Changes the parent; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // A cycle would keep root and Refresh from ever finishing, so it is refused before any
        // link changes.
        for (var p = newParent; p is not null; p = p.parentTransform)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("a transform cannot be its own ancestor");
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        // The world pose must be read before the links change, as afterwards it would be worked
        // out from the new parent.
        if (worldPositionStays) { pos = position; rot = rotation; scale = lossyScale; }
        var world = gameObject.world;
        if (parentTransform is not null) parentTransform.children.Remove(this);
        else world?.RemoveRoot(gameObject);
        parentTransform = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else world?.AddRoot(gameObject);
        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 becomes 0.5. Rotation and position below are
            // likewise made relative to the new parent.
            localScl = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            localRot = newParent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * rot);
            localPos = newParent is null ? pos : newParent.InverseTransformPoint(pos);
        }
        MarkDirty();
        OnParentChanged(worldPositionStays);
        // Runs last because activity depends on the new parent, and this call can trigger Awake,
        // OnEnable or OnDisable, which then find the finished links and pose.
        Lifecycle.RefreshHierarchy(gameObject);
    }

    /// <summary>Interface transforms recompute their layout when moved to another parent.</summary>
    private protected virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>Interface transforms keep their anchored position in step with the local position.</summary>
    private protected virtual void OnLocalPositionChanged() { }

    /// <summary>Sets the local position without the interface layout hook (used by the layout itself).</summary>
    private protected void SetLocalPositionRaw(Vector3 value)
    {
        localPos = value;
        MarkDirty();
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.world?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        // Clamping follows the removal, so the last slot is the shortened count: in A, B, C,
        // moving A to int.MaxValue inserts at 2 and gives B, C, A.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // The first child with the name is taken and its namesakes are not tried: with two
            // children called Arm, the path Arm/Hand is searched in the first.
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    internal void CopyPoseFrom(Transform other)
    {
        localPos = other.localPos;
        localRot = other.localRot;
        localScl = other.localScl;
        MarkDirty();
        OnLocalPositionChanged();
    }

    private void MarkDirty()
    {
        // Stamped before the early return, so a second change made before any world read still
        // gets a new stamp.
        changeStamp = ++changeCounter;
        // A dirty transform's descendants are dirty already: they were marked with it.
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        // These matrices apply the left factor first: scale, rotation, translation, then the
        // parent. The quaternion product below is written the other way round to get the same
        // order.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRot = localRot;
        }
        else
        {
            worldMatrix = local * parentTransform.localToWorldMatrix;
            worldRot = parentTransform.rotation * localRot;
        }
        // Reading the parent's pose above refreshed the parent too, so a clean transform has clean
        // ancestors; the early return in MarkDirty rests on that rule.
        worldDirty = false;
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the world scale is then used as the local
    /// one.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private Vector3 Checked(Vector3 v, Vector3 fallback)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return v;
        Diagnostics.Debug.LogWarning($"Ignored a non-finite value for the transform of {gameObject.Path}");
        return fallback;
    }

    private Quaternion Normalized(Quaternion q, Quaternion fallback)
    {
        // Brings any usable length to 1, so (0, 0, 0, 2) becomes the identity; an all-zero
        // quaternion, the struct's default, is refused.
        float len = q.Length();
        if (float.IsFinite(len) && len > 1e-12f) return Quaternion.Multiply(q, 1f / len);
        Diagnostics.Debug.LogWarning($"Ignored an invalid rotation for the transform of {gameObject.Path}");
        return fallback;
    }
}
