using System.Globalization;
using System.Numerics;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// On tall screens (long side over short side above 1.78) fits its panel into the screen's safe
/// area, the part free of notches and rounded corners, whenever that area changes. On other
/// screens the panel keeps the anchors the scene gives it.
/// </summary>
public sealed class SafeArea : Component
{
    /// <summary>Screens whose long side over short side exceeds this are tall (a 16:9 screen is not).</summary>
    public const float TallRatio = 1.78f;

    /// <summary>The component's own rectangle, found when it is created.</summary>
    public RectTransform? Panel;

    /// <summary>The safe area last applied, in pixels.</summary>
    public Rect LastSafeArea;

    /// <summary>Kept with the scene data; not applied.</summary>
    public bool ConformX = true;

    /// <summary>Kept with the scene data; not applied.</summary>
    public bool ConformY = true;

    /// <summary>True when the screen's longer pixel side over its shorter one exceeds <see cref="TallRatio"/>.</summary>
    public static bool IsTallScreen(int width, int height)
    {
        var longSide = (float)Math.Max(width, height);
        var shortSide = (float)Math.Max(1, Math.Min(width, height));
        return longSide / shortSide > TallRatio;
    }

    /// <summary>Applies the screen's safe area if it differs from the last one applied.</summary>
    public void Refresh()
    {
        var area = Screen.SafeArea;
        if (area != LastSafeArea)
        {
            ApplySafeArea(area);
        }
    }

    protected override void Awake()
    {
        Panel = Owner.Transform;
        if (Panel == null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Owner.Name);
            SceneObject.Destroy(Owner);
        }
    }

    protected override void Update()
    {
        if (IsTallScreen(Screen.Width, Screen.Height))
        {
            Refresh();
        }
    }

    private void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        if (Panel == null)
        {
            return;
        }

        float width = Screen.Width;
        float height = Screen.Height;
        Panel.AnchorMin = new Vector2(r.X / width, r.Y / height);
        Panel.AnchorMax = new Vector2((r.X + r.Width) / width, (r.Y + r.Height) / height);
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            Owner.Name,
            r.X,
            r.Y,
            r.Width,
            r.Height,
            Screen.Width,
            Screen.Height));
    }
}
