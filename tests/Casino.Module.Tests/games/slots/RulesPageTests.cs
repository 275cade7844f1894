/*
 * Opens the help page through the settings manager and checks its layout, its jackpot rule, its
 * closing and its rebuilding when the screen turns. GameRulesHandler waits for a short delay,
 * sizes the cells and the panel from the wrapped texts, and only then turns scrolling on, so the
 * tests advance half a second before they measure. The last test builds a handler by hand with no
 * cells, to pin down the timing and the bare height.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>Stormhorn's help page: the cells sized to their wrapped texts, the jackpot rule, the scroll, the close control and the portrait rebuild.</summary>
public sealed class RulesPageTests : StormhornTable<SlotGameUI>
{
    private SettingsUIManager Manager => SettingsUIManager.Instance!;

    /// <summary>
    /// Searches the scene again on each read and gives null once the page is gone. A test that
    /// needs the old page after a rebuild has to keep its own reference.
    /// </summary>
    private SceneObject? HelpPage => SceneObject.Find(Screen.mainCanvas!.GetPath() + "/" + SlotSettingsTemplates.RulesPageName);

    [Fact]
    public void The_help_page_sizes_each_rule_to_its_text_then_scrolls_through_them_all()
    {
        Manager.HelpAction();
        Host.Step();
        var handler = HelpPage!.GetComponentInChildren<GameRulesHandler>()!;
        // Scrolling is off until the sizes are known.
        Assert.False(handler.scrollCanvas!.Enabled);
        Advance(0.5);
        Assert.True(handler.IsSized);
        Assert.True(handler.scrollCanvas.Enabled);

        var panel = handler.panelTrans!;
        var width = handler.contentTrans!.Rect.Width;
        var cells = handler.ruleCells.Select(static c => c!).ToList();
        Assert.Equal(SlotSettingsTemplates.RuleCount, cells.Count);
        // Each cell takes the full content width, and its text is 200 narrower.
        Assert.All(cells, c => Assert.Equal((width, width - 200f), (c.cellTrans!.SizeDelta.X, c.textTrans!.SizeDelta.X)));
        // Half a unit of slack allows for rounding. A text higher than the cell would run into the
        // next rule.
        Assert.All(cells, static c => Assert.True(c.cellTrans!.SizeDelta.Y >= c.text!.PreferredHeight - 0.5f && c.text.PreferredHeight > 30f));
        var layout = handler.layoutGroup!;
        // The spacing is counted once per cell, not only between cells, and the top padding is
        // added once. The bottom padding is not part of the height.
        var expected = cells.Sum(static c => c.cellTrans!.SizeDelta.Y) + (layout.Spacing * cells.Count) + layout.Padding.Top;
        Assert.Equal(expected, panel.SizeDelta.Y, 2);
        Assert.Equal("\u2022 " + "Malfunction voids all pays and plays.", cells[^1].text!.Text);

        // Longer than its view: the wheel scrolls it to the end.
        var scroll = handler.scrollCanvas;
        Assert.True(panel.SizeDelta.Y > scroll.Transform.Rect.Height);
        // Zero is the bottom end of the range. It must still be there after a frame, so the scroll
        // view has not pulled it back.
        scroll.VerticalNormalizedPosition = 0f;
        Host.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_jackpot_rule_follows_the_start_data(bool jackpot)
    {
        // Set before the page is opened, because the rule is shown or hidden from the start data.
        Information.GameInfo.hasSlotJackpotFeature = jackpot;
        Manager.HelpAction();
        Advance(0.5);
        Assert.Equal(jackpot, HelpPage!.GetComponent<GameRulesUIHandler>()!.jackPotRule!.ActiveSelf);
    }

    [Fact]
    public void Turning_to_portrait_replaces_the_help_page_at_once_and_leaves_other_pages_alone()
    {
        Manager.HelpAction();
        Advance(0.5);
        // Kept so that the check below can see that the old page object was destroyed and not just
        // moved.
        var first = HelpPage!;
        Casino.Engine.Screen.SetSize(720, 1280);
        Host.Step();
        var second = HelpPage!;
        Assert.True(first.IsDestroyed);
        // The new page is in place after one frame, with no slide from the side.
        Assert.Equal(Vector2.Zero, second.Transform.AnchoredPosition);
        // The manager must hold the new page, or its next close or page change would act on the
        // destroyed one.
        Assert.Same(second, Manager.prefabObj);

        Manager.SettingsAction();
        Advance(0.5);
        var settings = Manager.prefabObj!;
        // Back to landscape first, so that the following size is again a turn to portrait. This
        // time the settings page is open; it must survive, and no help page may appear.
        Casino.Engine.Screen.SetSize(1280, 720);
        Host.Step();
        Casino.Engine.Screen.SetSize(720, 1280);
        Host.Step();
        Assert.False(settings.IsDestroyed);
        Assert.Null(HelpPage);
    }

    [Fact]
    public void The_close_control_clicks_removes_the_page_and_help_opens_again()
    {
        Manager.HelpAction();
        Advance(0.5);
        // Cleared before closing, so the single HelpPage report at the end comes from reopening
        // and the close itself sends nothing.
        Outbound.Clear();
        Tap(HelpPage!.Child("CloseButton")!.GetPath());
        Assert.Null(HelpPage);
        Assert.Contains(PlayedClips, static c => c.Clip == "ButtonClick");
        Manager.HelpAction();
        Advance(0.5);
        Assert.NotNull(HelpPage);
        Assert.Equal([State("HelpPage")], Sent);
    }

    [Fact]
    public void A_page_with_no_cells_gets_only_the_top_inset_and_scrolls_after_two_frames()
    {
        var content = new SceneObject("Content", Screen.mainCanvas!);
        content.Transform.SizeDelta = new Vector2(500, 0);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        // Top is 24 and bottom is 10. With no cells the height is 0 + 30 * 0 + 24 = 24, so neither
        // the spacing nor the bottom inset may show up in it.
        layout.Padding = new RectOffset(0, 0, 24, 10);
        layout.Spacing = 30;
        var scroll = content.AddComponent<ScrollRect>();
        var handler = content.AddComponent<GameRulesHandler>();
        (handler.layoutGroup, handler.scrollCanvas, handler.panelTrans, handler.contentTrans) = (layout, scroll, content.Transform, content.Transform);
        var start = Now;
        // The height starts at 0, so the first positive value marks the frame in which the sizing
        // ran.
        AdvanceUntil(() => content.Transform.SizeDelta.Y > 0, 1, "the sizing");
        Assert.InRange(Now - start, GameRulesHandler.SizingDelay - 0.02, GameRulesHandler.SizingDelay + 0.05);
        Assert.Equal(24f, content.Transform.SizeDelta.Y);
        // Scrolling comes on one frame after the sizing and not together with it.
        Assert.False(scroll.Enabled);
        Host.Step();
        Assert.True(scroll.Enabled);
    }
}
