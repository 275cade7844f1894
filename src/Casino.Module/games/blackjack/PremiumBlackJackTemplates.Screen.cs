using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The table screen's pieces on the canvas: the round controller with its chip rack, the action
/// buttons, texts, limits, popups, menus, rules pages and side-bet effects.
/// </summary>
/// <remarks>
/// Everything is anchored to an edge or the centre so that it stays inside the window in
/// landscape (1920 x 1080 canvas units) and in portrait (1080 x 1920).
/// </remarks>
public static partial class PremiumBlackJackTemplates
{
    public const string SpotSprite = "spot";
    public const string ButtonSprite = "button_action";
    public const string PanelSprite = "panel";
    public const string GlowSprite = "glow";
    public const string BustBannerSprite = "banner_bust";
    public const string BlackjackBannerSprite = "banner_blackjack";
    public const string LostBannerSprite = "banner_lost";
    public const string SelectedHandSprite = "hand_selected";
    public const string NormalHandSprite = "hand_normal";
    public const string LossHandSprite = "hand_loss";
    public const string WinHandSprite = "hand_win";
    public const string ToggleRedSprite = "toggle_red";
    public const string ToggleGreenSprite = "toggle_green";
    public const string SoundOnSprite = "sound_on";
    public const string SoundOffSprite = "sound_off";

    /// <summary>The number of chips in the rack.</summary>
    public const int RackSize = 6;

    /// <summary>Size of a rack chip.</summary>
    public static readonly Vector2 ChipSize = new(110, 110);

