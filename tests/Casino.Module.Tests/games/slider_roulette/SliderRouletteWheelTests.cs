/*
 * Drives a bare RouletteWheel, without screen or server, to check how it spins, stops and maps
 * angles to pockets. Build wires the few scene objects the wheel needs and records stop events in
 * _stopped. A test then starts the spin, sets winningNumber early, late or not at all, and
 * advances the clock until an event arrives.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.SliderGames.Roulette;

namespace Casino.Module.Tests.games.slider_roulette;

/// <summary>The wheel's motion on the fixed step: spin-up, the ball waiting for its number, settling, the stop event.</summary>
public sealed class SliderRouletteWheelTests : ModuleHarness
{
    private readonly List<int> _stopped = [];

    private RouletteWheel Build(int pockets)
    {
        var wheelObject = new SceneObject("Wheel");
        // The object stays inactive until its fields are set, so the wheel first becomes active
        // with its transforms and pocket count in place.
        wheelObject.SetActive(false);
        var ring = new SceneObject("Numbers", wheelObject);
        var pivot = new SceneObject("BallPivot", wheelObject);
        var ball = new SceneObject("Ball", pivot);
        var wheel = wheelObject.AddComponent<RouletteWheel>();
        wheel.noOfNumbers = pockets;
        wheel.numbersTransform = ring.Transform;
        wheel.ballPivotTransform = pivot.Transform;
        wheel.ballRectTransform = ball.Transform;
        wheelObject.SetActive(true);
        RouletteWheel.OnRouletteWheelStopped += _stopped.Add;
        return wheel;
    }

    [Theory]
    [InlineData(37, 0)]
    [InlineData(37, 17)]
    [InlineData(37, 32)]
    [InlineData(13, 0)]
    [InlineData(13, 5)]
    public void A_number_known_early_is_where_the_ball_settles_and_the_stop_event_carries_it(int pockets, int number)
    {
        var wheel = Build(pockets);
        wheel.StartSpin(Vector3.UnitZ);
        // Set before the clock moves, so the number is known for the whole spin.
        wheel.winningNumber = number;
        AdvanceUntil(() => _stopped.Count > 0, 60, "the wheel at rest");
        Assert.Equal([number], _stopped);
        Assert.Equal(number, wheel.NumberUnderBall);
        Assert.False(wheel.spinWheel);
        Assert.Equal(RouletteWheel.MIN_POSITION, wheel.ballRectTransform!.AnchoredPosition.Y, 3);
        // Build hangs the pivot on the wheel object; at rest it hangs on the number ring, so the
        // ball moves with its pocket.
        Assert.Same(wheel.numbersTransform, wheel.ballPivotTransform!.Parent);
    }

    [Fact]
    public void Without_a_number_the_ball_waits_in_place_and_the_wheel_keeps_turning_until_the_number_comes()
    {
        var wheel = Build(37);
        wheel.StartSpin(Vector3.UnitZ);
        // Far longer than the wait needs to be: the ball's own speed has run down to 0, yet no
        // stop event may come without a number.
        Advance(40);
        Assert.Empty(_stopped);
        Assert.True(wheel.spinWheel);
        Assert.True(wheel.rotateBall);
        Assert.Equal(0f, wheel.linearSpeed);
        Assert.True(wheel.wheelSpeed > 1f, "the wheel slowed to " + wheel.wheelSpeed);

        wheel.winningNumber = 26;
        AdvanceUntil(() => _stopped.Count > 0, 60, "the wheel at rest");
        Assert.Equal([26], _stopped);
        Assert.Equal(26, wheel.NumberUnderBall);
    }

    [Fact]
    public void A_second_start_during_a_spin_neither_restarts_nor_speeds_the_wheel()
    {
        var wheel = Build(13);
        wheel.StartSpin(Vector3.UnitZ);
        Advance(3);
        var (speed, linear, ball) = (wheel.wheelSpeed, wheel.linearSpeed, wheel.ballRectTransform!.AnchoredPosition.Y);
        wheel.StartSpin(Vector3.UnitZ);
        // No time passes between the two readings, so any difference comes from the second
        // StartSpin.
        Assert.Equal((speed, linear, ball), (wheel.wheelSpeed, wheel.linearSpeed, wheel.ballRectTransform.AnchoredPosition.Y));
    }

    /// <summary>
    /// The index is the ball's angle less the ring's, divided by the pocket width and rounded. With
    /// 37 pockets a width is about 9.73 degrees, so the border lies near 4.86: 4.8 gives 0 and 4.9
    /// gives 1. 359.9 rounds to 37 and wraps to 0; 10 less 20 is -10, or 350, which gives 36. With
    /// 13 pockets 346.2 is just past 12.5 widths, so it rounds to 13 and wraps.
    /// </summary>
    [Theory]
    [InlineData(37, 0f, 0f, 0)]
    [InlineData(37, 359.9f, 0f, 0)]
    [InlineData(37, 4.8f, 0f, 0)]
    [InlineData(37, 4.9f, 0f, 1)]
    [InlineData(37, 10f, 20f, 36)]
    [InlineData(13, 346.2f, 0f, 0)]
    [InlineData(13, 27.7f, 0f, 1)]
    public void The_pocket_under_the_ball_rounds_to_the_nearest_and_the_pocket_count_wraps_to_zero(int pockets, float ball, float ring, int index)
    {
        var wheel = Build(pockets);
        Assert.Equal(index, wheel.PocketIndexAt(ball, ring));
    }

    [Fact]
    public void A_round_without_bets_draws_its_own_number_on_the_wheel()
    {
        var wheel = Build(13);
        // One draw would seldom reveal a number beyond the last pocket, 12; fifty make it likely.
        for (var i = 0; i < 50; i++)
        {
            wheel.GenerateRandomWinNumber();
            Assert.InRange(wheel.winningNumber, 0, 12);
        }
    }
}
