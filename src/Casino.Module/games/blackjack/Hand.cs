using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// One hand position on the table: the dealer's hand, a seat's hand, or a split copy. It shows what
/// sits at its position (cards and total, the three bet spots with their stacks and labels, the
/// selection and result looks) and keeps its copy of the seat's server data; it decides nothing.
/// The round controller and the screen are reached through <see cref="IHandRound"/> and <see cref="IHandScreen"/>.
/// </summary>
/// <remarks>Amounts are whole hundredths, as every amount inside the module.</remarks>
public sealed partial class Hand : Component, IBlackJackHand
{
    /// <summary>The bet amount that asks the round controller for the selected rack chip (and an undo record).</summary>
    public const long FromRack = -1;

    /// <summary>Deal index that marks the dealer's final card.</summary>
    public const int _iDealDealerIndex = 33;

    /// <summary>Totals below it get the sound-name prefix.</summary>
    public const int _iSingleDigitCardSum = 10;

    /// <summary>Height step between two chips of a stack.</summary>
    public const int _yPositionStack = 2;

    /// <summary>Prefix of a total's sound name below 10.</summary>
    public const string _prefixSoundFileName = "0";

    /// <summary>How far a split main hand's cards, chips and total sit below their normal place.</summary>
    public const float SplitOffset = 65f;

    /// <summary>Dealer 0, seats 1 to 5 (the sibling index), split copies the parent's seat + 10.</summary>
    public int seatNumber;

    /// <summary>The hand's current total.</summary>
    public int cardSum;

    /// <summary>The hand's split is still waiting for the copy's record.</summary>
    public bool IsSplitActive;

    /// <summary>Landing point of 21+3 chips (on the dealer hand, of dealer-pair chips).</summary>
    public SceneObject? sidebetPos;

    /// <summary>Base point of the main stack.</summary>
    public SceneObject? chipsPos;

    /// <summary>Base point of the perfect-pair stack.</summary>
    public SceneObject? pairsPos;

    /// <summary>The seat's surrender banner.</summary>
    public SceneObject? surrenderPopup;

    /// <summary>Parent of the hand's cards ("CardsLayout").</summary>
    public RectTransform? cardLayout;

    /// <summary>Parent of the main stack ("CoinLayout").</summary>
    public RectTransform? coinLayout;

    /// <summary>Parent of the perfect-pair stack ("PerfectPair", seats only).</summary>
    public RectTransform? perfectBetReffPos;

    /// <summary>Parent of the 21+3 stack ("SideBet"); on the dealer hand of the dealer-pair stack.</summary>
    public RectTransform? sideBetReffPos;

    /// <summary>Glow frame behind the cards (variant 2).</summary>
    public RectTransform? cardsGlowTransform;

    /// <summary>The total label; its parent is the total background.</summary>
    public Label? sumText;

    /// <summary>Hint shown on an empty seat (variant 2).</summary>
    public Label? placeYourBetsText;

    /// <summary>Waypoints of a dealt card's flight to this hand.</summary>
    public List<RectTransform> pathPositions = [];

    /// <summary>Every chip made by stack building since the main stack was last redrawn, oldest first.</summary>
    public List<SceneObject> allChips = [];

    /// <summary>The hand's cards in dealing order.</summary>
    public List<SceneObject> handCards = [];

    /// <summary>Position to which the table scrolls for this hand.</summary>
    public int handId;

    /// <summary>Main bet, hundredths.</summary>
    public long betAmount;

    /// <summary>Perfect-pair bet, hundredths (seats only).</summary>
    public long perfectBetAmount;

    /// <summary>21+3 bet; on the dealer's hand the dealer-pair bet. Hundredths.</summary>
    public long sideBetAmount;

    /// <summary>On the dealer's hand, the table's insurance total. Hundredths.</summary>
    public long insuranceBetAmount;

    /// <summary>The hand has taken no card, double or split since the deal.</summary>
    public bool IsDoubleEnabled = true;

    public bool IsDealerHand;

    /// <summary>A bust banner was shown.</summary>
    public bool IsBusted;

    /// <summary>A push banner was shown.</summary>
    public bool IsPushed;

    /// <summary>The hand's decisions are over: its main stack is no longer redrawn and it is not doubled again.</summary>
    public bool IsTurnCompleted;

    /// <summary>Result word of the result flag (layout 2).</summary>
    public Label? winTypeText;

