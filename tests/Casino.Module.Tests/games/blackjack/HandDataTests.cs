/*
 * Checks what the manager does once a drawn card has landed, and what it sends when a round ends.
 * The fake hands never report a landing, so the test does it by calling
 * CheckAndPerformNextCurrentHand after the hand record has gone in.
 */
using Casino.BlackJack;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>The hand-record road after a drawn card, and the reports at the end of a round.</summary>
public sealed class HandDataTests : BlackjackTable
{
    /// <summary>
    /// A double with 18 and a hit to 21 both reset the option to 0 and play the total. A double to
    /// 24 resets it silently, and option 3 with 18 keeps its 3 and plays nothing.
    /// </summary>
    [Theory]
    [InlineData(6, 18, 0, true)]
    [InlineData(3, 21, 0, true)]
    [InlineData(6, 24, 0, false)]
    [InlineData(3, 18, 3, false)]
    public void After_a_double_or_a_total_of_21_the_option_is_reset_and_the_total_is_heard(int option, int total, int optionAfter, bool heard)
    {
        Dealt();
        Manager.SendOptionResponseToHub(1, option, 0);
        Server("currentHandData", HandData(1, 0, total, "1,9,5"));
        Journal.Entries.Clear();

        Manager.CheckAndPerformNextCurrentHand(Seat(1));

        Assert.Equal(optionAfter, Manager.CurrentClickOptionId);
        Assert.Equal(heard ? ["hand1.PlaySelectedHandSound(" + total + ")"] : [], Journal.Calls);
    }

    /// <summary>
    /// The values lie just outside the valid pair on either side; the hand must receive no record.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_hand_index_other_than_0_or_1_hands_the_pending_deal_or_hit_back_to_the_round(int handIndex)
    {
        Dealt();
        Journal.Entries.Clear();

        Server("currentHandData", HandData(1, handIndex, 15, "1,9,5"));

        Assert.Equal(["PerformHitOrDealActionFromServer"], Journal.Calls);
        Assert.Empty(Seat(1).Records);
    }

    [Fact]
    public void A_round_ends_with_the_game_over_state_and_then_idle()
    {
        Dealt();
        Outbound.Clear();

        Server("GameOver");

        // The whole list is compared, so the order counts and nothing else may be sent.
        Assert.Equal(
            [
                """{"type":"GameState","args":{"state":"GameOver","gameName":"nyrapremiumblackjackprosp"}}""",
                """{"type":"gameIdle","args":{"gameName":"nyrapremiumblackjackprosp","status":true}}""",
            ],
            Outbound.Texts);
    }

    private void Dealt()
    {
        Server("NewGameResponse", Deal());
        Round.allCardsOpened = true;
        Round.currentHand = Seat(1);
    }
}
