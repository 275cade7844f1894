using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// A developer overlay of the smoothed frame time and frame rate: one white line across the top of
/// the screen, 2% of the screen's height tall, on a canvas above everything else. The function key
/// <see cref="ToggleKey"/> shows and hides it. It never takes the pointer.
/// </summary>
public sealed class FPSDisplay : Component
{
    /// <summary>Name of the persistent object <see cref="Create"/> makes.</summary>
    public const string ObjectName = "FPSDisplay";

    /// <summary>The key that shows and hides the overlay.</summary>
    public const Key ToggleKey = Key.F3;

    /// <summary>Weight of the newest frame in the average.</summary>
    public const float Smoothing = 0.1f;

    /// <summary>The smoothed frame time, in seconds.</summary>
    public float deltaTime;

    /// <summary>The overlay's line.</summary>
    public Label? label;

    private int _laidHeight = -1;

    /// <summary>Whether the line is shown.</summary>
    public bool Visible
    {
        get => label != null && label.Owner.ActiveSelf;
        set => label?.Owner.SetActive(value);
    }

    /// <summary>The overlay's text for a smoothed frame time.</summary>
    public static string Format(float smoothedSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", smoothedSeconds * 1000f, 1f / smoothedSeconds);

    /// <summary>Height of the line (and its font size) on a screen of that height, in pixels.</summary>
    public static int LineHeight(int screenHeight) => 2 * screenHeight / 100;

    /// <summary>Makes the overlay on a persistent object of its own, shown or hidden.</summary>
    public static FPSDisplay Create(bool visible)
    {
        var root = new SceneObject(ObjectName);
        root.SetActive(false);
        SceneObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = short.MaxValue;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        scaler.ScaleFactor = 1f;

        var line = new SceneObject("Text", root);
        var t = line.Transform;
        t.AnchorMin = new Vector2(0f, 1f);
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 1f);
        t.AnchoredPosition = Vector2.Zero;
        var text = line.AddComponent<Label>();
        text.Alignment = TextAnchor.UpperCenter;
        text.Color = Color.White;
        text.Wrap = false;
        text.RichText = false;

        var display = root.AddComponent<FPSDisplay>();
        display.label = text;
        display.Visible = visible;
        root.SetActive(true);
        return display;
    }

    protected override void Update()
    {
        deltaTime += ((float)Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        if (EventSystem.Current.WasKeyPressed(ToggleKey))
        {
            Visible = !Visible;
        }

        if (label == null || !label.Owner.ActiveSelf)
        {
            return;
        }

        var height = LineHeight(Screen.Height);
        if (height != _laidHeight)
        {
            _laidHeight = height;
            label.Transform.SizeDelta = new Vector2(0f, height);
            label.FontSize = height;
        }

        label.Text = Format(deltaTime);
    }
}
