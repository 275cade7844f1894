/*
 * Drives the widgets through whole frames: each test builds a small tree with UiScene, runs a
 * frame so that layout and widget state settle, then acts by pointer or property and checks the
 * result. Toggle, slider and scroll view are tested for their state rules and the layout groups
 * for the rectangles they give their children. Box positions and pointer positions both count from
 * the top left, so a box's numbers tell where to click.
 */
using System.Numerics;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Toggle_group_keeps_one_on_and_reports_changes()
    {
        var ui = new UiScene();
        var group = ui.CanvasObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var obj = ui.Box("T" + i, i * 100, 0, 80, 80);
            UiScene.ImageOn(obj);
            var check = UiScene.ImageOn(UiScene.Box("Check", obj, 10, 10, 60, 60));
            var toggle = obj.AddComponent<Toggle>();
            toggle.Graphic = check;
            // Switched off before it joins the group and before the listener is added, so neither
            // the group nor the change list sees this step.
            toggle.IsOn = false;
            toggle.Group = group;
            // A for loop has one variable for all its rounds, so the listener needs its own copy;
            // otherwise every entry would carry the index 3.
            var index = i;
            toggle.OnValueChanged.AddListener(on => changes.Add(index + (on ? "+" : "-")));
            toggles[i] = toggle;
        }

        ui.Frame();
        // None was switched on, but the group does not allow that state, so the first frame turns
        // on the first toggle.
        Assert.True(toggles[0].IsOn);

        // Toggle 1 covers 100 to 180 across, so 150 hits it. The old toggle reports off before the
        // new one reports on; only the last two entries are compared, which leaves out anything
        // reported during setup.
        ui.Click(150, 40);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal(["0-", "1+"], changes[^2..]);
        Assert.False(toggles[0].Graphic!.Enabled);

        // Clicking the toggle that is on changes nothing until AllowSwitchOff is set; then the
        // same click leaves the group with none on.
        ui.Click(150, 40);
        Assert.True(toggles[1].IsOn);
        group.AllowSwitchOff = true;
        ui.Click(150, 40);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Slider_clamps_rounds_and_follows_the_pointer()
    {
        var ui = new UiScene();
        var obj = ui.Box("Slider", 100, 0, 200, 20);
        var fillArea = UiScene.Box("FillArea", obj, 0, 0, 200, 20);
        var fill = new SceneObject("Fill", fillArea);
        UiScene.ImageOn(fill);
        // With no size of its own, the fill is exactly as large as its anchors make it, so the
        // slider can size it by moving AnchorMax.
        fill.Transform.SizeDelta = Vector2.Zero;
        var slider = obj.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        slider.MinValue = 5;
        slider.MaxValue = 25;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        ui.Frame();

        slider.Value = 12.6f;
        Assert.Equal(13f, slider.Value);
        slider.Value = 100f;
        Assert.Equal(25f, slider.Value);

        // The track runs from 100 to 300, so 150 is a quarter along: 5 + 0.25 * 20 = 10. Moving to
        // 250 gives three quarters, 20, and the fill's right anchor becomes 0.75.
        ui.Down(150, 10);
        ui.Frame();
        Assert.Equal(10f, slider.Value);
        ui.Move(250, 10);
        ui.Frame();
        Assert.Equal(20f, slider.Value);
        Assert.Equal(new Vector2(0.75f, 1f), fill.Transform.AnchorMax);
        Assert.Equal([13f, 25f, 10f, 20f], values);
    }

    [Fact]
    public void Scroll_view_normalised_position_reads_and_moves_the_content()
    {
        var ui = new UiScene();
        var view = ui.Box("Scroll", 0, 0, 200, 200);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = new SceneObject("Content", view).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // With the pivot and both anchors at the top edge, AnchoredPosition.Y is the distance
        // scrolled down.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 1000f);
        scroll.Content = content;
        scroll.Horizontal = false;
        ui.Frame();

        // 1 is the top and 0 the bottom. The content is 1000 high in a view of 200, so 800 is
        // hidden: 0 moves it by 800 and 0.5 by 400.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
        scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);

        // Narrower than the view, the content hides nothing across and stays where it is.
        content.SizeDelta = new Vector2(-100f, 1000f);
        scroll.NormalizedPosition = new Vector2(1f, 0.5f);
        Assert.Equal(new Vector2(0f, 400f), content.AnchoredPosition);

        // Pulled past the top, the elastic end springs back.
        content.AnchoredPosition = new Vector2(0f, -100f);
        ui.Host.AdvanceSeconds(2);
        // Compared to whole units, since the spring only has to come to rest close to the edge.
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void Vertical_layout_with_fitter_stacks_children_and_sizes_the_content()
    {
        var ui = new UiScene();
        var list = ui.Box("List", 0, 0, 300, 10);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 5, 15);
        layout.Spacing = 4;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        // The fitter replaces the starting height of 10 with the preferred height: padding, rows
        // and gaps, 118 in all.
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            var row = new SceneObject("Row" + i, list);
            row.AddComponent<LayoutElement>().PreferredHeight = 20 + (i * 10);
        }

        ui.Frame();

        Assert.Equal(5 + 20 + 4 + 30 + 4 + 40 + 15, list.Transform.Rect.Height, 2);
        var rows = list.Children.Select(c => c.Transform).ToArray();
        // The list's 300 less 10 of padding on each side.
        Assert.All(rows, r => Assert.Equal(280f, r.Rect.Width, 2));
        // From the list's top edge: 5, then 5 + 20 + 4, then + 30 + 4.
        Assert.Equal([-5f, -29f, -63f], rows.Select(r => r.LocalPosition.Y + r.Rect.YMax - list.Transform.Rect.YMax).Select(v => MathF.Round(v, 2)));
    }

    [Fact]
    public void Grid_places_cells_in_columns_and_reports_its_height()
    {
        var ui = new UiScene();
        var keypad = ui.Box("Keypad", 0, 0, 1000, 100);
        var grid = keypad.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.CellSize = new Vector2(180, 180);
        grid.Spacing = new Vector2(20, 20);
        for (var i = 0; i < 7; i++)
        {
            _ = new SceneObject("Key" + i, keypad);
        }

        ui.Frame();

        // Key 4 is the second cell of the second row (4 / 3 and 4 % 3 are both 1). Its edges start
        // one cell and one gap in, at 200, and the pivot is 90 further, at the centre; y is
        // negative because rows run down from the top.
        var key4 = keypad.GetChild(4).Transform;
        Assert.Equal(new Vector2(180, 180), key4.Rect.Size);
        Assert.Equal(200f + 90f, key4.LocalPosition.X - keypad.Transform.Rect.XMin, 2);
        Assert.Equal(-(200f + 90f), key4.LocalPosition.Y - keypad.Transform.Rect.YMax, 2);
        // Seven keys in three columns need three rows, so 580 is reported although the keypad
        // itself is only 100 high.
        Assert.Equal((3 * 180) + (2 * 20), grid.TotalPreferred(RectAxis.Vertical), 2);
    }

    [Fact]
    public void Label_preferred_size_drives_a_horizontal_layout()
    {
        var ui = new UiScene();
        var row = ui.Box("Row", 0, 0, 10, 50);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildControlWidth = true;
        // Without forced expansion each label keeps its preferred width, so "ef" stays at 20.
        layout.ChildForceExpandWidth = false;
        layout.Spacing = 10;
        row.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        foreach (var text in new[] { "abcd", "ef" })
        {
            var label = new SceneObject(text, row).AddComponent<Label>();
            label.Font = Font.BuiltIn;
            label.FontSize = 20;
            label.Text = text;
        }

        ui.Frame();

        // The built-in metrics give half an em per character: 40 + 10 + 20.
        Assert.Equal(70f, row.Transform.Rect.Width, 2);
        Assert.Equal(20f, row.GetChild(1).Transform.Rect.Width, 2);
    }
}
