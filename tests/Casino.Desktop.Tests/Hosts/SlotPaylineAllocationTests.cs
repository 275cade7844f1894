using Casino.Benchmarks;
using Casino.Slots;

namespace Casino.Desktop.Tests.Hosts;

/// <summary>The payline cycle's frames allocate nothing once it runs: its texts are made once per answer, its waits are the screen's own timer.</summary>
public sealed class SlotPaylineAllocationTests
{
    [Fact]
    public void The_payline_cycle_of_a_three_line_win_allocates_nothing_pass_after_pass()
    {
        using var scene = new SlotScene(paylineCycle: true);

        // Past the first pass (its sounds play once) before counting.
        scene.AllocatedOver(600);
        Assert.Equal(SlotConstants.BONUS_PAYOUT, SlotGameUI.Instance!.iCurrentBonusId);
        Assert.Equal(0, scene.AllocatedOver(600));
        Assert.True(SlotGameUI.Instance.iterateCount >= 0);
    }
}
