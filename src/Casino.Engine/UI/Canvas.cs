using System.Numerics;

namespace Casino.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the screen: its rectangle is the screen's size in
/// canvas units (pixels divided by the scaler's scale) and its subtree is laid out and drawn each
/// frame, canvases in order of <see cref="SortOrder"/>. A canvas below another canvas draws as
/// part of it; disabling it hides its subtree.
/// </summary>
public sealed class Canvas : Component
{
    private static int _sequence;

    /// <summary>Canvases with a higher order draw later (on top) and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The scale from canvas units to pixels.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => Transform.Rect.Size;

    internal int Sequence { get; private set; }

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var node = Owner.ParentField; node is not null; node = node.ParentField)
            {
                if (node.GetComponent<Canvas>() is { EnabledField: true })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The canvas the object is drawn by (its nearest enabled canvas, itself included).</summary>
    public static Canvas? Of(SceneObject obj)
    {
        Canvas? found = null;
        for (var node = obj; node is not null; node = node.ParentField)
        {
            if (node.GetComponent<Canvas>() is { EnabledField: true } canvas)
            {
                found = canvas;
            }
        }

        return found;
    }

    /// <summary>Places a root canvas over the screen with the scaler's scale.</summary>
    public void UpdateRootTransform()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        var width = (float)Screen.Width;
        var height = (float)Screen.Height;
        var scaler = GetComponent<CanvasScaler>();
        var scale = scaler is { EnabledField: true } ? scaler.ComputeScale(width, height) : 1f;
        ScaleFactor = scale;
        var t = Transform;
        var size = new Vector2(width / scale, height / scale);
        if (t.Pivot != new Vector2(0.5f, 0.5f))
        {
            t.Pivot = new Vector2(0.5f, 0.5f);
        }

        if (t.SizeDelta != size || t.AnchorMin != t.AnchorMax)
        {
            t.AnchorMax = t.AnchorMin;
            t.SizeDelta = size;
        }

        var scale3 = new Vector3(scale, scale, 1f);
        if (t.LocalScale != scale3)
        {
            t.LocalScale = scale3;
        }

        if (t.LocalRotation != Quaternion.Identity)
        {
            t.LocalRotation = Quaternion.Identity;
        }

        var centre = new Vector3(width * 0.5f, height * 0.5f, 0f);
        if (Vector3.DistanceSquared(t.Position, centre) > 1e-6f)
        {
            t.Position = centre;
        }
    }

    protected internal override void OnEnable()
    {
        Sequence = ++_sequence;
        UiRenderSystem.For(Owner.Runtime).Register(this);
        UpdateRootTransform();
    }

    protected internal override void OnDisable() => UiRenderSystem.For(Owner.Runtime).Unregister(this);
}
