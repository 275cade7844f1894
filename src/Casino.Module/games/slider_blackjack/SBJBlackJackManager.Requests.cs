using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// Outbound: the slider's three requests, compact JSON with keys in the order the server reads
/// them, handed to the game manager (nothing is sent without one). Amounts are whole hundredths.
/// </summary>
public sealed partial class SBJBlackJackManager
{
    /// <summary>The deal: one entry per hand in the table's active-hand map, in the map's order, and the dealer pair.</summary>
    public void SendDealRequestToHub()
    {
        var table = Table;
        var hands = table?.activeHandsList;
        activeHandsCount = hands?.Count ?? 0;
        var players = new List<object?>(activeHandsCount);
        foreach (var (seat, hand) in hands ?? [])
        {
            players.Add(new OrderedDictionary<string, object?>(4)
            {
                // A split copy sits under seat + 10; the server knows the seat itself.
                ["seatNo"] = seat > 10 ? seat - 10 : seat,
                ["bet"] = hand.betAmount,
                ["playerSideBet"] = hand.perfectBetAmount,
                ["plusThreeBet"] = 0,
            });
        }

        var data = new OrderedDictionary<string, object?>(2)
        {
            ["playersInfo"] = players,
            ["dealerSideBet"] = table?.dealerHand?.perfectBetAmount ?? 0L,
        };
        SendRequest("deal", data);
    }

    /// <summary>A decision of the current hand: hit 3, stand 4, double 6, split 8. The stored options are used up.</summary>
    public void SendOptionResponseToHub(int seatNumber, int selectedOption, int curHandIndex)
    {
        currentGameOptions = null;
        var data = new OrderedDictionary<string, object?>(4)
        {
            ["seatNo"] = seatNumber,
            ["currentHandIndex"] = curHandIndex,
            ["selectedOptionId"] = selectedOption,
            ["enabaledOptionIds"] = string.Empty,
        };
        SendRequest(Constants.GameOptions, data);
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
