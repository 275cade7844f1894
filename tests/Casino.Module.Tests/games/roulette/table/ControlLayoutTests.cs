/*
 * Checks how the roulette table's control buttons and movable rectangles follow the view state and
 * the screen orientation. The first two theories cover the two halves of the button logic:
 * RouletteLayoutChoice.Choose turns view flags into a layout number, and
 * OrientationChangeHelper.OnSetUI turns such a number into shown and hidden buttons. The remaining
 * tests drive TransformChangeHelper through OnEvent, where true applies the landscape values and
 * false the portrait ones, and let virtual time pass for the timed parts. Brand, game state and
 * the orientation event are static members of GameManager, so tests here read and write shared
 * state.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Module.Tests.Harness;
using Casino.Roulette;

namespace Casino.Module.Tests.games.roulette.table;

/// <summary>The eighteen control-button layouts, the layout chosen from the view state, and the orientation placements.</summary>
public sealed class ControlLayoutTests : ModuleHarness
{
    /// <summary>
    /// Expected cells, landscape set then portrait set, each in the helper's field order (panel,
    /// clear, undo, spin, rebet panel, rebet, double, rebet-and-spin): 1 shown, 0 hidden, - unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, "KOTR", "nj", "1000 11--", "0--- 0---")]
    [InlineData(2, false, false, "KOTR", "nj", "1101 00--", "0--- 0---")]
    [InlineData(9, false, false, "PLAYVORN", "nj", "0--- 0---", "0--- 1001")]
    [InlineData(9, false, false, "playvorn", "NJ", "0--- 0---", "0--- 1001")]
    [InlineData(9, false, false, "PLAYVORN", "pa", "0--- 0---", "0--- 1011")]
    [InlineData(9, false, false, "KOTR", "nj", "0--- 0---", "0--- 1011")]
    [InlineData(10, false, false, "PLAYVORN", "nj", "0--- 0---", "0-0- 1101")]
    [InlineData(12, false, false, "KOTR", "", "0000 ----", "1101 ----")]
    [InlineData(12, false, true, "KOTR", "", "1101 ----", "1000 ----")]
    [InlineData(17, false, false, "KOTR", "", "0000 ----", "1-01 ----")]
    [InlineData(17, false, true, "KOTR", "", "1101 ----", "0-01 ----")]
    [InlineData(3, false, false, "PLAYVORN", "nj", "---- 1011", "0--- 0---")]
    [InlineData(15, false, false, "KOTR", "", "1111 ----", "---- ----")]
    [InlineData(16, false, false, "KOTR", "", "---- ----", "1111 ----")]
    [InlineData(18, true, true, "KOTR", "", "---- ----", "---- ----")]
    [InlineData(-1, true, true, "KOTR", "", "---- ----", "---- ----")]
    public void OnSetUI_sets_exactly_the_cells_of_its_layout(int option, bool spinCompleted, bool landscape, string brand, string state, string land, string port)
    {
        // Brand and state are set before the call because some layouts depend on them. Option 9
        // hides the double button for PLAYVORN in nj, whatever the letter case, but shows it for
        // the same brand in pa and for KOTR in nj.
        GameManager.GameBrandId = brand;
        GameManager.GameState = state;
        var expected = (land + port).Replace(" ", string.Empty, StringComparison.Ordinal);
        // Two runs are needed to tell "set" from "left alone". A cell expected as 1 would pass
        // untouched if the buttons started shown, and a 0 if they started hidden; only the
        // opposite start exposes it.
        foreach (var start in (bool[])[true, false])
        {
            var (helper, objects) = Helper(start);
            helper.OnSetUI((RouletteButtonOption)option, spinCompleted, landscape);
            // Position i in the expected text belongs to objects[i], so the order used in Helper
            // must match the rows. A dash passes only if the button still has its starting state;
            // otherwise the word "changed" spoils the comparison and appears in the failure
            // message.
            var actual = string.Concat(objects.Select((o, i) => expected[i] == '-' ? (o.ActiveSelf == start ? "-" : "changed") : o.ActiveSelf ? "1" : "0"));
            Assert.Equal(expected, actual);
        }
    }

    /// <summary>
    /// Rows list the flags that are set as words, with -1 standing for ControlPanelOnly. They also
    /// pin precedence: "spinning" gives layout 0 in both orientations even with all other words
    /// present, and in portrait "new S wheel" gives 13 until "covered" is added, which turns it
    /// into 9.
    /// </summary>
    [Theory]
    [InlineData(true, "spinning", 0)]
    [InlineData(true, "", 7)]
    [InlineData(true, "wheel", 6)]
    [InlineData(true, "old after", 1)]
    [InlineData(true, "old S", 2, true)]
    [InlineData(true, "old", 2)]
    [InlineData(true, "old wheel S", 3)]
    [InlineData(true, "old wheel", 4)]
    [InlineData(true, "new S", 3)]
    [InlineData(true, "new wheel", 4)]
    [InlineData(true, "new", 5)]
    [InlineData(true, "new without", -1)]
    [InlineData(true, "spinning old new wheel S without after covered", 0)]
    [InlineData(false, "spinning old new S", 0)]
    [InlineData(false, "new S wheel", 13)]
    [InlineData(false, "new S wheel covered", 9)]
    [InlineData(false, "new S covered", 9)]
    [InlineData(false, "S", 11, false, true)]
    [InlineData(false, "old S wheel", 9, false, true)]
    [InlineData(false, "old S", 10, false, true)]
    [InlineData(false, "S without", 14)]
    [InlineData(false, "wheel", 13)]
    [InlineData(false, "", 14)]
    [InlineData(false, "new", 14)]
    [InlineData(false, "old after", 11)]
    [InlineData(false, "old wheel", 13)]
    [InlineData(false, "old", 12)]
    public void The_view_state_chooses_the_layout(bool landscape, string state, int option, bool spinFlag = false, bool hideLandPanel = false)
    {
        // Words are matched whole and with their case, so "S" is not found inside "spinning". The
        // empty state yields no words and therefore leaves all eight flags false.
        var words = state.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var flags = new RouletteViewFlags(
            IsSpinning: words.Contains("spinning"),
            HasOldChips: words.Contains("old"),
            HasNewChips: words.Contains("new"),
            InWheelView: words.Contains("wheel"),
            IsSpinCompleted: words.Contains("S"),
            IsSpinCompletedWithoutBets: words.Contains("without"),
            IsBetPlacedAfterSpin: words.Contains("after"),
            IsSpinWheelWithBets: words.Contains("covered"));
        var choice = RouletteLayoutChoice.Choose(landscape, flags);
        // The whole choice is compared, so a row fixes its two flags as well as its number:
        // portrait "S" must give 11 with the landscape panel hidden. For a negative option the
        // flag columns play no part.
        var expected = option < 0 ? RouletteLayoutChoice.ControlPanelOnly : new RouletteLayoutChoice((RouletteButtonOption)option, spinFlag, false, false, hideLandPanel);
        Assert.Equal(expected, choice);
    }

    [Fact]
    public void A_placement_with_only_the_scale_enabled_changes_only_the_scale()
    {
        // The starting rectangle differs from both sets of values assigned below, so a write to
        // any property that is not enabled shows up in the final comparison.
        var obj = new SceneObject("Placed");
        obj.Anchored(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(5, 6), new Vector2(7, 8));
        var helper = obj.AddComponent<TransformChangeHelper>();
        helper.canChangeScale = true;
        (helper.position, helper.minAnchor, helper.maxAnchor, helper.pivotPoint, helper.sizeDelta, helper.rotation) = (new(100, 100), new(0.3f, 0.3f), new(0.4f, 0.4f), Vector2.Zero, new(50, 50), new(0, 0, 45));
        (helper.landPosition, helper.landMinAnchor, helper.landMaxAnchor, helper.landPivotPoint, helper.landSizeDelta, helper.landRotation) = (new(-100, -100), new(0.6f, 0.6f), new(0.7f, 0.7f), Vector2.One, new(60, 60), new(0, 0, 90));
        helper.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        helper.landLocalScale = new Vector3(1.2f, 1.2f, 1f);

        helper.OnEvent(false);
        // Half a second is longer than the timed rotation takes, so a rotation started by mistake
        // would have arrived before the check.
        Advance(0.5);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), obj.Transform.LocalScale);
        helper.OnEvent(true);
        Advance(0.5);
        var t = obj.Transform;
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(5, 6), new Vector2(7, 8), Vector3.Zero, new Vector3(1.2f, 1.2f, 1f)),
            (t.AnchorMin, t.AnchorMax, t.Pivot, t.AnchoredPosition, t.SizeDelta, t.LocalEulerAngles, t.LocalScale));
    }

    [Fact]
    public void The_rotation_arrives_after_a_fifth_of_a_second_and_the_rest_at_once()
    {
        var obj = new SceneObject("Turned");
        var helper = obj.AddComponent<TransformChangeHelper>();
        helper.canChangeRotation = helper.canChangePosition = true;
        helper.rotation = new Vector3(0, 0, -90);
        helper.position = new Vector2(0, -40);

        helper.OnEvent(false);
        Assert.Equal(new Vector2(0, -40), obj.Transform.AnchoredPosition);
        // Position is already final right after the call, while the angle has not moved yet
        // because no time has passed.
        Assert.Equal(0f, obj.Transform.LocalEulerAngles.Z);
        Advance(0.1);
        // The wide range only demands that the turn is under way at 0.1 seconds; it does not fix
        // the easing curve.
        Assert.InRange(Normalised(obj.Transform.LocalEulerAngles.Z), -89f, -1f);
        // This brings the total to 0.22 seconds, just past the fifth of a second the turn takes.
        Advance(0.12);
        Assert.Equal(-90f, Normalised(obj.Transform.LocalEulerAngles.Z), 3);

        // Back to landscape the shortest way.
        helper.OnEvent(true);
        Advance(0.25);
        Assert.Equal(0f, Normalised(obj.Transform.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void A_helper_without_a_rectangle_ignores_every_request()
    {
        // Built with new instead of AddComponent, the helper belongs to no scene object and so has
        // no rectangle to change, although three kinds of change are enabled.
        var detached = new TransformChangeHelper { canChangePosition = true, canChangeScale = true, canChangeRotation = true };
        detached.OnEvent(true);
        detached.OnEvent(false);
        detached.Disable();
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_helper_listens_to_the_layout_orientation_once_and_stops_when_destroyed()
    {
        var obj = new SceneObject("Listener");
        var helper = obj.AddComponent<TransformChangeHelper>();
        // Switching off and on twice would leave extra subscriptions if enabling added one without
        // disabling removing it. The count below must still be exactly one.
        obj.SetActive(false);
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Single(GameManager.action!.GetInvocationList(), d => ReferenceEquals(d.Target, helper));

        SceneObject.Destroy(obj);
        Host.Step();
        // The event is null once its last subscriber has gone, hence the empty list as a fallback.
        // Handlers are recognised by their target, so those of other objects do not disturb the
        // check.
        Assert.DoesNotContain(GameManager.action?.GetInvocationList() ?? [], d => ReferenceEquals(d.Target, helper));
    }

    /// <summary>
    /// Brings an angle reported as 270 back to -90 so it can be compared with the value that was
    /// set. Angles up to 180 and negative ones pass through unchanged.
    /// </summary>
    private static float Normalised(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// Builds sixteen buttons with the same starting state and wires them to the helper: 0 to 7 are
    /// the landscape set, 8 to 15 the portrait set. The array is returned in that order because the
    /// expected texts are read by the same index.
    /// </summary>
    private static (OrientationChangeHelper Helper, SceneObject[] Objects) Helper(bool active)
    {
        var root = new SceneObject("Buttons");
        var objects = Enumerable.Range(0, 16).Select(i => new SceneObject("B" + i, root)).ToArray();
        foreach (var o in objects)
        {
            o.SetActive(active);
        }

        var h = root.AddComponent<OrientationChangeHelper>();
        (h.landControlPanel, h.landClearObject, h.landUndoObject, h.landSpinObject, h.landRebetPanel, h.landRebetButtonObject, h.landDoubleObject, h.landRebetSpinObject) =
            (objects[0], objects[1], objects[2], objects[3], objects[4], objects[5], objects[6], objects[7]);
        (h.portControlPanel, h.portClearObject, h.portUndoObject, h.portSpinObject, h.portRebetPanel, h.portRebetButtonObject, h.portDoubleObject, h.portRebetSpinObject) =
            (objects[8], objects[9], objects[10], objects[11], objects[12], objects[13], objects[14], objects[15]);
        return (h, objects);
    }
}
