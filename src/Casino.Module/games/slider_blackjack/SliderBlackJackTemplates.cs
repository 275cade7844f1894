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
    public const string FeltSprite = "table_felt";
    public const string CardBackSprite = "card_back";

    /// <summary>Rack chip pictures by rack position: "chip_0" to "chip_4".</summary>
    public const string ChipSpritePrefix = "chip_";
    public const int RackSize = 5;

    public const string BetAmountDarkSprite = "bet_amount_dark";
    public const string BetAmountLightSprite = "bet_amount_light";
    public const string SoundOnSprite = "sound_on";
    public const string SoundOffSprite = "sound_off";
    public const string BustedBannerSprite = "bustedBg";
    public const string BlackjackBannerSprite = "BjBg";

    /// <summary>Path of the zooming panel below the game's root.</summary>
    public const string UiPanelPath = "Canvas/UIPanel";

    /// <summary>Path of the sliding table below the game's root.</summary>
    public const string TablePath = UiPanelPath + "/MoveablePanel";

    private static readonly Color Gold = new(0.91f, 0.76f, 0.35f, 1f);
    private static readonly Color Spot = new(1f, 1f, 1f, 0.18f);
    private static readonly Color ButtonGreen = new(0.12f, 0.45f, 0.25f, 1f);
    private static readonly Color ButtonRed = new(0.55f, 0.14f, 0.14f, 1f);
    private static readonly Color ButtonBlue = new(0.14f, 0.26f, 0.55f, 1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Color PanelColour = new(0.08f, 0.14f, 0.11f, 0.96f);

    public static void Register() => BundleTemplates.Register(SliderBlackJackScenes.GameTemplate, BuildGame);

    public static void BuildGame(SceneObject root, ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;

        var felt = Stretched(new SceneObject("Table", canvasObject)).AddComponent<Image>();
        felt.Sprite = Sprite(bundle, FeltSprite);
        felt.Color = felt.Sprite is null ? new Color(0.05f, 0.35f, 0.17f, 1f) : Color.White;
        felt.RaycastTarget = false;

        // The zooming panel holds the sliding table and the decision panels, so both zoom together.
        var uiPanel = Stretched(new SceneObject("UIPanel", canvasObject));
        var moveable = Stretched(new SceneObject("MoveablePanel", uiPanel));
        var handRoot = Stretched(new SceneObject("HandRoot", moveable));
        var dealer = BuildHand(handRoot, "DealerHand", new Vector2(0, 145), isDealer: true, out var dealerSpot, out var insurancePoint);
        var player = BuildHand(handRoot, "PlayerHand", new Vector2(0, -20), isDealer: false, out var playerSpots, out _);

        var userSpawn = Point(moveable, "UserCardSpawn", new Vector2(560, 320));
        var dealerSpawn = Point(moveable, "DealerCardSpawn", new Vector2(560, 320));
        var insuranceHolder = Point(moveable, "InsuranceBetHolder", new Vector2(220, 155));
        var insuranceAmount = TextBox(moveable, "InsuranceAmount", new Vector2(220, 110), new Vector2(160, 30), 20, Color.White);
        insuranceAmount.Owner.Parent!.SetActive(false);
        var result = TextBox(uiPanel, "ResultText", new Vector2(0, 95), new Vector2(520, 70), 30, Color.White);
        result.Owner.Parent!.AddComponent<Image>().Color = Color.Clear;

        // The decision panels ride on the sliding table below the hands, so the slide brings them under
        // the hand in turn; zoomed in they stand where the rack was, which the zoom takes off screen.
        var actionHolder = Point(moveable, "ActionHolder", new Vector2(0, -210));
        var actions = new SceneObject("ActionPanel", actionHolder);
        actions.Transform.SizeDelta = new Vector2(480, 64);
        actions.SetActive(false);
        var hit = TextButton(actions, "HitButton", "HIT", new Vector2(-180, 0), new Vector2(110, 56), ButtonGreen);
        var stand = TextButton(actions, "StandButton", "STAND", new Vector2(-60, 0), new Vector2(110, 56), ButtonRed);
        var doubleButton = TextButton(actions, "DoubleButton", "DOUBLE", new Vector2(60, 0), new Vector2(110, 56), ButtonBlue);
        var split = TextButton(actions, "SplitButton", "SPLIT", new Vector2(180, 0), new Vector2(110, 56), ButtonBlue);
        foreach (var button in (Button[])[hit, stand, doubleButton, split])
        {
            button.Owner.SetActive(false);
        }

        var roundEndHolder = Point(moveable, "RoundEndHolder", new Vector2(0, -210));
        var roundEnd = new SceneObject("RoundEndPanel", roundEndHolder);
        roundEnd.Transform.SizeDelta = new Vector2(480, 64);
        roundEnd.SetActive(false);
        var doubleAndDeal = TextButton(roundEnd, "DoubleAndDealButton", "DOUBLE & DEAL", new Vector2(-160, 0), new Vector2(150, 56), ButtonBlue);
        var rebetAndDeal = TextButton(roundEnd, "RebetAndDealButton", "REBET & DEAL", new Vector2(0, 0), new Vector2(150, 56), ButtonGreen);
        var newStake = TextButton(roundEnd, "NewStakeButton", "NEW STAKE", new Vector2(160, 0), new Vector2(150, 56), ButtonRed);

        // The rack sits at its holder's origin and rises into it when the table opens.
        var rackHolder = new SceneObject("ChipPanel", uiPanel);
        Anchored(rackHolder, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(RackSize * 96, 90));
        var rack = new SceneObject("ChipRack", rackHolder);
        rack.Transform.SizeDelta = new Vector2(RackSize * 96, 90);
        var chipSprites = new List<Sprite>();
        for (var i = 0; i < RackSize; i++)
        {
            var sprite = Sprite(bundle, ChipSpritePrefix + i.ToString(CultureInfo.InvariantCulture));
            BuildChip(rack, i, sprite);
            if (sprite is not null)
            {
                chipSprites.Add(sprite);
            }
        }

        var betButtons = new SceneObject("BetButtons", uiPanel);
        Anchored(betButtons, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(560, 60));
        var clear = TextButton(betButtons, "ClearButton", "CLEAR", new Vector2(-200, 0), new Vector2(120, 52), ButtonRed);
        var undo = TextButton(betButtons, "UndoButton", "UNDO", new Vector2(-70, 0), new Vector2(120, 52), ButtonBlue);
        var deal = TextButton(betButtons, "DealButton", "DEAL", new Vector2(170, 0), new Vector2(180, 56), ButtonGreen);
        foreach (var button in (Button[])[clear, undo, deal])
        {
            button.Owner.SetActive(false);
        }

        var hud = new SceneObject("HUD", canvasObject);
        Stretched(hud);
        var betPlate = new SceneObject("BetAmountBg", hud);
        Anchored(betPlate, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(240, 48));
        var betPlateImage = betPlate.AddComponent<Image>();
        betPlateImage.Sprite = Sprite(bundle, BetAmountDarkSprite);
        betPlateImage.RaycastTarget = false;
        var betText = Line(betPlate, "BetText", Vector2.Zero, new Vector2(230, 44), TextAnchor.MiddleCenter, Color.White);
        var balance = Line(hud, "Balance", new Vector2(24, -34), new Vector2(300, 40), TextAnchor.MiddleLeft, Gold, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        var win = Line(hud, "WinText", new Vector2(24, -74), new Vector2(300, 32), TextAnchor.MiddleLeft, Color.White, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        var min = Line(hud, "MinBetText", new Vector2(-24, -84), new Vector2(260, 26), TextAnchor.MiddleRight, Color.White, new Vector2(1f, 1f), new Vector2(1f, 0.5f));
        var max = Line(hud, "MaxBetText", new Vector2(-24, -110), new Vector2(260, 26), TextAnchor.MiddleRight, Color.White, new Vector2(1f, 1f), new Vector2(1f, 0.5f));
        min.FontSize = max.FontSize = 20;
        win.FontSize = 22;

        var soundObject = new SceneObject("SoundButton", hud);
        Anchored(soundObject, new Vector2(1f, 1f), new Vector2(-50, -38), new Vector2(52, 52));
        var soundImage = soundObject.AddComponent<Image>();
        soundImage.Sprite = Sprite(bundle, SoundOnSprite);
        var sound = soundObject.AddButton();
        var info = TextButton(hud, "InfoButton", "i", new Vector2(-112, -38), new Vector2(52, 52), ButtonBlue, new Vector2(1f, 1f));

        var insurancePopup = OfferPopup(canvasObject, SBJUIManager.InsurancePanelName, "INSURANCE?");
        var evenMoneyPopup = OfferPopup(canvasObject, SBJUIManager.EvenMoneyPanelName, "EVEN MONEY?");
        var alert = AlertPopup(canvasObject);
        var insufficient = InsufficientPopup(canvasObject);

        var top = new SceneObject(SBJUIManager.ScreenTopName, canvasObject);
        Anchored(top, new Vector2(0.5f, 1f), new Vector2(0, 200), Vector2.Zero);
        var bottom = new SceneObject(SBJUIManager.ScreenBottomName, canvasObject);
        Anchored(bottom, new Vector2(0.5f, 0f), new Vector2(0, -200), Vector2.Zero);

        // Kept hidden beside the canvas: copies of these go on the table.
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        var errorPopup = ErrorPopupTemplate.Build(templates, active: false);
        var chipTemplate = ChipTemplate(templates);
        var cardTemplate = CardTemplate(templates, Sprite(bundle, CardBackSprite));

        var table = root.AddComponent<SBJUIManager>();
        table.dealerHand = dealer;
        table.mainHand = player;
        table.InGamePopupInfo = root.AddComponent<SBJInGamePopUpHandler>();
        table.soundButton = sound;
        table.infoButton = info;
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
        table.chipPanelTransform = rack;
        table.usercardSpawnReff = userSpawn;
        table.dealerCardSpawnReff = dealerSpawn;
        table.userHandCardLayout = player.cardLayout;
        table.dealerHandCardLayout = dealer.cardLayout;
        table.chipStackParent = moveable;
        table.insuranceBetHolder = insuranceHolder;
        table.rebetPanelTransform = roundEnd;
        table.insurancePopUp = insurancePopup;
        table.evenMoneyPopUp = evenMoneyPopup;
        table.handRootRectTransform = handRoot;
        table.chipSpriteSheet = chipSprites;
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
        table.handRoot = handRoot;
        table.betAmountBg = betPlate;
        _ = insurancePoint;
        var manager = root.AddComponent<SBJBlackJackManager>();
        manager.uiManager = table;
    }

    private static SBJHand BuildHand(SceneObject handRoot, string name, Vector2 position, bool isDealer, out (Button? Main, Button? Pair) spots, out SceneObject? insurancePoint)
    {
        var handObject = new SceneObject(name, handRoot);
        Anchored(handObject, new Vector2(0.5f, 0.5f), position, new Vector2(320, 180));
        var cards = new SceneObject(SBJHand.CardLayoutName, handObject);
        cards.Transform.LocalPosition = new Vector3(-20, isDealer ? 0 : 50, 0);
        var sum = TextBox(handObject, SBJHand.SumTextName, new Vector2(-120, isDealer ? 0 : 50), new Vector2(90, 36), 24, Color.White);
        sum.Owner.Parent!.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        sum.Owner.Parent!.SetActive(false);

        Button? main = null;
        insurancePoint = null;
        SceneObject coins;
        if (isDealer)
        {
            coins = Point(handObject, SBJHand.CoinLayoutName, new Vector2(0, -90));
            insurancePoint = Point(handObject, "InsuranceReffePoint", new Vector2(200, 0));
        }
        else
        {
            var mainSpot = SpotButton(handObject, "BetSpot", "BET", new Vector2(20, -55), 90);
            main = mainSpot;

            // Beside the spot, not in it: the chips stay when a split hides the spot.
            coins = Point(handObject, SBJHand.CoinLayoutName, new Vector2(20, -55));
        }

        var pairSpot = SpotButton(handObject, isDealer ? "DealerPairSpot" : "PairSpot", isDealer ? "DEALER\nPAIR" : "PERFECT\nPAIR", isDealer ? new Vector2(-200, 0) : new Vector2(-100, -55), 72);
        var pairCoins = Point(handObject, SBJHand.PairLayoutName, pairSpot.Owner.Transform.AnchoredPosition);
        var betText = TextBox(handObject, SBJHand.BetTextName, isDealer ? new Vector2(-200, -56) : new Vector2(20, -114), new Vector2(150, 28), 20, Gold);
        betText.Owner.Parent!.SetActive(false);
        var pairText = TextBox(handObject, SBJHand.PairTextName, isDealer ? new Vector2(-200, -56) : new Vector2(-100, -114), new Vector2(150, 28), 20, Gold);
        pairText.Owner.Parent!.SetActive(false);

        spots = (main, pairSpot);
        var hand = handObject.AddComponent<SBJHand>();
        hand.cardLayout = cards;
        hand.coinLayout = coins;
        hand.perfectBetReffPos = pairCoins;
        hand.sumText = sum;
        hand._betAmountText = betText;
        hand.perfectPairBetAmtTxt = pairText;
        hand.betButtonGO = main?.Owner;
        return hand;
    }

    private static void BuildChip(SceneObject rack, int position, Sprite? sprite)
    {
        var chipObject = new SceneObject("Chip" + position.ToString(CultureInfo.InvariantCulture), rack);
        chipObject.Transform.LocalPosition = new Vector3((position - ((RackSize - 1) / 2f)) * 96, 0, 0);
        chipObject.Transform.SizeDelta = new Vector2(84, 84);

        var glow = new SceneObject(SBJChip.GlowChildName, chipObject);
        glow.Transform.SizeDelta = new Vector2(98, 98);
        var glowImage = glow.AddComponent<Image>();
        glowImage.Color = new Color(1f, 0.85f, 0.3f, 0.7f);
        glowImage.RaycastTarget = false;
        glow.SetActive(false);

        var face = new SceneObject(SBJChip.ButtonChildName, chipObject);
        face.Transform.SizeDelta = new Vector2(84, 84);
        face.AddComponent<Image>().Sprite = sprite;
        face.AddButton();

        var text = new SceneObject("Amount", chipObject);
        text.Transform.SizeDelta = new Vector2(84, 84);
        var label = text.AddComponent<Label>();
        label.FontSize = 22;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;

        chipObject.AddComponent<SBJChip>().chipAmountText = label;
    }

    private static SceneObject ChipTemplate(SceneObject templates)
    {
        var chip = new SceneObject("Chip", templates);
        chip.Transform.SizeDelta = new Vector2(56, 56);
        var image = new SceneObject(SBJUIManager.ChipImageChild, chip);
        image.Transform.SizeDelta = new Vector2(56, 56);
        image.AddComponent<Image>().RaycastTarget = false;
        var amount = new SceneObject(SBJUIManager.ChipAmountChild, chip);
        amount.Transform.SizeDelta = new Vector2(56, 56);
        var label = amount.AddComponent<Label>();
        label.FontSize = 15;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return chip;
    }

    private static SceneObject CardTemplate(SceneObject templates, Sprite? back)
    {
        var card = new SceneObject("Card", templates);
        card.Transform.SizeDelta = SBJHand.CardSize;
        var backImage = card.AddComponent<Image>();
        backImage.Sprite = back;
        backImage.Color = back is null ? new Color(0.12f, 0.2f, 0.5f, 1f) : Color.White;
        backImage.RaycastTarget = false;
        var face = new SceneObject(Games.Shared.CardFaces.FaceChild, card);
        face.Transform.AnchorMin = Vector2.Zero;
        face.Transform.AnchorMax = Vector2.One;
        face.Transform.SizeDelta = Vector2.Zero;
        face.AddComponent<Image>().RaycastTarget = false;
        face.SetActive(false);
        return card;
    }

    private static SceneObject OfferPopup(SceneObject canvas, string name, string question)
    {
        var popup = new SceneObject(name, canvas);
        Anchored(popup, new Vector2(0.5f, 0.5f), new Vector2(0, -250), new Vector2(420, 150));
        popup.AddComponent<Image>().Color = PanelColour;
        TextBox(popup, "Question", new Vector2(0, 35), new Vector2(400, 50), 28, Gold).Text = question;
        TextButton(popup, SBJUIManager.YesButtonName, "YES", new Vector2(-90, -32), new Vector2(140, 52), ButtonGreen);
        TextButton(popup, SBJUIManager.NoButtonName, "NO", new Vector2(90, -32), new Vector2(140, 52), ButtonRed);
        popup.SetActive(false);
        return popup;
    }

    private static SceneObject AlertPopup(SceneObject canvas)
    {
        var alert = Stretched(new SceneObject("AlertPopUp", canvas));
        alert.AddComponent<Image>().Color = Dim;
        var panel = new SceneObject("Panel", alert);
        Anchored(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 260));
        panel.AddComponent<Image>().Color = PanelColour;
        var text = Line(panel, "Text", new Vector2(0, 40), new Vector2(500, 140), TextAnchor.MiddleCenter, Color.White);
        text.Wrap = true;
        text.FontSize = 24;
        var buttons = new SceneObject("Buttons", panel);
        Anchored(buttons, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(500, 60));
        TextButton(buttons, "YesButton", "YES", new Vector2(-100, 0), new Vector2(150, 54), ButtonGreen);
        TextButton(buttons, "NoButton", "NO", new Vector2(100, 0), new Vector2(150, 54), ButtonRed);
        TextButton(buttons, "OkButton", "OK", Vector2.Zero, new Vector2(150, 54), ButtonGreen);
        alert.SetActive(false);
        return alert;
    }

    private static SceneObject InsufficientPopup(SceneObject canvas)
    {
        var popup = Stretched(new SceneObject("InsufficientPopUp", canvas));
        popup.AddComponent<Image>().Color = Dim;
        var panel = new SceneObject("Panel", popup);
        Anchored(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 260));
        panel.AddComponent<Image>().Color = PanelColour;
        var text = Line(panel, "DescriptionText", new Vector2(0, 40), new Vector2(500, 140), TextAnchor.MiddleCenter, Color.White);
        text.Wrap = true;
        text.FontSize = 24;
        var buttons = new SceneObject("ButtonsPanel", panel);
        Anchored(buttons, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(500, 60));
        TextButton(buttons, "Deposit", "DEPOSIT", new Vector2(-100, 0), new Vector2(150, 54), ButtonGreen);
        TextButton(buttons, "No", "NO", new Vector2(100, 0), new Vector2(150, 54), ButtonRed);
        popup.SetActive(false);
        return popup;
    }

    private static Button SpotButton(SceneObject parent, string name, string caption, Vector2 position, float size)
    {
        var spot = new SceneObject(name, parent);
        Anchored(spot, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var image = spot.AddComponent<Image>();
        image.Color = Spot;
        var text = new SceneObject("Caption", spot).Stretch();
        var label = text.AddLabel(caption, size > 80 ? 20 : 13, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.7f));
        label.RaycastTarget = false;
        return spot.AddButton(target: image);
    }

    private static Button TextButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Color colour, Vector2? anchor = null)
    {
        var buttonObject = new SceneObject(name, parent);
        Anchored(buttonObject, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var image = buttonObject.AddComponent<Image>();
        image.Color = colour;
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

    private static SceneObject Point(SceneObject parent, string name, Vector2 position)
    {
        var point = new SceneObject(name, parent);
        Anchored(point, new Vector2(0.5f, 0.5f), position, Vector2.Zero);
        return point;
    }

    private static void Anchored(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size)
    {
        obj.Transform.AnchorMin = anchor;
        obj.Transform.AnchorMax = anchor;
        obj.Transform.AnchoredPosition = position;
        obj.Transform.SizeDelta = size;
    }

    private static SceneObject Stretched(SceneObject obj)
    {
        obj.Transform.AnchorMin = Vector2.Zero;
        obj.Transform.AnchorMax = Vector2.One;
        obj.Transform.SizeDelta = Vector2.Zero;
        return obj;
    }

    private static Sprite? Sprite(ContentBundle bundle, string name)
    {
        var sprite = bundle.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            Log.Error("Slider blackjack: bundle " + bundle.Name + " has no sprite '" + name + "'");
        }

        return sprite;
    }
}
