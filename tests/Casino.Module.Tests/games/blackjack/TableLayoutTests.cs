/*
 * Checks how the blackjack table arranges itself for a screen: a size becomes a device class, the
 * class with orientation, layout and variant becomes a plan, and the plan ends up as positions on
 * the live table. The first tests call those two functions directly, with no game open. The later
 * ones open a game through the harness and read anchors, scroll position and seat corners after
 * virtual time has passed. They set the screen size before opening, because the rack and strip are
 * placed at the start and do not follow a later resize, while the seats do.
 */
using System.Numerics;
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Content;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;
using Plan = Casino.BlackJack.BJUIManager.LayoutPlan;
using Target = Casino.BlackJack.BJUIManager.LayoutTarget;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>The table's layout: the device classes, the plans by orientation and layout, and the plan applied on the real road.</summary>
public sealed class TableLayoutTests : PremiumTableHarness
{
    private const string G = "nyrapremiumblackjackprosp";
    /// <summary>
    /// Plan numbers are asserted as they stand, but rack, button and strip positions read from the
    /// live table are those numbers times this unit. Seat positions are compared without it.
    /// </summary>
    private const float U = BJUIManager.LayoutUnit;

    /// <summary>
    /// The rows pin the classes by ratio: 2400/1080 is 2.22 and large, 1.78 is IPHONE, 1.33 to 1.5
    /// is IPAD, and 1.25 itself still counts as ZFOLD.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, AspectResolution.IPHONELARGE)]
    [InlineData(1920, 1080, AspectResolution.IPHONE)]
    [InlineData(2048, 1536, AspectResolution.IPAD)]
    [InlineData(2208, 1768, AspectResolution.ZFOLD)]
    [InlineData(1780, 1000, AspectResolution.IPHONE)]
    [InlineData(1500, 1000, AspectResolution.IPAD)]
    [InlineData(1250, 1000, AspectResolution.ZFOLD)]
    [InlineData(1280, 720, AspectResolution.IPHONE)]
    public void The_device_class_follows_the_ratio_of_the_longer_side_either_way_up(int width, int height, AspectResolution expected)
    {
        Assert.Equal(expected, BJUIManager.GetDeviceResolution(width, height));
        // Swapping the sides must give the same class, so the ratio has to be longer over shorter;
        // 1080 over 1920 would be 0.56 and fit none of the rows.
        Assert.Equal(expected, BJUIManager.GetDeviceResolution(height, width));
    }

