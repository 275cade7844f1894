using System.Globalization;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;

namespace Casino.SliderBlackJack;

/// <summary>
/// One hand of the slider table: its seat, its server data, its cards (each card object named by
/// its card index; -1 face down), its bets with their stacks and labels. A plain hand: chips
/// change and cards split at once, without flights.
/// </summary>
public sealed partial class SBJHand : Component, ISBJTableHand
{
    public const string CardLayoutName = "CardsLayout";
    public const string SumTextName = "SumText";
    public const string CoinLayoutName = "CoinLayout";
    public const string PairLayoutName = "PerfectBetPos";
    public const string BetTextName = "BetAmount";
    public const string PairTextName = "PairAmount";

    public static readonly Vector2 CardSize = new(76, 106);

    public SceneObject? cardLayout { get; set; }

    public SceneObject? coinLayout { get; set; }

    public SceneObject? perfectBetReffPos { get; set; }

    public Label? sumText;

    public Label? _betAmountText;

    public Label? perfectPairBetAmtTxt;

    /// <summary>The hand's bet spot button, hidden on a split.</summary>
    public SceneObject? betButtonGO;

    public bool isSplithand { get; set; }

    public bool isDealerHand { get; set; }

    public bool isDoubleEnabled { get; set; } = true;

    public bool standCompleted { get; set; }

    public bool handExist { get; set; } = true;

    public long betAmount { get; set; }

    public long perfectBetAmount { get; set; }

    public int seatNumber { get; set; } = -1;

    public int cardSum { get; set; }

    public int handIndex { get; set; }

    public List<SceneObject> handCards { get; } = [];

    /// <summary>The server's data of this hand; its hand-info list is shared with the record it came from.</summary>
    public GameData? HandData { get; private set; }

    public SBJHand? splithandInstance { get; set; }

    public SBJHand? parentHandInstance { get; set; }

    /// <summary>The card indexes of the card objects, in dealing order (-1 face down).</summary>
    public List<int> ShownCards => [.. handCards.Where(static c => c).Select(static c => IndexOf(c))];

    ISBJHand? ISBJHand.splithandInstance => splithandInstance;

    ISBJHand? ISBJHand.parentHandInstance => parentHandInstance;

    ISBJTableHand? ISBJTableHand.splithandInstance => splithandInstance;

    private static SBJUIManager? Table => SBJUIManager.Instance;

    /// <summary>The total label's parent: shown and hidden with it.</summary>
    private SceneObject? SumHolder => sumText == null ? null : sumText.Owner.Parent ?? sumText.Owner;

    /// <summary>The card index a card object carries in its name; -1 for none.</summary>
    public static int IndexOf(SceneObject card) =>
        int.TryParse(card.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index) ? index : CardFaces.FaceDown;

    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    public void SetHandsInfo(HandInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        HandData ??= new GameData { seatNo = GetSeatNumber() };
        HandData.handInfo = [info];
        cardSum = info.cardSum;
        handExist = true;
    }

    public void SetSelectedHand(bool needButtonEnabling)
    {
        Table?.TableMovement(this);
        SumHolder?.SetActive(true);
    }

    public void RevealCardForDealer(int newCardIndex, bool extraCards)
    {
        if (handCards.Count == 0)
        {
            return;
        }

        ShowFace(handCards[^1], newCardIndex);
        CalculateCardsSum(newCardIndex, extraCards ? 3 : SBJUIManager.DealerLastCard);
    }

    public void SetSumText(string text)
    {
        if (sumText != null)
        {
            sumText.Text = text;
            SumHolder?.SetActive(true);
        }
    }

    public void AssignServerDataToHand(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        HandData = new GameData { handInfo = gameData.handInfo, playerName = gameData.playerName, seatNo = gameData.seatNo };
    }

    public void ResumeHand(PlayerSideBetData? sideBetData)
    {
        if (HandData?.handInfo is not { Count: > 0 } infos || infos[0] is not { } info)
        {
            return;
        }

        ShowCards(info.cards);
        cardSum = info.cardSum;
        if (info.cardSum > 0)
        {
            SetSumText(TotalText(info));
        }
        else
        {
            SumHolder?.SetActive(false);
        }

        betAmount = Math.Max(0, info.betOnHand);
        perfectBetAmount = sideBetData is { playerSideBet: > 0 } ? sideBetData.playerSideBet : 0;
        UpdateChips(0);
        UpdatePerfectPairBet(0);
        if (handIndex == 0 && Table is { } table)
        {
            table.allBetAmountDict[seatNumber] = [betAmount, perfectBetAmount];
        }
    }

