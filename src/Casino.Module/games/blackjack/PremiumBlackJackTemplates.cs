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
/// check-for-blackjack overlay. The round controller sits on the canvas, on the object that holds
/// the chip rack.
/// </summary>
/// <remarks>The table is laid out on a 1920 x 1080 reference canvas.</remarks>
public static partial class PremiumBlackJackTemplates
{
    public const string SheetlessFelt = "table_felt";
    public const string CardBackSprite = "card_back";
    public const string OverlaySprite = "checking_for_bj";

    /// <summary>Size of a card on the table.</summary>
    public static readonly Vector2 CardSize = new(120, 168);

    // Seats from the dealer's left round to the right, as the players sit; their spots stay above the action buttons and the rack.
    private static readonly Vector2[] SeatPositions = [new(600, -40), new(330, -110), new(0, -140), new(-330, -110), new(-600, -40)];

    // In portrait, on a table that scrolls sideways, the seats keep the arc a little lower down.
    private static readonly Vector2[] SpreadSeatPositions = [new(600, -150), new(330, -220), new(0, -250), new(-330, -220), new(-600, -150)];

    // In portrait, on a table that does not scroll, the arc folds into two rows: the outer seats behind, the three inner seats in front.
    private static readonly Vector2[] PortraitSeatPositions = [new(300, 90), new(360, -250), new(0, -250), new(-360, -250), new(-300, 90)];

    /// <summary>The width of the seats' arc with room at its ends: the portrait table scrolls across it.</summary>
    public const float TableWidth = 1500f;

    // In portrait the dealer sits higher, under the decks.
    private static readonly Vector2 DealerPosition = new(0, 300);
    private static readonly Vector2 PortraitDealerPosition = new(0, 620);

    public static void Register()
    {
        BundleTemplates.Register(PremiumBlackJackScenes.PremiumGameTemplate, static (root, bundle) => BuildGame(root, bundle, BJConstants.CurrentGame.PremiumBlackJackPro));
        BundleTemplates.Register(PremiumBlackJackScenes.ProGameTemplate, static (root, bundle) => BuildGame(root, bundle, BJConstants.CurrentGame.PremiumBlackJackPro, proTable: true));
        BundleTemplates.Register(PremiumBlackJackScenes.PerfectGameTemplate, static (root, bundle) => BuildGame(root, bundle, BJConstants.CurrentGame.PerfectBlackJack));
        BundleTemplates.Register(PremiumBlackJackScenes.CardBackTemplate, BuildCardBack);
        BundleTemplates.Register(PremiumBlackJackScenes.OverlayTemplate, BuildOverlay);
    }