    private static readonly Color Gold = new(0.91f, 0.76f, 0.35f, 1f);
    private static readonly Color Ink = new(0.08f, 0.1f, 0.09f, 1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color PanelTint = new(0.06f, 0.14f, 0.1f, 0.96f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    private static readonly string[] LogoTexts = ["PREMIUM BLACKJACK", "PREMIUM BLACKJACK", "PREMIUM BLACKJACK NJ", "PREMIUM BLACKJACK"];

    /// <summary>Builds the screen under <paramref name="canvas"/> and wires the three components.</summary>
    private static void BuildScreen(SceneObject root, SceneObject canvas, SceneObject templates, ContentBundle bundle, BJUIManager screen, AnimationManager round, bool proTable)
    {
        var art = new Art(bundle);

        BuildStrips(canvas, screen);
        var logo = canvas.AddChild("BackgroundLogo").Anchored(Top, Top, Centre, new Vector2(0, -785), new Vector2(600, 56));

        // Under the hands, just above the felt and its strips.
        logo.SiblingIndex = 3;
        screen.backgroundLogo = logo.AddImage(new Color(0f, 0f, 0f, 0.25f), art.Panel, raycastTarget: false);
        Sliced(screen.backgroundLogo);
        Text(logo.AddChild("Text").Stretch(12, 4), "BLACKJACK PAYS 3 TO 2", 30, Gold).FitOneLine(16, 30);

        var logos = canvas.AddChild("GameLogos").Anchored(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(440, 70));
        for (var id = 0; id < LogoTexts.Length; id++)
        {
            var gameLogo = logos.AddChild("Logo" + id).Stretch();
            Text(gameLogo, LogoTexts[id], 40, Gold).FitOneLine(18, 40);
            gameLogo.SetActive(false);
            screen.gameLogo.Add(gameLogo);
        }

        BuildDecks(canvas, round, art);
        BuildTableInfo(canvas, screen);
        BuildScrollingLine(canvas, screen);
        BuildTopBar(canvas, screen, round, art);
        BuildPays(canvas, screen, art);
        BuildDealerPair(canvas, screen, round, art);

        // The controller's own object carries the rack and the point chips appear at.
        var controller = round.Owner;
        BuildRack(controller, screen, round, art);
        controller.AddChild(AnimationManager.ReferencePointPath).Anchored(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Centre, new Vector2(0, 90), Vector2.Zero);

        BuildBalanceAndBet(canvas, screen, art);
        screen.buttonHolder = BuildActionButtons(canvas, round, art);
        BuildRoundPanels(canvas, screen, round, art);
        BuildAlert(canvas, round, art);
        BuildStakePopup(canvas, screen, art);
        BuildMoreMenu(canvas, screen, art);
        BuildRulesPages(canvas, screen, art);

        var settingsCanvas = root.AddChild("PerfectBJCanvas");
        settingsCanvas.AddComponent<Canvas>().SortOrder = 10;
        var settingsScaler = settingsCanvas.AddComponent<CanvasScaler>();
        settingsScaler.ReferenceResolution = new Vector2(1920, 1080);
        settingsScaler.MatchWidthOrHeight = 0.5f;
        settingsCanvas.AddChild("Panel").Stretch();

        BuildTemplates(templates, screen, round, art);
        round.toggleRed = art.Sprite(ToggleRedSprite);
        round.toggleGreen = art.Sprite(ToggleGreenSprite);
        round.SelectedHand = art.Sprite(SelectedHandSprite);
        round.NormalHand = art.Sprite(NormalHandSprite);
        round.LossHand = art.Sprite(LossHandSprite);
        round.WinHand = art.Sprite(WinHandSprite);
        if (proTable)
        {
            // The pro table brings its own faces; the screen does not take the mapper's.
            round.allCardsSprite = [.. CardFacesOf(bundle)];
        }
    }

    private static IEnumerable<Sprite?> CardFacesOf(ContentBundle bundle)
    {
        var faces = bundle.LoadSubAssets<Sprite>(PremiumBlackJackScenes.CardSheetName);
        for (var i = 0; i < BJConstants.CARDS_IN_DECK; i++)
        {
            yield return i < faces.Count ? faces[i] : null;
        }
    }

    private static void BuildDecks(SceneObject canvas, AnimationManager round, Art art)
    {
        var right = canvas.AddChild("RightDeck").Anchored(Centre, Centre, Centre, new Vector2(420, 330), new Vector2(90, 126));
        DeckPlaces(right, 420);
        right.AddImage(sprite: art.Sprite(CardBackSprite), raycastTarget: false);
        var left = canvas.AddChild("LeftDeck").Anchored(Centre, Centre, Centre, new Vector2(-420, 330), new Vector2(90, 126));
        DeckPlaces(left, -420);
        left.AddImage(new Color(1f, 1f, 1f, 0.35f), art.Sprite(CardBackSprite), raycastTarget: false);
        round.rightDeck = right;
        round.leftDeck = left;
    }

    /// <summary>
    /// The background strip behind the seats, the band under the rack and the buttons, and the two
    /// bottom panels of which the layout shows the one for the orientation.
    /// </summary>
    private static void BuildStrips(SceneObject canvas, BJUIManager screen)
    {
        var strip = canvas.AddChild("GameBgStrip").Anchored(Top, Top, Centre, new Vector2(0, -607), new Vector2(1917, 1012));
        strip.SiblingIndex = 1;
        strip.AddImage(new Color(0f, 0f, 0f, 0.12f), null, raycastTarget: false);
        screen.gameBgStrip = strip.Transform;

        var band = canvas.AddChild("BgLandscape").Anchored(Bottom, Bottom, Bottom, Vector2.Zero, new Vector2(1917, 169));
        band.SiblingIndex = 2;
        band.AddImage(new Color(0f, 0f, 0f, 0.28f), null, raycastTarget: false);
        screen.bgLandscape = band.Transform;

        var landscape = canvas.AddChild("LandscapeBottomPanel").StretchOver(Vector2.Zero, new Vector2(1f, 0f));
        landscape.Transform.SizeDelta = new Vector2(0, 8);
        landscape.Transform.Pivot = Bottom;
        landscape.AddImage(new Color(0.91f, 0.76f, 0.35f, 0.5f), null, raycastTarget: false);
        screen.landscapeBottomPannel = landscape;

        var portrait = canvas.AddChild("PortraitBottomPanel").StretchOver(Vector2.Zero, new Vector2(1f, 0f));
        portrait.Transform.SizeDelta = new Vector2(0, 16);
        portrait.Transform.Pivot = Bottom;
        portrait.AddImage(new Color(0.91f, 0.76f, 0.35f, 0.5f), null, raycastTarget: false);
        portrait.SetActive(false);
        screen.portraitBottomPanel = portrait;
    }

    private static void BuildTableInfo(SceneObject canvas, BJUIManager screen)
    {
        var info = canvas.AddChild("TableInfo").Anchored(Top, Top, Centre, new Vector2(-405, -557), new Vector2(270, 230));
        screen.minMaxRect = info.Transform;

        // Games id 0: the chosen stake's name and limits.
        var stake = Framed(info, "TableInfo0");
        screen.tableInfoTitle = Text(stake.AddChild("Title").PlaceTopLeft(10, 8, 250, 40), string.Empty, 28, Gold).FitOneLine(14, 28);
        screen.tableInfoMin = InfoRow(stake, "Min", "MIN", 56);
        screen.tableInfoMax = InfoRow(stake, "Max", "MAX", 106);
        screen.tableInfoMaxSide = InfoRow(stake, "MaxSide", "SIDE MAX", 156);

        // Games ids 1 to 3: the start data's limits.
        var limits = Framed(info, "TableInfoLimits");
        screen.tableInfoValueMaxMin = Text(limits.AddChild("Value").Stretch(10, 10), string.Empty, 30, Color.White);
        screen.tableInfoValueMaxMin.LineSpacing = 1.1f;
        screen.tableInfoMaxMin.AddRange([stake, limits, limits, limits]);
    }

    private static Label InfoRow(SceneObject parent, string name, string caption, float y)
    {
        Text(parent.AddChild(name + "Caption").PlaceTopLeft(12, y, 120, 40), caption, 22, Gold, TextAnchor.MiddleLeft);
        return Text(parent.AddChild(name).PlaceTopLeft(120, y, 140, 40), string.Empty, 26, Color.White, TextAnchor.MiddleRight).FitOneLine(12, 26);
    }

    private static SceneObject Framed(SceneObject parent, string name)
    {
        var frame = parent.AddChild(name).Stretch();
        Sliced(frame.AddImage(PanelTint, null, raycastTarget: false));
        frame.SetActive(false);
        return frame;
    }

    private static void BuildScrollingLine(SceneObject canvas, BJUIManager screen)
    {
        var parent = canvas.AddChild("MinMaxScroll").Anchored(Centre, Centre, Centre, new Vector2(0, 40), new Vector2(700, 48));
        parent.AddComponent<RectMask>();
        var line = parent.AddChild("Text").Anchored(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(700, 48));
        var label = Text(line, string.Empty, 30, Color.White, TextAnchor.MiddleLeft);
        label.Wrap = false;
        screen.maxMinScrollTextParent = parent;
        screen.maxMinScrollText = label;
        parent.SetActive(false);
    }

    private static void BuildTopBar(SceneObject canvas, BJUIManager screen, AnimationManager round, Art art)
    {
        var bar = canvas.AddChild("TopBar").Anchored(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 96));
        IconButton(bar, "HomeButton", 20, "HOME", round.HomeButtonAction);
        IconButton(bar, "MoreButton", 112, "MORE", screen.OnClickMore);
        var sound = IconButton(bar, "SoundButton", 204, string.Empty, screen.OnclickSound);
        var icon = sound.AddChild("Icon").Stretch(8);
        icon.AddImage(Color.White, null, raycastTarget: false);
        screen.soundButtonObject = icon;
        screen.soundToggleImages = [art.Sprite(SoundOnSprite), art.Sprite(SoundOffSprite)];

        var clock = bar.AddChild("Clock").Anchored(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(190, 60));
        screen.timeText = Text(clock, "00:00", 34, Color.White, TextAnchor.MiddleRight);
    }

    private static SceneObject IconButton(SceneObject bar, string name, float x, string caption, Action onClick)
    {
        var button = bar.AddChild(name).Anchored(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(80, 80));
        var image = button.AddImage(new Color(0f, 0f, 0f, 0.45f));
        button.AddButton(onClick, image);
        if (caption.Length > 0)
        {
            Text(button.AddChild("Text").Stretch(4), caption, 20, Color.White).FitOneLine(10, 20);
        }

        return button;
    }

    private static void BuildPays(SceneObject canvas, BJUIManager screen, Art art)
    {
        var pairs = canvas.AddChild("PairPays").Anchored(Top, Top, Centre, new Vector2(405, -530), new Vector2(270, 140));
        screen.pairPaysObject = pairs.Transform;
        Sliced(pairs.AddImage(new Color(0f, 0f, 0f, 0.3f), art.Panel, raycastTarget: false));
        screen.perfectPairAnimator = PayRow(pairs, "PerfectPair", "PERFECT PAIR 25:1", 0, art);
        screen.coloredPairAnimator = PayRow(pairs, "ColouredPair", "COLOURED PAIR 12:1", 1, art);
        screen.redBlackPairAnimator = PayRow(pairs, "RedBlackPair", "MIXED PAIR 6:1", 2, art);

        var plusThree = canvas.AddChild("PlusThreePays").Anchored(Top, Top, Centre, new Vector2(405, -670), new Vector2(270, 220));
        screen.paysTextObject = plusThree.Transform;

        // Beside the seats of an upright table the pays panels are smaller; the layout places them sideways.
        ScaleByOrientation(pairs, 0.7f);
        ScaleByOrientation(plusThree, 0.7f);
        Sliced(plusThree.AddImage(new Color(0f, 0f, 0f, 0.3f), art.Panel, raycastTarget: false));
        screen.suitedThreeOfAKindAnimator = PayRow(plusThree, "SuitedTrips", "SUITED TRIPS 100:1", 0, art);
        screen.straightFlushAnimator = PayRow(plusThree, "StraightFlush", "STRAIGHT FLUSH 40:1", 1, art);
        screen.threeOfAKindAnimator = PayRow(plusThree, "ThreeOfAKind", "THREE OF A KIND 30:1", 2, art);
        screen.straightAnimator = PayRow(plusThree, "Straight", "STRAIGHT 10:1", 3, art);
        screen.flushAnimator = PayRow(plusThree, "Flush", "FLUSH 5:1", 4, art);
    }

    /// <summary>A pay line whose child "Effect" is the side-bet effect: a glow pulsed by its animator, hidden until won.</summary>
    private static KeyframeAnimator PayRow(SceneObject panel, string name, string text, int row, Art art)
    {
        var line = panel.AddChild(name).PlaceTopLeft(10, 8 + (row * 42), 250, 40);
        Effect(line, art);
        Text(line, text, 24, new Color(0.5f, 0.5f, 0.5f, 1f), TextAnchor.MiddleLeft).FitOneLine(12, 24);
        return line.FindChild("Effect")!.GetComponent<KeyframeAnimator>()!;
    }

    private static KeyframeAnimator Effect(SceneObject parent, Art art)
    {
        var effect = parent.AddChild("Effect").Stretch(-6);
        effect.AddImage(Gold, art.Sprite(GlowSprite), raycastTarget: false);
        var animator = effect.AddComponent<KeyframeAnimator>();
        animator.AddState(new AnimatorState("Pulse", loop: true)
            .Alpha(string.Empty, 0f, 0.25f)
            .Alpha(string.Empty, 0.4f, 1f)
            .Alpha(string.Empty, 0.8f, 0.25f));
        animator.DefaultState = "Pulse";
        effect.SetActive(false);
        return animator;
    }

    // A deck sits by the dealer sideways, and under the top bar of an upright table whatever its height.
    private static void DeckPlaces(SceneObject deck, float x)
    {
        var placement = deck.AddComponent<TransformChanger>();
        placement.canChangeSizeDelta = false;
        placement.canChangeScale = false;
        placement.landscapeMinAnchor = placement.landscapeMaxAnchor = placement.landscapePivotPoint = Centre;
        placement.landscapePosition = new Vector2(x, 330);
        placement.potraitMinAnchor = placement.potraitMaxAnchor = Top;
        placement.potraitPivotPoint = Centre;
        placement.potraitPosition = new Vector2(x, -240);
    }

    private static void ScaleByOrientation(SceneObject target, float portraitScale)
    {
        var placement = target.AddComponent<TransformChanger>();
        placement.canChangePosition = false;
        placement.canChangeAnchor = false;
        placement.canChangeSizeDelta = false;
        placement.landscapeScale = Vector3.One;
        placement.potraitScale = new Vector3(portraitScale, portraitScale, 1f);
    }

    private static void BuildDealerPair(SceneObject canvas, BJUIManager screen, AnimationManager round, Art art)
    {
        var spot = canvas.AddChild("DealerPair").Anchored(Centre, Centre, Centre, new Vector2(0, -10), new Vector2(230, 64));
        PlaceByOrientation(spot, new Vector2(0, -10), new Vector2(0, 460));
        spot.Tag = BJUIManager.GlowParentTag;

        // The first child pulses: the spot's glow.
        spot.AddChild("Glow").Stretch(-8).AddImage(Gold, art.Sprite(GlowSprite), raycastTarget: false);
        var image = spot.AddImage(Color.White, art.Sprite(SpotSprite));
        Sliced(image);
        round.dealerPairButton = spot.AddButton(null, image);
        Text(spot.AddChild("Text").Stretch(10, 4), "DEALER PAIR 11:1", 24, Ink).FitOneLine(12, 24);
        screen.dealerPairAnimator = Effect(spot, art);
    }

    private static void BuildRack(SceneObject controller, BJUIManager screen, AnimationManager round, Art art)
    {
        // The rack's holder is its scroll view: the layout places and scales it, and hides its viewport with the chips.
        var scroll = controller.AddChild("Scroll View").Anchored(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 186), new Vector2(840, 150));
        screen.chipHolder = scroll.Transform;
        var viewport = scroll.AddChild("Viewport").Stretch();
        var content = viewport.AddChild("Content").Stretch();
        for (var i = 0; i < RackSize; i++)
        {
            var chipObject = content.AddChild("Chip" + i).Anchored(Centre, Centre, Centre, new Vector2((i - 2.5f) * 126, 0), ChipSize);
            var glow = chipObject.AddChild(Chip.GlowChild).Stretch(-16);
            glow.AddImage(Gold, art.Sprite(GlowSprite), raycastTarget: false);
            glow.SetActive(false);
            var face = chipObject.AddChild("CoinImage").Stretch();
            var faceImage = face.AddImage(Color.White, art.Sprite("chip_1"));
            var label = Text(chipObject.AddChild("Text").Stretch(22), string.Empty, 30, Ink).FitOneLine(12, 30);
            var chip = chipObject.AddComponent<Chip>();
            chip.CoinImage = faceImage;
            chip.ChipAmt = label;
            chipObject.AddButton(null, faceImage);
            round.allChips.Add(chipObject);
        }
    }

