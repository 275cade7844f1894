using System.Numerics;
using Casino.Engine;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.wheel;

/// <summary>
/// The wheel of an opened table on the virtual fixed step, with a stand-in for the screen's side:
/// the ball's speeds, the drop slot, the drop into the winning pocket and its sounds, the slow-down
/// and the turn the other way, a late number, turbo mode and the reset on disable.
/// </summary>
public sealed class WheelMotionTests : RouletteTableFixture
{
    private ScreenStandIn _screen = null!;

    /// <summary>
    /// Answers the wheel's questions about table and bets from plain fields and records its calls.
    /// It is a component so that it can be attached to the wheel's own object.
    /// </summary>
    private sealed class ScreenStandIn : Component, IWheelScreen
    {
        public bool American;
        public bool Bets;
        public int Stops;
        /// <summary>
        /// An entry here is the tests' signal that the ball has settled. The time is kept with the
        /// number so that the delay after the drop can be measured.
        /// </summary>
        public readonly List<(double Time, int Number)> Shown = [];

        public bool IsEuropeanTable => !American;

        public bool IsAmericanTable => American;

        public bool HasBetsOnTable => Bets;

        public void ForceSpinningStop() => Stops++;

        public void SetSpinNumberSideView(int number) => Shown.Add((Time.RealtimeSinceStartup, number));
    }

    private Wheel2D Wheel(bool american)
    {
        OpenTable(american ? Constants.AMERICAN_ROULETTE : Constants.EUROPEAN_ROULETTE, Limits());
        var wheel = Manager.uiManager!.wheel2DManager!;

        // The wheel lives in the wheel view, shown here without the screen's spin.
        Manager.uiManager.wheelPanel!.SetActive(true);
        Host.Step();
        _screen = wheel.Owner.AddComponent<ScreenStandIn>();
        _screen.American = american;
        wheel.rouletteUIManager = _screen;
        Outbound.Clear();
        return wheel;
    }

    private static float CarrierAngle(Wheel2D wheel) => wheel.ParentRoulette!.Transform.LocalEulerAngles.Z;

    private static float RingAngle(Wheel2D wheel) => wheel.numberImage!.Transform.LocalEulerAngles.Z;

    /// <summary>Signed change of an angle in degrees, the short way round.</summary>
    private static float Turned(float from, float to) => ((to - from + 540f) % 360f) - 180f;

    /// <summary>The ball's angle clockwise from the ring's top, in the ring's own plane.</summary>
    private static float BallAngleOnRing(Wheel2D wheel)
    {
        var local = wheel.numberImage!.Transform.InverseTransformPoint(wheel.BallImage!.Transform.Position);
        // X comes first in Atan2, so the angle is measured from the Y axis and grows clockwise: a
        // ball at the right gives 90, one at the left -90, which becomes 270.
        return (MathF.Atan2(local.X, local.Y) * 180f / MathF.PI + 360f) % 360f;
    }

    /// <summary>
    /// Pockets are found by name, the number written as text. The American table has one named 555
    /// besides its ordinary numbers.
    /// </summary>
    private SceneObject Pocket(Wheel2D wheel, int number) => wheel.positionsRect!.FindChild(number.ToString(System.Globalization.CultureInfo.InvariantCulture))!;

    /// <summary>
    /// Checks the rest position twice, because two objects stand for the ball: BallImage must have
    /// become a child of the pocket and lie at its centre, and RouletteBall must lie at the same
    /// world position.
    /// </summary>
    private void AssertSettledIn(Wheel2D wheel, int number)
    {
        var pocket = Pocket(wheel, number);
        Assert.Same(pocket, wheel.BallImage!.Owner.Parent);
        Assert.True(wheel.BallImage.Transform.LocalPosition.Length() < 0.01f, "the ball lies at the pocket's centre");
        Assert.True(Vector3.Distance(pocket.Transform.Position, wheel.RouletteBall!.Transform.Position) < 0.01f, "the drawn ball lies on the pocket");
    }