    /// <summary>Result amount of the result flag (layout 2).</summary>
    public Label? winAmountText;

    /// <summary>Highlight behind the cards of the selected hand ("CardsLayout/Glow").</summary>
    public SceneObject? cardGlow;

    /// <summary>Result plate placed by <see cref="UpdateHandUI"/> (layout 2).</summary>
    public SceneObject? winLooseFlag;

    /// <summary>Result flag for wins and blackjack (layout 2).</summary>
    public SceneObject? winFlag;

    /// <summary>Result flag for too many cards (layout 2).</summary>
    public SceneObject? redFlag;

    /// <summary>0 main hand, 1 split copy.</summary>
    public int handIndex;

    /// <summary>The total background's local position at creation.</summary>
    public Vector3 sumDefaultPos;

    /// <summary>Main bet label; its parent is shown and hidden.</summary>
    public Label? betAmountText;

    /// <summary>21+3 (dealer: dealer-pair) bet label.</summary>
    public Label? sidebetAmtTxt;

    /// <summary>Perfect-pair bet label (seats only).</summary>
    public Label? perfectPairBetAmtTxt;

    /// <summary>The split copy made from this hand.</summary>
    public Hand? splithandInstance;

    /// <summary>On a split copy, the hand it was made from.</summary>
    public Hand? parentHandInstance;

    /// <summary>The hand is still in play on the table.</summary>
    public bool handExist = true;

    /// <summary>The hand's result banner has been shown.</summary>
    public bool IsResultShow;

    /// <summary>The hand's insurance chip.</summary>
    public SceneObject? insuranceChip;

    /// <summary>This hand's copy of the seat's server data; its first hand record is the hand's own.</summary>
    public GameData? handGameData;

    /// <summary>Dealer total used by the insurance display.</summary>
    public int _DealerCardSum;

    /// <summary>Current height of the perfect-pair stack.</summary>
    public int _PerfectPairBetOffset;

    /// <summary>Current height of the 21+3 stack.</summary>
    public int _SidebetOffset;

    /// <summary>Current height of the main stack.</summary>
    public int _YOffSet;

    /// <summary>0; <see cref="SplitOffset"/> once the hand has been split.</summary>
    public float _SplitCardOffSetValue;

    /// <summary>Base point of the stack being built.</summary>
    public Vector3 _ChipPosition;

    /// <summary>The hand's perfect-pair and 21+3 bets have been settled.</summary>
    public bool _bSideBetHandled;

    private IHandRound? _round;
    private IHandScreen? _screen;
    private Vector3 _glowRestScale = Vector3.One;

    /// <summary>The round controller: the one set here, else the scene's.</summary>
    public IHandRound? Round
    {
        get => _round ?? (object?)AnimationManager.Instance as IHandRound;
        set => _round = value;
    }

    /// <summary>The table screen: the one set here, else the scene's.</summary>
    public IHandScreen? Screen
    {
        get => _screen ?? (object?)BJUIManager.Instance as IHandScreen;
        set => _screen = value;
    }

    /// <summary>The total background: the total label's parent.</summary>
    public RectTransform? SumBackground => sumText != null ? sumText.Owner.Parent?.Transform : null;

    int IBlackJackHand.seatNumber => seatNumber;

    int IBlackJackHand.cardSum
    {
        get => cardSum;
        set => cardSum = value;
    }

    int IBlackJackHand.handIndex
    {
        get => handIndex;
        set => handIndex = value;
    }

    bool IBlackJackHand.IsSplitActive
    {
        get => IsSplitActive;
        set => IsSplitActive = value;
    }

    bool IBlackJackHand.IsBusted => IsBusted;

    bool IBlackJackHand.IsPushed => IsPushed;

    long IBlackJackHand.betAmount => betAmount;

    long IBlackJackHand.perfectBetAmount => perfectBetAmount;

    long IBlackJackHand.sideBetAmount => sideBetAmount;

    IBlackJackHand? IBlackJackHand.splithandInstance => splithandInstance == null ? null : splithandInstance;

    RectTransform? IBlackJackHand.HandNode => Transform;

    private static BlackJackManager? Manager => BlackJackManager.Instance;

    private static bool IsLayoutTwo => Manager is { CurrentGame: BJConstants.CurrentGame.PerfectBlackJack };

    private static bool IsLayoutOne => !IsLayoutTwo;

    private static bool IsVariantTwo => Manager is { CurrentGameType: GameType.NyrablackJackPro };