    private static void BuildBalanceAndBet(SceneObject canvas, BJUIManager screen, Art art)
    {
        // In portrait the boxes go under the rack.
        screen.balanceText = MoneyBox(canvas, "Balance", "BALANCE", new Vector2(0, 0), new Vector2(20, 180), art);
        PlaceByOrientation(screen.balanceText.Owner.Parent!, new Vector2(20, 180), new Vector2(20, 10));
        screen.betText = MoneyBox(canvas, "TotalBet", "TOTAL BET", new Vector2(1, 0), new Vector2(-20, 180), art);
        PlaceByOrientation(screen.betText.Owner.Parent!, new Vector2(-20, 180), new Vector2(-20, 10));
    }

    private static Label MoneyBox(SceneObject canvas, string name, string caption, Vector2 corner, Vector2 position, Art art)
    {
        var box = canvas.AddChild(name).Anchored(corner, corner, corner, position, new Vector2(240, 96));
        Sliced(box.AddImage(new Color(0f, 0f, 0f, 0.45f), art.Panel, raycastTarget: false));
        Text(box.AddChild("Caption").PlaceTopLeft(12, 6, 216, 34), caption, 22, Gold);
        return Text(box.AddChild("Value").PlaceTopLeft(12, 42, 216, 46), string.Empty, 32, Color.White).FitOneLine(14, 32);
    }

