/*
 * Sets up the table on which the hand tests run. The constructor builds the real template while
 * the game object is switched off, gives the hands their fake round and screen, and then switches
 * the game on and runs one step. That order matters, because code that runs on activation then
 * finds its partners in place. Tests derive from this class or create one themselves, reach hands
 * by seat number, put down cards with DealCard and move time through the harness.
 */
using System.Numerics;
using Casino.BlackJack;
using Casino.BlackJack.Records;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Module.Tests.Harness;

namespace Casino.Module.Tests.games.blackjack.hand;

/// <summary>
/// The premium table's template, built and opened on the virtual clock: the real hands (dealer and
/// seats 1 to 5) with a fake round controller and screen, a chip template, a card back, and the
/// total clips "01" to "30" and "chips" in an asset mapper.
/// </summary>
public class HandTable : ModuleHarness
{
    /// <summary>
    /// The bundle is built once, on first use, and just its bytes are shared; each table opens its
    /// own stream over them, so tests don't share loaded content.
    /// </summary>
    private static readonly Lazy<byte[]> Bundle = new(() => BlackjackBundle.Build().ToBytes());

    public HandTable(BJConstants.CurrentGame layout = BJConstants.CurrentGame.PremiumBlackJackPro, string identifier = "nyrapremiumblackjackprosp")
    {
        // The default identifier is the game name that the tap tests expect in the outbound
        // messages.
        GameManager.gameName = identifier;
        // The full name is needed here and in derived classes, since a plain Hand in an expression
        // finds the method below and not the type.
        ClipMapper.Add([.. Enumerable.Range(1, 30).Select(Casino.BlackJack.Hand.SoundNameOf), "chips"]);

        var bundle = ContentBundle.Open(new MemoryStream(Bundle.Value), "premiumblackjack");
        Game = new SceneObject("Game");
        Game.SetActive(false);
        PremiumBlackJackTemplates.BuildGame(Game, bundle, layout, proTable: identifier == "nyrablackjackpro");

        var templates = Game.AddChild("TestTemplates");
        // The templates hang under an inactive parent, so they serve for cloning and take no part
        // in the game themselves.
        templates.SetActive(false);
        var chip = templates.AddChild("Chip").Anchored(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        chip.AddImage();
        chip.AddButton();
        chip.AddChild("CoinImage").Stretch().AddImage();
        chip.AddChild("Text").Stretch().AddLabel(string.Empty, 20);
        var back = templates.AddChild("CardBack");
        back.AddImage();
        back.AddComponent<Card>();

        Round.chipsPrefab = chip;
        Round.refferencePointForInstantiate = Game.AddChild("Rack").Anchored(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new Vector2(0, -500), Vector2.Zero).Transform;
        Round.leftDeck = Game.AddChild("LeftDeck").Transform;
        Screen.coinsCollectObj = Game.AddChild("Collect").Transform;
        Screen.CardBackTemplate = back;
        foreach (var hand in Hands)
        {
            hand.Round = Round;
            hand.Screen = Screen;
        }

        Game.SetActive(true);
        Host.Step();
        // Drops what opening the table sent, so a test sees just the messages it causes.
        Outbound.Clear();
        // Set after the opening step, so the requested layout holds whatever value opening the
        // table left behind.
        Manager.CurrentGame = layout;
    }

    public FakeHandRound Round { get; } = new();

    public FakeHandScreen Screen { get; } = new();

    public SceneObject Game { get; }

    public BlackJackManager Manager => Game.GetComponent<BlackJackManager>()!;

    public IEnumerable<Hand> Hands => Game.FindChild("Canvas/TableView/HandRoot")!.Children.Select(c => c.GetComponent<Hand>()!);

    public Hand Dealer => Hand(0);

    /// <summary>
    /// A seat number is the hand's position under HandRoot, with the dealer at 0. Changing the
    /// order of those children would hand the tests other seats without an error.
    /// </summary>
    public Hand Hand(int seat) => Game.FindChild("Canvas/TableView/HandRoot")!.GetChild(seat).GetComponent<Hand>()!;

    /// <summary>
    /// Leaves out destroyed objects and keeps child order, which stack tests rely on to read the
    /// chips from bottom to top.
    /// </summary>
    public static IEnumerable<string> Names(RectTransform? parent) => parent!.Owner.Children.Where(c => !c.IsDestroyed).Select(c => c.Name);

    /// <summary>A card object under a hand's layout, as the round controller makes it: "CardFace" and a card value.</summary>
    public SceneObject DealCard(Hand hand)
    {
        var card = hand.cardLayout!.Owner.AddChild("Card");
        card.AddComponent<Card>();
        var face = card.AddChild("CardFace");
        face.AddImage();
        // The face starts hidden, so a test that finds it visible knows the hand turned it up.
        face.SetActive(false);
        // The card has to be in this list as well as under the layout: the split tests read a
        // hand's cards from the list, and the fold tests look at the layout's children.
        hand.handCards.Add(card);
        return card;
    }
}
