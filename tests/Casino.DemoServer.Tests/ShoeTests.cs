/*
 * Covers how a Shoe is shuffled, runs down and fills up again, and how a BlackjackDealer uses it
 * over many rounds. Cards leave by Draw and come back through Discard, which puts them on the tray
 * that a reshuffle or an empty shoe takes from. The last test drives a whole dealer, answering the
 * prompts it polls until the log tells of a reshuffle.
 */
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

public class ShoeTests
{
    [Fact]
    public void The_same_seed_deals_the_same_six_decks()
    {
        // 400 is more than the 312 cards of six decks, so Upcoming returns the whole shoe and the
        // counts below see every card.
        var first = Shoe.Shuffled(7).Upcoming(400);
        var again = Shoe.Shuffled(7).Upcoming(400);
        var other = Shoe.Shuffled(8).Upcoming(400);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(6 * Shoe.DeckSize, first.Count);
        Assert.All(first.GroupBy(c => c), g => Assert.Equal(6, g.Count()));
        Assert.Equal(Shoe.DeckSize, first.Distinct().Count());
    }

    [Fact]
    public void Below_one_deck_the_shoe_asks_for_a_reshuffle_that_gathers_the_tray()
    {
        var shoe = Shoe.Shuffled(3);
        var dealt = new List<int>();
        while (shoe.Remaining >= Shoe.DeckSize)
        {
            Assert.False(shoe.NeedsReshuffle);
            dealt.Add(shoe.Draw());
        }

        Assert.True(shoe.NeedsReshuffle);
        // The loop stops with 51 cards left, so 261 were dealt; they must be on the tray before
        // the reshuffle for the shoe to reach 312 again.
        shoe.Discard(dealt);
        shoe.Reshuffle();

        Assert.False(shoe.NeedsReshuffle);
        Assert.Equal(6 * Shoe.DeckSize, shoe.Remaining);
    }

    [Fact]
    public void An_empty_shoe_mid_round_refills_from_the_tray_only()
    {
        var shoe = Shoe.Shuffled(5, decks: 1);
        // These ten are not discarded. One deck holds each card once, so any of them in the refill
        // would mean a card dealt twice.
        var onTable = Enumerable.Range(0, 10).Select(_ => shoe.Draw()).ToList();
        var tray = new List<int>();
        while (shoe.Remaining > 0)
        {
            tray.Add(shoe.Draw());
        }

        shoe.Discard(tray);
        var refill = Enumerable.Range(0, tray.Count).Select(_ => shoe.Draw()).ToList();

        Assert.Equal(tray.Order(), refill.Order());
        Assert.Empty(refill.Intersect(onTable));
    }

    [Fact]
    public void A_stacked_shoe_deals_its_cards_first_and_never_reshuffles_them_away()
    {
        var stacked = Cards.Parse("Ah Kd 7c");
        var shoe = Shoe.Stacked(stacked);

        Assert.False(shoe.NeedsReshuffle);
        Assert.Equal(stacked, new[] { shoe.Draw(), shoe.Draw(), shoe.Draw() });
        // The stacked cards lie on top of six full decks, so 312 are left after the three are
        // drawn.
        Assert.Equal(6 * Shoe.DeckSize, shoe.Remaining);
    }

    [Fact]
    public void A_round_starts_on_a_fresh_shoe_once_less_than_a_deck_is_left()
    {
        var wallet = new DemoWallet(10_000_000);
        var log = new List<string>();
        var dealer = new BlackjackDealer(
            "t", DealerProfile.Table, new BetLimits(100, 50_000, 10_000), wallet, Shoe.Shuffled(11), log: log.Add);
        dealer.Open(0);
        var now = 0.0;

        // Five seats standing on everything use well over a deck every few rounds.
        for (var round = 0; round < 40 && !log.Any(l => l.Contains("reshuffled")); round++)
        {
            dealer.Receive(Wire.Deal((1, 100), (2, 100), (3, 100), (4, 100), (5, 100)), now);
            for (var guard = 0; guard < 20 && dealer.IsRoundOpen; guard++)
            {
                // Each poll moves the clock on by 60 so that delayed messages come due, and the
                // guard ends the wait if a round does not close. Replies must echo the seat, hand
                // and option set numbers of their prompt.
                foreach (var text in dealer.Poll(now += 60))
                {
                    if (Wire.TypeOf(text) == "MPBJInsuranceResponse")
                    {
                        var d = Wire.Data(text);
                        dealer.Receive(Wire.Insurance(d.GetProperty("seatNumber").GetInt32(), false, d.GetProperty("optionSetId").GetInt32()), now);
                    }
                    else if (Wire.TypeOf(text) == "MPGameOption")
                    {
                        var d = Wire.Data(text);
                        dealer.Receive(Wire.Option(d.GetProperty("seatNo").GetInt32(), d.GetProperty("currentHandIndex").GetInt32(), OptionIds.Stand), now);
                    }
                }
            }

            dealer.Poll(now += 60);
        }

        Assert.Contains(log, l => l.Contains("reshuffled the shoe"));
        Assert.False(dealer.IsRoundOpen);
    }
}