    /// <summary>The table seat the server knows.</summary>
    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    /// <summary>Sets the hand up from its children; runs at creation, also on a split copy.</summary>
    public void InitVariables()
    {
        cardLayout = Owner.FindChild("CardsLayout")?.Transform;
        coinLayout = Owner.FindChild("CoinLayout")?.Transform;
        IsSplitActive = IsBusted = IsPushed = false;
        cardSum = 0;
        handIndex = 0;
        handCards = [];
        allChips = [];

        var index = Owner.SiblingIndex;
        seatNumber = handId = index;
        handExist = true;
        IsDealerHand = index == 0;

        if (!IsDealerHand)
        {
            perfectBetReffPos = Owner.FindChild("PerfectPair")?.Transform;
            if (surrenderPopup != null)
            {
                surrenderPopup.SetActive(false);
            }

            perfectPairBetAmtTxt = LabelAt("perfectPairbetAmount/Text");
            ShowLabel(perfectPairBetAmtTxt, false);
        }

        sideBetReffPos = Owner.FindChild("SideBet")?.Transform;
        cardGlow = Owner.FindChild("CardsLayout/Glow");
        if (SumBackground is { } background)
        {
            background.Owner.SetActive(false);
            sumDefaultPos = background.LocalPosition;
        }

        betAmountText = LabelAt("BetAmount/Text");
        ShowLabel(betAmountText, false);
        sidebetAmtTxt = LabelAt("sideBetamount/Text");
        ShowLabel(sidebetAmtTxt, false);

        if (winFlag != null)
        {
            winTypeText = winFlag.FindChild("WinType/Text")?.GetComponent<Label>();
            winAmountText = winFlag.FindChild("WinAmount/Text")?.GetComponent<Label>();
        }

        if (cardsGlowTransform != null)
        {
            _glowRestScale = cardsGlowTransform.LocalScale;
        }
    }

    /// <summary>Clears the hand for the next game; chips and cards on the table are the round controller's to send away.</summary>
    public void ClearHand(bool needSwitch)
    {
        Round?.RemoveActiveHand(seatNumber);
        if (needSwitch)
        {
            Round?.SwitchActiveHandTurn(seatNumber, true);
        }

        if (splithandInstance != null)
        {
            SceneObject.Destroy(splithandInstance.Owner);
        }

        splithandInstance = null;
        if (IsLayoutOne)
        {
            SetSumSkin(Round?.NormalHand);
            StopCardsHighLightAnimation();
        }

        _bSideBetHandled = IsSplitActive = IsBusted = IsPushed = IsTurnCompleted = IsResultShow = false;
        _SplitCardOffSetValue = 0;
        IsDoubleEnabled = true;
        perfectBetAmount = sideBetAmount = betAmount = 0;
        cardSum = 0;
        handCards.Clear();

        if (IsVariantTwo && placeYourBetsText != null)
        {
            placeYourBetsText.Owner.SetActive(true);
        }

        if (sumText != null)
        {
            sumText.Text = string.Empty;
        }

        var background = SumBackground;
        if (!IsVariantTwo && background != null)
        {
            background.LocalPosition = sumDefaultPos;
        }

        background?.Owner.SetActive(false);
        ShowLabel(betAmountText, false);
        ShowLabel(sidebetAmtTxt, false);
        if (!IsDealerHand)
        {
            ShowLabel(perfectPairBetAmtTxt, false);
        }

        if (cardLayout != null)
        {
            cardLayout.LocalPosition = IsLayoutTwo ? Vector3.Zero : new Vector3(0, 34, 0);
        }

        if (coinLayout != null)
        {
            coinLayout.LocalPosition = Vector3.Zero;
        }

        if (cardGlow != null)
        {
            cardGlow.Transform.LocalPosition = new Vector3(0, 80, 0);
        }

        if (winLooseFlag != null)
        {
            winLooseFlag.Transform.LocalPosition = new Vector3(0, 45, 0);
        }

        handExist = true;
    }

    /// <summary>This hand's data becomes a new record holding the seat's hand-record list (shared, not copied).</summary>
    public void AssignServerDataToHand(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        handGameData = new GameData { handInfo = data.handInfo, playerName = data.playerName, seatNo = data.seatNo };
    }

