using System.Globalization;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// One hand of the slider table: the dealer's, the player's or the copy a split makes. It holds
/// the hand's cards, total, main and side bets with their stacks and labels, and the server's data;
/// it turns cards up, slides the halves of a split apart, returns chips on an undo, settles the
/// perfect pair and the dealer's insurance chips and folds its cards away at the end of a round.
/// Amounts are whole hundredths.
/// </summary>
public sealed partial class SBJHand : Component, ISBJHand
{
    /// <summary>Deal index of a card that is not one of the first two (a hit, the dealer's extra cards, the hole card's reveal).</summary>
    public const int LaterCardDealIndex = 3;

    /// <summary>Deal index of the dealer's last card: the label then shows the dealer's total.</summary>
    public const int DealerLastCardDealIndex = 33;

    public const string CardFlipSound = "CardFlip";

    /// <summary>The hole card's reveal: it slides this far right, turns edge-on and back, and slides home.</summary>
    public const float HoleCardSlide = 250f;
    public const float HoleCardSlideSeconds = 0.5f;
    public const float HoleCardTurnSeconds = 0.1f;

    /// <summary>Every chip flight: a world jump of this power, one jump, in this time.</summary>
    public const float ChipJumpPower = 10f;
    public const float ChipFlightSeconds = 0.5f;

    public SceneObject? cardLayout;

    public SceneObject? coinLayout;

    public SceneObject? perfectBetReffPos;

    public SceneObject? insuranceReffePoint;

    public SceneObject? splitObject;

    public bool isDoubleEnabled = true;

    public bool isSplithand;

    public bool isDealerHand;

    public bool isBusted;

    public bool sideBetCleared;

    public bool standCompleted;

    public bool handExist = true;

    /// <summary>Main bet, whole hundredths.</summary>
    public long betAmount;

    /// <summary>Side bet (perfect pair; the dealer pair on the dealer's hand), whole hundredths.</summary>
    public long perfectBetAmount;

    public int seatNumber;

    public int cardSum;

    public int handIndex;

    public Label? sumText;

    public List<SceneObject> allChips = [];

    public List<SceneObject> handCards = [];

    public Label? _betAmountText;

    public Label? perfectPairBetAmtTxt;

    private GameData? _gameData;

    public SBJHand? splithandInstance;

    public SBJHand? parentHandInstance;

    public SceneObject? betButtonGO;

    public int dealerCardSum;

    public bool isFirstCardAnAce;

    public int yOffset;

    public int perfectPairBetOffset;

    private ISBJHandTable? _table;

    private CardFaces? _faces;

    private IReadOnlyList<Sprite>? _facesSheet;

    /// <summary>The server's data of this hand; its hand-info list is shared with the record it came from.</summary>
    public GameData? HandData => _gameData;

    /// <summary>The table this hand asks for texts, stacks and motion; the scene's table unless one is given.</summary>
    public ISBJHandTable? Table
    {
        get => _table ?? SBJUIManager.Instance;
        set => _table = value;
    }

    /// <summary>The card indices of the hand's card objects, in dealing order.</summary>
    public IReadOnlyList<int> ShownCards => [.. handCards.Where(static c => c).Select(CardIndexOf)];

    int ISBJHand.seatNumber => seatNumber;

    int ISBJHand.handIndex { get => handIndex; set => handIndex = value; }

    int ISBJHand.cardSum { get => cardSum; set => cardSum = value; }

    bool ISBJHand.isSplithand { get => isSplithand; set => isSplithand = value; }

    bool ISBJHand.handExist => handExist;

    long ISBJHand.betAmount => betAmount;

    long ISBJHand.perfectBetAmount => perfectBetAmount;

    ISBJHand? ISBJHand.splithandInstance => splithandInstance;

    ISBJHand? ISBJHand.parentHandInstance => parentHandInstance;

    /// <summary>The card index a card object carries; −1 for none.</summary>
    public static int CardIndexOf(SceneObject? card) => card?.GetComponent<SBJHandCard>()?.cardIndex ?? CardFaces.FaceDown;

    /// <summary>The value a card counts for at the start of a hand: ace 1, two to ten at face value, faces 10.</summary>
    public static int FirstCardValue(int cardIndex)
    {
        var rank = CardFaces.Rank(cardIndex);
        return rank >= 9 ? 10 : rank + 1;
    }

    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    public void HandleBetAmountText(long value) => ShowAmount(_betAmountText, value);

    public void HandlePairBetAmountText(long value) => ShowAmount(perfectPairBetAmtTxt, value);

