/*
 * Assembles a static showcase screen from code and leaves a few small components to animate it.
 * Build creates the shared sprites and the canvas, then gives each section method a panel of its
 * own to fill, so the sections do not depend on one another. Interaction lives in listeners that
 * close over the labels they change, and no state is kept in static fields beyond the colours.
 * After building, motion comes from Spinner, FillPulse and GroupPulse, which advance by the
 * frame's elapsed time and write to their own object.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using static Casino.Desktop.Demos.GalleryLayout;

namespace Casino.Desktop.Demos;

/// <summary>
/// The "ui-gallery" scene: every widget and text style of the UI layer on one 1280 x 720 screen —
/// buttons, toggles in a group, a slider, sliced, filled and aspect-kept images, a line, a fading
/// canvas group, a tilted spinning roulette wheel, a masked scroll list, rich text in Latin, Greek
/// and Cyrillic, best fit, outline and escaped text. It reacts to the mouse.
/// </summary>
public static class UiGallery
{
    public const string SceneName = "ui-gallery";

    public static readonly Color Background = Color.FromBytes(16, 40, 56);
    public static readonly Color PanelColor = Color.FromBytes(36, 66, 86);
    public static readonly Color RowColor = Color.FromBytes(70, 130, 180);
    /// <summary>
    /// Used for rows with an odd index, alternating with RowColor so that neighbouring rows of the
    /// list stand apart.
    /// </summary>
    public static readonly Color RowAltColor = Color.FromBytes(50, 95, 135);
    /// <summary>
    /// The same colour as #FF5050, which the markup in BuildRichText spells out as text; changing
    /// this field does not change the markup.
    /// </summary>
    public static readonly Color RichRed = Color.FromBytes(255, 80, 80);

    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>
    /// Positions are measured from the top left of a 1280 x 720 area with gaps of 20. In the upper
    /// row each panel starts 20 after the last one ends, for example 20 + 300 + 20 = 340, and the
    /// list ends at 1260. The upper row covers y 70 to 450 and the lower one 470 to 700, so a
    /// changed size means moving the neighbours too.
    /// </summary>
    private static void Build(Scene scene)
    {
        var panelSprite = GalleryArt.RoundedPanel();
        var wheelSprite = GalleryArt.RouletteWheel();
        var canvas = CanvasWithBackground("Canvas", Background);

        var title = canvas.AddChild("Title").PlaceTopLeft(20, 8, 1240, 54).AddLabel("<b>UI gallery</b>  <size=22>widgets, images, text, a tilted wheel and a masked list</size>", 34, TextAnchor.MiddleLeft);
        title.OutlineWidth = 0.6f;
        title.OutlineColor = Color.Black;

        BuildWidgets(Panel("Widgets", canvas, 20, 70, 300, 380, panelSprite), panelSprite);
        BuildImages(Panel("Images", canvas, 340, 70, 300, 380, panelSprite), panelSprite, wheelSprite);
        BuildWheel(Panel("WheelPanel", canvas, 660, 70, 300, 380, panelSprite), wheelSprite);
        BuildScrollList(Panel("ListPanel", canvas, 980, 70, 280, 380, panelSprite));
        BuildRichText(Panel("RichText", canvas, 20, 470, 940, 230, panelSprite));
        BuildTextStyles(Panel("TextStyles", canvas, 980, 470, 280, 230, panelSprite));
    }

    private static void BuildWidgets(SceneObject panel, Sprite panelSprite)
    {
        var counter = panel.AddChild("Clicks").PlaceTopLeft(20, 140, 260, 30).AddLabel("Clicks: 0", 20, TextAnchor.MiddleLeft);
        // A local captured by the listener, so the count lives as long as the button does. It is
        // raised before it is printed, and the first click therefore shows 1.
        var clicks = 0;
        var deal = MakeButton(panel, "Deal", 20, 20, panelSprite, Color.FromBytes(40, 160, 90));
        deal.OnClick.AddListener(() => counter.Text = "Clicks: " + (++clicks).ToString(CultureInfo.InvariantCulture));
        var disabled = MakeButton(panel, "Disabled", 20, 80, panelSprite, Color.FromBytes(160, 60, 60));
        disabled.Interactable = false;

        // One group on the panel joins the three toggles. Their rows start at y 180, 220 and 260,
        // which leaves the space from 310 on to the slider.
        var group = panel.AddComponent<ToggleGroup>();
        string[] names = ["Red", "Black", "Green"];
        for (var i = 0; i < names.Length; i++)
        {
            var row = panel.AddChild("Toggle" + names[i]).PlaceTopLeft(20, 180 + (i * 40), 260, 34);
            var box = row.AddChild("Box").PlaceTopLeft(0, 2, 30, 30);
            var boxImage = box.AddComponent<Image>();
            boxImage.Sprite = panelSprite;
            boxImage.Type = ImageType.Sliced;
            boxImage.PixelsPerUnitMultiplier = 2f;
            var check = box.AddChild("Check").PlaceTopLeft(7, 7, 16, 16).AddComponent<Image>();
            check.Color = GalleryArt.Gold;
            row.AddChild("Label").PlaceTopLeft(42, 0, 200, 34).AddLabel(names[i], 20, TextAnchor.MiddleLeft);
            // A fully transparent image spans the whole 260 x 34 row, while the visible colour
            // feedback goes to the small box through TargetGraphic.
            var hit = row.AddComponent<Image>();
            hit.Color = Color.Clear;
            var toggle = row.AddComponent<Toggle>();
            toggle.TargetGraphic = boxImage;
            toggle.Graphic = check;
            // Only the first toggle, "Red", starts on. The state is set before the toggle joins
            // the group, so the group receives one that is on and two that are off.
            toggle.IsOn = i == 0;
            toggle.Group = group;
        }

        var sliderLabel = panel.AddChild("SliderValue").PlaceTopLeft(20, 340, 260, 30).AddLabel("Bet: 5", 20, TextAnchor.MiddleLeft);
        var sliderObject = panel.AddChild("Slider").PlaceTopLeft(20, 310, 260, 24);
        var track = new SceneObject("Track", sliderObject);
        track.Stretch(0, 8);
        track.AddComponent<Image>().Color = Color.FromBytes(20, 30, 40);
        // Stretched with the same values as the track, so the fill lies exactly over it. The
        // handle gets a separate area without that inset and can stand taller than the track.
        var fillArea = new SceneObject("FillArea", sliderObject);
        fillArea.Stretch(0, 8);
        var fill = new SceneObject("Fill", fillArea);
        fill.Stretch();
        fill.AddComponent<Image>().Color = GalleryArt.Gold;
        var handleArea = new SceneObject("HandleArea", sliderObject);
        handleArea.Stretch();
        var handle = new SceneObject("Handle", handleArea);
        handle.Transform.SizeDelta = new Vector2(20, 0);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = panelSprite;
        handleImage.Type = ImageType.Sliced;
        handleImage.PixelsPerUnitMultiplier = 2f;
        var slider = sliderObject.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        slider.MinValue = 1;
        slider.MaxValue = 25;
        slider.WholeNumbers = true;
        // Set after the range, so that 5 already lies between 1 and 25. The listener is added only
        // afterwards and does not see this first assignment, which is why the label's starting
        // text "Bet: 5" is written by hand and must be changed together with this value.
        slider.Value = 5;
        slider.OnValueChanged.AddListener(v => sliderLabel.Text = "Bet: " + v.ToString(CultureInfo.InvariantCulture));
    }

    private static void BuildImages(SceneObject panel, Sprite panelSprite, Sprite wheelSprite)
    {
        var sliced = panel.AddChild("Sliced").PlaceTopLeft(10, 12, 280, 56).AddComponent<Image>();
        sliced.Sprite = panelSprite;
        sliced.Type = ImageType.Sliced;
        sliced.Color = GalleryArt.Gold;
        sliced.Owner.AddChild("Label").PlaceTopLeft(0, 0, 280, 56).AddLabel("<b>Sliced</b> panel", 22, TextAnchor.MiddleCenter).Color = Color.Black;

        var barBack = panel.AddChild("BarBack").PlaceTopLeft(10, 80, 280, 24).AddComponent<Image>();
        barBack.Color = Color.FromBytes(20, 30, 40);
        // Takes the same rectangle as the dark bar made just before it, which therefore shows
        // wherever the fill amount leaves this one open.
        var bar = panel.AddChild("Bar").PlaceTopLeft(10, 80, 280, 24).AddComponent<Image>();
        bar.Color = Color.FromBytes(90, 200, 120);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // The three pulsing images run at speeds of 0.7, 1.1 and 0.5, so they drift apart and each
        // fill method can be watched by itself.
        bar.Owner.AddComponent<FillPulse>().Speed = 0.7f;

        var column = panel.AddChild("Column").PlaceTopLeft(10, 115, 40, 100).AddComponent<Image>();
        column.Color = Color.FromBytes(120, 160, 255);
        column.Type = ImageType.Filled;
        column.FillMethod = FillMethod.Vertical;
        column.Owner.AddComponent<FillPulse>().Speed = 1.1f;

        var timer = panel.AddChild("Timer").PlaceTopLeft(70, 115, 100, 100).AddComponent<Image>();
        timer.Sprite = wheelSprite;
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.Owner.AddComponent<FillPulse>().Speed = 0.5f;

        var logo = panel.AddChild("Aspect").PlaceTopLeft(185, 115, 105, 60).AddComponent<Image>();
        logo.Sprite = wheelSprite;
        logo.PreserveAspect = true;
        panel.AddChild("AspectLabel").PlaceTopLeft(185, 178, 105, 30).AddLabel("aspect kept", 14, TextAnchor.UpperCenter);

        var line = panel.AddChild("Line").PlaceTopLeft(10, 225, 280, 60).AddComponent<Line>();
        line.Color = Color.FromBytes(255, 210, 90);
        line.Width = 4;
        // Fifteen points, 20 apart, run from x 0 to 280, the full width of the line's box. The
        // height swings by 24 about -30, so it stays between -54 and -6 and inside the 60 units of
        // the box.
        for (var i = 0; i <= 14; i++)
        {
            // Local space has y up from the top-left pivot, so the wave runs below it.
            line.Points.Add(new Vector2(i * 20, -30 + (MathF.Sin(i * 0.9f) * 24)));
        }

        var fading = panel.AddChild("Fading").PlaceTopLeft(10, 298, 280, 70);
        var fadingImage = fading.AddComponent<Image>();
        fadingImage.Sprite = panelSprite;
        fadingImage.Type = ImageType.Sliced;
        fadingImage.Color = Color.FromBytes(200, 90, 200);
        fading.AddChild("Label").PlaceTopLeft(0, 0, 280, 70).AddLabel("Canvas group fades", 20, TextAnchor.MiddleCenter);
        // GroupPulse looks for this component on its own object in each frame and would do nothing
        // without it. The label is a child of the group's object, so it fades together with the
        // image.
        fading.AddComponent<CanvasGroup>();
        fading.AddComponent<GroupPulse>();
    }

    private static void BuildWheel(SceneObject panel, Sprite wheelSprite)
    {
        panel.AddChild("Caption").PlaceTopLeft(10, 8, 280, 28).AddLabel("Tilted wheel, −50° about x", 18, TextAnchor.UpperCenter);
        // The tilt needs an object of its own. Spinner overwrites all three angles of its
        // transform in each frame, so a tilt set on the wheel itself would be lost at the first
        // update.
        var tilt = new SceneObject("Tilt", panel);
        tilt.Transform.SizeDelta = Vector2.Zero;
        tilt.Transform.AnchoredPosition = new Vector2(0, 0);
        tilt.Transform.LocalEulerAngles = new Vector3(-50f, 0f, 0f);
        var wheel = new SceneObject("Wheel", tilt);
        wheel.Transform.SizeDelta = new Vector2(260, 260);
        wheel.AddComponent<Image>().Sprite = wheelSprite;
        wheel.AddComponent<Spinner>().DegreesPerSecond = 40f;
    }

    /// <summary>
    /// Clips a long column of rows to a viewport. Each row states a preferred height, the layout
    /// group stacks the rows, the fitter takes the content's height from that, and the scroll rect
    /// moves the content. Thirty rows of 40 with 29 gaps of 4 come to 1316 units, against 330
    /// visible.
    /// </summary>
    private static void BuildScrollList(SceneObject panel)
    {
        var selected = panel.AddChild("Caption").PlaceTopLeft(10, 6, 260, 30).AddLabel("Scroll list (drag or wheel)", 18, TextAnchor.MiddleLeft);
        var viewport = panel.AddChild("Viewport").PlaceTopLeft(10, 40, 260, 330);
        viewport.AddComponent<Image>().Color = Color.FromBytes(20, 30, 40);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = new SceneObject("Content", viewport);
        var t = content.Transform;
        // Anchored across the viewport's upper edge with the pivot at the top, so the content
        // starts at the first row and grows downwards as its height changes. The 100 set below is
        // just a starting height for the fitter to replace.
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(0, 100);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        // Without this the group could stretch the rows to fill spare height; they are meant to
        // keep their preferred 40.
        layout.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = t;
        string[] suits = ["♠", "♥", "♦", "♣"];
        for (var i = 0; i < 30; i++)
        {
            var row = new SceneObject("Row" + i, content);
            row.AddComponent<LayoutElement>().PreferredHeight = 40;
            var image = row.AddComponent<Image>();
            image.Color = i % 2 == 0 ? RowColor : RowAltColor;
            var label = new SceneObject("Label", row);
            label.Stretch(12, 0);
            var text = label.AddComponent<Label>();
            // The suit repeats every four rows and the background every two. The index starts at 0
            // but the caption at 1: index 5 gives 5 % 4 = 1, so "Row 6" shows a heart, in red and
            // on the alternate colour.
            var suit = suits[i % 4];
            var red = suit is "♥" or "♦";
            text.Text = "Row " + (i + 1).ToString(CultureInfo.InvariantCulture) + "  " + (red ? "<color=#FF6060>" + suit + "</color>" : suit);
            text.FontSize = 20;
            text.Alignment = TextAnchor.MiddleLeft;
            var button = row.AddComponent<Button>();
            // Declared inside the loop body, so each listener captures its own string. A listener
            // that captured i would share the one loop variable and read 30 after the loop.
            var name = "Row " + (i + 1).ToString(CultureInfo.InvariantCulture);
            button.OnClick.AddListener(() => selected.Text = "Selected: " + name);
        }
    }

    private static void BuildRichText(SceneObject panel)
    {
        // One label holds all five paragraphs, separated by line breaks, so the tags have to work
        // side by side within a single layout. The base size is 21, which makes the 26 and 18 in
        // the markup visibly larger and smaller. Only the long bullet is meant to wrap.
        var label = panel.AddChild("Text").PlaceTopLeft(16, 12, 908, 206).AddLabel("<b>Rich text</b>: <size=26>sizes</size>, <color=#FF5050>colours</color>, <color=yellow>named colours</color>, <b>bold</b> and suits ♠<color=#FF5050>♥♦</color>♣\n" +
            "Ελληνικά: Καλή τύχη στο τραπέζι!   Русский: Удачи за столом!   Български: Залозите са затворени.\n" +
            "•<indent=1em>A bullet with an indent: this item is long enough to wrap, and its second line starts at the indent, not under the bullet.</indent>\n" +
            "<align=center>Centred line — €1,234.50</align>\n" +
            "<align=right><size=18>Aligned right, smaller</size></align>", 21, TextAnchor.UpperLeft);
        label.LineSpacing = 1.05f;
    }

    private static void BuildTextStyles(SceneObject panel)
    {
        var fit = panel.AddChild("BestFitBox").PlaceTopLeft(10, 10, 260, 70);
        fit.AddComponent<Image>().Color = Color.FromBytes(20, 30, 40);
        var bestFit = fit.AddChild("BestFit").PlaceTopLeft(6, 4, 248, 62).AddLabel("Best fit shrinks this long sentence until it fits its box", 40, TextAnchor.MiddleCenter);
        // The sentence is too long for the 248 x 62 box at size 40, so the size is to be chosen
        // between 8 and 40. The upper limit equals the size passed to AddLabel.
        bestFit.BestFit = true;
        bestFit.MinSize = 8;
        bestFit.MaxSize = 40;

        var win = panel.AddChild("Outline").PlaceTopLeft(10, 88, 260, 70).AddLabel("<b>BIG WIN</b>", 48, TextAnchor.MiddleCenter);
        win.Color = GalleryArt.Gold;
        win.OutlineWidth = 0.7f;
        win.OutlineColor = Color.FromBytes(120, 20, 20);

        // Only the sample goes through Escape. Its tags are then shown as typed, whereas unescaped
        // they would be read as markup and vanish from the text.
        panel.AddChild("Escaped").PlaceTopLeft(10, 165, 260, 56).AddLabel("Escaped: " + RichText.Escape("<b>not bold</b> & <color=red>"), 16, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Makes a button of fixed size, 260 x 50, and returns it so that the caller can add a listener
    /// or disable it. The caption is put between bold tags without escaping, so markup inside it
    /// takes effect; it also names the object, as in "DealButton".
    /// </summary>
    private static Button MakeButton(SceneObject parent, string caption, float x, float y, Sprite sprite, Color color)
    {
        var obj = parent.AddChild(caption + "Button").PlaceTopLeft(x, y, 260, 50);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        obj.AddChild("Label").PlaceTopLeft(0, 0, 260, 50).AddLabel("<b>" + caption + "</b>", 24, TextAnchor.MiddleCenter);
        var button = obj.AddComponent<Button>();
        // The with expression copies the default block and replaces two of its colours; the other
        // states keep their defaults, and the shared default is not altered.
        button.Colors = ColorBlock.Default with { HighlightedColor = new Color(1.25f, 1.25f, 1.25f), PressedColor = new Color(0.7f, 0.7f, 0.7f) };
        return button;
    }

    /// <summary>
    /// Returns the panel as the parent for a section's content. Children placed with PlaceTopLeft
    /// count from this panel's corner, not the canvas's, so a section can be moved by changing the
    /// numbers in Build alone.
    /// </summary>
    private static SceneObject Panel(string name, SceneObject parent, float x, float y, float width, float height, Sprite sprite)
    {
        var panel = parent.AddChild(name).PlaceTopLeft(x, y, width, height);
        var image = panel.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = PanelColor;
        return panel;
    }

    /// <summary>Turns its object about z at a steady speed.</summary>
    private sealed class Spinner : Component
    {
        private float _angle;

        public float DegreesPerSecond { get; set; } = 30f;

        protected override void Update()
        {
            // The angle is kept in a field and not read back from the transform, and wrapping
            // stops it from growing until a float loses its fine steps. Scaling by elapsed time
            // makes the speed independent of the frame rate: at the wheel's 40 degrees per second,
            // one turn takes 9 seconds.
            _angle = MathUtil.Wrap360(_angle + (DegreesPerSecond * (float)Time.DeltaTime));
            Transform.LocalEulerAngles = new Vector3(0f, 0f, _angle);
        }
    }

    /// <summary>Moves a filled image's amount up and down.</summary>
    private sealed class FillPulse : Component
    {
        private float _time;

        public float Speed { get; set; } = 1f;

        protected override void Update()
        {
            // Speed is applied while the time is added up, so changing it later alters the pace
            // from there on without making the fill jump.
            _time += (float)Time.DeltaTime * Speed;
            if (GetComponent<Image>() is { } image)
            {
                // Swings between 0.10 and 1.00, starting at 0.55, and so never empties the image
                // completely. A cycle lasts pi divided by Speed: about 4.5 seconds at 0.7 and 6.3
                // at 0.5.
                image.FillAmount = 0.55f + (0.45f * MathF.Sin(_time * 2f));
            }
        }
    }

    /// <summary>Fades a canvas group in and out.</summary>
    private sealed class GroupPulse : Component
    {
        private float _time;

        protected override void Update()
        {
            _time += (float)Time.DeltaTime;
            if (GetComponent<CanvasGroup>() is { } group)
            {
                // The cosine starts at its peak, so the group is fully opaque at first and then
                // fades to 0.2 and back, staying faintly visible. One cycle takes 2 pi / 1.5,
                // about 4.2 seconds.
                group.Alpha = 0.6f + (0.4f * MathF.Cos(_time * 1.5f));
            }
        }
    }
}
