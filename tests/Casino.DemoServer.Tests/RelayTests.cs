using System.Text.Json;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

public class RelayTests
{
    private const string Stakes = BlackjackTables.PremiumBlackjackProSp;
    private const string Plain = BlackjackTables.MhPremiumBlackjack;

    [Fact]
    public void LoadGame_carries_the_start_data_and_the_wallet_balance_in_the_tables_key_order()
    {
        var relay = new DealerRelay(new DealerRelayOptions { StartBalance = 123_456 });

        var load = relay.BuildLoadGame(Stakes)!;

        using var document = JsonDocument.Parse(load);
        var args = document.RootElement.GetProperty("args");
        Assert.Equal("loadGame", document.RootElement.GetProperty("type").GetString());
        Assert.Equal(
            [
                "defaultBetIndex", "maxBetAmount", "maxSideBetAmount", "minBetAmount", "minSideBetAmount",
                "unityGameBundleCount_LRU", "positionalParamters", "extendedAttributes", "gameCurrencyDetails",
                "gameName", "state_name", "brandID", "accountBalance", "isBonusSpinGame", "hasUnfinishedGame",
                "hasSlotJackpotFeature",
            ],
            args.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Stakes, args.GetProperty("gameName").GetString());
        Assert.Equal(123_456, args.GetProperty("accountBalance").GetInt64());
        Assert.False(args.GetProperty("hasUnfinishedGame").GetBoolean());
        Assert.Null(relay.BuildLoadGame("nyravornhighcrests"));
    }

    [Fact]
    public void Every_blackjack_identifier_has_start_data_within_its_profile()
    {
        foreach (var identifier in BlackjackTables.Identifiers)
        {
            var relay = new DealerRelay();
            Assert.True(relay.Handles(identifier), identifier);
            var limits = BlackjackStartData.Default.LimitsOf(identifier);
            Assert.True(limits.MinBet > 0 && limits.MaxBet >= limits.MinBet, identifier);
        }
    }

    [Fact]
    public void GameLoaded_opens_the_session_and_the_stakes_appear_after_the_pause()
    {
        var relay = new DealerRelay();

        Assert.Empty(relay.OnModuleMessage(Loaded(Stakes), 1));
        Assert.Empty(relay.Poll(1.4));
        Assert.Equal(["ChooseYourLimits"], relay.Poll(1.5).Select(Wire.TypeOf));
        Assert.Empty(relay.OnModuleMessage(Loaded(Plain), 2));
        Assert.Empty(relay.Poll(10));
    }

    [Fact]
    public void Requests_reach_the_open_session_and_its_immediate_answers_come_back()
    {
        var relay = Open(Plain, seed: 8);

        var answers = relay.OnModuleMessage(Wire.Deal((1, 500)), 1);

        Assert.Equal(["NewGameResponse", "CurrentSeatNumber", "MPGameOption"], answers.Select(Wire.TypeOf));
        Assert.Equal(DemoWallet.DefaultStartBalance - 500, relay.Wallet.Balance);
    }

    [Fact]
    public void The_same_seed_deals_the_same_cards_and_another_seed_does_not()
    {
        string FirstDeal(long seed) => Open(Plain, seed).OnModuleMessage(Wire.Deal((1, 500), (2, 500), (3, 500)), 1)[0];

        Assert.Equal(FirstDeal(7), FirstDeal(7));
        Assert.NotEqual(FirstDeal(7), FirstDeal(8));
    }

    [Theory]
    [InlineData(14, "NewGameResponse up 4s | 1: 4c 4c =8")]
    [InlineData(1, "NewGameResponse up Ac | 1: 6s 7h =13")]
    [InlineData(2, "NewGameResponse up Ad | 1: 9h 3d =12")]
    [InlineData(352, "NewGameResponse up Ah | 1: 6h 6d =12")]
    public void The_seeds_named_for_trying_out_deal_what_they_promise(long seed, string deal)
    {
        var relay = Open(Plain, seed);

        var answers = Wire.Summaries(relay.OnModuleMessage(Wire.Deal((1, 500)), 1));

        Assert.Equal(deal, answers[0]);
        if (seed is 2 or 352)
        {
            var peek = Wire.Summaries(relay.OnModuleMessage(Wire.Insurance(1, false, -1), 2).Concat(relay.Poll(60)));
            Assert.Contains(peek, s => s.StartsWith("BJSetCards") && s.EndsWith("=21"));
        }
    }

    [Fact]
    public void A_top_up_credits_the_wallet_and_tells_an_idle_table_its_balance()
    {
        var relay = Open(Plain, seed: 8);

        var answers = relay.OnModuleMessage("""{"type":"openDepositeUrl","args":{"gameName":"nyramhpremiumblackjack","status":true}}""", 3);

        var expected = DemoWallet.DefaultStartBalance + DemoWallet.DefaultTopUp;
        Assert.Equal(expected, relay.Wallet.Balance);
        Assert.Equal([$"SetBet {expected}"], Wire.Summaries(answers));
    }