    /// <summary>Replaces the hand's record list with the given record.</summary>
    public void SetHandsInfo(HandInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (handGameData is null)
        {
            handGameData = new GameData { seatNo = seatNumber };
        }
        else
        {
            cardSum = info.cardSum;
        }

        handGameData.handInfo = [info];
        handExist = true;
    }

    /// <summary>Scrolls to the hand, plays its total when asked and, with cards, shows the selected look.</summary>
    public void SetSelectedHand(bool playSound)
    {
        Round?.ScrollMoveForDeal(handId);
        if (playSound)
        {
            QueuePlaySound(cardSum, 0f);
        }

        if (handCards.Count > 0)
        {
            PlaySumTextAnimation();
        }
    }

    /// <summary>The selected look: glow and total shown; in layout 1 the selected skin, the pulse and (unless variant 2) the bob.</summary>
    public void PlaySumTextAnimation()
    {
        cardGlow?.SetActive(true);
        var background = SumBackground;
        background?.Owner.SetActive(true);
        if (!IsLayoutOne)
        {
            return;
        }

        SetSumSkin(Round?.SelectedHand);
        PlayCardsHighlightAnimation();
        if (IsVariantTwo || background == null)
        {
            return;
        }

        // From its resting place, so a second selection does not bob from a raised one.
        Tweens.Kill(background);
        var rest = RestingSumPosition();
        background.LocalPosition = rest;
        background.MoveLocalY(rest.Y + 10f, 0.35f).SetEase(Ease.Linear).SetDelay(0.05f).SetLoops(-1, LoopType.Yoyo).SetTarget(background);
    }

    /// <summary>Variant 2: the glow frame behind the cards pulses without end.</summary>
    public void PlayCardsHighlightAnimation()
    {
        if (!IsVariantTwo || cardsGlowTransform == null)
        {
            return;
        }

        // The pulse is measured from the frame's rest scale: a pulse stopped half-way must not shrink the next one.
        Tweens.Kill(cardsGlowTransform);
        cardsGlowTransform.Owner.SetActive(true);
        var s = _glowRestScale;
        cardsGlowTransform.LocalScale = new Vector3(s.X - 0.03f, s.Y - 0.03f, 0);
        cardsGlowTransform.ScaleTo(s, 0.35f).SetEase(Ease.Linear).SetDelay(0.05f).SetLoops(-1, LoopType.Yoyo).SetTarget(cardsGlowTransform);
    }

    /// <summary>Variant 2: stops the glow's pulse and hides it.</summary>
    public void StopCardsHighLightAnimation()
    {
        if (!IsVariantTwo || cardsGlowTransform == null)
        {
            return;
        }

        Tweens.Kill(cardsGlowTransform);
        cardsGlowTransform.LocalScale = _glowRestScale;
        cardsGlowTransform.Owner.SetActive(false);
    }

    /// <summary>Removes the selected look.</summary>
    public void ResetHand()
    {
        if (IsLayoutOne)
        {
            SetSumSkin(Round?.NormalHand);
            SettleSumBackground();
        }

        cardGlow?.SetActive(false);
    }

    /// <summary>The surrender look: half the bet on the label (to the hundredth, rounded down, as the dealer refunds) and the loss skin.</summary>
    public void ResetSurrunderHand()
    {
        if (IsLayoutOne)
        {
            betAmount /= 2;
            ShowAmount(betAmountText, betAmount);
            SetSumSkin(Round?.LossHand);
            SettleSumBackground();
        }

        cardGlow?.SetActive(false);
    }

    /// <summary>Shows or hides the total background.</summary>
    public void SetSumTextEnable(bool enable) => SumBackground?.Owner.SetActive(enable);

    /// <summary>Writes the total label.</summary>
    public void SetSumText(string text)
    {
        if (sumText != null)
        {
            sumText.Text = text ?? string.Empty;
        }
    }

    /// <summary>Shows or hides the main bet label's parent.</summary>
    public void SetbetAmountTextEnable(bool enable) => ShowLabel(betAmountText, enable);