    /// <summary>A dealt card lands: face down it only shows its face image as it is; face up it is read from the deal answer.</summary>
    public void FoldCardsInDealAction(SceneObject cardObject, bool isShowingFaceValue, int dealIndex)
    {
        ArgumentNullException.ThrowIfNull(cardObject);
        if (!isShowingFaceValue)
        {
            cardObject.FindChild(CardFaces.FaceChild)?.SetActive(true);
            return;
        }

        var cards = isDealerHand ? SBJBlackJackManager.Instance?.dealResponse?.dealerCardInfo : FirstHandInfo()?.cards;
        if (cards is null || dealIndex < 0 || dealIndex >= cards.Count)
        {
            Log.Error("SBJHand " + seatNumber + ": the deal answer has no card " + dealIndex + "; the card stays face down");
            cardObject.FindChild(CardFaces.FaceChild)?.SetActive(true);
            return;
        }

        RevealingTheCard(cardObject, cards[dealIndex], dealIndex);
    }

    public void FoldCardsInHitAction(SceneObject cardObject, int cardIndex) => RevealingTheCard(cardObject, cardIndex, LaterCardDealIndex);

    public void FoldRandomCardForDealer(SceneObject cardObject, int index) => RevealingTheCard(cardObject, index, LaterCardDealIndex);

    /// <summary>
    /// Turns a card up and updates the total. The dealer's hole card (the hand holds exactly two)
    /// slides out, turns edge-on, takes its face with "CardFlip", turns back and slides home.
    /// </summary>
    public void RevealingTheCard(SceneObject cardObject, int cardIndex, int dealIndex)
    {
        ArgumentNullException.ThrowIfNull(cardObject);
        if (!CardFaces.IsCard(cardIndex))
        {
            Log.Error("SBJHand " + seatNumber + ": card index " + cardIndex + " is not a card; it stays face down");
            return;
        }

        cardObject.Name = cardIndex.ToString(CultureInfo.InvariantCulture);
        cardObject.GetOrAddComponent<SBJHandCard>().cardIndex = cardIndex;
        if (isDealerHand && handCards.Count == 2)
        {
            FlipHoleCard(cardObject, cardIndex);
        }
        else
        {
            ShowFace(cardObject, cardIndex);
        }

        CalculateCardsSum(cardIndex, dealIndex);
    }

    /// <summary>The total label after a card: the first card's own value ("1/11" for an ace), later the server's totals.</summary>
    public void CalculateCardsSum(int cardIndex, int dealIndex)
    {
        if (dealIndex <= 0)
        {
            isFirstCardAnAce = false;
            cardSum = FirstCardValue(cardIndex);
            if (sumText != null)
            {
                sumText.Color = Color.White;
            }

            SetSumText(cardSum.ToString(CultureInfo.InvariantCulture));
            if (CardFaces.Rank(cardIndex) == 0)
            {
                isFirstCardAnAce = true;
                cardSum = 11;
                SetSumText("1/11");
            }
        }
        else if (!isDealerHand)
        {
            if (FirstHandInfo() is { } info)
            {
                cardSum = info.cardSum;
                SetSumText(TotalText(info));
            }
            else
            {
                Log.Error("SBJHand " + seatNumber + ": a later card without the server's hand data; the total stays " + cardSum);
            }
        }
        else if (dealIndex == DealerLastCardDealIndex)
        {
            SetSumText(cardSum.ToString(CultureInfo.InvariantCulture));
        }

        SetSumTextEnable(true);
    }

    /// <summary>The dealer's hole card turns up with the server's index; the insurance chips are settled.</summary>
    public void RevealCardForDealer(int newCardIndex, bool extraCards)
    {
        if (handCards.Count == 0 || handCards[^1] is not { } last || !last)
        {
            return;
        }

        RevealingTheCard(last, newCardIndex, LaterCardDealIndex);
        dealerCardSum = cardSum;
        CalculateCardsSum(newCardIndex, extraCards ? LaterCardDealIndex : DealerLastCardDealIndex);
        PerformInsuranceResult(extraCards);
    }

    public void SetSelectedHand(bool needButtonEnabling)
    {
        Table?.TableMovement(this);
        SetSumTextEnable(true);
    }

    /// <summary>The hand's data holds exactly the one hand record given.</summary>
    public void SetHandsInfo(HandInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_gameData is not null)
        {
            _gameData.handInfo = [info];
            cardSum = info.cardSum;
        }
        else
        {
            _gameData = new GameData { handInfo = [info], seatNo = seatNumber };
        }