    [Fact]
    public void A_reload_during_the_turns_resumes_the_round_on_the_new_table()
    {
        var relay = Open(Stakes, seed: 8);
        relay.OnModuleMessage(Wire.Stake(2), 1);
        relay.OnModuleMessage(Wire.Deal(0, (1, 500, 100, 0)), 1);

        var reload = relay.OnModuleMessage("""{"type":"reloadGame","args":{"gameName":"nyrapremiumblackjackprosp","status":true}}""", 2);
        var load = Assert.Single(reload);
        using (var document = JsonDocument.Parse(load))
        {
            Assert.True(document.RootElement.GetProperty("args").GetProperty("hasUnfinishedGame").GetBoolean());
        }

        relay.OnModuleMessage(Loaded(Stakes), 3);

        // The stakes go out at load; the round waits until the player has read the table's notice.
        Assert.Equal(["ChooseYourLimits"], Wire.Summaries(relay.Poll(10)));
        var replay = relay.OnModuleMessage(Acknowledged("nyrapremiumblackjackprosp"), 10).Concat(relay.Poll(10)).ToList();

        Assert.Equal(
            [
                "NumberType", "PlayerBetNotify", "DealerBetNotify",
                $"SetBet {DemoWallet.DefaultStartBalance - 600}",
                "NewGameResponse up 5s ?? | 1: 2h 3c =5",
                "CurrentSeatNumber 1",
                "MPGameOption 1.0 [3,4,5,6]",
            ],
            Wire.Summaries(replay));
        Assert.Equal(2, Wire.Data(replay[0]).GetProperty("number").GetInt32());
        Assert.Equal(100, Wire.Data(replay[1]).GetProperty("playerSideBet").GetInt64());

        // The resumed table sends its stake again, then plays on.
        Assert.Empty(relay.OnModuleMessage(Wire.Stake(2), 11));
        var stand = relay.OnModuleMessage(Wire.Option(1, 0, OptionIds.Stand), 11).Concat(relay.Poll(60)).Select(Wire.TypeOf);
        Assert.Equal(["BJSetCards", "MPBJGameResult", "SetBet", "GameOver"], stand);
    }

    [Fact]
    public void A_reload_while_insurance_is_offered_asks_again_for_the_open_answers()
    {
        var relay = Open(Plain, seed: 1);
        relay.OnModuleMessage(Wire.Deal((1, 500)), 1);

        relay.OnModuleMessage("""{"type":"reloadGame","args":{"gameName":"nyramhpremiumblackjack","status":true}}""", 2);
        relay.OnModuleMessage(Loaded(Plain), 3);
        Assert.Empty(relay.Poll(10));
        var replay = Wire.Summaries(relay.OnModuleMessage(Acknowledged("nyramhpremiumblackjack"), 10).Concat(relay.Poll(10)));
        var afterAnswer = Wire.Summaries(relay.OnModuleMessage(Wire.Insurance(1, false, -1), 11).Concat(relay.Poll(60)));

        Assert.Equal(
            ["PlayerBetNotify", "DealerBetNotify", $"SetBet {DemoWallet.DefaultStartBalance - 500}", "NewGameResponse up Ac ?? | 1: 6s 7h =13", "MPBJInsuranceResponse 1 -1"],
            replay);
        Assert.Equal(["CurrentSeatNumber 1", "MPGameOption 1.0 [3,4,5,6]"], afterAnswer);
    }

    [Fact]
    public void Unloading_closes_the_session_and_keeps_only_an_open_round_for_the_next_load()
    {
        var relay = Open(Plain, seed: 8);
        relay.OnModuleMessage(Wire.Deal((1, 500)), 1);

        relay.OnModuleMessage("""{"type":"gameUnloaded","args":{"gameName":"nyramhpremiumblackjack","status":true}}""", 2);

        Assert.Null(relay.CurrentGame);
        Assert.Empty(relay.OnModuleMessage(Wire.Option(1, 0, OptionIds.Stand), 3));
        Assert.Contains("\"hasUnfinishedGame\":true", relay.BuildLoadGame(Plain));

        relay.OnModuleMessage(Loaded(Plain), 4);
        relay.Poll(10);
        relay.OnModuleMessage(Wire.Option(1, 0, OptionIds.Stand), 11);
        relay.Poll(70);
        relay.OnModuleMessage("""{"type":"unityClose","args":{"gameName":"nyramhpremiumblackjack","status":true}}""", 71);

        Assert.Null(relay.SessionOf(Plain));
        Assert.Contains("\"hasUnfinishedGame\":false", relay.BuildLoadGame(Plain));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"args":{}}""")]
    [InlineData("""{"type":"gameLoaded","args":{"gameName":"nyravornhighcrests","status":true}}""")]
    [InlineData("""{"type":"GameState","args":{"state":"Deal","gameName":"nyramhpremiumblackjack"}}""")]
    public void Other_texts_from_the_module_get_no_answer(string text)
    {
        var relay = new DealerRelay();

        Assert.Empty(relay.OnModuleMessage(text, 1));
        Assert.Empty(relay.OnModuleMessage(Wire.Deal((1, 500)), 1));
        Assert.Equal(DemoWallet.DefaultStartBalance, relay.Wallet.Balance);
    }

    private static DealerRelay Open(string identifier, long seed)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed });
        relay.OnModuleMessage(Loaded(identifier), 0);
        relay.Poll(1);
        return relay;
    }

    private static string Loaded(string identifier) =>
        "{\"type\":\"gameLoaded\",\"args\":{\"gameName\":\"" + identifier + "\",\"status\":true}}";

    private static string Acknowledged(string game) => "{\"type\":\"unfinishedOkayButtonAction\",\"args\":{\"gameName\":\"" + game + "\",\"status\":true}}";
}
