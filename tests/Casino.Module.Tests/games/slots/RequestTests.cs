/*
 * Sets the game state by hand, calls the matching send method on Information, and compares the
 * JSON that goes out with a literal string. The offers are sent before the table is opened,
 * because the bonus cases pick one of them by index. A second test leaves the offers out and
 * expects an error in the log in place of a request. Since whole strings are compared, a change in
 * member order, number format or default value breaks a case.
 */
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>The five slot requests, written whole in wire order from the game state.</summary>
public sealed class RequestTests : SlotTable
{
    /// <summary>
    /// The first string selects the branch of the switch that prepares the state, and the second is
    /// the full message expected. A new case needs both a row here and a branch there, or no
    /// request is sent and the test fails.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        {
            "spin",
            """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":100,"noOfLines":20,"extendedAttributes":{"GM":"False"},"isAutoSpin":false}}}"""
        },
        {
            "spin gamble on, auto",
            """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":100,"noOfLines":20,"extendedAttributes":{"GM":"True"},"isAutoSpin":true}}}"""
        },
        {
            "spin bonus",
            """{"type":"message","args":{"messageType":"NewSpinRequest","data":{"betPerLine":60,"noOfLines":20,"extendedAttributes":{"GM":"False"},"isAutoSpin":false}}}"""
        },
        {
            "free spin",
            """{"type":"message","args":{"messageType":"FeatureRequest","data":{"itemNo":0}}}"""
        },
        {
            "auto play",
            """{"type":"message","args":{"messageType":"enableAutoPlay","data":{"enableAutoPlay":true,"noOfGames":25,"winTarget":-1,"playTillAnyWin":false,"playTillFeature":true,"maxBalanceTarget":-1,"minBalanceTarget":-1,"LossLimit":5000,"playTillJackpot":false,"betPerLine":100,"noOfLines":20}}}"""
        },
        {
            "card gamble, auto",
            """{"type":"message","args":{"messageType":"GambleRequest","data":{"selectedCard":2,"gambleAmount":400,"gambleType":1,"collectType":0,"gambleRound":1,"isAutoSpin":true}}}"""
        },
        {
            "ladder gamble, auto",
            """{"type":"message","args":{"messageType":"GambleRequest","data":{"selectedCard":0,"gambleAmount":400,"gambleType":3,"collectType":2,"gambleRound":1,"isAutoSpin":false}}}"""
        },
        {
            "bonus offer",
            """{"type":"message","args":{"messageType":"BonusSpinInfo","data":{"userBonusSpinId":77,"totalSpins":10,"availableSpins":4,"betPerLine":{"amount":60,"currencyCode":"USD"},"accountCurrency":"USD","expiryDate":1767225600000,"bonusSpinName":"Ten free","totalWin":150,"extendedAttributes":{"isWinSpin":true}}}}"""
        },
    };

    /// <summary>
    /// The offer under test sits at index 1, behind one that carries only an id. A lookup that took
    /// the first offer, or mistook the index for the id 77, would not produce the expected message.
    /// </summary>
    private const string Offers =
        """{"type":"message","args":{"messageType":"bonusFreespinResponse","data":{"bonusSpins":[{"userBonusSpinId":1},{"userBonusSpinId":77,"totalSpins":10,"availableSpins":4,"betPerLine":{"amount":60,"currencyCode":"USD"},"accountCurrency":"USD","expiryDate":1767225600000,"bonusSpinName":"Ten free","totalWin":150,"extendedAttributes":{"isWinSpin":true}}]}}}""";

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_request_is_written_whole_from_the_state(string state, string expected)
    {
        // The offers arrive before the table opens and have to survive its opening. The cases that
        // do not concern bonus spins must send their normal data although offers are present.
        Send(Offers);
        Open();
        var g = Globals;
        switch (state)
        {
            case "spin":
                g.IsGambleFeatureAvaliable = false;
                Information.SendSpinRequest();
                break;
            case "spin gamble on, auto":
                (g.IsGambleFeatureAvaliable, g.IsAutoSpinning) = (true, true);
                Information.SendSpinRequest();
                break;
            case "spin bonus":
                (g.IsDoingBonusFreeSpin, g.BonusFreeSpinId, g.IsGambleFeatureAvaliable) = (true, 1, false);
                Information.SendSpinRequest();
                // The bet of 60 comes from the chosen offer's betPerLine amount. Sending the
                // request also writes it to the game state, replacing the table's usual 100.
                Assert.Equal(60, g.betPerLineAmount);
                break;
            case "free spin":
                Information.SendFreeSpinOrFeatureRequest(0, FeatureRequest.FreeSpin);
                break;
            case "auto play":
                (g.maxAutoSpinCount, g.IsAutoSpinTillFeatureTrigger, g.autoSpinLossLimit) = (25, true, 5000);
                // Limits that were not set go out as -1, while the loss limit is 5000 and the
                // number of games 25, as set above.
                Information.SendAutoSpinRequest(true);
                // Starting auto play also reports GameStart to the host. That report is not
                // counted among Requests, so the single request check at the end still holds.
                Assert.Equal(
                    """{"type":"GameState","args":{"state":"GameStart","gameName":"nyrastormhorn"}}""",
                    Assert.Single(SentOfType("GameState")).Text);
                break;
            case "card gamble, auto":
                (g.selectedCard, g.winAmount, g.gambleRound, g.IsAutoSpinning) = (2, 400, 1, true);
                // The auto spin flag is passed on here, so isAutoSpin is true in the message.
                Information.SendCardGambleRequest();
                break;
            case "ladder gamble, auto":
                (g.winAmount, g.collectType, g.gambleRound, g.IsAutoSpinning) = (400, 2, 1, true);
                // The same flag is set for the ladder, yet its message is expected to carry
                // isAutoSpin false. The two gamble requests also differ in gambleType, 1 for cards
                // and 3 for the ladder.
                Information.SendLadderGambleRequest();
                break;
            case "bonus offer":
                // This is an index into the received offers and not the offer's own id: 1 selects
                // the entry whose userBonusSpinId is 77.
                g.BonusFreeSpinId = 1;
                Information.SendBonusFreeSpinsRequest();
                Assert.True(GameManager.IsBonusSpinFeatureActive);
                // Accepting one offer empties the list, so the offer that was not chosen is gone
                // as well.
                Assert.Empty(GameManager.bonusFreeSpinsData);
                break;
        }

        // Proves two things at once: exactly one request went out, and its text matches character
        // for character.
        Assert.Equal(expected, Assert.Single(Requests));
    }

    [Fact]
    public void Without_an_offer_at_the_chosen_index_no_bonus_request_goes_out()
    {
        // No offers were sent in this test, so index 3 points at nothing. The method must log and
        // return without throwing, and must not mark the bonus spin feature as active.
        Open();
        Globals.BonusFreeSpinId = 3;
        Information.SendBonusFreeSpinsRequest();
        Assert.Empty(Requests);
        Assert.False(GameManager.IsBonusSpinFeatureActive);
        Assert.Contains(Errors, e => e.Text.Contains("\"BonusSpinInfo\" not sent", StringComparison.Ordinal));
    }
}