        handExist = true;
    }

    public void AssignServerDataToHand(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        _gameData = new GameData { handInfo = gameData.handInfo, playerName = gameData.playerName, seatNo = gameData.seatNo };
    }

    /// <summary>The second card of the first hand record: the one the split deals to this hand; −1 (logged) when there is none.</summary>
    public int GetSplitCardIndex()
    {
        if (FirstHandInfo()?.cards is { Count: >= 2 } cards)
        {
            return cards[1];
        }

        Log.Error("SBJHand " + seatNumber + ": the split answer has fewer than two cards for the hand; no card is drawn");
        return CardFaces.FaceDown;
    }

    public void DrawSplitCard(SBJHand splitHand)
    {
        if (splithandInstance is { } copy && copy)
        {
            Table?.DrawCardsForSplitActions(copy, this);
        }
    }

    /// <summary>Writes the total label and shows it.</summary>
    public void SetSumText(string text)
    {
        if (sumText != null)
        {
            sumText.Text = text;
            SetSumTextEnable(true);
        }
    }

    public void SetSumTextEnable(bool enable) => (sumText?.Owner.Parent ?? sumText?.Owner)?.SetActive(enable);

    /// <summary>A card object from the table's card template under the card layout (a resumed card; −1 stays face down).</summary>
    public SceneObject? CreateHandCard(int cardIndex)
    {
        if (Table?.cardPrefab is not { } template || cardLayout == null)
        {
            Log.Error("SBJHand " + seatNumber + ": no card template or card layout; the card is not drawn");
            return null;
        }

        var card = SceneObject.Instantiate(template, cardLayout);
        card.Name = "card" + cardIndex.ToString(CultureInfo.InvariantCulture);
        card.Transform.LocalPosition = Vector3.Zero;
        card.SetActive(true);
        card.GetOrAddComponent<SBJHandCard>().cardIndex = CardFaces.IsCard(cardIndex) ? cardIndex : CardFaces.FaceDown;
        Table?.PlayCardAnimation(this, card, true);
        if (CardFaces.IsCard(cardIndex))
        {
            ShowFace(card, cardIndex);
        }
        else if (cardIndex != CardFaces.FaceDown)
        {
            Log.Error("SBJHand " + seatNumber + ": card index " + cardIndex + " is not a card; it stays face down");
        }

        return card;
    }

    /// <summary>Destroys every card object of the layout.</summary>
    public void ClearCards()
    {
        if (cardLayout != null)
        {
            foreach (var card in cardLayout.Children.ToList())
            {
                SceneObject.Destroy(card);
            }
        }

        handCards.Clear();
    }

    protected override void Awake()
    {
        // A split copy is made by cloning: it starts with no cards of its own, and the split sets its seat.
        isSplithand = false;
        cardSum = 0;
        handIndex = 0;
        isBusted = false;
        handCards = [];
        allChips = [];
        seatNumber = Owner.SiblingIndex;
        handExist = true;
    }

    protected override void Start()
    {
        isDealerHand = Owner.SiblingIndex == 0;
        HandleBetAmountText(betAmount);

        HandlePairBetAmountText(0);

        // A split copy starts a frame after it was made, with its card and total already shown: they stay.
        if (handCards.Count == 0)
        {
            SetSumTextEnable(false);
        }
    }

    private HandInfo? FirstHandInfo() => _gameData?.handInfo is { Count: > 0 } infos ? infos[0] : null;

    private static string TotalText(HandInfo info) =>
        info.cardSumAce1 > 0
            ? info.cardSumAce1.ToString(CultureInfo.InvariantCulture) + "/" + info.cardSum.ToString(CultureInfo.InvariantCulture)
            : info.cardSum.ToString(CultureInfo.InvariantCulture);

    private void ShowAmount(Label? label, long value)
    {
        if (label == null)
        {
            return;
        }

        var holder = label.Owner.Parent ?? label.Owner;
        if (value > 0 && Table is { } table)
        {
            label.Text = table.GetBetText(value);
            holder.SetActive(true);
        }
        else
        {
            holder.SetActive(false);
        }
    }

    private void ShowFace(SceneObject card, int cardIndex) => Faces()?.ShowFace(card, cardIndex);

    /// <summary>The table's card faces, read again when the table's sheet changes.</summary>
    private CardFaces? Faces()
    {
        if (Table?.allCardsSprite is not { } sheet)
        {
            Log.Error("SBJHand " + seatNumber + ": no card faces; the card keeps its back");
            return null;
        }

        if (_faces is null || !ReferenceEquals(_facesSheet, sheet))
        {
            _faces = new CardFaces(sheet);
            _facesSheet = sheet;
        }

        return _faces;
    }

    private void FlipHoleCard(SceneObject card, int cardIndex)
    {
        var transform = card.Transform;
        var homeX = transform.LocalPosition.X;
        var sequence = Tween.Sequence();
        sequence.Append(transform.MoveLocalX(homeX + HoleCardSlide, HoleCardSlideSeconds));
        if (Faces() is { } faces)
        {
            sequence.Append(faces.Flip(card, cardIndex, HoleCardTurnSeconds, PlayCardFlip));
        }

        sequence.Append(transform.MoveLocalX(homeX, HoleCardSlideSeconds));
        sequence.SetTarget(transform);
    }

    private static void PlayCardFlip() => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(CardFlipSound));
}