    public ISBJHand? CreateSplitHand(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        var copy = splithandInstance ?? MakeCopy();
        copy.seatNumber = gameData.seatNo + 10;
        copy.handIndex = gameData.handInfo is { Count: > 0 } infos && infos[0] is { } first ? first.handIndex : 1;
        return copy;
    }

    public void SetDealerCards(List<int>? cards, int cardsSum, DealerSideBetData? sideBetData)
    {
        ShowCards(cards);
        cardSum = cardsSum;
        if (cardsSum > 0)
        {
            SetSumText(cardsSum.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            SumHolder?.SetActive(false);
        }

        perfectBetAmount = sideBetData is { dealerSideBet: > 0 } ? sideBetData.dealerSideBet : 0;
        UpdatePerfectPairBet(0);
        if (perfectBetAmount > 0 && Table is { } table)
        {
            table.allBetAmountDict[0] = [0, perfectBetAmount];
        }
    }

    /// <summary>Lays cards out at once: one card object per index, in order.</summary>
    public void ShowCards(IReadOnlyList<int>? cards)
    {
        ClearCards();
        foreach (var index in cards ?? [])
        {
            if (MakeCard() is { } card)
            {
                Table?.PlayCardAnimation(this, card, true);
                ShowFace(card, index);
            }
        }
    }

    public void HandleBetAmountText(long value) => ShowAmount(_betAmountText, value);

    public void HandlePairBetAmountText(long value) => ShowAmount(perfectPairBetAmtTxt, value);

    public void UpdateChips(long prevBetAmount)
    {
        if (standCompleted)
        {
            return;
        }

        if (prevBetAmount > 0)
        {
            betAmount = prevBetAmount;
        }

        HandleBetAmountText(betAmount);
        Table?.StackTheChips(betAmount, coinLayout);
    }

    public void UpdatePerfectPairBet(long prevBetAmount)
    {
        if (prevBetAmount > 0)
        {
            perfectBetAmount = prevBetAmount;
        }

        HandlePairBetAmountText(perfectBetAmount);
        Table?.StackTheChips(perfectBetAmount, perfectBetReffPos);
    }

    public void UpdateChipsValue(long amountToDeduct, int type)
    {
        if (Table is not { } table)
        {
            return;
        }

        table.UpdateBet(-amountToDeduct, false);
        if (type == 0)
        {
            betAmount = Math.Max(0, betAmount - amountToDeduct);
            HandleBetAmountText(betAmount);
            table.StackTheChips(betAmount, coinLayout);
        }
        else
        {
            perfectBetAmount = Math.Max(0, perfectBetAmount - amountToDeduct);
            HandlePairBetAmountText(perfectBetAmount);
            table.StackTheChips(perfectBetAmount, perfectBetReffPos);
        }

        if (betAmount == 0 && perfectBetAmount == 0)
        {
            table.allBetAmountDict.Remove(seatNumber);
        }
        else
        {
            table.allBetAmountDict[seatNumber] = [betAmount, perfectBetAmount];
        }
    }

    public void UpdateDoubleBetUNDOChips()
    {
        if (!isDealerHand && betAmount > 0)
        {
            UpdateChipsValue(betAmount / 2, 0);
        }

        if (perfectBetAmount > 0)
        {
            UpdateChipsValue(perfectBetAmount / 2, 1);
        }
    }

    public void ResetAllChips(bool isClearing)
    {
        foreach (var place in (SceneObject?[])[coinLayout, perfectBetReffPos])
        {
            foreach (var chip in place?.Children.ToList() ?? [])
            {
                SceneObject.Destroy(chip);
            }
        }
    }

    public void ClearHand(bool needSwitch)
    {
        var table = Table;
        table?.activeHandsList.Remove(seatNumber);
        if (needSwitch)
        {
            table?.SwitchActiveHandTurn(0, false);
        }

        if (parentHandInstance != null)
        {
            parentHandInstance.splithandInstance = null;
            if (table != null && ReferenceEquals(table.splitHandObject, this))
            {
                table.splitHandObject = null;
            }

            SceneObject.Destroy(Owner);
        }

        if (splithandInstance != null)
        {
            splithandInstance.ClearHand(false);
            splithandInstance = null;
        }

        betAmount = 0;
        perfectBetAmount = 0;
        cardSum = 0;
        handIndex = 0;
        isSplithand = false;
        standCompleted = false;
        isDoubleEnabled = true;
        ClearCards();
        if (sumText != null)
        {
            sumText.Text = string.Empty;
            SumHolder?.SetActive(false);
        }

        HandleBetAmountText(0);
        HandlePairBetAmountText(0);
        betButtonGO?.SetActive(true);
        handExist = true;
    }

    public void FoldCardsInDealAction(SceneObject cardObject, bool isShowingFaceValue, int dealIndex)
    {
        ArgumentNullException.ThrowIfNull(cardObject);
        if (!isShowingFaceValue)
        {
            ShowFace(cardObject, CardFaces.FaceDown);
            return;
        }

        var cards = isDealerHand ? SBJBlackJackManager.Instance?.dealResponse?.dealerCardInfo : HandData?.handInfo?.FirstOrDefault()?.cards;
        var index = cards is not null && dealIndex >= 0 && dealIndex < cards.Count ? cards[dealIndex] : CardFaces.FaceDown;
        ShowFace(cardObject, index);
        CalculateCardsSum(index, dealIndex);
    }

    public void FoldCardsInHitAction(SceneObject cardObject, int cardIndex)
    {
        ArgumentNullException.ThrowIfNull(cardObject);
        ShowFace(cardObject, cardIndex);
        CalculateCardsSum(cardIndex, 3);
    }

    public void FoldRandomCardForDealer(SceneObject cardObject, int index)
    {
        ArgumentNullException.ThrowIfNull(cardObject);
        ShowFace(cardObject, index);
    }

    public void CalculateCardsSum(int cardIndex, int dealIndex)
    {
        if (dealIndex <= 0)
        {
            if (!CardFaces.IsCard(cardIndex))
            {
                return;
            }

            var rank = CardFaces.Rank(cardIndex);
            cardSum = rank == 0 ? 11 : Math.Min(rank + 1, 10);
            SetSumText(rank == 0 ? "1/11" : cardSum.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (isDealerHand)
        {
            if (dealIndex == SBJUIManager.DealerLastCard)
            {
                SetSumText(cardSum.ToString(CultureInfo.InvariantCulture));
            }

            return;
        }

        if (HandData?.handInfo?.FirstOrDefault() is { } info)
        {
            cardSum = info.cardSum;
            SetSumText(TotalText(info));
        }
    }

    public void ResetSideBets(NewBJGameResponse? result)
    {
    }

    public void PlaceDoubleBet()
    {
        if (betAmount <= 0)
        {
            return;
        }

        isDoubleEnabled = false;
        var added = betAmount;
        betAmount *= 2;
        HandleBetAmountText(betAmount);
        Table?.BetAChipFromHolder(GetSeatNumber(), this, 0, (int)BJConstants.HandBetType.kMainBet, added);
    }

    public void SplitAction()
    {
        if (Table is not { } table || handCards.Count < 2)
        {
            Log.Error("SBJHand: a split needs two cards on the hand");
            return;
        }

        table.UpdateBet(betAmount, false);
        var copy = splithandInstance ?? MakeCopy();
        copy.seatNumber = seatNumber + 10;
        copy.handIndex = 1;
        copy.betAmount = betAmount;
        copy.HandData = HandData is null ? null : new GameData { handInfo = HandData.handInfo, playerName = HandData.playerName, seatNo = HandData.seatNo };
        isSplithand = true;
        copy.isSplithand = true;
        table.AddSplitHandToActiveHands(copy);
        table.splitHandObject = copy;
        betButtonGO?.SetActive(false);

        var second = handCards[1];
        handCards.RemoveAt(1);
        var moved = copy.MakeCard();
        if (moved != null)
        {
            table.PlayCardAnimation(copy, moved, true);
            ShowFace(moved, IndexOf(second));
        }

        SceneObject.Destroy(second);
        foreach (var hand in (SBJHand[])[this, copy])
        {
            hand.cardSum = hand.handCards.Count > 0 && CardFaces.IsCard(IndexOf(hand.handCards[0])) ? Math.Min(CardFaces.Rank(IndexOf(hand.handCards[0])) + 1, 10) : 0;
            hand.SetSumText(hand.cardSum.ToString(CultureInfo.InvariantCulture));
            hand.UpdateChips(0);
        }
    }

    public int GetSplitCardIndex() =>
        HandData?.handInfo?.FirstOrDefault()?.cards is { Count: > 1 } cards ? cards[1] : CardFaces.FaceDown;

    /// <summary>Takes every card object off the hand.</summary>
    public void ClearCards()
    {
        foreach (var card in handCards)
        {
            if (card)
            {
                SceneObject.Destroy(card);
            }
        }

        handCards.Clear();
        foreach (var card in cardLayout?.Children.ToList() ?? [])
        {
            SceneObject.Destroy(card);
        }
    }

    protected override void Awake()
    {
        if (seatNumber < 0)
        {
            seatNumber = Owner.SiblingIndex;
        }

        cardLayout ??= Owner.FindChild(CardLayoutName);
        coinLayout ??= Owner.FindChild(CoinLayoutName);
        perfectBetReffPos ??= Owner.FindChild(PairLayoutName);
        sumText ??= Owner.FindChild(SumTextName)?.GetComponentInChildren<Label>(includeInactive: true);
        _betAmountText ??= Owner.FindChild(BetTextName)?.GetComponentInChildren<Label>(includeInactive: true);
        perfectPairBetAmtTxt ??= Owner.FindChild(PairTextName)?.GetComponentInChildren<Label>(includeInactive: true);
    }

    protected override void Start()
    {
        isDealerHand = seatNumber == 0;
        HandleBetAmountText(betAmount);
        HandlePairBetAmountText(0);
        SumHolder?.SetActive(false);
    }

    private static string TotalText(HandInfo info) =>
        info.cardSumAce1 > 0
            ? info.cardSumAce1.ToString(CultureInfo.InvariantCulture) + "/" + info.cardSum.ToString(CultureInfo.InvariantCulture)
            : info.cardSum.ToString(CultureInfo.InvariantCulture);

    private static void ShowFace(SceneObject card, int index)
    {
        card.Name = index.ToString(CultureInfo.InvariantCulture);
        var sheet = Table?.allCardsSprite;
        if (CardFaces.IsCard(index) && sheet is { Count: CardFaces.Count })
        {
            new CardFaces(sheet).ShowFace(card, index);
        }
        else if (index != CardFaces.FaceDown)
        {
            Log.Error("SBJHand: card index " + index.ToString(CultureInfo.InvariantCulture) + " is not a card; it stays face down");
        }
    }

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
            return;
        }

        holder.SetActive(false);
    }

    private SceneObject? MakeCard()
    {
        var template = Table?.cardPrefab;
        if (template == null || cardLayout == null)
        {
            return null;
        }

        var card = SceneObject.Instantiate(template, cardLayout);
        card.Name = CardFaces.FaceDown.ToString(CultureInfo.InvariantCulture);
        card.SetActive(true);
        return card;
    }

    private SBJHand MakeCopy()
    {
        var copyObject = SceneObject.Instantiate(Owner, Owner.Parent);
        copyObject.Name = Owner.Name + "Split";
        var copy = copyObject.GetComponent<SBJHand>()!;
        copy.handCards.Clear();
        copy.ClearCards();
        copy.ResetAllChips(true);
        copy.splithandInstance = null;
        copy.parentHandInstance = this;
        copy.betButtonGO?.SetActive(false);
        splithandInstance = copy;
        Transform.LocalPosition = Transform.LocalPosition with { X = -SBJUIManager.SplitSlide };
        copy.Transform.LocalPosition = copy.Transform.LocalPosition with { X = SBJUIManager.SplitSlide };
        return copy;
    }
}