    /// <summary>Layout 2: places the glow, the result plate and the total after a card with its offsets.</summary>
    public void UpdateHandUI(float xOffset, float yOffset)
    {
        if (!IsLayoutTwo)
        {
            return;
        }

        var landscape = Screen?.IsLandscape ?? true;
        var shift = splithandInstance != null ? (landscape ? new Vector2(-95, 0) : new Vector2(0, -95))
            : parentHandInstance != null ? (landscape ? new Vector2(95, 0) : new Vector2(0, 95))
            : Vector2.Zero;
        var background = SumBackground;
        var glow = cardGlow?.Transform;
        var plate = winLooseFlag?.Transform;
        if (cardLayout != null && cardLayout.ChildCount > 3)
        {
            if (glow != null)
            {
                SetSize(glow, 180, 160 - yOffset);
                glow.AnchoredPosition = new Vector2(shift.X, shift.Y + 80);
            }

            if (plate != null)
            {
                plate.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150);
                plate.AnchoredPosition = new Vector2(shift.X, shift.Y + yOffset + 45);
            }

            if (background != null)
            {
                background.AnchoredPosition = IsDealerHand ? new Vector2(xOffset + 95 + shift.X, -40) : new Vector2(shift.X + 125, shift.Y - 40);
            }

            return;
        }

        if (background != null)
        {
            background.AnchoredPosition = new Vector2(xOffset + 95 + shift.X, shift.Y - 40);
        }

        if (glow != null)
        {
            SetSize(glow, (2 * xOffset) + 120, 160);
            glow.AnchoredPosition = new Vector2(shift.X, shift.Y + 80);
        }

        if (plate != null)
        {
            plate.SetSizeWithCurrentAnchors(RectAxis.Horizontal, (2 * xOffset) + 90);
            plate.AnchoredPosition = new Vector2(shift.X, shift.Y + 45);
        }
    }

    /// <summary>Variant 2: places the total background and the glow frame by the number of cards.</summary>
    public void UpdateHandSumBgPosition()
    {
        if (!IsVariantTwo)
        {
            return;
        }

        var place = SumPlacement.For(cardLayout?.ChildCount ?? 0);
        StopCardsHighLightAnimation();
        if (SumBackground is { } background)
        {
            background.AnchoredPosition = new Vector2(IsDealerHand ? place.DealerX : place.SeatX, IsDealerHand ? 111 : 86);
        }

        if (!IsDealerHand && cardsGlowTransform != null)
        {
            cardsGlowTransform.LocalPosition = new Vector3(place.GlowPosition, 0);
            _glowRestScale = new Vector3(0.5f, 0.65f, 0);
            cardsGlowTransform.LocalScale = _glowRestScale;
            cardsGlowTransform.SizeDelta = place.GlowSize;
        }
    }

    protected override void Awake() => InitVariables();

    protected override void Start() => _ChipPosition = Transform.Position + new Vector3(15, -15, 0);

    private static void SetSize(RectTransform target, float width, float height)
    {
        target.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        target.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }

    private static void ShowLabel(Label? label, bool show) => label?.Owner.Parent?.SetActive(show);

    private Label? LabelAt(string path) => Owner.FindChild(path)?.GetComponent<Label>();

    private void ShowAmount(Label? label, long amount)
    {
        if (label == null)
        {
            return;
        }

        label.Text = Screen?.GetBetText(amount) ?? Casino.Games.Shared.MoneyText.Plain(amount);
        ShowLabel(label, true);
    }

    private void SetSumSkin(Sprite? skin)
    {
        if (skin is not null && SumBackground?.GetComponent<Image>() is { } image)
        {
            image.Sprite = skin;
        }
    }

    private Vector3 RestingSumPosition() => sumDefaultPos - new Vector3(0, _SplitCardOffSetValue, 0);

    // The reset's common step: the glow stopped, the bob stopped, the total back in its place (not in variant 2).
    private void SettleSumBackground()
    {
        StopCardsHighLightAnimation();
        var background = SumBackground;
        if (background == null)
        {
            return;
        }

        Tweens.Kill(background);
        if (!IsVariantTwo)
        {
            background.LocalPosition = RestingSumPosition();
        }
    }

    // Where variant 2 puts the total background and the glow frame, by the number of children of the card layout.
    private readonly record struct SumPlacement(float DealerX, float SeatX, Vector2 GlowPosition, Vector2 GlowSize)
    {
        public static SumPlacement For(int children) => children switch
        {
            >= 4 => new(65, 75, new Vector2(15, 10), new Vector2(342, 305)),
            3 => new(65, 75, new Vector2(15, 34), new Vector2(345, 224)),
            2 => new(40, 50, new Vector2(0, 34), new Vector2(276, 224)),
            1 => new(15, 25, new Vector2(-29, 34), new Vector2(204, 215)),
            _ => default,
        };
    }
}