    /// <summary>
    /// Each row gives the inputs of the plan, then one target with its expected position and scale.
    /// Null means that the plan sets no such value for the target, not that the value is zero.
    /// Positions are in plan numbers, before the layout unit.
    /// </summary>
    public static TheoryData<bool, BJConstants.CurrentGame, GameType, AspectResolution, Target, Vector2?, float?> Placements => new()
    {
        // Landscape, the other layouts.
        { true, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPHONELARGE, Target.Chips, new Vector2(200, 40), 0.3f },
        { true, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPAD, Target.Buttons, new Vector2(-240, 100), 1f },
        { true, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPHONE, Target.Strip, new Vector2(0, -360), null },
        { true, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.ZFOLD, Target.MinMax, new Vector2(-240, -110), null },

        // Landscape, the PerfectBlackJack layout.
        { true, BJConstants.CurrentGame.PerfectBlackJack, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPHONELARGE, Target.Chips, new Vector2(180, 60), 0.35f },
        { true, BJConstants.CurrentGame.PerfectBlackJack, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPAD, Target.Logo, new Vector2(0, -210), 0.9f },

        // Portrait, the other layouts.
        { false, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPAD, Target.Chips, new Vector2(0, 100), 0.35f },
        { false, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPHONELARGE, Target.Strip, new Vector2(0, -50), null },
        { false, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyramhpremiumblackjack_421, AspectResolution.ZFOLD, Target.MinMax, new Vector2(-285, -295), null },
        { false, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.NyrablackJackPro, AspectResolution.IPHONE, Target.MinMax, new Vector2(-240, -330), null },

        // Portrait, the PerfectBlackJack layout.
        { false, BJConstants.CurrentGame.PerfectBlackJack, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.IPHONE, Target.Buttons, new Vector2(0, 350), 0.8f },
        { false, BJConstants.CurrentGame.PerfectBlackJack, GameType.Nyrapremiumblackjackprosp_694, AspectResolution.ZFOLD, Target.Chips, null, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_layout_case_places_its_targets(bool landscape, BJConstants.CurrentGame layout, GameType variant, AspectResolution device, Target target, Vector2? position, float? scale)
    {
        // The plan is computed from its four inputs alone, so no screen or opened game is needed
        // here.
        var plan = Plan.For(landscape, layout, variant, device);

        // Position and scale are looked up separately, since an entry may carry just one of them,
        // and the last entry that has the value counts. With no match the default entry yields
        // null, which is what the ZFOLD chips row expects for its position.
        Assert.Equal(position, plan.Placements.LastOrDefault(p => p.Target == target && p.Position is not null).Position);
        Assert.Equal(scale, plan.Placements.LastOrDefault(p => p.Target == target && p.Scale is not null).Scale);
    }

    /// <summary>
    /// The match depends on both inputs: the large phone gets 0.5 in landscape but 0.4 in portrait.
    /// </summary>
    [Theory]
    [InlineData(true, AspectResolution.IPHONELARGE, 0.5f)]
    [InlineData(true, AspectResolution.IPAD, 0.1f)]
    [InlineData(false, AspectResolution.IPHONELARGE, 0.4f)]
    [InlineData(false, AspectResolution.ZFOLD, 0.2f)]
    public void The_other_layouts_set_the_match_and_the_strip(bool landscape, AspectResolution device, float match)
    {
        var plan = Plan.For(landscape, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.Nyrapremiumblackjackprosp_694, device);

        Assert.Equal(match, plan.Match);
        Assert.Contains(plan.Placements, p => p.Target == Target.Strip);
        // Scrolling is switched on in portrait and explicitly off in landscape; the perfect layout
        // gives null instead.
        Assert.Equal(!landscape, plan.Scrolls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_perfect_layout_leaves_the_match_and_the_strip_alone(bool landscape)
    {
        // Runs through the whole enum, so a device class added later is checked too.
        foreach (var device in Enum.GetValues<AspectResolution>())
        {
            var plan = Plan.For(landscape, BJConstants.CurrentGame.PerfectBlackJack, GameType.Nyrapremiumblackjackprosp_694, device);

            Assert.Null(plan.Match);
            Assert.DoesNotContain(plan.Placements, p => p.Target == Target.Strip);
            // Null differs from false here: the plan has no say in scrolling, whereas false would
            // turn it off.
            Assert.Null(plan.Scrolls);
        }
    }

    [Fact]
    public void The_pro_table_in_portrait_moves_only_the_limits_the_match_and_the_strip()
    {
        var plan = Plan.For(false, BJConstants.CurrentGame.PremiumBlackJackPro, GameType.NyrablackJackPro, AspectResolution.IPHONE);

        // The comparison covers order and count as well, so an added chip or button placement for
        // this variant fails the test.
        Assert.Equal([Target.MinMax, Target.Strip], plan.Placements.Select(p => p.Target));
        Assert.Equal(0.5f, plan.Match);
    }

    [Fact]
    public void At_start_in_portrait_the_rack_and_buttons_sit_bottom_centre_and_the_portrait_panel_shows()
    {
        // The name is written in full because plain Screen is the harness's property for the
        // game's own screen. The size must be set before the game opens; 1280 over 720 is 1.78,
        // hence the IPHONE class below.
        Casino.Engine.Screen.SetSize(720, 1280);
        OpenGame(G, "KOTR", StartArgs());
        Host.Step();

        var screen = Screen;
        Assert.False(screen.IsLandscape);
        Assert.Equal(AspectResolution.IPHONE, screen.deviceResolution);
        // An anchor of 0.5 across and 0 up ties the rack to the bottom centre, so its offset of
        // 110 is measured upwards from there.
        Assert.Equal(new Vector2(0.5f, 0f), screen.chipHolder!.AnchorMin);
        Assert.Equal(new Vector2(0, 110) * U, screen.chipHolder.AnchoredPosition);
        // The scale is a product of floats, so it is compared to four decimals only.
        Assert.Equal(0.4f * BJUIManager.RackScaleUnit, screen.chipHolder.LocalScale.X, 4);
        Assert.Equal(new Vector2(0, 309) * U, screen.buttonHolder!.AnchoredPosition);
        Assert.Equal(0.5f, screen.mainCanvas!.MatchWidthOrHeight);
        Assert.True(screen.portraitBottomPanel!.ActiveSelf);
        Assert.False(screen.landscapeBottomPannel!.ActiveSelf);
    }

    [Fact]
    public void The_layout_is_made_once_a_resize_and_lying_flat_change_nothing()
    {
        Casino.Engine.Screen.SetSize(2400, 1080);
        OpenGame(G, "KOTR", StartArgs());
        Host.Step();
        var screen = Screen;
        Assert.True(screen.IsLandscape);
        Assert.Equal(AspectResolution.IPHONELARGE, screen.deviceResolution);
        Assert.Equal(new Vector2(200, 40) * U, screen.chipHolder!.AnchoredPosition);
        Assert.Equal(new Vector2(1254, 600) * U, screen.gameBgStrip!.SizeDelta);

        // The new size is upright, yet orientation and rack must stay as they were made at the
        // start.
        Casino.Engine.Screen.SetSize(1080, 2400);
        Host.Step();
        Assert.True(screen.IsLandscape);
        Assert.Equal(new Vector2(200, 40) * U, screen.chipHolder.AnchoredPosition);

        // Lying flat tells neither upright nor sideways, so the check has to keep the current
        // orientation.
        DeviceOrientation.ReadPhysicalOrientation = static () => PhysicalOrientation.FaceUp;
        screen.CheckScreenResolution(false);
        Assert.True(screen.IsLandscape);
        Assert.Equal(new Vector2(200, 40) * U, screen.chipHolder.AnchoredPosition);

        // Turned by the device itself, outside the start: the layout follows the new class.
        DeviceOrientation.ReadPhysicalOrientation = static () => PhysicalOrientation.Portrait;
        // The screen is still 1080 x 2400 from the earlier resize. This time the device reports a
        // definite turn, so the rack goes to the portrait place.
        screen.CheckScreenResolution(false);
        Assert.False(screen.IsLandscape);
        Assert.Equal(new Vector2(0, 110) * U, screen.chipHolder.AnchoredPosition);
    }
    private const string Bets = "nyramhpremiumblackjack";
    /// <summary>
    /// Path prefix of the seats; a seat's name and "/MainBetSpot" are added to reach the spot to
    /// tap.
    /// </summary>
    private const string Seats = "PremiumBlackJackGame/Canvas/TableView/HandRoot/";

    /// <summary>Opens a table that bets at once on a screen of <paramref name="width"/> x <paramref name="height"/>.</summary>
    private void OpenAt(int width, int height, string game = Bets)
    {
        Casino.Engine.Screen.SetSize(width, height);
        OpenGame(game, "KOTR", StartArgs());
        // Lets the opening run in virtual time, so that a test can tap a seat as soon as this
        // returns.
        Advance(1.5);
    }

    /// <summary>Whether the seat's spots lie across the screen's width.</summary>
    private static bool OnScreen(int seat)
    {
        // Corner 0 gives the left edge and corner 2 the right. Both must lie within the width, so
        // a seat that is partly cut off counts as off screen; height is not checked.
        Span<Vector3> corners = stackalloc Vector3[4];
        Seat(seat).Owner.FindChild("Bkg")!.Transform.GetWorldCorners(corners);
        return corners[0].X >= 0 && corners[2].X <= Casino.Engine.Screen.Width;
    }

    [Fact]
    public void In_portrait_the_table_scrolls_across_the_seats_arc_to_the_hand_in_turn()
    {
        // The upright size has to be in place at the start, since that is when the seats are
        // spread and scrolling is enabled.
        OpenAt(720, 1280);

        var scroll = Screen.tableScrollView!;
        Assert.True(scroll.Horizontal);
        Assert.False(scroll.Vertical);
        Assert.True(Screen.seatSpread!.IsSpread);
        Assert.Equal(new Vector2(600, -150), Seat(1).Transform.AnchoredPosition);
        // Half way is the middle of the arc: seat 3 is in view while seats 1 and 5 lie beyond the
        // right and left edges.
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 2);
        Assert.True(OnScreen(3));
        Assert.False(OnScreen(1));
        Assert.False(OnScreen(5));

        // Positions 1 and 2 show the right end, 4 and 5 the left, each in half a second.
        AnimationManager.Instance!.ScrollMoveForDeal(1);
        // A little more than the half second of the scroll, so the position is read after it has
        // come to rest.
        Advance(0.6);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 2);
        Assert.True(OnScreen(1) && OnScreen(2));
        AnimationManager.Instance.ScrollMoveForDeal(5);
        Advance(0.6);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 2);
        Assert.True(OnScreen(5) && OnScreen(4));

        // Scrolled to, the far seat takes a bet like any other.
        Tap(Seats + "Seat5/MainBetSpot");
        Advance(0.5);
        Assert.True(Seat(5).betAmount > 0);
    }

    [Fact]
    public void A_drag_across_a_seat_pans_the_table_and_places_no_bet()
    {
        OpenAt(720, 1280);
        var scroll = Screen.tableScrollView!;
        // The press starts in the middle of a bet spot, where a plain tap would place a bet.
        var from = CentreOf(At(Seats + "Seat3/MainBetSpot"));

        Host.Step();
        Casino.Engine.Input.EventSystem.Current.PointerDown(from);
        Host.Step();
        // Six moves of 40 to the left, one a frame, add up to the 240 at which the pointer is
        // released. Pulling the table left brings its right end, seat 1, into view.
        for (var i = 1; i <= 6; i++)
        {
            Casino.Engine.Input.EventSystem.Current.PointerMove(from + new Vector2(-40 * i, 0));
            Host.Step();
        }

        Casino.Engine.Input.EventSystem.Current.PointerUp(from + new Vector2(-240, 0));
        Advance(1);

        Assert.True(scroll.HorizontalNormalizedPosition > 0.9f);
        Assert.True(OnScreen(1));
        // Neither the seat where the press began nor the one panned into view may take the release
        // as a tap.
        Assert.Equal(0, Seat(3).betAmount);
        Assert.Equal(0, Seat(1).betAmount);
    }

    [Fact]
    public void Turned_upright_after_a_landscape_start_the_table_keeps_still_and_folds_the_seats_into_two_rows()
    {
        OpenAt(1280, 720);
        Assert.False(Screen.tableScrollView!.Horizontal);
        // Seat 1 sits at height -40 on the landscape arc, against -150 when the table starts
        // upright and spreads.
        Assert.Equal(new Vector2(600, -40), Seat(1).Transform.AnchoredPosition);

        // Only the size changes here. The seats react to it by folding, which fits all five in the
        // width without scrolling.
        Casino.Engine.Screen.SetSize(720, 1280);
        Advance(0.5);

        Assert.False(Screen.tableScrollView.Horizontal);
        Assert.Equal(new Vector2(300, 90), Seat(1).Transform.AnchoredPosition);
        Assert.All(Enumerable.Range(1, 5), seat => Assert.True(OnScreen(seat)));
    }

    [Fact]
    public void The_perfect_table_has_no_scroll_view_and_folds_its_seats_upright()
    {
        // Starts upright like the scrolling table, but with a game that has no scroll view, so the
        // seats must fold to stay reachable.
        OpenAt(720, 1280, "nyrablackjack");

        Assert.Null(Screen.tableScrollView);
        Assert.False(Screen.seatSpread!.IsSpread);
        Assert.All(Enumerable.Range(1, 5), seat => Assert.True(OnScreen(seat)));
    }
}
