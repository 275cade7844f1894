using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Position, rotation, scale and rectangle of a scene object. Every object has exactly one, as
/// its first component.
/// </summary>
/// <remarks>
/// The rectangle is placed inside the parent's rectangle by anchors: <see cref="AnchorMin"/> and
/// <see cref="AnchorMax"/> are fractions of the parent's rectangle; the object's size is the
/// anchors' span plus <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> is the offset of the
/// pivot from the anchor reference point (the point between the anchors picked by the pivot).
/// Local space has its origin at the pivot, x to the right and y up. An object without a parent
/// has a zero-sized parent rectangle at the origin. The world matrix and the rectangle are cached
/// and recomputed when this object or one of its parents changes.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 _anchoredPosition;
    private float _localZ;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    // Cache: valid while _dirty is false. A clean transform always has clean parents, so a dirty
    // one has only dirty descendants and marking can stop at the first dirty child.
    private bool _dirty = true;
    private Rect _rect;
    private Vector3 _localPosition;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    public RectTransform? Parent => Owner.ParentField?.Transform;

    /// <summary>Position of the pivot in the parent's local space.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            Refresh();
            return _localPosition;
        }

        set
        {
            var reference = AnchorReference();
            _anchoredPosition = new Vector2(value.X, value.Y) - reference;
            _localZ = value.Z;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set
        {
            _localRotation = MathUtil.FromEulerDegrees(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            MarkDirty();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            MarkDirty();
        }
    }

    /// <summary>The point of the rectangle that is its origin, as fractions of its size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            MarkDirty();
        }
    }

    /// <summary>The size minus the anchors' span (the size itself when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            MarkDirty();
        }
    }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            MarkDirty();
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, _localZ);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y);
            _localZ = value.Z;
            MarkDirty();
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>Local to world: the parent's matrix after this object's scale, rotation and translation.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>World position of the pivot.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }

        set
        {
            if (Parent is { } parent && Matrix4x4.Invert(parent.LocalToWorld, out var inverse))
            {
                LocalPosition = Vector3.Transform(value, inverse);
            }
            else
            {
                LocalPosition = value;
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>Scale in the world, ignoring rotation between levels.</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * _localScale : _localScale;

    public int ChildCount => Owner.ChildList.Count;

    public RectTransform GetChild(int index) => Owner.ChildList[index].Transform;

    public void SetParent(SceneObject? parent, bool keepWorldPose = true) => Owner.SetParent(parent, keepWorldPose);

    public void SetParent(RectTransform? parent, bool keepWorldPose = true) => Owner.SetParent(parent?.Owner, keepWorldPose);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>
    /// The four corners of the rectangle in world space: lower-left, upper-left, upper-right, lower-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        Refresh();
        var r = _rect;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), _localToWorld);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), _localToWorld);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), _localToWorld);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), _localToWorld);
    }

    /// <summary>
    /// Solves for the local point of the rectangle's plane that lies under a world point seen
    /// straight along z (the orthographic view the UI is drawn with). False when the plane is
    /// seen edge-on.
    /// </summary>
    public bool TryScreenToLocal(Vector2 world, out Vector2 local)
    {
        Refresh();
        var m = _localToWorld;
        // world.xy = origin + u * axisX + v * axisY (row-vector matrices: rows 1 and 2 are the axes).
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        var d = world - new Vector2(m.M41, m.M42);
        var det = (ax.X * ay.Y) - (ax.Y * ay.X);
        if (MathF.Abs(det) < 1e-8f)
        {
            local = default;
            return false;
        }

        local = new Vector2(((d.X * ay.Y) - (d.Y * ay.X)) / det, ((ax.X * d.Y) - (ax.Y * d.X)) / det);
        return true;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (and the pivot in place).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRectSize();
        var i = (int)axis;
        var span = (Get(_anchorMax, i) - Get(_anchorMin, i)) * Get(parentSize, i);
        _sizeDelta = Set(_sizeDelta, i, size - span);
        MarkDirty();
    }

    /// <summary>
    /// Anchors the rectangle to one edge of the parent, <paramref name="inset"/> away from it,
    /// with the given size along that axis (what layout groups do with their children).
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        var end = edge is RectEdge.Right or RectEdge.Top;
        var anchor = end ? 1f : 0f;
        _anchorMin = Set(_anchorMin, axis, anchor);
        _anchorMax = Set(_anchorMax, axis, anchor);
        _sizeDelta = Set(_sizeDelta, axis, size);
        var pivot = Get(_pivot, axis);
        var position = end ? -inset - (size * (1f - pivot)) : inset + (size * pivot);
        _anchoredPosition = Set(_anchoredPosition, axis, position);
        MarkDirty();
    }

    internal WorldPose CaptureWorldPose() => new(Position, Rotation, LossyScale);

    internal void RestoreWorldPose(WorldPose pose)
    {
        Rotation = pose.Rotation;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        _localScale = new Vector3(
            parentScale.X == 0 ? pose.Scale.X : pose.Scale.X / parentScale.X,
            parentScale.Y == 0 ? pose.Scale.Y : pose.Scale.Y / parentScale.Y,
            parentScale.Z == 0 ? pose.Scale.Z : pose.Scale.Z / parentScale.Z);
        MarkDirty();
        Position = pose.Position;
    }

    /// <summary>Marks this object and every object below it for recomputation (after a parent change or a clone).</summary>
    internal void MarkHierarchyDirty()
    {
        _dirty = true;
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkHierarchyDirty();
        }
    }

    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        var children = Owner?.ChildList;
        if (children is null)
        {
            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var parent = Owner?.ParentField?.Transform;
        var parentRect = default(Rect);
        if (parent is not null)
        {
            parent.Refresh();
            parentRect = parent._rect;
        }

        var size = (parentRect.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var reference = parentRect.Position + (parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
        _localPosition = new Vector3(reference + _anchoredPosition, _localZ);
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = parent is not null ? local * parent._localToWorld : local;
        _dirty = false;
    }

    private Vector2 AnchorReference()
    {
        var parentRect = Parent?.Rect ?? default;
        return parentRect.Position + (parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
    }

    private Vector2 ParentRectSize() => Parent?.Rect.Size ?? Vector2.Zero;

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + (_sizeDelta * _pivot);
        MarkDirty();
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    internal readonly record struct WorldPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
