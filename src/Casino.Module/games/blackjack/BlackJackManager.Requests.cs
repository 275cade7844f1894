using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// Outbound: the table's four requests, compact JSON with keys in the order the server reads them,
/// handed to the game manager (dropped when there is none). Amounts are whole hundredths.
/// </summary>
public sealed partial class BlackJackManager
{
    /// <summary>Asks for a stake: <paramref name="itemNo"/> is the index of its main-limit entry.</summary>
    public void SendBetLimitRequest(int itemNo)
    {
        var data = new OrderedDictionary<string, object?>(2)
        {
            ["requestName"] = "FeatureRequest",
            ["itemNo"] = itemNo,
        };
        SendRequest(Constants.ChooseYourLimits, data);
    }

    /// <summary>The deal: one entry per hand in play, in the order the hands were put in play, and the dealer pair.</summary>
    public void SendDealRequestToHub()
    {
        curHandData = null;

        // A round end must never show the last round's balance: the next "SetBet" is this round's.
        finalbet = null;
        var round = RoundController;
        var hands = round?.ActiveHands ?? [];
        activeHandsCount = hands.Count;

        var players = new List<object?>(hands.Count);
        foreach (var hand in hands)
        {
            players.Add(new OrderedDictionary<string, object?>(4)
            {
                ["seatNo"] = hand.GetSeatNumber(),
                ["bet"] = hand.betAmount,
                ["playerSideBet"] = hand.perfectBetAmount,
                ["plusThreeBet"] = hand.sideBetAmount,
            });
        }

        var data = new OrderedDictionary<string, object?>(2)
        {
            ["playersInfo"] = players,
            ["dealerSideBet"] = round?.DealerHand?.sideBetAmount ?? 0L,
        };
        SendRequest("deal", data);
        CurrentClickOptionId = 0;
    }

    /// <summary>A decision of the current hand: hit 3, stand 4, surrender 5, double 6, split 8.</summary>
    public void SendOptionResponseToHub(int seatNumber, int selectedOption, int curHandIndex)
    {
        curHandData = null;
        var data = new OrderedDictionary<string, object?>(4)
        {
            ["seatNo"] = seatNumber,
            ["currentHandIndex"] = curHandIndex,
            ["selectedOptionId"] = selectedOption,
            ["enabaledOptionIds"] = new List<object?>(),
        };
        SendRequest(Constants.GameOptions, data);
        CurrentClickOptionId = selectedOption;
    }

    /// <summary>The answer to an insurance (-1) or even-money (11) offer.</summary>
    public void SendInsuranceResponseToHub(int seatNumber, bool status, int optionSetID)
    {
        var data = new OrderedDictionary<string, object?>(5)
        {
            ["seatNo"] = seatNumber,
            ["insure"] = status,
            ["displayedOptionsForSecs"] = "0",
            ["optionSelectedAt"] = "-1",
            ["optionSetId"] = optionSetID,
        };
        SendRequest("MPGameInsurance", data);
    }

    private static void SendRequest(string messageType, OrderedDictionary<string, object?> data)
    {
        if (GameManager.instance is { } gameManager)
        {
            gameManager.SendMessageToHub(GameServerRequest.Write(messageType, data));
        }
    }
}