    private static RectTransform BuildActionButtons(SceneObject canvas, AnimationManager round, Art art)
    {
        var buttons = canvas.AddChild("ActionButtons").Anchored(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 360), new Vector2(560, 92));

        // Deal's group holds the pre-deal double and hit's the in-turn double: the ids that show
        // both doubles show only one of the groups, so only one double can be pressed.
        var dealGroup = buttons.AddChild("DealGroup").Stretch();
        var hitGroup = buttons.AddChild("HitGroup").Stretch();
        var rebetGroup = buttons.AddChild("RebetGroup").Stretch();
        var rebetDealGroup = buttons.AddChild("RebetAndDealGroup").Stretch();

        // Betting: clear, undo, double, deal. Decisions: surrender, split, stand, double, hit. Round end: rebet, double and deal, rebet and deal.
        round.clearButton = ActionButton(buttons, "ClearButton", "CLEAR", -168, art);
        round.undoButton = ActionButton(buttons, "UndoButton", "UNDO", -56, art);
        round.doubleButton = ActionButton(dealGroup, "DoubleButton", "DOUBLE", 56, art);
        round.dealButton = ActionButton(dealGroup, "DealButton", "DEAL", 168, art);
        round.surrunderButton = ActionButton(buttons, "SurrenderButton", "SURRENDER", -224, art);
        round.splitButton = ActionButton(buttons, "SplitButton", "SPLIT", -112, art);
        round.standButton = ActionButton(buttons, "StandButton", "STAND", 0, art);
        round.doubleButton2 = ActionButton(hitGroup, "DoubleButton", "DOUBLE", 112, art);
        round.hitButton = ActionButton(hitGroup, "HitButton", "HIT", 224, art);
        round.rebetButton = ActionButton(rebetGroup, "RebetButton", "REBET", -112, art);
        round.doubleAndDeal = ActionButton(buttons, "DoubleAndDealButton", "2X DEAL", 0, art);
        round.rebetAndDeal = ActionButton(rebetDealGroup, "RebetAndDealButton", "REBET DEAL", 112, art);
        return buttons.Transform;
    }

    private static Button ActionButton(SceneObject parent, string name, string caption, float x, Art art)
    {
        var button = parent.AddChild(name).Anchored(Centre, Centre, Centre, new Vector2(x, 0), new Vector2(104, 84));
        var image = button.AddImage(Color.White, art.Sprite(ButtonSprite));
        Sliced(image);
        Text(button.AddChild("Text").Stretch(6), caption, 22, Ink).FitOneLine(10, 22);
        button.SetActive(false);
        return button.AddButton(null, image);
    }

    private static void BuildRoundPanels(SceneObject canvas, BJUIManager screen, AnimationManager round, Art art)
    {
        var prompt = canvas.AddChild("PlaceYourBets").Anchored(Centre, Centre, Centre, new Vector2(0, -60), new Vector2(640, 96));
        Sliced(prompt.AddImage(PanelTint, art.Panel, raycastTarget: false));
        Text(prompt.AddChild("Text").Stretch(16, 8), "PLACE YOUR BETS", 44, Gold).FitOneLine(18, 44);
        prompt.SetActive(false);
        screen.PlacebetsObj = prompt;

        screen.coinsCollectObj = canvas.AddChild("CoinsCollect").Anchored(Centre, Centre, Centre, new Vector2(0, 60), Vector2.Zero);
        var win = canvas.AddChild("WinPanel").Anchored(Centre, Centre, Centre, new Vector2(0, BJUIManager.WinPanelRestY), new Vector2(420, 120));
        Sliced(win.AddImage(PanelTint, art.Panel, raycastTarget: false));
        Text(win.AddChild("Caption").PlaceTopLeft(10, 6, 400, 40), "YOU WIN", 30, Gold);
        screen.winAmtText = Text(win.AddChild("Amount").PlaceTopLeft(10, 48, 400, 62), string.Empty, 44, Color.White).FitOneLine(16, 44);
        win.SetActive(false);

        var previousWin = canvas.AddChild("PrevWinChips").Anchored(Centre, Centre, Centre, new Vector2(0, 60), new Vector2(120, 120));
        Text(previousWin.AddChild("Text").Anchored(Centre, Centre, Centre, new Vector2(0, -70), new Vector2(200, 32)), string.Empty, 24, Gold);
        previousWin.SetActive(false);
        round.prevWinChipsObject = previousWin;

        round.insuranceCoinPoint = canvas.AddChild("InsuranceCoinPoint").Anchored(Centre, Centre, Centre, new Vector2(210, 220), new Vector2(60, 60)).Transform;
        // The label is shown and hidden through its holder.
        var insuranceAmount = canvas.AddChild("InsuranceAmount").Anchored(Centre, Centre, Centre, new Vector2(210, 170), new Vector2(160, 36));
        round.insuranceAmountText = Text(insuranceAmount.AddChild("Text").Stretch(), string.Empty, 24, Color.White);
        insuranceAmount.SetActive(false);

        round.insurancePopUp = OfferPanel(canvas, "InsurancePanel", "INSURANCE?", art).Transform;
        round.evenMoneyPopUp = OfferPanel(canvas, "EvenMoneyPanel", "EVEN MONEY?", art).Transform;
    }

    private static SceneObject OfferPanel(SceneObject canvas, string name, string question, Art art)
    {
        var panel = canvas.AddChild(name).Anchored(Centre, Centre, Centre, new Vector2(0, -40), new Vector2(560, 240));
        Sliced(panel.AddImage(PanelTint, art.Panel));
        Text(panel.AddChild("Text").PlaceTopLeft(20, 16, 520, 60), question, 36, Gold);
        DialogButton(panel, AnimationManager.AcceptButtonName, "YES", new Vector2(-130, -50), art);
        DialogButton(panel, AnimationManager.DeclineButtonName, "NO", new Vector2(130, -50), art);
        var toggle = panel.AddChild(AnimationManager.ApplyToAllName).Anchored(Centre, Centre, Centre, new Vector2(0, 20), new Vector2(300, 44));
        var box = toggle.AddChild("Box").Anchored(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40));
        var check = box.AddImage(Color.White, art.Sprite(ToggleRedSprite));
        toggle.AddComponent<Toggle>().TargetGraphic = check;
        Text(toggle.AddChild("Text").PlaceTopLeft(52, 0, 248, 44), "APPLY TO ALL", 24, Color.White, TextAnchor.MiddleLeft);
        toggle.SetActive(false);
        panel.SetActive(false);
        return panel;
    }

    private static void BuildAlert(SceneObject canvas, AnimationManager round, Art art)
    {
        var alert = canvas.AddChild("AlertPopUp").Stretch();
        alert.AddImage(Dim);
        var panel = alert.AddChild("Panel").Anchored(Centre, Centre, Centre, Vector2.Zero, new Vector2(760, 380));
        Sliced(panel.AddImage(PanelTint, art.Panel));
        var message = Text(panel.AddChild("Discription").PlaceTopLeft(40, 30, 680, 200), string.Empty, 34, Color.White);
        message.Wrap = true;
        var yesNo = panel.AddChild("Buttons").Stretch();
        DialogButton(yesNo, "YesButton", "YES", new Vector2(-140, -120), art);
        DialogButton(yesNo, "NoButton", "NO", new Vector2(140, -120), art);
        var funds = panel.AddChild("ButtonsOutOfFund").Stretch();
        DialogButton(funds, "NoDeposit", "NO", new Vector2(-140, -120), art);
        DialogButton(funds, "Deposit", "DEPOSIT", new Vector2(140, -120), art);
        DialogButton(panel, "OkButton", "OK", new Vector2(0, -120), art);
        alert.SetActive(false);
        round.alertPopUp = alert;
    }

    private static Button DialogButton(SceneObject parent, string name, string caption, Vector2 position, Art art)
    {
        var button = parent.AddChild(name).Anchored(Centre, Centre, Centre, position, new Vector2(220, 80));
        var image = button.AddImage(Color.White, art.Sprite(ButtonSprite));
        Sliced(image);
        Text(button.AddChild("Text").Stretch(8), caption, 30, Ink).FitOneLine(12, 30);
        return button.AddButton(null, image);
    }

    private static void BuildStakePopup(SceneObject canvas, BJUIManager screen, Art art)
    {
        var popup = canvas.AddChild("BetLimitPopUps").Stretch();
        popup.AddImage(Dim);
        var box = popup.AddChild("Box").Anchored(Centre, Centre, Centre, Vector2.Zero, new Vector2(1040, 560));
        Sliced(box.AddImage(PanelTint, art.Panel));
        Text(box.AddChild("Title").PlaceTopLeft(40, 24, 960, 60), "CHOOSE YOUR STAKE", 44, Gold);
        string[] names = ["LOW STAKE", "EXPERT STAKE", "VIP STAKE"];
        for (var k = 0; k < names.Length; k++)
        {
            var tileObject = box.AddChild("Tile" + k).Anchored(Centre, Centre, Centre, new Vector2((k - 1) * 336, -40), new Vector2(312, 360));
            var image = tileObject.AddImage(Color.White, art.Sprite(SpotSprite));
            Sliced(image);
            var tile = tileObject.AddComponent<TableBetLimitInfo>();
            tile.Name = names[k];
            tile.StakeButton = tileObject.AddButton(null, image);
            Text(tileObject.AddChild("Name").PlaceTopLeft(12, 20, 288, 56), names[k], 34, Ink).FitOneLine(14, 34);
            Text(tileObject.AddChild("BetCaption").PlaceTopLeft(12, 96, 288, 36), "BET", 24, Ink);
            tile.TableBetAmount = Text(tileObject.AddChild("TableBetAmount").PlaceTopLeft(12, 136, 288, 52), string.Empty, 34, Ink).FitOneLine(14, 34);
            Text(tileObject.AddChild("SideCaption").PlaceTopLeft(12, 210, 288, 36), "MAX SIDE BET", 24, Ink);
            tile.MaxSideBetAmount = Text(tileObject.AddChild("MaxSideBetAmount").PlaceTopLeft(12, 250, 288, 52), string.Empty, 34, Ink).FitOneLine(14, 34);
            screen.tableBetLimitInfo.Add(tile);
        }

        var close = box.AddChild("CloseButton").Anchored(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-16, -16), new Vector2(72, 72));
        var closeImage = close.AddImage(new Color(0f, 0f, 0f, 0.5f));
        Text(close.AddChild("Text").Stretch(), "X", 40, Color.White);
        screen.closeButton = close.AddButton(null, closeImage);
        popup.SetActive(false);
        screen.BetLimitPopUps = popup;
    }

    private static void BuildMoreMenu(SceneObject canvas, BJUIManager screen, Art art)
    {
        var more = canvas.AddChild("MorePanel").Stretch();
        more.AddImage(new Color(0f, 0f, 0f, 0.35f)).Owner.AddButton(screen.OnDisableMoreButton);
        var menu = more.AddChild("Menu").Anchored(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, -104), new Vector2(260, 260));
        Sliced(menu.AddImage(PanelTint, art.Panel));
        MenuButton(menu, "HelpButton", "HELP", 0, screen.OnClickHelp, art);
        MenuButton(menu, "SettingsButton", "SETTINGS", 1, screen.OnClickSettings, art);
        MenuButton(menu, "CloseButton", "CLOSE", 2, screen.OnDisableMoreButton, art);
        more.SetActive(false);
        screen.morePanel = more;
    }

    private static void MenuButton(SceneObject menu, string name, string caption, int row, Action onClick, Art art)
    {
        var button = menu.AddChild(name).PlaceTopLeft(16, 16 + (row * 80), 228, 68);
        var image = button.AddImage(Color.White, art.Sprite(ButtonSprite));
        Sliced(image);
        Text(button.AddChild("Text").Stretch(8), caption, 28, Ink).FitOneLine(12, 28);
        button.AddButton(onClick, image);
    }

    private static void BuildRulesPages(SceneObject canvas, BJUIManager screen, Art art)
    {
        var rules = canvas.AddChild("Rules").Stretch();
        for (var id = 0; id < 4; id++)
        {
            var holder = rules.AddChild("GameRules" + id).Stretch();
            var page = holder.AddChild("Page").Stretch();
            page.AddImage(Dim);
            var panel = page.AddChild("Panel").Anchored(Centre, Centre, Centre, Vector2.Zero, new Vector2(1000, 720));
            Sliced(panel.AddImage(PanelTint, art.Panel));
            Text(panel.AddChild("Title").PlaceTopLeft(30, 20, 940, 60), "GAME RULES", 44, Gold);
            var body = panel.AddChild("Body").PlaceTopLeft(40, 100, 920, 500);
            var text = Text(body, RulesText, 28, Color.White, TextAnchor.UpperLeft);
            text.Wrap = true;
            var filler = body.AddComponent<BJCurrencyUpdator>();
            filler.mTextMesh = text;
            var close = panel.AddChild("CloseButton").Anchored(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 80));
            var closeImage = close.AddImage(Color.White, art.Sprite(ButtonSprite));
            Sliced(closeImage);
            Text(close.AddChild("Text").Stretch(8), "CLOSE", 30, Ink);
            close.AddButton(screen.OnCloseHelpPage, closeImage);
            page.SetActive(false);
            var pageRules = holder.AddComponent<BJGameRules>();
            pageRules.Rules.Add(page);
            screen.gameRules.Add(pageRules);
        }
    }

    private const string RulesText =
        "Blackjack pays 3 to 2. The dealer stands on soft 17 and peeks with an ace or a ten up.\n"
        + "Bets from {currency}{min} to {currency}{max} per hand; side bets up to {currency}{maxSide}.\n"
        + "Double on any two cards, split once, late surrender. Insurance pays 2 to 1.\n"
        + "Perfect pair pays up to 25 to 1, 21+3 up to 100 to 1, dealer pair 11 to 1.";

    private static void BuildTemplates(SceneObject templates, BJUIManager screen, AnimationManager round, Art art)
    {
        var banner = templates.AddChild("GamePopUp");
        banner.Transform.SizeDelta = new Vector2(260, 64);
        var bannerImage = banner.AddImage(Color.White, art.Sprite(BlackjackBannerSprite), raycastTarget: false);
        Sliced(bannerImage);
        var popUp = banner.AddComponent<GamePopUp>();
        popUp.background = bannerImage;
        popUp.bustBkg = art.Sprite(BustBannerSprite);
        popUp.blackJackBkg = art.Sprite(BlackjackBannerSprite);
        popUp.lostBkg = art.Sprite(LostBannerSprite);
        popUp.popupText = Text(banner.AddChild("Text").Stretch(10, 4), string.Empty, 30, Color.White).FitOneLine(12, 30);
        screen.gamePopUpRef = banner;

        var card = templates.AddChild("Card");
        card.Transform.SizeDelta = CardSize;
        card.AddImage(Color.White, art.Sprite(CardBackSprite), raycastTarget: false);
        // The face shows the back until a card index gives it a face: a card dealt face down shows its back.
        card.AddChild(Games.Shared.CardFaces.FaceChild).Stretch().AddImage(Color.White, art.Sprite(CardBackSprite), raycastTarget: false).Owner.SetActive(false);
        card.AddComponent<Card>();
        round.cardPrefab = card;

        var chip = templates.AddChild("Chip");
        chip.Transform.SizeDelta = ChipSize;
        var chipGlow = chip.AddChild(Chip.GlowChild).Stretch(-16);
        chipGlow.AddImage(Gold, art.Sprite(GlowSprite), raycastTarget: false);
        chipGlow.SetActive(false);
        var chipFace = chip.AddChild("CoinImage").Stretch().AddImage(Color.White, art.Sprite("chip_1"), raycastTarget: false);
        var chipComponent = chip.AddComponent<Chip>();
        chipComponent.CoinImage = chipFace;
        chipComponent.ChipAmt = Text(chip.AddChild("Text").Stretch(22), string.Empty, 30, Ink).FitOneLine(12, 30);
        round.chipPrefab = chip;

        var settings = templates.AddChild("SettingsPanel").Stretch();
        settings.SetActive(false);
        var themes = settings.AddChild("Themes").Anchored(Centre, Centre, Centre, Vector2.Zero, new Vector2(600, 420));
        Sliced(themes.AddImage(PanelTint, art.Panel));
        Text(themes.AddChild("Title").PlaceTopLeft(20, 16, 560, 56), "TABLE THEME", 40, Gold);
        MenuButtonAt(themes, "BlackButton", "BLACK", new Vector2(-190, 30), art);
        MenuButtonAt(themes, "GreenButton", "GREEN", new Vector2(0, 30), art);
        MenuButtonAt(themes, "RedButton", "RED", new Vector2(190, 30), art);
        MenuButtonAt(themes, "ApplyButton", "APPLY", new Vector2(0, -130), art);
        screen.settingsPanelPrefab = settings;
    }

    private static void MenuButtonAt(SceneObject parent, string name, string caption, Vector2 position, Art art)
    {
        var button = parent.AddChild(name).Anchored(Centre, Centre, Centre, position, new Vector2(170, 80));
        var image = button.AddImage(Color.White, art.Sprite(ButtonSprite));
        Sliced(image);
        Text(button.AddChild("Text").Stretch(8), caption, 28, Ink).FitOneLine(12, 28);
        button.AddButton(null, image);
    }

    private static Label Text(SceneObject holder, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = holder.AddLabel(text, size, alignment, color);
        label.RaycastTarget = false;
        return label;
    }

    private static void Sliced(Image image)
    {
        if (image.Sprite is { } sprite && sprite.Border != Vector4.Zero)
        {
            image.Type = ImageType.Sliced;
        }
    }

    /// <summary>The screen's sprites from the bundle; a missing one is logged once and drawn as a plain tint.</summary>
    private sealed class Art(ContentBundle bundle)
    {
        private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

        public Sprite? Panel => Sprite(PanelSprite);

        public Sprite? Sprite(string name)
        {
            if (!_sprites.TryGetValue(name, out var sprite))
            {
                sprite = RequiredSprite(bundle, name);
                _sprites[name] = sprite;
            }

            return sprite;
        }
    }
}
