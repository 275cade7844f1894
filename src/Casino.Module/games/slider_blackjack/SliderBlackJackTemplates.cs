using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// Builds the slider table's game template from its bundle: the manager and the table on the
/// root; a "Canvas" with the felt, the hand root (dealer child 0, player 1), the rack, the balance
/// and options lines, "ScreenTopPosition" and "ScreenBottomPosition"; a hidden error popup template.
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

    /// <summary>The children of a hand.</summary>
    public const string SplitObjectName = "SplitObject";
    public const string CardLayoutName = "CardsLayout";
    public const string SumTextName = "SumText";
    public const string CoinLayoutName = "CoinLayout";
    public const string BetAmountName = "BetAmount";
    public const string PerfectBetName = "PerfectBetReffPos";
    public const string PairBetAmountName = "PairBetAmount";
    public const string BetButtonName = "BetButton";
    public const string InsurancePointName = "InsuranceReffePoint";
    public const string ChipAmountTextName = "ChipAmountText";

    public static readonly Vector2 CardSize = new(96, 134);

    private static readonly Color Gold = new(0.91f, 0.76f, 0.35f, 1f);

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

        var table = Stretched(new SceneObject("Table", canvasObject));
        var felt = table.AddComponent<Image>();
        felt.Sprite = Sprite(bundle, FeltSprite);
        felt.Color = felt.Sprite is null ? new Color(0.05f, 0.35f, 0.17f, 1f) : Color.White;
        felt.RaycastTarget = false;

        var handRoot = Stretched(new SceneObject("HandRoot", canvasObject));
        var dealer = BuildHand(handRoot, "DealerHand", new Vector2(0, 170), dealer: true);
        var player = BuildHand(handRoot, "PlayerHand", new Vector2(0, -70), dealer: false);

        var rack = new SceneObject("ChipRack", canvasObject);
        Anchored(rack, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(RackSize * 96, 90));
        for (var i = 0; i < RackSize; i++)
        {
            BuildChip(rack, i, bundle);
        }

        var balance = TextLine(canvasObject, "Balance", new Vector2(0f, 1f), new Vector2(180, -30), new Vector2(340, 44), TextAnchor.MiddleLeft);
        var status = TextLine(canvasObject, "Options", new Vector2(1f, 1f), new Vector2(-200, -30), new Vector2(380, 44), TextAnchor.MiddleRight);

        var top = new SceneObject("ScreenTopPosition", canvasObject);
        Anchored(top, new Vector2(0.5f, 1f), new Vector2(0, 200), Vector2.Zero);
        var bottom = new SceneObject("ScreenBottomPosition", canvasObject);
        Anchored(bottom, new Vector2(0.5f, 0f), new Vector2(0, -200), Vector2.Zero);

        // Kept hidden beside the canvas: the manager puts a copy of it on the canvas for each server error.
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        var errorPopup = ErrorPopupTemplate.Build(templates, active: false);
        var cardTemplate = BuildCardTemplate(templates, bundle);
        var chipTemplate = BuildChipTemplate(templates, bundle);

        var tableController = root.AddComponent<SBJUIManager>();
        tableController.dealerHand = dealer;
        tableController.mainHand = player;
        tableController.handRoot = handRoot;
        tableController.chipPanelTransform = rack;
        tableController.errorMessagePopup = errorPopup.Owner;
        tableController.cardBack = Sprite(bundle, CardBackSprite);
        tableController.cardPrefab = cardTemplate;
        tableController.chipPrefab = chipTemplate;
        tableController.hudBalanceText = balance;
        tableController.statusText = status;
        tableController.InGamePopupInfo = root.AddComponent<SBJInGamePopUpHandler>();
        var manager = root.AddComponent<SBJBlackJackManager>();
        manager.uiManager = tableController;
    }

    private static SBJHand BuildHand(SceneObject handRoot, string name, Vector2 position, bool dealer)
    {
        var handObject = new SceneObject(name, handRoot);
        Anchored(handObject, new Vector2(0.5f, 0.5f), position, new Vector2(320, 180));

        // Everything the split slides sideways: the cards, the total, both bets and the bet spot
        // (the main bet's on the player's hand, the dealer pair's on the dealer's).
        var split = new SceneObject(SplitObjectName, handObject);
        split.Transform.SizeDelta = new Vector2(320, 180);

        // The player's bets stand in a column left of the cards (main below, pair above), close enough
        // that a split hand's stay on a portrait screen; the dealer's pair spot is right of its cards.
        var mainAt = new Vector2(-105, dealer ? 0 : -30);
        var pairAt = dealer ? new Vector2(150, 0) : new Vector2(-105, 55);
        var spot = new SceneObject(BetButtonName, split);
        spot.Transform.AnchoredPosition = dealer ? pairAt : mainAt;
        spot.Transform.SizeDelta = new Vector2(76, 76);
        var spotImage = spot.AddComponent<Image>();
        spotImage.Color = new Color(1f, 1f, 1f, 0.18f);
        spot.AddComponent<Button>();

        var coins = new SceneObject(CoinLayoutName, split);
        coins.Transform.AnchoredPosition = mainAt;
        var bet = AmountLabel(split, BetAmountName, mainAt + new Vector2(0, -58));

        var pair = new SceneObject(PerfectBetName, split);
        pair.Transform.AnchoredPosition = pairAt;
        var pairBet = AmountLabel(split, PairBetAmountName, pairAt + new Vector2(0, dealer ? -58 : 53));

        var cards = new SceneObject(CardLayoutName, split);
        cards.Transform.AnchoredPosition = new Vector2(0, 10);

        var sum = new SceneObject(SumTextName, split);
        sum.Transform.AnchoredPosition = new Vector2(0, -92);
        sum.Transform.SizeDelta = new Vector2(110, 40);
        var sumBg = sum.AddComponent<Image>();
        sumBg.Color = new Color(0f, 0f, 0f, 0.55f);
        sumBg.RaycastTarget = false;
        sum.SetActive(false);
        var label = new SceneObject("Text", sum).AddComponent<Label>();
        label.Transform.SizeDelta = new Vector2(110, 40);
        label.FontSize = 28;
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
        hand.betButtonGO = spot;
        if (dealer)
        {
            var insurance = new SceneObject(InsurancePointName, handObject);
            insurance.Transform.AnchoredPosition = new Vector2(0, -120);
            hand.insuranceReffePoint = insurance;
        }

        return hand;
    }

    /// <summary>A card: the back, with its face image "CardFace" over it, hidden until the card is turned.</summary>
    private static SceneObject BuildCardTemplate(SceneObject templates, ContentBundle bundle)
    {
        var card = new SceneObject("Card", templates);
        card.Transform.SizeDelta = CardSize;
        var back = card.AddComponent<Image>();
        back.Sprite = Sprite(bundle, CardBackSprite);
        back.Color = back.Sprite is null ? new Color(0.12f, 0.2f, 0.5f, 1f) : Color.White;
        back.RaycastTarget = false;
        var face = new SceneObject(Casino.Games.Shared.CardFaces.FaceChild, card);
        face.Transform.AnchorMin = Vector2.Zero;
        face.Transform.AnchorMax = Vector2.One;
        face.Transform.SizeDelta = Vector2.Zero;
        var faceImage = face.AddComponent<Image>();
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
        var chip = new SceneObject("Chip", templates);
        chip.Transform.SizeDelta = new Vector2(56, 56);
        var image = new SceneObject(SBJChip.ButtonChildName, chip);
        image.Transform.SizeDelta = new Vector2(56, 56);
        var picture = image.AddComponent<Image>();
        picture.Sprite = Sprite(bundle, ChipSpritePrefix + "0");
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

    private static void BuildChip(SceneObject rack, int position, ContentBundle bundle)
    {
        var chipObject = new SceneObject("Chip" + position, rack);
        chipObject.Transform.AnchoredPosition = new Vector2((position - ((RackSize - 1) / 2f)) * 96, 0);
        chipObject.Transform.SizeDelta = new Vector2(84, 84);

        var glow = new SceneObject(SBJChip.GlowChildName, chipObject);
        glow.Transform.SizeDelta = new Vector2(96, 96);
        var glowImage = glow.AddComponent<Image>();
        glowImage.Color = new Color(1f, 0.85f, 0.3f, 0.6f);
        glowImage.RaycastTarget = false;
        glow.SetActive(false);

        var face = new SceneObject(SBJChip.ButtonChildName, chipObject);
        face.Transform.SizeDelta = new Vector2(84, 84);
        face.AddComponent<Image>().Sprite = Sprite(bundle, ChipSpritePrefix + position.ToString(System.Globalization.CultureInfo.InvariantCulture));
        face.AddComponent<Button>();

        var text = new SceneObject("Amount", chipObject);
        text.Transform.SizeDelta = new Vector2(84, 84);
        var label = text.AddComponent<Label>();
        label.FontSize = 22;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;

        var chip = chipObject.AddComponent<SBJChip>();
        chip.chipAmountText = label;
    }

    private static Label TextLine(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment)
    {
        var line = new SceneObject(name, parent);
        Anchored(line, anchor, position, size);
        var label = line.AddComponent<Label>();
        label.FontSize = 28;
        label.Alignment = alignment;
        label.Color = Gold;
        label.RaycastTarget = false;
        return label;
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
