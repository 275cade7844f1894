using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// A landscape and a portrait placement of its own rectangle, applied on request or when the
/// game manager's <c>action</c> is raised with the layout's orientation. Only the enabled
/// properties are written, in a fixed order: anchors then pivot, position, rotation (a 0.2 s
/// tween the shortest way), size, scale.
/// </summary>
/// <remarks>
/// It listens to <c>action</c> once, from its first enable until it is destroyed: the game manager
/// outlives every table, and a listener added on each enable and never removed would call
/// destroyed helpers when the next table raises it.
/// </remarks>
public sealed class TransformChangeHelper : Component, IOrientationPlacement
{
    /// <summary>How long the rotation takes to reach the placement's angles.</summary>
    public const float RotationSeconds = 0.2f;

    private RectTransform? rectTransform;
    private GameManager? _subscribedTo;

    public Vector2 position;
    public Vector2 minAnchor;
    public Vector2 maxAnchor;
    public Vector2 pivotPoint;
    public Vector2 sizeDelta;
    public Vector3 rotation;

    public Vector2 landPosition;
    public Vector2 landMinAnchor;
    public Vector2 landMaxAnchor;
    public Vector2 landPivotPoint;
    public Vector2 landSizeDelta;
    public Vector3 landRotation;
    public Vector3 landLocalScale = Vector3.One;

    public bool canChangePosition;
    public bool canChangeAnchor;
    public bool canChangeRotation;
    public bool canChangeSizeDelta;
    public bool canChangeScale;

    /// <summary>The portrait scale; the resolution handler may set it for the aspect class first.</summary>
    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>True: the landscape placement; false: the portrait one.</summary>
    public void OnEvent(bool bLandScape)
    {
        if (bLandScape)
        {
            SetLandScapeView();
        }
        else
        {
            SetPortraitView();
        }
    }

    public void SetLandScapeView() => Place(landMinAnchor, landMaxAnchor, landPivotPoint, landPosition, landRotation, landSizeDelta, landLocalScale);

    public void SetPortraitView() => Place(minAnchor, maxAnchor, pivotPoint, position, rotation, sizeDelta, localScale);

    /// <summary>Stops listening to the game manager's <c>action</c>.</summary>
    public void Disable()
    {
        if (_subscribedTo is { } manager)
        {
            manager.action -= OnEvent;
            _subscribedTo = null;
        }
    }

    /// <summary>Both placements from the object's present anchored form, as a starting point for a template.</summary>
    public void CaptureBoth()
    {
        var t = Transform;
        landMinAnchor = minAnchor = t.AnchorMin;
        landMaxAnchor = maxAnchor = t.AnchorMax;
        landPivotPoint = pivotPoint = t.Pivot;
        landPosition = position = t.AnchoredPosition;
        landSizeDelta = sizeDelta = t.SizeDelta;
        landRotation = rotation = t.LocalEulerAngles;
        landLocalScale = t.LocalScale;
        localScale = t.LocalScale;
    }

    protected override void Awake() => rectTransform = Owner.Transform;

    protected override void OnEnable()
    {
        rectTransform = Owner.Transform;
        if (_subscribedTo is null && GameManager.instance is { } manager)
        {
            manager.action += OnEvent;
            _subscribedTo = manager;
        }
    }

    protected override void OnDestroy() => Disable();

    private void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector3 euler, Vector2 size, Vector3 scale)
    {
        var target = rectTransform;
        if (target == null || IsDestroyed)
        {
            return;
        }

        if (canChangeAnchor)
        {
            target.AnchorMin = anchorMin;
            target.AnchorMax = anchorMax;
            target.Pivot = pivot;
        }

        if (canChangePosition)
        {
            target.AnchoredPosition = anchored;
        }

        if (canChangeRotation)
        {
            target.RotateLocal(euler, RotationSeconds, RotateMode.Shortest);
        }

        if (canChangeSizeDelta)
        {
            target.SizeDelta = size;
        }

        if (canChangeScale)
        {
            target.LocalScale = scale;
        }
    }
}