    /// <summary>
    /// The speed falls in a straight line by 200 over three seconds: the European ball goes from
    /// 300 through 200 at 1.5 seconds to 100, the American from 450 through 350 to 250.
    /// </summary>
    [Theory]
    [InlineData(false, 300f, 200f, 100f)]
    [InlineData(true, 450f, 350f, 250f)]
    public void The_ball_slows_from_its_start_speed_over_three_seconds_and_keeps_circling_until_the_number_is_known(bool american, float start, float half, float end)
    {
        var wheel = Wheel(american);
        wheel.SpinTheBall();
        var spun = Now;
        // The start speed is read at the first fixed step, before the slowing has had any effect,
        // so it can be compared exactly.
        AdvanceUntil(() => wheel.timeElapsed > 0f, 1, "the first fixed step");
        Assert.Equal(start, wheel.ballRoationSpeed);

        AdvanceTo(spun + 1.5);
        Assert.Equal(half, wheel.ballRoationSpeed, 2.5f);
        AdvanceTo(spun + 3.1);
        Assert.Equal(end, wheel.ballRoationSpeed, 1.5f);
        var last = wheel.ballRoationSpeed;

        // No number yet: past the spin duration the ball goes on at its last speed and does not drop.
        var angle = CarrierAngle(wheel);
        AdvanceTo(spun + 8);
        Assert.Equal(last, wheel.ballRoationSpeed);
        // The slowing has ended while the ball still circles, which is the state of waiting for a
        // number.
        Assert.True(wheel.bRotateBall && wheel.bBallRotationStop);
        Assert.NotEqual(angle, CarrierAngle(wheel));
        Assert.Empty(_screen.Shown);
        Assert.DoesNotContain(PlayedClips, c => c.Clip == "numberWheelPass3");
    }

    /// <summary>
    /// The slot is the position minus ten, wrapped round the list. European position 4 gives 4 - 10
    /// + 37 = 31 and position 10 gives 0; American position 9 gives 9 - 10 + 38 = 37.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4, 31)]
    [InlineData(false, true, 4, 31)]
    [InlineData(false, false, 12, 2)]
    [InlineData(false, false, 10, 0)]
    [InlineData(true, false, 4, 32)]
    [InlineData(true, true, 9, 37)]
    public void The_drop_slot_is_ten_pockets_before_the_number_in_this_directions_list(bool american, bool reverse, int position, int slot)
    {
        var wheel = Wheel(american);
        wheel.IsReverseMode = reverse;
        var list = reverse ? wheel.numbersListReverse : wheel.numbersList;
        Assert.Equal(slot, wheel.DropSlotFor(list[position]));
        // A number that is not on this table's wheel gives -1: 37 on the American one, 555 on the
        // European one.
        Assert.Equal(-1, wheel.DropSlotFor(american ? 37 : 555));
    }

