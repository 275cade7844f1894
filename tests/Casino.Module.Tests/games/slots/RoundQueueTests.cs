using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>What a landed spin puts in the round queue, in order, with a title that adds its own rounds first.</summary>
public sealed class RoundQueueTests : StormhornTable<RoundQueueTests.QueueTitle>
{
    public static TheoryData<int, bool, bool, bool, bool, int[]> Cases => new()
    {
        // Win, auto spin, free spins, feature trigger, celebration: the rounds in order.
        { 0, false, false, false, false, [100] },
        { 0, false, false, true, false, [104] },
        { 250, false, false, false, false, [102, 101] },
        { 250, true, false, false, false, [102] },
        { 250, false, true, false, false, [102] },
        { 250, false, false, true, true, [103, 104, 102, 101] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_queue_holds_the_titles_rounds_then_the_payout(int win, bool auto, bool free, bool trigger, bool celebration, int[] rounds)
    {
        Send(SlotFixtures.Spin(win: win, lines: win > 0 ? SlotFixtures.Line(1, win, 5, 6, 7) : string.Empty));
        Host.Step();
        (Globals.IsAutoSpinning, Globals.IsDoingFreeSpin) = (auto, free);
        (Screen.Trigger, Screen.Celebrate) = (trigger, celebration);
        Screen.OnSlotMachineStopped();
        Assert.Equal(rounds, Screen.Rounds);
    }

    /// <summary>Queues a celebration and a trigger when told; records each round and runs the next at once.</summary>
    public sealed class QueueTitle : SlotGameUI
    {
        public bool Trigger;
        public bool Celebrate;
        public List<int> Rounds = [];

        public override void AddPrePayBonusRoundsToQueue(float totalWin)
        {
            if (Celebrate)
            {
                AddBonusRoundToQueue(SlotConstants.BONUS_CELEBRATION);
            }

            if (Trigger)
            {
                AddBonusRoundToQueue(SlotConstants.BONUS_SCATTER_TRIGGER);
                bAnyFeatureTrigger = true;
            }
        }

        public override void InitBonusRound(int roundId)
        {
            Rounds.Add(roundId);
            CheckoutBonus();
        }
    }
}
