using Casino.BlackJack;
using Casino.Content;
using Casino.DemoServer;
using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Utilities;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>Whole rounds on the premium tables against the stand-in dealer: insurance, results, the round end and the next round.</summary>
public sealed class TableSettlementTests : ModuleHarness
{
    private const string G = "nyrapremiumblackjackprosp";
    private const string Game = "PremiumBlackJackGame/Canvas/";
    private const string Buttons = Game + "ActionButtons/";

    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());

    public TableSettlementTests()
        : base(registerScenes: GameScenes.RegisterAll)
    {
        Content.PublishBundle("kotr", BlackjackBundle.Name, Bundle.Value);
    }

    private static AnimationManager Round => AnimationManager.Instance!;

    private static BJUIManager Screen => BJUIManager.Instance!;

    private static Hand Seat(int seat) => Round.handRoot!.GetChild(seat).GetComponent<Hand>()!;

    private DealerRelay OpenWithDealer(int seed)
    {
        var relay = new DealerRelay(new DealerRelayOptions { Seed = seed }, static line => Log.Info(line));
        UseRelay(relay);
        var args = System.Text.Json.Nodes.JsonNode.Parse(relay.BuildLoadGame(G)!)!["args"]!.AsObject();
        args.Remove("gameName");
        OpenGame(G, "KOTR", args.ToJsonString());
        Advance(2);
        Tap(Game + "BetLimitPopUps/Box/Tile0");
        Advance(2.5);
        return relay;
    }

    private void BetAndDeal(params int[] seats)
    {
        foreach (var seat in seats)
        {
            Tap(Game + "HandRoot/Seat" + seat + "/MainBetSpot");
            Advance(0.4);
        }

        Tap(Buttons + "DealGroup/DealButton");
    }

    private bool RoundOpen => Round.IsOpenToBet && Round.rebetButton!.Owner.ActiveInHierarchy;

    /// <summary>Stands every hand that gets its options until the round opens again.</summary>
    private void StandUntilRoundEnd(double limit = 60)
    {
        var end = Now + limit;
        while (!RoundOpen)
        {
            if (Now > end)
            {
                throw new Xunit.Sdk.XunitException("the round did not end; errors: " + string.Join(" | ", Errors.Select(e => e.ToString())));
            }

            if (Round.standButton!.Owner.ActiveInHierarchy)
            {
                Tap(Buttons + "StandButton");
            }

            Advance(0.1);
        }
    }

    [Fact]
    public void Seed_1_offers_insurance_and_an_accepted_insurance_is_lost_then_the_round_ends_with_the_wallet_shown()
    {
        var relay = OpenWithDealer(seed: 1);
        var before = relay.Wallet.Balance;
        BetAndDeal(1);
        AdvanceUntil(() => Round.insurancePopUp!.Owner.ActiveInHierarchy, 15, "the insurance panel");
        var mark = Outbound.Texts.Count();
        Tap(Game + "InsurancePanel/AcceptButton");
        Assert.Equal(
            ["{\"type\":\"updateAppBalance\",\"args\":{\"gameName\":\"" + G + "\",\"status\":true}}",
                "{\"type\":\"message\",\"args\":{\"messageType\":\"MPGameInsurance\",\"data\":{\"seatNo\":1,\"insure\":true,\"displayedOptionsForSecs\":\"0\",\"optionSelectedAt\":\"-1\",\"optionSetId\":-1}}}"],
            Outbound.Texts.Skip(mark));
        Assert.Equal(before - 500 - 250, Screen.currentBalance);
        Assert.Equal(250, Round.DealerHand!.insuranceBetAmount);

        StandUntilRoundEnd();
        Assert.Equal(relay.Wallet.Balance, Screen.currentBalance);
        Assert.Equal(0, Round.DealerHand!.insuranceBetAmount);
        Assert.Equal(0, Round.WinAmount);
        Assert.True(Round.doubleAndDeal!.Owner.ActiveInHierarchy);
        Assert.True(Round.rebetAndDeal!.Owner.ActiveInHierarchy);
        Assert.Empty(Errors);

        // The next round: rebet and deal.
        Tap(Buttons + "RebetAndDealGroup/RebetAndDealButton");
        AdvanceUntil(() => Round.cardsPlaced && Seat(1).handCards.Count >= 2, 10, "the next deal");
        Assert.Empty(Errors);
    }
}