    /// <summary>The game: manager, round controller and screen on the root, the table under "Canvas".</summary>
    public static void BuildGame(SceneObject root, ContentBundle bundle, BJConstants.CurrentGame layout, bool proTable = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;

        // Announces the window's orientation to the seats' placements.
        canvasObject.AddComponent<DeviceOrientation>();

        var feltSprite = bundle.LoadAsset<Sprite>(SheetlessFelt);
        canvasObject.AddChild("Table").Stretch().AddImage(feltSprite is null ? new Color(0.05f, 0.35f, 0.17f, 1f) : Color.White, feltSprite, raycastTarget: false);

        // The hands lie on a view across the canvas; on the tables that scroll in portrait it is the
        // scroll view (dragged on the empty felt or a seat, and moved to the hand in turn).
        var tableView = canvasObject.AddChild("TableView").Stretch();
        var handRoot = tableView.AddChild("HandRoot").Anchored(Centre, Centre, Centre, Vector2.Zero, new Vector2(TableWidth, 1080));
        ScrollRect? tableScroll = null;
        if (layout != BJConstants.CurrentGame.PerfectBlackJack)
        {
            tableView.AddImage(new Color(0f, 0f, 0f, 0f));
            tableScroll = tableView.AddComponent<ScrollRect>();
            tableScroll.Content = handRoot.Transform;
            tableScroll.Vertical = false;
        }

        var spread = tableView.AddComponent<SeatSpread>();
        spread.spreadPositions = SpreadSeatPositions;
        spread.foldedPositions = PortraitSeatPositions;
        Hand? dealer = null;
        for (var seat = 0; seat <= 5; seat++)
        {
            var hand = BuildHand(handRoot, seat == 0 ? "DealerHand" : "Seat" + seat, seat == 0 ? DealerPosition : SeatPositions[seat - 1], seat == 0, layout, proTable);
            dealer ??= hand;
            var placement = PlaceByOrientation(hand.Owner, seat == 0 ? DealerPosition : SeatPositions[seat - 1], seat == 0 ? PortraitDealerPosition : PortraitSeatPositions[seat - 1]);
            if (seat > 0)
            {
                spread.seats.Add(placement);
            }
        }

        // Kept hidden beside the canvas: the manager puts a copy of it on the canvas for each server error.
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        var errorPopup = ErrorPopupTemplate.Build(templates, active: false);

        var screen = root.AddComponent<BJUIManager>();
        screen.mainCanvas = scaler;
        screen.tableScrollView = tableScroll;
        screen.seatSpread = spread;
        screen.errorMessagePopup = errorPopup.Owner;
        var controller = canvasObject.AddChild("RoundController").Stretch();
        var round = controller.AddComponent<AnimationManager>();
        round.handRoot = handRoot;
        round.DealerHand = dealer;
        round.dealerHandTrans = dealer?.Transform;
        BuildScreen(root, canvasObject, templates, bundle, screen, round, proTable);
        var manager = root.AddComponent<BlackJackManager>();
        manager.uiManager = screen;
        manager.ChipPath = PremiumBlackJackScenes.ChipPath;
        manager.CurrentGame = layout;
    }

