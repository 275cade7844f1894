/*
 * Drives a DealerRelay with slot messages on a virtual clock and checks how jackpots and granted
 * free spins show up in the answers, the pools and the wallet. Open loads the game and drains what
 * is due at time 0; Spin then sends a request and collects the answer and the pools 0.3 seconds
 * later. Outcomes follow from the seed, so the expected amounts, in whole cents, hold for that
 * seed and that order of spins: an extra spin before an assertion would shift them. The last test
 * leaves the relay aside and feeds altered title data to the parser.
 */
using System.Text.Json;
using Casino.DemoServer.Slots;

namespace Casino.DemoServer.Tests.Slots;

/// <summary>The stand-in slot server's jackpot pools and host-granted free-spin offers.</summary>
public class SlotJackpotAndOfferTests
{
    private static DealerRelay Open(long seed, int bonusSpins = 0)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed, BonusFreeSpins = bonusSpins });
        relay.OnModuleMessage(SlotWire.Loaded("nyrastormhorn"), 0);
        // Takes what is due at time 0 out of the queue, so that the first Spin finds its own two
        // messages and nothing left from loading.
        relay.Poll(0);
        return relay;
    }

    private static (string Answer, string Pools) Spin(DealerRelay relay, double at, int level = 100)
    {
        relay.OnModuleMessage(SlotWire.Spin(level), at);
        var due = relay.Poll(at + 0.3);
        // The immediate reply is not looked at above, but a refused spin still fails here, because
        // the poll would then lack these two messages. The order matters too: the answer is taken
        // from index 0 and the pools from index 1.
        Assert.Equal(["NewGameResponse", "Jackpot"], due.Select(Wire.TypeOf));
        return (due[0], due[1]);
    }

    private static long[] PoolsOf(string pools) =>
        [.. Wire.Data(pools).GetProperty("jpPoolInfos").EnumerateArray().Select(static p => p.GetProperty("poolAmount").GetInt64())];

    [Fact]
    public void The_pools_go_out_on_load_and_a_won_level_is_paid_into_the_wallet_and_starts_again_from_its_seed()
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = 534 });
        // Loading returns the reel sets at index 0 and the pools at index 1, without a poll.
        var opened = relay.OnModuleMessage(SlotWire.Loaded("nyrastormhorn"), 0);
        var names = Wire.Data(opened[1]).GetProperty("jpPoolInfos").EnumerateArray().Select(static p => p.GetProperty("jackpotName").GetString()).ToList();
        Assert.Equal(["Skyreach Colossal Cash", "Skyreach Mega Cash", "Skyreach Super Cash", "Skyreach Quick Cash", "Skyreach Blitz Cash"], names);
        Assert.Equal([250_000, 50_000, 10_000, 2_000, 500], PoolsOf(opened[1]));

        // Seed 534: the first $1.00 spin loses and wins the Super Cash ($100.00).
        var (answer, pools) = Spin(relay, 1);
        var data = Wire.Data(answer);
        var winner = Assert.Single(data.GetProperty("JPWinnerInfo").EnumerateArray());
        // Levels count from 1 in the order of the pool list, so level 3 is the third name above,
        // Super Cash, and it pays the 10,000 cents that its pool held.
        Assert.Equal((3, 10_000L, "nyrastormhorn"), (winner.GetProperty("jackpotLevel").GetInt32(), winner.GetProperty("winAmount").GetProperty("amount").GetInt64(), winner.GetProperty("gameName").GetString()));
        Assert.Equal(DemoWallet.DefaultStartBalance - 100 + 10_000, relay.Wallet.Balance);
        // The spin's own win stays 0 although a jackpot was paid, while the balance in the answer
        // already includes it. GameOver's totalWin is where the two are added: 0 + 10,000.
        Assert.Equal((0L, relay.Wallet.Balance), (SlotWire.Read(answer).Win, SlotWire.Read(answer).Balance));
        Assert.Equal(10_000, data.GetProperty("GameOver").GetProperty("totalWin").GetInt64());

        // Each pool took its share of the $1.00 (fractions of a cent kept); the won one is back at its seed.
        Assert.Equal([250_000, 50_000, 10_000, 2_000, 500], PoolsOf(pools));
        // After one spin the shares are still too small to show as whole cents. Nine more bring
        // the stakes to $10.00, enough for Quick Cash to read 2,002 and Blitz Cash 501.
        for (var i = 0; i < 9; i++)
        {
            Spin(relay, 2 + i);
        }

        var session = relay.SessionOf<SlotMachineSession>("nyrastormhorn")!;
        Assert.Equal([250_003, 50_003, 10_001, 2_002, 501], session.JackpotPools);
    }

    [Fact]
    public void A_won_spin_that_also_wins_a_jackpot_is_settled_at_once_even_with_the_gamble_on()
    {
        // Seed 330: the first $1.00 spin wins $1.50 on its lines and the Super Cash.
        var relay = Open(330);
        // Written out by hand because SlotWire.Spin fixes "GM" at "False", and this case needs the
        // gamble switched on.
        relay.OnModuleMessage(Wire.Request("NewSpinRequest", "{\"betPerLine\":100,\"noOfLines\":20,\"extendedAttributes\":{\"GM\":\"True\"},\"isAutoSpin\":false}"), 1);
        var answer = relay.Poll(1.3)[0];
        var data = Wire.Data(answer);
        // No gamble is offered, and the wallet has both wins as soon as the answer is out: -100 +
        // 150 + 10,000 is 10,050 cents up.
        Assert.False(data.TryGetProperty("GambleDetails", out _));
        Assert.Equal((150L, 10_150L), (SlotWire.Read(answer).Win, data.GetProperty("GameOver").GetProperty("totalWin").GetInt64()));
        Assert.Equal(DemoWallet.DefaultStartBalance - 100 + 150 + 10_000, relay.Wallet.Balance);
    }

    [Fact]
    public void A_spin_without_a_jackpot_names_no_winner()
    {
        var (answer, _) = Spin(Open(13), 1);
        Assert.False(Wire.Data(answer).TryGetProperty("JPWinnerInfo", out _));
        // Without a jackpot the total is the line win alone, 420 cents for the first spin of seed
        // 13.
        Assert.Equal(420, Wire.Data(answer).GetProperty("GameOver").GetProperty("totalWin").GetInt64());
    }

    [Fact]
    public void A_granted_offer_is_handed_over_played_without_a_debit_and_gone_once_its_spins_are_used()
    {
        var relay = Open(13, bonusSpins: 2);
        using (var offers = JsonDocument.Parse(relay.BuildBonusOffers("nyrastormhorn")!))
        {
            var args = offers.RootElement.GetProperty("args");
            Assert.Equal("bonusFreespinResponse", args.GetProperty("messageType").GetString());
            var offer = Assert.Single(args.GetProperty("data").GetProperty("bonusSpins").EnumerateArray());
            Assert.Equal((SlotServer.GrantedOfferId, 2, 2, 100, false), (offer.GetProperty("userBonusSpinId").GetInt32(), offer.GetProperty("totalSpins").GetInt32(),
                offer.GetProperty("availableSpins").GetInt32(), offer.GetProperty("betPerLine").GetProperty("amount").GetInt32(), offer.GetProperty("extendedAttributes").GetProperty("isWinSpin").GetBoolean()));
            // The expiry is in Unix milliseconds and is compared with the real clock, not with the
            // virtual seconds passed to the relay.
            Assert.True(offer.GetProperty("expiryDate").GetInt64() > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        }

        // The grant belongs to the slot game; asking for another game's offers gives null, not an
        // empty list.
        Assert.Null(relay.BuildBonusOffers("nyrablackjack"));

        // An offer that was not granted is refused, and moves nothing.
        Assert.Equal("error", Wire.TypeOf(Assert.Single(relay.OnModuleMessage(Wire.Request("BonusSpinInfo", "{\"userBonusSpinId\":7}"), 1))));

        // Taking up the offer is silent, both at once and on the next poll. Its effect shows in
        // the spins that follow.
        Assert.Empty(relay.OnModuleMessage(Wire.Request("BonusSpinInfo", "{\"userBonusSpinId\":" + SlotServer.GrantedOfferId + ",\"totalSpins\":2,\"availableSpins\":2}"), 2));
        Assert.Empty(relay.Poll(2));
        var before = relay.Wallet.Balance;
        var (first, _) = Spin(relay, 3);
        var details = Wire.Data(first).GetProperty("BonusSpinDetails");
        Assert.Equal((2, 1, false), (details.GetProperty("totalSpins").GetInt32(), details.GetProperty("availableSpins").GetInt32(), details.GetProperty("isBonusSpinsCompleted").GetBoolean()));
        // A debit would leave the balance 100 cents lower than this. The same sum also shows that
        // no jackpot was paid on this spin.
        Assert.Equal(before + SlotWire.Read(first).Win, relay.Wallet.Balance);

        var (last, _) = Spin(relay, 4);
        details = Wire.Data(last).GetProperty("BonusSpinDetails");
        Assert.Equal((0, true), (details.GetProperty("availableSpins").GetInt32(), details.GetProperty("isBonusSpinsCompleted").GetBoolean()));
        // The offer's totalWin runs over its spins, so the last answer carries the sum of both
        // wins, and the wallet has risen by exactly that sum.
        Assert.Equal(SlotWire.Read(first).Win + SlotWire.Read(last).Win, details.GetProperty("totalWin").GetInt64());
        Assert.Equal(before + details.GetProperty("totalWin").GetInt64(), relay.Wallet.Balance);
        Assert.Null(relay.BuildBonusOffers("nyrastormhorn"));

        // The next spin is paid again and names no offer.
        var paid = relay.Wallet.Balance;
        var (next, _) = Spin(relay, 5);
        Assert.False(Wire.Data(next).TryGetProperty("BonusSpinDetails", out _));
        // Jackpots are added separately because Read's win leaves them out.
        Assert.Equal(paid - 100 + SlotWire.Read(next).Win + SlotWire.Jackpots(next), relay.Wallet.Balance);
    }

    [Fact]
    public void A_reload_hands_the_offers_over_again_before_the_start_data()
    {
        var relay = Open(13, bonusSpins: 3);
        var reload = relay.OnModuleMessage("""{"type":"reloadGame","args":{"gameName":"nyrastormhorn","status":true}}""", 1);
        // The order is the point: the offers come first as a "message", then the start data as
        // "loadGame".
        Assert.Equal(["message", "loadGame"], reload.Select(static m => JsonDocument.Parse(m).RootElement.GetProperty("type").GetString()));
        Assert.Equal("bonusFreespinResponse", Wire.TypeOf(reload[0]));
    }

    [Theory]
    [InlineData("\"seed\": 0")]
    [InlineData("\"oneIn\": 0")]
    [InlineData("\"contribution\": 1.5")]
    public void A_jackpot_level_that_cannot_be_played_is_refused(string fault)
    {
        var titles = EmbeddedData.ReadText("slot-titles.json");
        // The part before the colon becomes the pattern, so the fault "seed": 0 searches for
        // "seed": followed by a number and writes 0 at each match.
        var bad = System.Text.RegularExpressions.Regex.Replace(titles, fault.Split(':')[0] + ": [0-9.]+", fault, System.Text.RegularExpressions.RegexOptions.None, TimeSpan.FromSeconds(1));
        // Guards the test itself: if the pattern matched nothing, the data would still be valid
        // and the parser would have no fault to refuse.
        Assert.NotEqual(titles, bad);
        Assert.Throws<FormatException>(() => SlotData.Parse(bad, EmbeddedData.ReadText("slot-start-data.json")));
    }
}
