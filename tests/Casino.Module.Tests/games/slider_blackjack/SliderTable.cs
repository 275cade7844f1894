using Casino.Engine;
using Casino.Module.Tests.games.blackjack;
using Casino.Module.Tests.Harness;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>
/// The slider's manager on the virtual clock with a fake table and hands (the dealer and the
/// player's hand in play), in the start scene with the game manager.
/// </summary>
public class SliderTable : ModuleHarness
{
    public const string Identifier = "nyrasliderblackjack";

    public SliderTable(string? loadGame = null)
    {
        Journal = new TableJournal(() => Now);
        Table = new FakeSliderTable(Journal);
        Dealer = new FakeSliderHand(0, Journal);
        Player = new FakeSliderHand(1, Journal) { betAmount = 500 };
        Table.Dealer = Dealer;
        Table.Main = Player;
        Table.activeHandsList[1] = Player;

        GameManager.gameName = Identifier;
        if (loadGame is not null)
        {
            GameManager.gameLoadData = (OrderedDictionary<string, object?>)Json.Parse(loadGame)!;
        }

        TableObject = new SceneObject("SliderTable");
        TableObject.SetActive(false);
        Manager = TableObject.AddComponent<SBJBlackJackManager>();
        Manager.Table = Table;
        Table.Manager = Manager;
        TableObject.SetActive(true);
        Host.Step();
        Outbound.Clear();
        Journal.Entries.Clear();
    }

    public TableJournal Journal { get; }

    public FakeSliderTable Table { get; }

    public FakeSliderHand Dealer { get; }

    public FakeSliderHand Player { get; }

    public SceneObject TableObject { get; }

    public SBJBlackJackManager Manager { get; }

    public void Server(string messageType, string dataJson = "{}") => Send(ServerMessage(messageType, dataJson));

    /// <summary>The deal answer for seat 1 (8c 8d), the dealer showing <paramref name="dealerUpCard"/>.</summary>
    public static string Deal(int dealerUpCard = 5) =>
        "{\"sideBetResult\":[],\"dealerCardInfo\":[" + dealerUpCard + "],\"dealerCardSum\":6,"
        + "\"gameData\":[{\"handInfo\":[{\"betOnHand\":500,\"cardSum\":16,\"cards\":[7,20],\"handIndex\":0,\"handResult\":-1}],\"seatNo\":1}],\"currentSeatNumber\":1}";

    public static string Options(int handIndex, string ids) =>
        "{\"seatNo\":1,\"currentHandIndex\":" + handIndex + ",\"enabaledOptionIds\":[" + ids + "]}";
}
