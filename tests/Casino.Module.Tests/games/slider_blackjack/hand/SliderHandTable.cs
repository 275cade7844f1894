using System.Numerics;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Module.Tests.games.blackjack;
using Casino.Module.Tests.Harness;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack.hand;

/// <summary>
/// The slider's game template, built and started on the virtual clock: the real hands (dealer and
/// player) asking a fake table, the template's card, the bundle's 52 faces, its rack, and the clip
/// "CardFlip" in an asset mapper.
/// </summary>
public class SliderHandTable : ModuleHarness
{
    private static readonly Lazy<byte[]> Bundle = new(() => SliderBlackjackBundle.Build().ToBytes());

    public SliderHandTable()
    {
        Journal = new TableJournal(() => Now);
        Table = new FakeHandTable(Journal);
        GameManager.gameName = SliderTable.Identifier;
        ClipMapper.Add(SBJHand.CardFlipSound);
        var bundle = ContentBundle.Open(new MemoryStream(Bundle.Value), SliderBlackjackBundle.Name);
        Faces = bundle.LoadSubAssets<Sprite>(SliderBlackJackScenes.CardSheetName);
        Game = new SceneObject("Game");
        Game.SetActive(false);
        SliderBlackJackTemplates.BuildGame(Game, bundle);
        Ui = Game.GetComponent<SBJUIManager>()!;
        Bottom = Game.FindChild("Canvas")!.AddChild("Bottom");
        Bottom.Transform.LocalPosition = new Vector3(0, -900, 0);
        Table.cardPrefab = Ui.cardPrefab;
        Table.allCardsSprite = Faces;
        Table.screenBottomPosition = Bottom;
        Table.dealerHandCardLayout = Dealer.cardLayout;
        Table.Rack.AddRange(Ui.allChipList);
        Dealer.Table = Table;
        Player.Table = Table;
        Game.SetActive(true);
        Host.Step();
        Outbound.Clear();
        LogLines.Clear();
    }

    public TableJournal Journal { get; }

    public FakeHandTable Table { get; }

    public IReadOnlyList<Sprite> Faces { get; }

    public SceneObject Game { get; }

    public SBJUIManager Ui { get; }

    public SceneObject Bottom { get; }

    public SceneObject HandRoot => Game.FindChild(SliderBlackJackTemplates.HandRootPath)!;

    public SBJHand Dealer => HandRoot.GetChild(0).GetComponent<SBJHand>()!;

    public SBJHand Player => HandRoot.GetChild(1).GetComponent<SBJHand>()!;

    /// <summary>A card from the template laid on the hand, face down, as the table deals it.</summary>
    public SceneObject DealCard(SBJHand hand)
    {
        var card = SceneObject.Instantiate(Ui.cardPrefab!, hand.cardLayout);
        card.SetActive(true);
        Table.PlayCardAnimation(hand, card, true);
        return card;
    }

    /// <summary>The sprite a card object's face shows, or null while the face is hidden.</summary>
    public static Sprite? FaceOf(SceneObject card)
    {
        var face = card.FindChild(CardFaces.FaceChild)!;
        return face.ActiveSelf ? face.GetComponent<Image>()!.Sprite : null;
    }

    /// <summary>The text of a label whose holder is shown, or null while it is hidden.</summary>
    public static string? Shown(Label? label) => label is not null && (label.Owner.Parent ?? label.Owner).ActiveSelf ? label.Text : null;

    public static IEnumerable<string> Live(SceneObject? parent) => parent!.Children.Where(c => !c.IsDestroyed).Select(c => c.Name);
}