    [Theory]
    [InlineData(false, 17, 26)]
    [InlineData(true, 555, 0)]
    public void A_spin_drops_ten_pockets_early_into_the_pocket_and_the_next_one_turns_the_other_way(bool american, int first, int second)
    {
        var wheel = Wheel(american);
        var pockets = wheel.numbersList.Count;

        wheel.SetWinningNumber(first);
        var identifier = american ? Constants.AMERICAN_ROULETTE : Constants.EUROPEAN_ROULETTE;
        // Handing over the number is what reports GameInProgress; the ball has not been started
        // yet.
        Assert.Equal(["{\"type\":\"GameState\",\"args\":{\"state\":\"GameInProgress\",\"gameName\":\"" + identifier + "\"}}"], Outbound.Texts);
        var spun = Now;
        wheel.SpinTheBall();
        Assert.Equal(3f, wheel.numberAnimator!.GetFloat(Wheel2D.SpeedParameter));
        var (ring, carrier) = (RingAngle(wheel), CarrierAngle(wheel));
        Advance(0.2);
        // Turned takes the short way round, so a step from 359 to 3 counts as +4. It cannot tell
        // half a turn or more from one in the other direction, which is why the angles are
        // compared after only 0.2 seconds.
        Assert.True(Turned(ring, RingAngle(wheel)) > 0f, "the ring turns counter-clockwise");
        Assert.True(Turned(carrier, CarrierAngle(wheel)) < 0f, "the ball turns clockwise");

        // The flag bRotateBall goes false at the moment the ball leaves its circle, so that marks
        // the drop.
        AdvanceUntil(() => !wheel.bRotateBall, 10, "the drop");
        var dropped = Now;
        Assert.True(dropped - spun >= 3.0, "not before the spin duration");
        // Slots are spread evenly from the ring's top, so an angle is the slot times 360 / 37 or
        // 360 / 38. The ball may be up to one pocket off, about 9.7 degrees on the European wheel,
        // since it moves in whole steps.
        var dropSlotAngle = (wheel.numbersList.IndexOf(first) - Wheel2D.DropLead + pockets) % pockets * 360f / pockets;
        Assert.InRange(Math.Abs(Turned(dropSlotAngle, BallAngleOnRing(wheel))), 0f, 360f / pockets);

        AdvanceUntil(() => _screen.Shown.Count > 0, 3, "the ball settling");
        Assert.Equal([first], _screen.Shown.Select(s => s.Number));
        // Settling takes 1.5 seconds from the drop. The margin of 0.04 is two fixed steps of 0.02
        // seconds.
        Assert.InRange(_screen.Shown[0].Time - dropped, 1.5 - 0.04, 1.5 + 0.04);
        AssertSettledIn(wheel, first);
        var clips = PlayedClips.Where(c => c.Time >= spun - 1e-6).ToList();
        // The order matters as well as the set: the start sound, the pass sound at the drop and
        // the stop sound at the end.
        Assert.Equal(["ballSpinStartLong", "numberWheelPass3", "ballStop"], clips.Select(c => c.Clip));
        Assert.InRange(clips[1].Time - dropped, -0.04, 0.04);

        // The wheel turns on for three seconds after the drop, then stops within five steps and flips.
        AdvanceTo(dropped + 2.9);
        Assert.Equal(3f, wheel.numberAnimator.GetFloat(Wheel2D.SpeedParameter));
        AdvanceTo(dropped + 3.0 + (5 * 0.02) + 0.02);
        Assert.Equal(0f, wheel.numberAnimator.GetFloat(Wheel2D.SpeedParameter));
        Assert.Equal(0f, wheel.poleAnimator!.GetFloat(Wheel2D.SpeedParameter));
        // Direction is held in two places that must agree: the flag, which selects the number
        // list, and the sign of the wheel speed.
        Assert.True(wheel.IsReverseMode);
        Assert.Equal(-3f, wheel.speedOfWheel);
        Assert.False(wheel.bRouletteStop);

        _screen.Shown.Clear();
        wheel.SetWinningNumber(second);
        wheel.SpinTheBall();
        Assert.Equal(wheel.DropSlotFor(second), wheel.iCurrentSlot);
        // The number is looked up in the reversed list this time, so the same lead of ten pockets
        // leads to a different slot than the normal list would give.
        Assert.Equal((wheel.numbersListReverse.IndexOf(second) - Wheel2D.DropLead + pockets) % pockets, wheel.iCurrentSlot);
        Assert.Equal(-3f, wheel.frameAnimator!.GetFloat(Wheel2D.SpeedParameter));
        (ring, carrier) = (RingAngle(wheel), CarrierAngle(wheel));
        Advance(0.2);
        Assert.True(Turned(ring, RingAngle(wheel)) < 0f, "the ring turns clockwise");
        Assert.True(Turned(carrier, CarrierAngle(wheel)) > 0f, "the ball turns counter-clockwise");

        AdvanceUntil(() => _screen.Shown.Count > 0, 12, "the second result");
        Assert.Equal([second], _screen.Shown.Select(s => s.Number));
        AssertSettledIn(wheel, second);
        // The wheel turns on for three seconds after the drop and 1.5 of them have passed by now,
        // so this wait covers the stop and the second flip.
        Advance(3.5);
        Assert.False(wheel.IsReverseMode);
        Assert.Equal(3f, wheel.speedOfWheel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pocket_in_both_directions_ends_with_the_ball_in_that_pocket(bool american)
    {
        var wheel = Wheel(american);
        foreach (var reverse in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var number in wheel.numbersList.ToArray())
            {
                // Switching the wheel off and on puts it at rest between pockets, which saves
                // waiting for the slow-down. It also restores the normal direction, so the
                // direction has to be set afterwards.
                wheel.Enabled = false;
                wheel.Enabled = true;
                wheel.IsReverseMode = reverse;
                // The sign must match the flag above, as it does after a real flip.
                wheel.speedOfWheel = reverse ? -3f : 3f;
                _screen.Shown.Clear();

                wheel.SetWinningNumber(number);
                wheel.SpinTheBall();
                // Frames are as long as a fixed step, and the result is returned instead of
                // asserted, so the message below can name the pocket and direction that failed.
                var settled = Host.AdvanceUntil(() => _screen.Shown.Count > 0, 12, frameSeconds: 0.02);
                Assert.True(settled, "pocket " + number + (reverse ? " reversed" : string.Empty) + " never settled");
                Assert.Equal([number], _screen.Shown.Select(s => s.Number));
                AssertSettledIn(wheel, number);
            }
        }
    }

    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE, 3)]
    [InlineData(Constants.AMERICAN_ROULETTE, 7)]
    public void Against_the_real_server_the_ball_settles_in_the_pocket_the_server_drew(string identifier, long seed)
    {
        OpenWithRelay(identifier, seed);
        var wheel = Manager.uiManager!.wheel2DManager!;
        Manager.uiManager.wheelPanel!.SetActive(true);
        Host.Step();
        _screen = wheel.Owner.AddComponent<ScreenStandIn>();
        _screen.American = identifier == Constants.AMERICAN_ROULETTE;
        _screen.Bets = true;
        wheel.rouletteUIManager = _screen;

        // As the screen does it: the old number cleared, the request sent, the ball started a frame later.
        for (var round = 0; round < 3; round++)
        {
            // The number of the previous round has to be cleared, or the ball could drop for it
            // before the server's answer arrives.
            wheel.SelectedNumber = -1;
            _screen.Shown.Clear();
            Assert.True(Manager.SendNewRouletteSpinRequestToCore(new OrderedDictionary<string, string> { ["17"] = "1" }));
            Host.Step();
            wheel.SpinTheBall();
            AdvanceUntil(() => _screen.Shown.Count > 0, 15, "the result of round " + round);

            var drawn = Manager._winResponse!.data!.spinResult;
            // The server's 38 and -1 both stand for the pocket with the id 555 on the wheel; any
            // other draw is the pocket number itself.
            var pocket = drawn is 38 or -1 ? RouletteManager.BETID_555 : drawn;
            Assert.Equal([pocket], _screen.Shown.Select(s => s.Number));
            AssertSettledIn(wheel, pocket);
            // Four seconds let the wheel run out and flip, so the rounds alternate between the two
            // directions.
            Advance(4);
        }
    }

    [Fact]
    public void A_number_that_comes_late_drops_the_ball_into_its_own_pocket()
    {
        var wheel = Wheel(american: false);
        wheel.SpinTheBall();
        // Twice the spin duration passes without a number; the ball must still be circling and
        // nothing may have been shown.
        Advance(6);
        Assert.True(wheel.bRotateBall);
        Assert.Empty(_screen.Shown);

        var known = Now;
        wheel.SetWinningNumber(5);
        AdvanceUntil(() => _screen.Shown.Count > 0, 6, "the late result");
        Assert.Equal([5], _screen.Shown.Select(s => s.Number));
        AssertSettledIn(wheel, 5);
        // The full settling time counts from after the number became known, so the ball cannot
        // have dropped earlier for a guess.
        Assert.True(_screen.Shown[0].Time - known >= 1.5 - 1e-6);
    }

    [Fact]
    public void Turbo_puts_the_ball_in_the_pocket_at_once_and_nothing_turns()
    {
        var wheel = Wheel(american: false);
        Manager.IsTurboModeSpin = true;
        // With no number known yet, selecting turbo has nothing to show.
        wheel.OnTurboModeSelection();
        Assert.Empty(_screen.Shown);

        var before = PlayedClips.Count();
        // In turbo the start call neither moves the ball nor plays the start sound; the work is
        // left to SetWinningNumber.
        wheel.SpinTheBall();
        Advance(0.5);
        Assert.False(wheel.bRotateBall);
        Assert.Equal(before, PlayedClips.Count());

        // No bets: the wheel ends the spinning state and shows the drawn number at once.
        wheel.SetWinningNumber(7);
        Assert.Equal(1, _screen.Stops);
        Assert.Equal([7], _screen.Shown.Select(s => s.Number));
        Assert.False(wheel.numberAnimator!.Enabled);
        Assert.False(wheel.frameAnimator!.Enabled);
        Advance(0.5);
        // Of the three sounds of a normal spin only the stop remains.
        Assert.Equal(["ballStop"], PlayedClips.Skip(before).Select(c => c.Clip));
        Assert.True(Vector3.Distance(Pocket(wheel, 7).Transform.Position, wheel.RouletteBall!.Transform.Position) < 0.01f);

        // With bets the screen's answer handling shows it.
        _screen.Bets = true;
        _screen.Shown.Clear();
        wheel.SetWinningNumber(8);
        // With bets on the table the number is stored but not shown, and the spin is not ended by
        // the wheel: the stop count stays at 1. The next OnTurboModeSelection shows it.
        Assert.Empty(_screen.Shown);
        Assert.Equal(1, _screen.Stops);
        wheel.OnTurboModeSelection();
        Assert.Equal([8], _screen.Shown.Select(s => s.Number));

        // A stored turbo choice on a table that does not offer turbo spins as usual.
        Manager.enableTurboMode = false;
        wheel.Enabled = false;
        wheel.Enabled = true;
        wheel.SpinTheBall();
        Advance(0.5);
        Assert.True(wheel.bRotateBall);
        Assert.True(wheel.numberAnimator.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Disabling_the_wheel_puts_it_back_at_rest_in_the_normal_direction(bool american)
    {
        var wheel = Wheel(american);
        wheel.SetWinningNumber(american ? 555 : 0);
        wheel.SpinTheBall();
        Advance(1);
        // Direction and frame sprite are spoilt on purpose, so the checks after disabling prove a
        // reset and not values that never changed.
        wheel.IsReverseMode = true;
        wheel.frameImage!.Sprite = null;

        wheel.Enabled = false;
        // The American ring is checked by its rotation in the world, the European one by its
        // rotation relative to its parent, with a different tilt for each.
        var ring = american ? wheel.numberImage!.Transform.Rotation : wheel.numberImage!.Transform.LocalRotation;
        var tilt = american ? -48f : -54f;
        // A dot product near 1 means the same orientation; 0.99999 allows a difference of about
        // half a degree.
        Assert.True(Quaternion.Dot(ring, MathUtil.FromEulerDegrees(new Vector3(tilt, 0f, 0f))) > 0.99999f);
        Assert.True(Quaternion.Dot(wheel.ParentRoulette!.Transform.Rotation, MathUtil.FromEulerDegrees(new Vector3(-50f, 0f, 0f))) > 0.99999f);
        Assert.Same(wheel.frameSprite, wheel.frameImage.Sprite);
        // Two null sprites would also count as the same, so the stored one must be shown to exist.
        Assert.NotNull(wheel.frameSprite);
        Assert.Equal((3f, 3f, false), (wheel.speedOfWheel, wheel.currentAnimationTime, wheel.IsReverseMode));
        Assert.False(wheel.numberAnimator!.IsPlaying || wheel.poleAnimator!.IsPlaying || wheel.frameAnimator!.IsPlaying);
        // Only the European wheel has a dome animator.
        Assert.Equal(american, wheel.domeAnimator is null);

        wheel.Enabled = true;
        var carrier = CarrierAngle(wheel);
        // The number was set and the spin under way when the wheel was disabled. Four seconds
        // after enabling, the carrier has not moved and nothing was shown, so the interrupted spin
        // is dropped and not resumed.
        Advance(4);
        Assert.Equal(carrier, CarrierAngle(wheel));
        Assert.Empty(_screen.Shown);
    }
}
