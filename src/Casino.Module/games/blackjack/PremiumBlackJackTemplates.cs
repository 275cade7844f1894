using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// Builds the premium table's templates from its bundle: the game (the blackjack manager, the
/// round controller and the screen; a "Canvas" holding the table and the hand root, dealer first
/// and then seats 1 to 5; a hidden error popup template), the card back and the
/// check-for-blackjack overlay.
/// </summary>
/// <remarks>The table is laid out on a 1920 x 1080 reference canvas; the screen's own pieces join it with the table screen.</remarks>
public static class PremiumBlackJackTemplates
{
    public const string SheetlessFelt = "table_felt";
    public const string CardBackSprite = "card_back";
    public const string OverlaySprite = "checking_for_bj";

    /// <summary>Size of a card on the table.</summary>
    public static readonly Vector2 CardSize = new(120, 168);

    // Seats from the dealer's left round to the right, as the players sit.
    private static readonly Vector2[] SeatPositions = [new(640, -110), new(330, -250), new(0, -300), new(-330, -250), new(-640, -110)];

    public static void Register()
    {
        BundleTemplates.Register(PremiumBlackJackScenes.PremiumGameTemplate, static (root, bundle) => BuildGame(root, bundle, BJConstants.CurrentGame.PremiumBlackJackPro));
        BundleTemplates.Register(PremiumBlackJackScenes.ProGameTemplate, static (root, bundle) => BuildGame(root, bundle, BJConstants.CurrentGame.PremiumBlackJackPro));
        BundleTemplates.Register(PremiumBlackJackScenes.CardBackTemplate, BuildCardBack);
        BundleTemplates.Register(PremiumBlackJackScenes.OverlayTemplate, BuildOverlay);
    }

    /// <summary>The game: manager, round controller and screen on the root, the table under "Canvas".</summary>
    public static void BuildGame(SceneObject root, ContentBundle bundle, BJConstants.CurrentGame layout)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;

        var feltSprite = bundle.LoadAsset<Sprite>(SheetlessFelt);
        canvasObject.AddChild("Table").Stretch().AddImage(feltSprite is null ? new Color(0.05f, 0.35f, 0.17f, 1f) : Color.White, feltSprite, raycastTarget: false);

        var handRoot = new SceneObject("HandRoot", canvasObject);
        Hand? dealer = null;
        for (var seat = 0; seat <= 5; seat++)
        {
            var hand = BuildHand(handRoot, seat == 0 ? "DealerHand" : "Seat" + seat, seat == 0 ? new Vector2(0, 300) : SeatPositions[seat - 1], seat == 0);
            dealer ??= hand;
        }

        // Kept hidden beside the canvas: the manager puts a copy of it on the canvas for each server error.
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        var errorPopup = ErrorPopupTemplate.Build(templates, active: false);

        var screen = root.AddComponent<BJUIManager>();
        screen.errorMessagePopup = errorPopup.Owner;
        var round = root.AddComponent<AnimationManager>();
        round.handRoot = handRoot;
        round.DealerHand = dealer;
        var manager = root.AddComponent<BlackJackManager>();
        manager.uiManager = screen;
        manager.ChipPath = PremiumBlackJackScenes.ChipPath;
        manager.CurrentGame = layout;
    }

    /// <summary>The card back: a card-sized picture with its card value.</summary>
    public static void BuildCardBack(SceneObject root, ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);
        root.Transform.SizeDelta = CardSize;
        root.AddComponent<Image>().Sprite = RequiredSprite(bundle, CardBackSprite);
        root.AddComponent<Card>();
    }

    /// <summary>The overlay shown while the dealer checks the hole card: the panel and its words.</summary>
    public static void BuildOverlay(SceneObject root, ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);
        root.Transform.SizeDelta = new Vector2(420, 140);
        var panel = root.AddComponent<Image>();
        panel.Sprite = RequiredSprite(bundle, OverlaySprite);
        panel.RaycastTarget = false;

        var words = new SceneObject("Text", root);
        words.Transform.AnchoredPosition = new Vector2(40, 0);
        words.Transform.SizeDelta = new Vector2(220, 110);
        var label = words.AddComponent<Label>();
        label.Text = "Checking for Blackjack";
        label.FontSize = 30;
        label.Wrap = true;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(0.91f, 0.76f, 0.35f, 1f);
        label.RaycastTarget = false;
    }

    private static Hand BuildHand(SceneObject handRoot, string name, Vector2 position, bool isDealer)
    {
        var handObject = new SceneObject(name, handRoot);
        handObject.Transform.AnchoredPosition = position;
        handObject.Transform.SizeDelta = new Vector2(260, 220);

        // The children a hand finds by name; their looks come with the hands' own pieces.
        _ = new SceneObject("CardsLayout", handObject);
        _ = new SceneObject("CoinLayout", handObject);
        _ = new SceneObject("SideBet", handObject);
        TextChild(handObject, "BetAmount");
        TextChild(handObject, "sideBetamount");
        TextChild(handObject, "SumBg");
        if (!isDealer)
        {
            _ = new SceneObject("PerfectPair", handObject);
            TextChild(handObject, "perfectPairbetAmount");
            _ = new SceneObject("Bkg", handObject);
            _ = new SceneObject("PerfectPairImage", handObject);
            _ = new SceneObject("SideBetImage", handObject);
        }

        return handObject.AddComponent<Hand>();
    }

    private static void TextChild(SceneObject parent, string name)
    {
        var holder = new SceneObject(name, parent);
        holder.SetActive(false);
        var label = new SceneObject("Text", holder).AddComponent<Label>();
        label.FontSize = 26;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
    }

    private static Sprite? RequiredSprite(ContentBundle bundle, string name)
    {
        var sprite = bundle.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            Log.Error("Premium blackjack: bundle " + bundle.Name + " has no sprite '" + name + "'");
        }

        return sprite;
    }
}
