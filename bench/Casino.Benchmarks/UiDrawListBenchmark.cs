/*
 * Sets up one fixed screen and measures what it costs to redraw it while nothing on it changes.
 * Setup starts a headless host, builds the object tree under a canvas through Box, keeps the
 * current UI render system and runs a few frames. One benchmark then calls only the layout and
 * draw-list steps on that system, while the other steps the whole host loop, so the gap between
 * them is the rest of the frame. Both work on the same scene, so neither may alter it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Benchmarks;

/// <summary>
/// A steady 200-object screen (panels, sliced images, labels, buttons, a masked scroll list with a
/// layout group, a line) rebuilt every frame: the draw list must cost no managed allocation.
/// </summary>
[MemoryDiagnoser]
public class UiDrawListBenchmark
{
    private HeadlessHost _host = null!;
    private UiRenderSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);
        var texture = Texture.FromPixels("Panel", 32, 32, new byte[32 * 32 * 4]);
        // Borders of 8 on a 32 pixel texture leave a 16 x 16 centre to stretch.
        var sliced = Sprite.Create(texture, border: new Vector4(8, 8, 8, 8));
        var count = 1;
        for (var i = 0; i < 40; i++)
        {
            // Eight columns, five rows: panel 39 lands at (39 % 8) * 150 = 1050 and (39 / 8) * 100
            // = 400.
            var panel = Box("Panel" + i, canvas, (i % 8) * 150, (i / 8) * 100, 140, 90);
            var image = panel.AddComponent<Image>();
            image.Sprite = sliced;
            image.Type = ImageType.Sliced;
            var label = Box("Label", panel, 5, 5, 130, 40).AddComponent<Label>();
            label.Text = "<b>Bet</b> " + i + " <color=#FFD700>€</color>";
            label.FontSize = 18;
            var button = Box("Button", panel, 5, 50, 60, 30);
            button.AddComponent<Image>().Color = Color.Gray;
            button.AddComponent<Button>();
            count += 4;
        }

        var view = Box("Scroll", canvas, 1000, 100, 250, 500);
        view.AddComponent<Image>().Color = Color.Black;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Box("Content", view, 0, 0, 250, 10);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.Spacing = 4;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content.Transform;
        count += 3;
        // The counter is 1 + 40 * 4 + 3 = 164 here, so this adds 35 rows.
        while (count < 199)
        {
            var row = Box("Row", content, 0, 0, 250, 40);
            row.AddComponent<Image>().Color = Color.Blue;
            count++;
        }

        var line = Box("Line", canvas, 0, 0, 100, 100).AddComponent<Line>();
        line.SetPoints([new Vector2(0, 0), new Vector2(100, 50), new Vector2(200, 0), new Vector2(300, 80)]);
        _ui = UiRenderSystem.Current;
        // First-time layout and buffer growth happen in these frames, outside the measurement.
        _host.AdvanceFrames(5);
    }

    /// <summary>Layout and draw list of one frame.</summary>
    [Benchmark]
    public int BuildDrawList()
    {
        // Layout goes first because the draw list is built from the rectangles it sets.
        _ui.LayoutAll();
        _ui.Build();
        return _ui.DrawList.Count;
    }

    /// <summary>A whole frame of the loop with the UI on it.</summary>
    [Benchmark]
    public void Frame() => _host.Step();

    private static SceneObject Box(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name, parent);
        var t = obj.Transform;
        // With both anchors on one point, the size delta is the box's full size, not an addition
        // to its parent's.
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x, y);
        return obj;
    }
}
