using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// A portrait and a landscape placement of its rectangle (anchors and pivot, position, rotation,
/// size, scale, sprite), applied when it starts and on every orientation change. Tweens running on
/// the rectangle are completed first, so the placement's values win over their end values.
/// </summary>
public sealed class TransformChanger : Component
{
    /// <summary>Apply a placement when the component starts.</summary>
    public bool isOrientationRequired = true;

    /// <summary>While set, neither placement is ever applied.</summary>
    public bool ignoreOrientation;

    /// <summary>The component's own rectangle, found when it is created.</summary>
    public RectTransform? rectTransform;

    public Vector2 potraitPosition;
    public Vector2 potraitSizeDelta;
    public Vector2 potraitMinAnchor;
    public Vector2 potraitMaxAnchor;
    public Vector2 potraitPivotPoint;
    public Vector3 potraitScale;
    public Vector3 potraitRotation;
    public Sprite? potraitSprite;

    public Vector2 landscapePosition;
    public Vector2 landscapeSizeDelta;
    public Vector2 landscapeMinAnchor;
    public Vector2 landscapeMaxAnchor;
    public Vector2 landscapePivotPoint;
    public Vector3 landscapeRotation;
    public Vector3 landscapeScale;
    public Sprite? landSprite;

    public bool canChangePosition = true;
    public bool canChangeAnchor = true;
    public bool canChangeRotation;
    public bool canChangeSizeDelta = true;
    public bool canChangeScale = true;
    public bool canChangeSprite;

    /// <summary>Applies the portrait placement.</summary>
    public void SetPortrait() => Apply(portrait: true);

    /// <summary>Applies the landscape placement.</summary>
    public void SetLandscape() => Apply(portrait: false);

    protected override void Awake()
    {
        rectTransform = Transform;
        DeviceOrientation.OnLandscapeMode += SetLandscape;
        DeviceOrientation.OnPortraitMode += SetPortrait;
    }

    protected override void Start()
    {
        if (!isOrientationRequired)
        {
            return;
        }

        if (DeviceOrientation.Instance is { isLandscapeMode: true })
        {
            SetLandscape();
        }
        else
        {
            SetPortrait();
        }
    }

    protected override void OnDestroy()
    {
        DeviceOrientation.OnLandscapeMode -= SetLandscape;
        DeviceOrientation.OnPortraitMode -= SetPortrait;
    }

    private void Apply(bool portrait)
    {
        var target = rectTransform;
        if (ignoreOrientation || target == null)
        {
            return;
        }

        Place(target, portrait);

        // Completed tweens jump to their end values; placing once more puts the placement back on top.
        if (Tweens.Kill(target, complete: true) > 0)
        {
            Place(target, portrait);
        }
    }

    private void Place(RectTransform target, bool portrait)
    {
        if (canChangeAnchor)
        {
            target.AnchorMin = portrait ? potraitMinAnchor : landscapeMinAnchor;
            target.AnchorMax = portrait ? potraitMaxAnchor : landscapeMaxAnchor;
            target.Pivot = portrait ? potraitPivotPoint : landscapePivotPoint;
        }

        if (canChangePosition)
        {
            target.AnchoredPosition = portrait ? potraitPosition : landscapePosition;
        }

        if (canChangeRotation)
        {
            target.LocalEulerAngles = portrait ? potraitRotation : landscapeRotation;
        }

        if (canChangeSizeDelta)
        {
            target.SizeDelta = portrait ? potraitSizeDelta : landscapeSizeDelta;
        }

        if (canChangeScale)
        {
            target.LocalScale = portrait ? potraitScale : landscapeScale;
        }

        if (canChangeSprite && GetComponent<Image>() is { } image)
        {
            image.Sprite = portrait ? potraitSprite : landSprite;
        }
    }
}
