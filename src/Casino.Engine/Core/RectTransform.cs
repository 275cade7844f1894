using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// Position, rotation, scale and rectangle of a scene object. Every object has exactly one, as
/// its first component. The anchor maths that place a rectangle inside its parent live with the
/// UI layer; this class holds the values and the parent chain.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = Quaternion.Normalize(value);
    }

    /// <summary>Local rotation as Euler angles in degrees (x, then y, then z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => _localRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>Position of the pivot relative to the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(_localPosition.X, _localPosition.Y);
        set => _localPosition = new Vector3(value.X, value.Y, _localPosition.Z);
    }

    public RectTransform? Parent => Owner.Parent?.Transform;

    /// <summary>Local to world: parent's matrix after this object's scale, rotation and translation.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is { } parent ? local * parent.LocalToWorld : local;
        }
    }

    /// <summary>World position of the pivot.</summary>
    public Vector3 Position
    {
        get => Parent is { } parent ? Vector3.Transform(_localPosition, parent.LocalToWorld) : _localPosition;
        set
        {
            if (Parent is { } parent && Matrix4x4.Invert(parent.LocalToWorld, out var inverse))
            {
                _localPosition = Vector3.Transform(value, inverse);
            }
            else
            {
                _localPosition = value;
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
        set => _localRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>Scale in the world, ignoring rotation between levels.</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * _localScale : _localScale;

    public void SetParent(SceneObject? parent, bool keepWorldPose = true) => Owner.SetParent(parent, keepWorldPose);

    public void SetParent(RectTransform? parent, bool keepWorldPose = true) => Owner.SetParent(parent?.Owner, keepWorldPose);

    internal WorldPose CaptureWorldPose() => new(Position, Rotation, LossyScale);

    internal void RestoreWorldPose(WorldPose pose)
    {
        Rotation = pose.Rotation;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        _localScale = new Vector3(
            parentScale.X == 0 ? pose.Scale.X : pose.Scale.X / parentScale.X,
            parentScale.Y == 0 ? pose.Scale.Y : pose.Scale.Y / parentScale.Y,
            parentScale.Z == 0 ? pose.Scale.Z : pose.Scale.Z / parentScale.Z);
        Position = pose.Position;
    }

    internal void MarkHierarchyDirty()
    {
    }

    internal readonly record struct WorldPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
