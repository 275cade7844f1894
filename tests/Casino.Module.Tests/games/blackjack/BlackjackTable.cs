using Casino.BlackJack;
using Casino.Engine;
using Casino.Module.Tests.Harness;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>
/// The blackjack manager on the virtual clock, with a fake round controller, screen and hands
/// (the dealer and seats 1 and 2 in play), in the start scene with the game manager.
/// </summary>
public class BlackjackTable : ModuleHarness
{
    public BlackjackTable(string identifier = "nyrapremiumblackjackprosp", string? brand = null, string? state = null, string? loadGame = null)
    {
        Journal = new TableJournal(() => Now);
        Round = new FakeRound(Journal);
        Screen = new FakeScreen(Journal);
        Dealer = new FakeHand(0, Journal);
        Round.Dealer = Dealer;
        Round.Hands.Add(new FakeHand(1, Journal));
        Round.Hands.Add(new FakeHand(2, Journal));
        Round.TotalInHand = 2;

        GameManager.gameName = identifier;
        GameManager.GameBrandId = brand;
        GameManager.GameState = state;
        if (loadGame is not null)
        {
            GameManager.gameLoadData = (OrderedDictionary<string, object?>)Json.Parse(loadGame)!;
        }

        TableObject = new SceneObject("Table");
        Manager = TableObject.AddComponent<BlackJackManager>();
        Manager.RoundController = Round;
        Manager.Screen = Screen;
        Round.Manager = Manager;
        Host.Step();
        Outbound.Clear();
        Journal.Entries.Clear();
    }

    public TableJournal Journal { get; }

    public FakeRound Round { get; }

    public FakeScreen Screen { get; }

    public FakeHand Dealer { get; }

    public FakeHand Seat(int seat) => Round.Hands.First(h => h.seatNumber == seat);

    public SceneObject TableObject { get; }

    public BlackJackManager Manager { get; }

    /// <summary>A game-server message to the module now.</summary>
    public void Server(string messageType, string dataJson = "{}") => Send(ServerMessage(messageType, dataJson));

    /// <summary>The deal's answer for seats 1 and 2, the dealer showing <paramref name="dealerUpCard"/>.</summary>
    public static string Deal(int dealerUpCard = 5, int dealerCardSum = 6) =>
        "{\"sideBetResult\":[],\"dealerCardInfo\":[" + dealerUpCard + "],\"dealerCardSum\":" + dealerCardSum
        + ",\"gameData\":[{\"handInfo\":[{\"betOnHand\":500,\"cardSum\":12,\"cards\":[1,9],\"handIndex\":0,\"handResult\":-1}],\"seatNo\":1},"
        + "{\"handInfo\":[{\"betOnHand\":500,\"cardSum\":15,\"cards\":[4,8],\"handIndex\":0,\"handResult\":-1}],\"seatNo\":2}],\"currentSeatNumber\":1}";

    /// <summary>A hand record for the current hand's drawn card.</summary>
    public static string HandData(int seat, int handIndex, int cardSum, string cards, int nextSeat = 1) =>
        "{\"currentHandData\":[{\"handInfo\":[{\"cardSum\":" + cardSum + ",\"cards\":[" + cards + "],\"handIndex\":" + handIndex
        + "}],\"seatNo\":" + seat + "}],\"currentSeatNumber\":" + nextSeat + "}";
}