    /// <summary>A position for each orientation, for what the start's layout does not place.</summary>
    private static TransformChanger PlaceByOrientation(SceneObject target, Vector2 landscape, Vector2 portrait)
    {
        var placement = target.AddComponent<TransformChanger>();
        placement.canChangeAnchor = false;
        placement.canChangeSizeDelta = false;
        placement.canChangeScale = false;
        placement.landscapePosition = landscape;
        placement.potraitPosition = portrait;
        return placement;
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

    /// <summary>
    /// One hand position and the children it finds by name: the seats' three bet spots (tappable, with
    /// their stack parents, landing points and labels), the dealer's pair spot, the cards and the total
    /// on its background, the surrender banner, the card flight's waypoints; layout 2 adds the result
    /// flags, the pro table (variant 2) the glow frame behind the cards and the hint on empty seats.
    /// </summary>
    public static Hand BuildHand(SceneObject handRoot, string name, Vector2 position, bool isDealer, BJConstants.CurrentGame layout = BJConstants.CurrentGame.PremiumBlackJackPro, bool proTable = false)
    {
        ArgumentNullException.ThrowIfNull(handRoot);
        var handObject = handRoot.AddChild(name);
        handObject.Transform.AnchoredPosition = position;
        handObject.Transform.SizeDelta = new Vector2(260, 220);

        var spots = isDealer ? [new Vector2(-210, 10)] : new[] { new Vector2(0, -75), new Vector2(-92, -62), new Vector2(92, -62) };
        RectTransform? glowFrame = null;
        if (!isDealer)
        {
            handObject.AddChild("Bkg").Anchored(Centre, Centre, Centre, new Vector2(0, -68), new Vector2(270, 96)).AddImage(new Color(0f, 0f, 0f, 0.18f), raycastTarget: false);
            SpotDisc(handObject, "PerfectPairImage", spots[1], 62, PairTint);
            SpotDisc(handObject, "SideBetImage", spots[2], 62, SideTint);
        }

        if (proTable)
        {
            var frame = handObject.AddChild("CardsGlow").Anchored(Centre, Centre, Centre, new Vector2(0, 34), new Vector2(276, 224));
            frame.AddImage(new Color(1f, 0.86f, 0.4f, 0.35f), raycastTarget: false);
            frame.SetActive(false);
            glowFrame = frame.Transform;
        }

        var cards = handObject.AddChild("CardsLayout").Anchored(Centre, Centre, Centre, new Vector2(0, 34), new Vector2(CardSize.X, CardSize.Y));
        if (!isDealer)
        {
            // The dealer has no glow: its flip cover is laid when the layout holds exactly the two cards.
            var glow = cards.AddChild("Glow").Anchored(Centre, Centre, Centre, new Vector2(0, 80), new Vector2(200, 200));
            glow.AddImage(new Color(1f, 0.9f, 0.5f, 0.25f), raycastTarget: false);
            glow.SetActive(false);
        }

        var spotPoints = new SceneObject[spots.Length];
        Button[] buttons = new Button[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var size = i == 0 ? 84 : 62;
            var spot = SpotDisc(handObject, SpotNames[isDealer ? 3 : i], spots[i], size, isDealer ? SideTint : i switch { 0 => MainTint, 1 => PairTint, _ => SideTint });
            buttons[i] = spot.Owner.AddButton();
            spotPoints[i] = spot.Owner.AddChild("Point");
        }

        var sumBackground = handObject.AddChild("SumBg").Anchored(Centre, Centre, Centre, new Vector2(isDealer ? 110 : 95, 96), new Vector2(96, 44));
        sumBackground.AddImage(new Color(0.08f, 0.1f, 0.12f, 0.85f), raycastTarget: false);
        var sum = sumBackground.AddChild("Text").Stretch().AddLabel(string.Empty, 26, TextAnchor.MiddleCenter, Color.White);
        sum.RaycastTarget = false;
        sumBackground.SetActive(false);

        // Stack parents after the spots, so chips draw over them.
        var coins = handObject.AddChild("CoinLayout");
        handObject.AddChild("SideBet").Anchored(Centre, Centre, Centre, spots[isDealer ? 0 : 2], Vector2.Zero);
        if (!isDealer)
        {
            handObject.AddChild("PerfectPair").Anchored(Centre, Centre, Centre, spots[1], Vector2.Zero);
        }

        AmountLabel(handObject, "BetAmount", isDealer ? new Vector2(0, -120) : spots[0] + new Vector2(0, -65));
        AmountLabel(handObject, "sideBetamount", spots[isDealer ? 0 : 2] + new Vector2(0, -46));
        if (!isDealer)
        {
            AmountLabel(handObject, "perfectPairbetAmount", spots[1] + new Vector2(0, -46));
        }

        SceneObject? surrender = null;
        if (!isDealer)
        {
            surrender = handObject.AddChild("SurrenderPopup").Anchored(Centre, Centre, Centre, new Vector2(0, 34), new Vector2(220, 56));
            surrender.AddImage(new Color(0.45f, 0.05f, 0.05f, 0.9f), raycastTarget: false);
            surrender.AddChild("Text").Stretch().AddLabel("SURRENDERED", 28, TextAnchor.MiddleCenter, Color.White).RaycastTarget = false;
        }

        Label? hint = null;
        if (proTable && !isDealer)
        {
            hint = handObject.AddChild("PlaceYourBets").Anchored(Centre, Centre, Centre, new Vector2(0, 40), new Vector2(240, 40)).AddLabel("Place your bets", 24, TextAnchor.MiddleCenter, new Color(0.91f, 0.76f, 0.35f, 1f));
            hint.RaycastTarget = false;
        }

        var path = handObject.AddChild("Path");
        var waypoints = new List<RectTransform>
        {
            path.AddChild("Above").Anchored(Centre, Centre, Centre, new Vector2(0, 260), Vector2.Zero).Transform,
            path.AddChild("Cards").Anchored(Centre, Centre, Centre, new Vector2(0, 34), Vector2.Zero).Transform,
        };

        SceneObject? winFlag = null, redFlag = null, plate = null;
        if (layout == BJConstants.CurrentGame.PerfectBlackJack)
        {
            plate = Flag(handObject, "WinLooseFlag", new Vector2(0, 45), new Color(0f, 0f, 0f, 0.6f));
            winFlag = Flag(handObject, "WinFlag", new Vector2(0, 120), new Color(0.75f, 0.58f, 0.15f, 0.95f));
            winFlag.AddChild("WinType").Anchored(Centre, Centre, Centre, new Vector2(0, 12), new Vector2(160, 26)).AddChild("Text").Stretch().AddLabel(string.Empty, 20, TextAnchor.MiddleCenter, Color.White).RaycastTarget = false;
            winFlag.AddChild("WinAmount").Anchored(Centre, Centre, Centre, new Vector2(0, -12), new Vector2(160, 26)).AddChild("Text").Stretch().AddLabel(string.Empty, 20, TextAnchor.MiddleCenter, Color.White).RaycastTarget = false;
            redFlag = Flag(handObject, "RedFlag", new Vector2(0, 120), new Color(0.6f, 0.08f, 0.08f, 0.95f));
        }

        var hand = handObject.AddComponent<Hand>();
        hand.chipsPos = isDealer ? coins : spotPoints[0];
        hand.pairsPos = isDealer ? null : spotPoints[1];
        hand.sidebetPos = spotPoints[isDealer ? 0 : 2];
        hand.surrenderPopup = surrender;
        hand.sumText = sum;
        hand.cardsGlowTransform = glowFrame;
        hand.placeYourBetsText = hint;
        hand.pathPositions = waypoints;
        hand.winFlag = winFlag;
        hand.redFlag = redFlag;
        hand.winLooseFlag = plate;
        if (isDealer)
        {
            // The dealer pair is the round controller's button; its spot only shows the stack.
            buttons[0].Interactable = false;
            buttons[0].Owner.GetComponent<Image>()!.RaycastTarget = false;
        }
        else
        {
            buttons[0].OnClick.AddListener(hand.BetButtonAction);
            buttons[1].OnClick.AddListener(hand.PerfectBetButtonAction);
            buttons[2].OnClick.AddListener(hand.SideBetButtonAction);
        }

        return hand;
    }

    private static readonly string[] SpotNames = ["MainBetSpot", "PerfectPairSpot", "SideBetSpot", "DealerPairSpot"];
    private static readonly Color MainTint = new(1f, 1f, 1f, 0.22f);
    private static readonly Color PairTint = new(0.55f, 0.75f, 1f, 0.22f);
    private static readonly Color SideTint = new(1f, 0.75f, 0.45f, 0.22f);

    private static RectTransform SpotDisc(SceneObject parent, string name, Vector2 position, float size, Color tint)
    {
        var disc = parent.AddChild(name).Anchored(Centre, Centre, Centre, position, new Vector2(size, size));
        disc.AddImage(tint);
        return disc.Transform;
    }

    private static void AmountLabel(SceneObject parent, string name, Vector2 position)
    {
        var holder = parent.AddChild(name).Anchored(Centre, Centre, Centre, position, new Vector2(120, 30));
        holder.AddImage(new Color(0f, 0f, 0f, 0.55f), raycastTarget: false);
        holder.AddChild("Text").Stretch().AddLabel(string.Empty, 22, TextAnchor.MiddleCenter, Color.White).RaycastTarget = false;
        holder.SetActive(false);
    }

    private static SceneObject Flag(SceneObject parent, string name, Vector2 position, Color tint)
    {
        var flag = parent.AddChild(name).Anchored(Centre, Centre, Centre, position, new Vector2(170, 56));
        flag.AddImage(tint, raycastTarget: false);
        flag.SetActive(false);
        return flag;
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
