/*
 * Turns a content bundle into the object tree of one blackjack table and wires the pieces
 * together. Register files BuildGame under the template name; BuildGame then creates the canvas
 * and everything on it through small private factories that place an object, style it and hand
 * back the component or object the caller needs. Those results are assigned to SBJUIManager at the
 * end, and the manager component gets that table last. Pictures come by name through one loader
 * that logs a missing one and returns null, so building goes on without it. The class keeps no
 * state between calls; its fields are fixed names, sizes and colours.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// Builds the slider table's game template from its bundle: the manager and the table on the
/// root; a "Canvas" with the felt, the zooming panel (the sliding table with the hand root, dealer
/// child 0 and player 1, the bet spots, the card spawn points, the insurance holder, the action and
/// round-end panels; the rack; the deal, clear and undo buttons), the HUD texts, the sound and info
/// buttons, the insurance and even-money popups, the alert and insufficient-balance popups,
/// "ScreenTopPosition" and "ScreenBottomPosition"; hidden templates for the error popup, the chip
/// and the card.
/// </summary>
/// <remarks>The table is laid out on a 1280 x 720 reference canvas matched halfway between width and height.</remarks>
public static class SliderBlackJackTemplates
{
    /// <summary>
    /// Sprite names are looked up in the bundle as written. The felt and the card back have flat
    /// colours to fall back on when their picture is missing.
    /// </summary>
    public const string FeltSprite = "table_felt";
    public const string CardBackSprite = "card_back";

    /// <summary>Rack chip pictures by rack position: "chip_0" to "chip_4".</summary>
    public const string ChipSpritePrefix = "chip_";
    /// <summary>
    /// Sets the number of rack chips, the rack's width (5 x 96 = 480) and the centring in
    /// BuildChip. Each position also asks the bundle for its own picture, so a sixth chip would
    /// need "chip_5".
    /// </summary>
    public const int RackSize = 5;

    /// <summary>
    /// The dark plate is the one shown when the table is built; the light one is just handed to the
    /// table beside it.
    /// </summary>
    public const string BetAmountDarkSprite = "bet_amount_dark";
    public const string BetAmountLightSprite = "bet_amount_light";
    public const string SoundOnSprite = "sound_on";
    public const string SoundOffSprite = "sound_off";
    public const string BustedBannerSprite = "bustedBg";
    public const string BlackjackBannerSprite = "BjBg";

    /// <summary>The children of a hand.</summary>
    public const string SplitObjectName = "SplitObject";
    public const string CardLayoutName = "CardsLayout";
    public const string SumTextName = "SumText";
    public const string CoinLayoutName = "CoinLayout";
    public const string BetAmountName = "BetAmount";
    /// <summary>
    /// Both hands have this child. On the player's it marks the perfect pair spot, on the dealer's
    /// the dealer pair spot.
    /// </summary>
    public const string PerfectBetName = "PerfectBetReffPos";
    public const string PairBetAmountName = "PairBetAmount";
    /// <summary>
    /// On the dealer's hand this same name holds the dealer pair spot, because the dealer has no
    /// main bet. Looking it up by name therefore gives a different kind of bet for each hand.
    /// </summary>
    public const string BetButtonName = "BetButton";
    public const string PairBetButtonName = "PairBetButton";
    /// <summary>
    /// Exists on the dealer's hand alone, directly under the hand and not under its split object.
    /// </summary>
    public const string InsurancePointName = "InsuranceReffePoint";
    public const string ChipAmountTextName = "ChipAmountText";

    /// <summary>A card's size; zoomed in for a round it shows half as large again.</summary>
    public static readonly Vector2 CardSize = new(76, 106);

    /// <summary>Path of the zooming panel below the game's root.</summary>
    public const string UiPanelPath = "Canvas/UIPanel";

    /// <summary>Path of the sliding table below the game's root.</summary>
    public const string TablePath = UiPanelPath + "/MoveablePanel";

    /// <summary>Path of the hand root below the game's root.</summary>
    public const string HandRootPath = TablePath + "/HandRoot";

    private static readonly Color Gold = new(0.91f, 0.76f, 0.35f, 1f);
    /// <summary>
    /// White at 18% alpha, so the felt shows through the bet spots.
    /// </summary>
    private static readonly Color Spot = new(1f, 1f, 1f, 0.18f);
    private static readonly Color ButtonGreen = new(0.12f, 0.45f, 0.25f, 1f);
    private static readonly Color ButtonRed = new(0.55f, 0.14f, 0.14f, 1f);
    private static readonly Color ButtonBlue = new(0.14f, 0.26f, 0.55f, 1f);
    /// <summary>
    /// Laid over the whole screen behind the message popups and the help page.
    /// </summary>
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Color PanelColour = new(0.08f, 0.14f, 0.11f, 0.96f);

    /// <summary>
    /// SliderBlackJackScenes.BuildScene gives the asset mapper the same name constant, and that
    /// shared name is what ties the scene to this builder.
    /// </summary>
    public static void Register() => BundleTemplates.Register(SliderBlackJackScenes.GameTemplate, BuildGame);

    /// <summary>
    /// Works from the canvas down to the popups and adds the table component last, since its fields
    /// take objects made on the way. Neither argument may be null, but a bundle lacking some
    /// pictures still gives a complete tree.
    /// </summary>
    public static void BuildGame(SceneObject root, ContentBundle bundle)
    {
        // Both checks come before the first object is created, so a bad call leaves the root
        // untouched.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;

        var felt = Stretched(new SceneObject("Table", canvasObject)).AddComponent<Image>();
        felt.Sprite = Sprite(bundle, FeltSprite);
        // An image's colour tints its picture, so white leaves the felt as drawn; with no picture
        // the same image becomes a plain green area.
        felt.Color = felt.Sprite is null ? new Color(0.05f, 0.35f, 0.17f, 1f) : Color.White;
        // The felt covers the whole canvas and must not catch clicks itself.
        felt.RaycastTarget = false;

        // The zooming panel holds the sliding table and the decision panels, so both zoom together.
        var uiPanel = Stretched(new SceneObject("UIPanel", canvasObject));
        var moveable = Stretched(new SceneObject("MoveablePanel", uiPanel));
        var handRoot = Stretched(new SceneObject("HandRoot", moveable));
        // Creation order gives the child index, so the dealer has to be built before the player.
        // The dealer's spot tuple has a null Main; the player's has both buttons.
        var dealer = BuildHand(handRoot, "DealerHand", new Vector2(0, 140), isDealer: true, out var dealerSpot);
        var player = BuildHand(handRoot, "PlayerHand", new Vector2(0, -40), isDealer: false, out var playerSpots);

        // Both spawn points share one place near the upper right corner: on the 1280 x 720
        // reference the half sizes are 640 and 360, so (560, 320) lies 80 in from the right edge
        // and 40 below the top.
        var userSpawn = Point(moveable, "UserCardSpawn", new Vector2(560, 320));
        var dealerSpawn = Point(moveable, "DealerCardSpawn", new Vector2(560, 320));
        var insuranceHolder = Point(moveable, "InsuranceBetHolder", new Vector2(220, 155));
        var insuranceAmount = TextBox(moveable, "InsuranceAmount", new Vector2(220, 110), new Vector2(160, 30), 20, Color.White);
        // TextBox returns the inner label, so the holder is its owner's parent. Hiding the holder
        // hides the label with it, and showing it again must go through the same parent.
        insuranceAmount.Owner.Parent!.SetActive(false);
        // Zoomed in, the result stands between the player's total and the round-end choices.
        var result = TextBox(uiPanel, "ResultText", new Vector2(0, -153), new Vector2(520, 60), 20, Color.White);
        // The image behind the result is fully transparent at first, so nothing but the text can
        // be seen until something colours it. Unlike the insurance amount, this holder starts
        // active.
        result.Owner.Parent!.AddComponent<Image>().Color = Color.Clear;

        // The decision panels ride on the sliding table below the hands, so the slide brings them under
        // the hand in turn; zoomed in they stand where the rack was, which the zoom takes off screen.
        var actionHolder = Point(moveable, "ActionHolder", new Vector2(0, -210));
        // The holder stays as a fixed place on the table while the panel inside it is switched on
        // and off. Four buttons 110 wide at steps of 120 leave gaps of 10 and reach 235 to each
        // side, just inside the panel's half width of 240.
        var actions = new SceneObject("ActionPanel", actionHolder);
        actions.Transform.SizeDelta = new Vector2(480, 64);
        actions.SetActive(false);
        var hit = TextButton(actions, "HitButton", "HIT", new Vector2(-180, 0), new Vector2(110, 56), ButtonGreen);
        var stand = TextButton(actions, "StandButton", "STAND", new Vector2(-60, 0), new Vector2(110, 56), ButtonRed);
        var doubleButton = TextButton(actions, "DoubleButton", "DOUBLE", new Vector2(60, 0), new Vector2(110, 56), ButtonBlue);
        var split = TextButton(actions, "SplitButton", "SPLIT", new Vector2(180, 0), new Vector2(110, 56), ButtonBlue);
        // The buttons are hidden one by one as well as through their panel, so a choice appears
        // once both the panel and that button are active. This lets the table offer, say, hit and
        // stand without split.
        foreach (var button in (Button[])[hit, stand, doubleButton, split])
        {
            button.Owner.SetActive(false);
        }

        // Same position as the action holder, so the two panels take turns in one place and would
        // overlap if shown together. The three buttons here stay active and appear with their
        // panel.
        var roundEndHolder = Point(moveable, "RoundEndHolder", new Vector2(0, -210));
        var roundEnd = new SceneObject("RoundEndPanel", roundEndHolder);
        roundEnd.Transform.SizeDelta = new Vector2(480, 64);
        roundEnd.SetActive(false);
        var doubleAndDeal = TextButton(roundEnd, "DoubleAndDealButton", "DOUBLE & DEAL", new Vector2(-160, 0), new Vector2(150, 56), ButtonBlue);
        var rebetAndDeal = TextButton(roundEnd, "RebetAndDealButton", "REBET & DEAL", new Vector2(0, 0), new Vector2(150, 56), ButtonGreen);
        var newStake = TextButton(roundEnd, "NewStakeButton", "NEW STAKE", new Vector2(160, 0), new Vector2(150, 56), ButtonRed);

        // The rack sits at its holder's origin and rises into it when the table opens.
        var rackHolder = new SceneObject("ChipPanel", uiPanel);
        // Anchored to the bottom centre, so the rack keeps its distance from the lower edge
        // whatever the screen's shape.
        Anchored(rackHolder, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(RackSize * 96, 90));
        var rack = new SceneObject("ChipRack", rackHolder);
        rack.Transform.SizeDelta = new Vector2(RackSize * 96, 90);
        var chipSprites = new List<Sprite>();
        for (var i = 0; i < RackSize; i++)
        {
            // The invariant culture keeps the number in the sprite name independent of the
            // player's locale.
            var sprite = Sprite(bundle, ChipSpritePrefix + i.ToString(CultureInfo.InvariantCulture));
            BuildChip(rack, i, sprite);
            // A chip is built even without a picture, so the rack keeps its positions. The list
            // takes just the pictures that loaded: it holds no null, and its index equals the rack
            // position as long as all of them are there.
            if (sprite is not null)
            {
                chipSprites.Add(sprite);
            }
        }

        var betButtons = new SceneObject("BetButtons", uiPanel);
        // Stands 90 above the rack's centre line. Clear and undo are 10 apart, while 90 separates
        // undo from deal.
        Anchored(betButtons, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(560, 60));
        var clear = TextButton(betButtons, "ClearButton", "CLEAR", new Vector2(-200, 0), new Vector2(120, 52), ButtonRed);
        var undo = TextButton(betButtons, "UndoButton", "UNDO", new Vector2(-70, 0), new Vector2(120, 52), ButtonBlue);
        var deal = TextButton(betButtons, "DealButton", "DEAL", new Vector2(170, 0), new Vector2(180, 56), ButtonGreen);
        // The row itself stays active and each button is hidden separately, so they can be shown
        // independently of one another.
        foreach (var button in (Button[])[clear, undo, deal])
        {
            button.Owner.SetActive(false);
        }

        // A child of the canvas and not of the zooming panel, so the texts and corner buttons keep
        // their size and place while the table zooms.
        var hud = new SceneObject("HUD", canvasObject);
        Stretched(hud);
        var betPlate = new SceneObject("BetAmountBg", hud);
        Anchored(betPlate, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(240, 48));
        var betPlateImage = betPlate.AddComponent<Image>();
        betPlateImage.Sprite = Sprite(bundle, BetAmountDarkSprite);
        betPlateImage.RaycastTarget = false;
        var betText = Line(betPlate, "BetText", Vector2.Zero, new Vector2(230, 44), TextAnchor.MiddleCenter, Color.White);
        // Anchor and pivot are both on the left, so the text starts 24 from the screen's left edge
        // whatever the width of its box.
        var balance = Line(hud, "Balance", new Vector2(24, -34), new Vector2(300, 40), TextAnchor.MiddleLeft, Gold, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        var win = Line(hud, "WinText", new Vector2(24, -74), new Vector2(300, 32), TextAnchor.MiddleLeft, Color.White, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        // Mirrors the balance: anchored and pivoted on the right, the limits end 24 from the right
        // edge and grow leftwards.
        var min = Line(hud, "MinBetText", new Vector2(-24, -84), new Vector2(260, 26), TextAnchor.MiddleRight, Color.White, new Vector2(1f, 1f), new Vector2(1f, 0.5f));
        var max = Line(hud, "MaxBetText", new Vector2(-24, -110), new Vector2(260, 26), TextAnchor.MiddleRight, Color.White, new Vector2(1f, 1f), new Vector2(1f, 0.5f));
        // Line gives every label size 26; these smaller sizes must be set after it.
        min.FontSize = max.FontSize = 20;
        win.FontSize = 22;

        var soundObject = new SceneObject("SoundButton", hud);
        // The corner buttons are placed from the top right. Sound, info and help are 52 wide at
        // steps of 62, which leaves 10 between them.
        Anchored(soundObject, new Vector2(1f, 1f), new Vector2(-50, -38), new Vector2(52, 52));
        var soundImage = soundObject.AddComponent<Image>();
        soundImage.Sprite = Sprite(bundle, SoundOnSprite);
        var sound = soundObject.AddButton();
        var info = TextButton(hud, "InfoButton", "i", new Vector2(-112, -38), new Vector2(52, 52), ButtonBlue, new Vector2(1f, 1f));
        var help = TextButton(hud, "HelpButton", "?", new Vector2(-174, -38), new Vector2(52, 52), ButtonBlue, new Vector2(1f, 1f));
        var home = TextButton(hud, "HomeButton", "HOME", new Vector2(-256, -38), new Vector2(90, 52), ButtonRed, new Vector2(1f, 1f));

        // The side-bet glows: the three perfect-pair kinds on the player's pair spot, the dealer pair on the dealer's.
        var perfectGlow = PairGlow(player.splitObject!, "PerfectPairEffect", new Vector2(-105, 55), 84, Gold);
        var colouredGlow = PairGlow(player.splitObject!, "ColoredPairEffect", new Vector2(-105, 55), 84, new Color(0.35f, 0.75f, 1f, 1f));
        var redBlackGlow = PairGlow(player.splitObject!, "RedBlackPairEffect", new Vector2(-105, 55), 84, new Color(1f, 0.3f, 0.3f, 1f));
        // Place and size follow BuildHand: the dealer pair spot is 76 wide at (150, 0), so a glow
        // of 96 shows 10 beyond each side, as 84 does around the player's 64 spot. Move a spot and
        // its glow must move too. The glows hang from the split objects, which BuildHand has
        // already set, and so slide with the spots.
        var dealerGlow = PairGlow(dealer.splitObject!, "DealerPairEffect", new Vector2(150, 0), 96, Gold);

        // Both offers are built alike and in the same place, so they are meant for one at a time;
        // their names and those of their buttons come from SBJUIManager's constants.
        var insurancePopup = OfferPopup(canvasObject, SBJUIManager.InsurancePanelName, "INSURANCE?");
        var evenMoneyPopup = OfferPopup(canvasObject, SBJUIManager.EvenMoneyPanelName, "EVEN MONEY?");
        var alert = AlertPopup(canvasObject);
        var insufficient = InsufficientPopup(canvasObject);
        var helpPage = HelpPage(canvasObject, out var helpClose);

        var top = new SceneObject(SBJUIManager.ScreenTopName, canvasObject);
        // A sizeless marker 200 above the top edge, hence off screen; its counterpart below lies
        // 200 under the bottom edge.
        Anchored(top, new Vector2(0.5f, 1f), new Vector2(0, 200), Vector2.Zero);
        var bottom = new SceneObject(SBJUIManager.ScreenBottomName, canvasObject);
        Anchored(bottom, new Vector2(0.5f, 0f), new Vector2(0, -200), Vector2.Zero);

        // Kept hidden beside the canvas: copies of these go on the table.
        var templates = new SceneObject("Templates", root);
        // The card and chip templates keep their own active flag on, and this inactive parent is
        // what hides them. Activating it would show the templates themselves.
        templates.SetActive(false);
        var errorPopup = ErrorPopupTemplate.Build(templates, active: false);
        var cardTemplate = BuildCardTemplate(templates, bundle);
        var chipTemplate = BuildChipTemplate(templates, bundle);

        // The fields below are filled after AddComponent returns, so nothing SBJUIManager runs
        // during that call can count on them.
        var table = root.AddComponent<SBJUIManager>();
        table.dealerHand = dealer;
        table.mainHand = player;
        table.InGamePopupInfo = root.AddComponent<SBJInGamePopUpHandler>();
        table.soundButton = sound;
        table.infoButton = info;
        table.helpButton = help;
        table.helpCloseButton = helpClose;
        table.homeButton = home;
        table.helpPage = helpPage;
        table.canvasScaler = scaler;
        table.perfectPairAnimator = perfectGlow;
        table.coloredPairAnimator = colouredGlow;
        table.redBlackPairAnimator = redBlackGlow;
        table.dealerPairAnimator = dealerGlow;
        // The player's tuple supplies the main and perfect pair buttons; the dealer's single spot
        // comes from its Pair.
        table.betButton = playerSpots.Main;
        table.PerfectPairBetButton = playerSpots.Pair;
        table.dealerPairBetButton = dealerSpot.Pair;
        table.dealButton = deal;
        table.clearButton = clear;
        table.undoButton = undo;
        table.hitButton = hit;
        table.doubleButton = doubleButton;
        table.standButton = stand;
        table.splitButton = split;
        table.doubleAndDealBetButton = doubleAndDeal;
        table.rebetAndDealButton = rebetAndDeal;
        table.newStakeButton = newStake;
        table.moveablePanel = moveable;
        table.uiPanelTransform = uiPanel;
        // The table gets the rack, not its holder: the rack can move while the holder's origin
        // keeps marking its resting place.
        table.chipPanelTransform = rack;
        table.usercardSpawnReff = userSpawn;
        table.dealerCardSpawnReff = dealerSpawn;
        table.userHandCardLayout = player.cardLayout;
        table.dealerHandCardLayout = dealer.cardLayout;
        // Chips placed under the sliding table slide and zoom along with it.
        table.chipStackParent = moveable;
        table.insuranceBetHolder = insuranceHolder;
        table.rebetPanelTransform = roundEnd;
        table.insurancePopUp = insurancePopup;
        table.evenMoneyPopUp = evenMoneyPopup;
        table.handRootRectTransform = handRoot;
        table.chipSpriteSheet = chipSprites;
        // Taken from the plate instead of loaded again, so a missing picture is logged once and
        // the dark state is exactly what the plate starts with. The enabled sound picture below
        // works the same way.
        table.betAmountDarkSprite = betPlateImage.Sprite;
        table.betAmountLightSprite = Sprite(bundle, BetAmountLightSprite);
        table.soundEnabledSprite = soundImage.Sprite;
        table.soundDisabledSprite = Sprite(bundle, SoundOffSprite);
        table.soundImage = soundImage;
        table.betAmountImage = betPlateImage;
        table.errorMessagePopup = errorPopup.Owner;
        table.chipPrefab = chipTemplate;
        table.cardPrefab = cardTemplate;
        table.minBetText = min;
        table.maxBetText = max;
        table.insuranceAmountText = insuranceAmount;
        table.resultText = result;
        table.hudBetText = betText;
        table.hudWinText = win;
        table.hudBalanceText = balance;
        table.alertPopUp = alert;
        table.insufficientPopUp = insufficient;
        // The same object as handRootRectTransform above; the two fields must be changed together.
        table.handRoot = handRoot;
        table.betAmountBg = betPlate;
        // Comes after the table, which is fully wired by the time the manager receives it.
        var manager = root.AddComponent<SBJBlackJackManager>();
        manager.uiManager = table;
    }

    /// <summary>
    /// Builds either hand from one layout, with isDealer choosing places and spots. The player gets
    /// BET at (-105, -30) and PERFECT PAIR at (-105, 55) and returns both; the dealer gets one
    /// spot, DEALER PAIR at (150, 0), returned as Pair with Main null. The spots go out separately
    /// because the table, not the hand, takes the buttons.
    /// </summary>
    private static SBJHand BuildHand(SceneObject handRoot, string name, Vector2 position, bool isDealer, out (Button? Main, Button? Pair) spots)
    {
        var handObject = new SceneObject(name, handRoot);
        Anchored(handObject, new Vector2(0.5f, 0.5f), position, new Vector2(320, 180));

        // Everything the split slides sideways: the cards, the total, both bets and the bet spots
        // (the main bet's and the perfect pair's on the player's hand, the dealer pair's on the dealer's).
        var split = new SceneObject(SplitObjectName, handObject);
        split.Transform.SizeDelta = new Vector2(320, 180);

        // The player's bets stand in a column left of the cards (main below, pair above), close enough
        // that a split hand's stay on a portrait screen; the dealer's pair spot is right of its cards.
        var mainAt = new Vector2(-105, isDealer ? 0 : -30);
        // In the player's column the main spot spans -68 to 8 in height and the pair spot 23 to
        // 87, which leaves 15 between them.
        var pairAt = isDealer ? new Vector2(150, 0) : new Vector2(-105, 55);
        var spot = SpotButton(split, BetButtonName, isDealer ? "DEALER\nPAIR" : "BET", isDealer ? pairAt : mainAt, 76);
        var pairSpot = isDealer ? null : SpotButton(split, PairBetButtonName, "PERFECT\nPAIR", pairAt, 64);

        // Centred on the main bet's place, so chips laid here cover the bet spot.
        var coins = new SceneObject(CoinLayoutName, split);
        coins.Transform.AnchoredPosition = mainAt;
        var bet = AmountLabel(split, BetAmountName, mainAt + new Vector2(0, -58));

        var pair = new SceneObject(PerfectBetName, split);
        pair.Transform.AnchoredPosition = pairAt;
        // The player's pair amount goes above its spot, since 58 below would put it on top of the
        // main bet spot. At 48 up it just clears the spot: half of 64 plus half the label's 30 is
        // 47.
        var pairBet = AmountLabel(split, PairBetAmountName, pairAt + new Vector2(0, isDealer ? -58 : 48));

        var cards = new SceneObject(CardLayoutName, split);
        cards.Transform.AnchoredPosition = new Vector2(0, 10);

        var sum = new SceneObject(SumTextName, split);
        sum.Transform.AnchoredPosition = new Vector2(0, -72);
        sum.Transform.SizeDelta = new Vector2(100, 36);
        var sumBg = sum.AddComponent<Image>();
        sumBg.Color = new Color(0f, 0f, 0f, 0.55f);
        sumBg.RaycastTarget = false;
        // The dark plate is hidden, not the label, so an empty plate does not show before there is
        // a total.
        sum.SetActive(false);
        var label = new SceneObject("Text", sum).AddComponent<Label>();
        label.Transform.SizeDelta = new Vector2(100, 36);
        label.FontSize = 26;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;

        var hand = handObject.AddComponent<SBJHand>();
        hand.splitObject = split;
        hand.cardLayout = cards;
        hand.coinLayout = coins;
        hand.perfectBetReffPos = pair;
        hand.sumText = label;
        hand._betAmountText = bet;
        hand.perfectPairBetAmtTxt = pairBet;
        // For the dealer this is the dealer pair spot, as that is the one button the hand has.
        hand.betButtonGO = spot.Owner;
        if (isDealer)
        {
            // Hangs from the hand and not from the split object, so it stays put when the split
            // object slides. The player's hand is given no such point.
            var insurance = new SceneObject(InsurancePointName, handObject);
            insurance.Transform.AnchoredPosition = new Vector2(0, -120);
            hand.insuranceReffePoint = insurance;
        }

        spots = isDealer ? (null, spot) : (spot, pairSpot);
        return hand;
    }

    /// <summary>
    /// Returns the label while its dark holder starts hidden, so the amount is shown by activating
    /// the label owner's parent; setting the text alone displays nothing.
    /// </summary>
    private static Label AmountLabel(SceneObject parent, string name, Vector2 position)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.AnchoredPosition = position;
        holder.Transform.SizeDelta = new Vector2(96, 30);
        var bg = holder.AddComponent<Image>();
        bg.Color = new Color(0f, 0f, 0f, 0.55f);
        bg.RaycastTarget = false;
        holder.SetActive(false);
        var label = new SceneObject("Text", holder).AddComponent<Label>();
        label.Transform.SizeDelta = new Vector2(96, 30);
        label.FontSize = 20;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Gold;
        label.RaycastTarget = false;
        return label;
    }

    private static void BuildChip(SceneObject rack, int position, Sprite? sprite)
    {
        var chipObject = new SceneObject("Chip" + position.ToString(CultureInfo.InvariantCulture), rack);
        // Centres the rack on its origin: with five chips the middle is 2, so position 0 lies at
        // -192, 2 at 0 and 4 at 192. Dividing by 2f keeps the half step an even number of chips
        // would need.
        chipObject.Transform.LocalPosition = new Vector3((position - ((RackSize - 1) / 2f)) * 96, 0, 0);
        chipObject.Transform.SizeDelta = new Vector2(84, 84);

        // At 98 the glow shows as a rim of 7 around the 84 wide face, and it still clears the next
        // face, 96 away.
        var glow = new SceneObject(SBJChip.GlowChildName, chipObject);
        glow.Transform.SizeDelta = new Vector2(98, 98);
        var glowImage = glow.AddComponent<Image>();
        glowImage.Color = new Color(1f, 0.85f, 0.3f, 0.7f);
        glowImage.RaycastTarget = false;
        glow.SetActive(false);

        var face = new SceneObject(SBJChip.ButtonChildName, chipObject);
        face.Transform.SizeDelta = new Vector2(84, 84);
        face.AddComponent<Image>().Sprite = sprite;
        // The button sits on the face child, not on the chip object, so the glow and the amount
        // are no part of it.
        face.AddButton();

        var text = new SceneObject("Amount", chipObject);
        text.Transform.SizeDelta = new Vector2(84, 84);
        var label = text.AddComponent<Label>();
        label.FontSize = 22;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        // The amount covers the whole face, so it must let clicks through to the button beneath.
        label.RaycastTarget = false;

        chipObject.AddComponent<SBJChip>().chipAmountText = label;
    }

    /// <summary>A card: the back, with its face image "CardFace" over it, hidden until the card is turned.</summary>
    private static SceneObject BuildCardTemplate(SceneObject templates, ContentBundle bundle)
    {
        var card = new SceneObject("Card", templates);
        card.Transform.SizeDelta = CardSize;
        var back = card.AddComponent<Image>();
        back.Sprite = Sprite(bundle, CardBackSprite);
        // As with the felt: white shows the picture as it is, and a plain blue stands in when
        // there is none.
        back.Color = back.Sprite is null ? new Color(0.12f, 0.2f, 0.5f, 1f) : Color.White;
        back.RaycastTarget = false;
        var face = new SceneObject(Casino.Games.Shared.CardFaces.FaceChild, card);
        // Anchored to all four corners, the face follows the card's size if that changes.
        face.Transform.AnchorMin = Vector2.Zero;
        face.Transform.AnchorMax = Vector2.One;
        face.Transform.SizeDelta = Vector2.Zero;
        var faceImage = face.AddComponent<Image>();
        // Starts as a copy of the back's look, so a face shown before it is given its own picture
        // still looks like a card back.
        faceImage.Sprite = back.Sprite;
        faceImage.Color = back.Color;
        faceImage.RaycastTarget = false;
        face.SetActive(false);
        card.AddComponent<SBJHandCard>();
        return card;
    }

    /// <summary>A chip on the table: its picture "ChipImage" and its value "ChipAmountText".</summary>
    private static SceneObject BuildChipTemplate(SceneObject templates, ContentBundle bundle)
    {
        // At 56 a table chip is two thirds the size of a rack chip. It has no button.
        var chip = new SceneObject("Chip", templates);
        chip.Transform.SizeDelta = new Vector2(56, 56);
        var image = new SceneObject(SBJChip.ButtonChildName, chip);
        image.Transform.SizeDelta = new Vector2(56, 56);
        var picture = image.AddComponent<Image>();
        picture.Sprite = Sprite(bundle, ChipSpritePrefix + "0");
        // Chips lie on the bet spots, so neither picture nor text may catch the clicks meant for
        // the spot below.
        picture.RaycastTarget = false;
        var text = new SceneObject(ChipAmountTextName, chip);
        text.Transform.SizeDelta = new Vector2(56, 56);
        var label = text.AddComponent<Label>();
        label.FontSize = 16;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return chip;
    }

    /// <summary>
    /// Makes a hidden yes/no offer low on the screen: centred 282 below the middle and 140 high, it
    /// ends at 352, 8 short of the reference screen's lower edge at 360, which leaves the cards in
    /// view. The question is fixed when built.
    /// </summary>
    private static SceneObject OfferPopup(SceneObject canvas, string name, string question)
    {
        var popup = new SceneObject(name, canvas);
        Anchored(popup, new Vector2(0.5f, 0.5f), new Vector2(0, -282), new Vector2(420, 140));
        popup.AddComponent<Image>().Color = PanelColour;
        TextBox(popup, "Question", new Vector2(0, 32), new Vector2(400, 46), 28, Gold).Text = question;
        TextButton(popup, SBJUIManager.YesButtonName, "YES", new Vector2(-90, -30), new Vector2(140, 50), ButtonGreen);
        TextButton(popup, SBJUIManager.NoButtonName, "NO", new Vector2(90, -30), new Vector2(140, 50), ButtonRed);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Yes, no and OK are all built active. OK is 150 wide in the middle, where yes and no leave a
    /// gap of 50, so whoever opens the popup has to show either the pair or OK.
    /// </summary>
    private static SceneObject AlertPopup(SceneObject canvas)
    {
        var alert = MessagePopup(canvas, "AlertPopUp", "Text", "Buttons", out var buttons);
        TextButton(buttons, "YesButton", "YES", new Vector2(-100, 0), new Vector2(150, 54), ButtonGreen);
        TextButton(buttons, "NoButton", "NO", new Vector2(100, 0), new Vector2(150, 54), ButtonRed);
        TextButton(buttons, "OkButton", "OK", Vector2.Zero, new Vector2(150, 54), ButtonGreen);
        return alert;
    }

    /// <summary>A hidden popup over a dimmed screen: a panel with a wrapped message and a row for its buttons.</summary>
    private static SceneObject MessagePopup(SceneObject canvas, string name, string textName, string buttonsName, out SceneObject buttons)
    {
        var popup = Stretched(new SceneObject(name, canvas));
        popup.AddComponent<Image>().Color = Dim;
        var panel = new SceneObject("Panel", popup);
        Anchored(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 260));
        panel.AddComponent<Image>().Color = PanelColour;
        var text = Line(panel, textName, new Vector2(0, 40), new Vector2(500, 140), TextAnchor.MiddleCenter, Color.White);
        // Line makes a single centred label; a message needs wrapping and a smaller size. Its text
        // is left for whoever opens the popup.
        text.Wrap = true;
        text.FontSize = 24;
        buttons = new SceneObject(buttonsName, panel);
        Anchored(buttons, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(500, 60));
        popup.SetActive(false);
        return popup;
    }

    /// <summary>A side-bet glow over a bet spot: pulsed by its animator, hidden until won.</summary>
    private static SceneObject PairGlow(SceneObject parent, string name, Vector2 position, float size, Color colour)
    {
        var glow = new SceneObject(name, parent);
        Anchored(glow, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var image = glow.AddComponent<Image>();
        // Keeps the colour's red, green and blue and replaces its alpha, which the pulse then
        // drives between 0.3 and 0.9.
        image.Color = colour with { A = 0.6f };
        image.RaycastTarget = false;
        var animator = glow.AddComponent<KeyframeAnimator>();
        // The first and last keys are both 0.3, so the loop restarts without a jump, with the peak
        // of 0.9 halfway.
        animator.AddState(new AnimatorState("Pulse", loop: true)
            .Alpha(string.Empty, 0f, 0.3f)
            .Alpha(string.Empty, 0.5f, 0.9f)
            .Alpha(string.Empty, 1f, 0.3f));
        // Must match the name of the state added above.
        animator.DefaultState = "Pulse";
        // With the animator set here, the handler's Start keeps it instead of searching for one.
        // Its DisableAnimator switches off both animator and object, so showing the glow again
        // takes both.
        glow.AddComponent<SideBetGlowAnimHandler>().animator = animator;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>The help page: the rules in short and a close button.</summary>
    private static SceneObject HelpPage(SceneObject canvas, out Button close)
    {
        var page = Stretched(new SceneObject("HelpPage", canvas));
        page.AddComponent<Image>().Color = Dim;
        var panel = new SceneObject("Panel", page);
        Anchored(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 420));
        panel.AddComponent<Image>().Color = PanelColour;
        var title = Line(panel, "Title", new Vector2(0, 170), new Vector2(560, 44), TextAnchor.MiddleCenter, Gold);
        title.Text = "HOW TO PLAY";
        var text = Line(panel, "Text", new Vector2(0, 10), new Vector2(560, 260), TextAnchor.UpperLeft, Color.White);
        text.Wrap = true;
        text.FontSize = 20;
        // Fixed text, not derived from the game's rules: a change to payouts, bets or button
        // captions has to be repeated here by hand.
        text.Text = "Place a bet on BET (and PERFECT PAIR or DEALER PAIR), then DEAL.\n"
            + "HIT takes a card, STAND keeps the total, DOUBLE doubles the bet for one card, SPLIT splits a pair.\n"
            + "Blackjack pays 3:2, a win 1:1, insurance 2:1; the dealer draws to 17.\n"
            + "After a round: DOUBLE & DEAL, REBET & DEAL, or NEW STAKE.";
        // Handed out because the page is returned as a bare object; BuildGame passes both to the
        // table.
        close = TextButton(panel, "CloseButton", "CLOSE", new Vector2(0, -170), new Vector2(150, 50), ButtonRed);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Uses the same frame as the alert, but with its own child names for the text, the button row
    /// and the buttons, so a lookup written for one does not fit the other.
    /// </summary>
    private static SceneObject InsufficientPopup(SceneObject canvas)
    {
        var popup = MessagePopup(canvas, "InsufficientPopUp", "DescriptionText", "ButtonsPanel", out var buttons);
        TextButton(buttons, "Deposit", "DEPOSIT", new Vector2(-100, 0), new Vector2(150, 54), ButtonGreen);
        TextButton(buttons, "No", "NO", new Vector2(100, 0), new Vector2(150, 54), ButtonRed);
        return popup;
    }

    private static Button SpotButton(SceneObject parent, string name, string caption, Vector2 position, float size)
    {
        var spot = new SceneObject(name, parent);
        Anchored(spot, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var image = spot.AddComponent<Image>();
        image.Color = Spot;
        var text = new SceneObject("Caption", spot).Stretch();
        // The caption size follows the spot: 18 for the 76 wide main and dealer spots, 13 for the
        // 64 wide perfect pair, whose longer word has less room.
        var label = text.AddLabel(caption, size >= 76 ? 18 : 13, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.7f));
        label.RaycastTarget = false;
        return spot.AddButton(target: image);
    }

    /// <summary>
    /// Builds a coloured button with a caption, centred on its parent unless an anchor is given, as
    /// the top right buttons do. No click handler is attached here; the caller receives the button
    /// and passes it on or leaves it to be found by name.
    /// </summary>
    private static Button TextButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Color colour, Vector2? anchor = null)
    {
        var buttonObject = new SceneObject(name, parent);
        Anchored(buttonObject, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var image = buttonObject.AddComponent<Image>();
        image.Color = colour;
        // The caption is kept to one line with sizes from 12 to 22, so a long one such as DOUBLE &
        // DEAL can fit a 150 wide button.
        var label = new SceneObject("Text", buttonObject).Stretch().AddLabel(caption, 22, TextAnchor.MiddleCenter, Color.White).FitOneLine(12, 22);
        label.RaycastTarget = false;
        return buttonObject.AddButton(target: image);
    }

    /// <summary>A label inside a holder object of the same size: the holder is what shows and hides.</summary>
    private static Label TextBox(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color colour)
    {
        var holder = new SceneObject(name, parent);
        Anchored(holder, new Vector2(0.5f, 0.5f), position, size);
        var label = new SceneObject("Text", holder).Stretch().AddLabel(string.Empty, fontSize, TextAnchor.MiddleCenter, colour);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Puts the label on the placed object itself, so unlike with TextBox its owner, not the
    /// owner's parent, is what to show or hide. Without a pivot argument the object keeps its
    /// default one.
    /// </summary>
    private static Label Line(SceneObject parent, string name, Vector2 position, Vector2 size, TextAnchor alignment, Color colour, Vector2? anchor = null, Vector2? pivot = null)
    {
        var line = new SceneObject(name, parent);
        Anchored(line, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        if (pivot is { } p)
        {
            line.Transform.Pivot = p;
        }

        var label = line.AddComponent<Label>();
        label.FontSize = 26;
        label.Alignment = alignment;
        label.Color = colour;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A sizeless object that draws nothing and serves as a position or a parent.
    /// </summary>
    private static SceneObject Point(SceneObject parent, string name, Vector2 position)
    {
        var point = new SceneObject(name, parent);
        Anchored(point, new Vector2(0.5f, 0.5f), position, Vector2.Zero);
        return point;
    }

    /// <summary>
    /// Equal minimum and maximum anchors pin the object to one point of its parent, so the size
    /// delta is its real size and the position an offset from that point. Anchor (1, 1) with (-50,
    /// -38) means 50 left of and 38 below the top right corner.
    /// </summary>
    private static void Anchored(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size)
    {
        obj.Transform.AnchorMin = anchor;
        obj.Transform.AnchorMax = anchor;
        obj.Transform.AnchoredPosition = position;
        obj.Transform.SizeDelta = size;
    }

    /// <summary>
    /// With the anchors on opposite corners the size delta is the difference from the parent's
    /// size, so zero means filling it exactly. The position is not touched, which suits the newly
    /// made objects passed in. Returns the same object so calls can be chained.
    /// </summary>
    private static SceneObject Stretched(SceneObject obj)
    {
        obj.Transform.AnchorMin = Vector2.Zero;
        obj.Transform.AnchorMax = Vector2.One;
        obj.Transform.SizeDelta = Vector2.Zero;
        return obj;
    }

    /// <summary>
    /// Callers must accept null: the felt and card back switch to a flat colour, the rack leaves
    /// the picture out of its list, and the others pass the null on. Inside the type brackets,
    /// Sprite means the class and not this method.
    /// </summary>
    private static Sprite? Sprite(ContentBundle bundle, string name)
    {
        var sprite = bundle.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            // Names both bundle and sprite, since the build carries on and this entry is what
            // tells which picture is absent.
            Log.Error("Slider blackjack: bundle " + bundle.Name + " has no sprite '" + name + "'");
        }

        return sprite;
    }
}
