using System.Globalization;
using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Games.Shared;

namespace Casino.SliderBlackJack;

/// <summary>
/// One hand of the slider table: its seat, its server data and its cards laid out face up (or face
/// down for the hole card and any index that is not a card). The hand's chips, totals and motion
/// join it with the table's hands.
/// </summary>
public sealed class SBJHand : Component, ISBJHand
{
    public const string CardLayoutName = "CardsLayout";
    public const string SumTextName = "SumText";

    /// <summary>Horizontal distance between two cards of a hand.</summary>
    public const float CardSpacing = 40f;

    public static readonly Vector2 CardSize = new(96, 134);

    public SceneObject? cardLayout;

    public Label? sumText;

    public bool isSplithand { get; set; }

    public bool isDealerHand;

    public bool handExist { get; set; } = true;

    public long betAmount { get; set; }

    public long perfectBetAmount { get; set; }

    public int seatNumber { get; set; } = -1;

    public int cardSum { get; set; }

    public int handIndex { get; set; }

    /// <summary>The server's data of this hand; its hand-info list is shared with the record it came from.</summary>
    public GameData? HandData { get; private set; }

    public SBJHand? splithandInstance { get; set; }

    public SBJHand? parentHandInstance { get; set; }

    /// <summary>The card indexes shown, in dealing order.</summary>
    public List<int> ShownCards { get; } = [];

    ISBJHand? ISBJHand.splithandInstance => splithandInstance;

    ISBJHand? ISBJHand.parentHandInstance => parentHandInstance;

    public int GetSeatNumber() => seatNumber > 10 ? seatNumber - 10 : seatNumber;

    public void SetHandsInfo(HandInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        HandData ??= new GameData { seatNo = GetSeatNumber() };
        HandData.handInfo ??= [];
        if (HandData.handInfo.Count == 0)
        {
            HandData.handInfo.Add(info);
        }
        else
        {
            HandData.handInfo[0] = info;
        }

        cardSum = info.cardSum;
        ShowCards(info.cards);
        ShowTotal(info);
    }

    public void SetSelectedHand(bool needButtonEnabling)
    {
        SBJUIManager.Instance?.TableMovement(this);
        sumText?.Owner.SetActive(true);
    }

    public void RevealCardForDealer(int newCardIndex, bool extraCards)
    {
        if (ShownCards.Count == 0)
        {
            return;
        }

        ShownCards[^1] = newCardIndex;
        ShowCards(ShownCards.ToList());
    }

    public void SetSumText(string text)
    {
        if (sumText != null)
        {
            sumText.Text = text;
            sumText.Owner.SetActive(true);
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
            ShowTotal(info);
        }
        else
        {
            sumText?.Owner.SetActive(false);
        }

        betAmount = Math.Max(0, info.betOnHand);
        perfectBetAmount = sideBetData is { playerSideBet: > 0 } ? sideBetData.playerSideBet : 0;
    }

    public ISBJHand? CreateSplitHand(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        if (splithandInstance != null)
        {
            return splithandInstance;
        }

        var copyObject = new SceneObject(Owner.Name + "Split", Owner.Parent);
        copyObject.Transform.AnchoredPosition = Transform.AnchoredPosition + new Vector2(220, 0);
        copyObject.Transform.SizeDelta = Transform.SizeDelta;
        _ = new SceneObject(CardLayoutName, copyObject);
        var copy = copyObject.AddComponent<SBJHand>();
        copy.seatNumber = gameData.seatNo + 10;
        copy.handIndex = gameData.handInfo is { Count: > 0 } infos && infos[0] is { } first ? first.handIndex : 1;
        copy.parentHandInstance = this;
        copy.isSplithand = false;
        splithandInstance = copy;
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
            sumText?.Owner.SetActive(false);
        }

        perfectBetAmount = sideBetData is { dealerSideBet: > 0 } ? sideBetData.dealerSideBet : 0;
    }

    /// <summary>Adds one card at the end of the hand (the dealer's drawn cards).</summary>
    public void AddCard(int cardIndex)
    {
        ShownCards.Add(cardIndex);
        ShowCards(ShownCards.ToList());
    }

    /// <summary>Lays the cards out again: one card object per index, in order.</summary>
    public void ShowCards(IReadOnlyList<int>? cards)
    {
        ShownCards.Clear();
        if (cardLayout == null)
        {
            return;
        }

        foreach (var old in cardLayout.Children.ToList())
        {
            SceneObject.Destroy(old);
        }

        if (cards is null)
        {
            return;
        }

        var sheet = SBJUIManager.Instance?.assetMapper?.cards;
        var faces = sheet is { Count: CardFaces.Count } ? new CardFaces(sheet) : null;
        for (var i = 0; i < cards.Count; i++)
        {
            var index = cards[i];
            ShownCards.Add(index);
            var card = new SceneObject("card" + index.ToString(CultureInfo.InvariantCulture), cardLayout);
            card.Transform.SizeDelta = CardSize;
            card.Transform.AnchoredPosition = new Vector2((i - ((cards.Count - 1) / 2f)) * CardSpacing, 0);
            var back = card.AddComponent<Image>();
            back.Sprite = SBJUIManager.Instance?.cardBack;
            back.Color = back.Sprite is null ? new Color(0.12f, 0.2f, 0.5f, 1f) : Color.White;
            back.RaycastTarget = false;
            var face = new SceneObject(CardFaces.FaceChild, card);
            face.Transform.AnchorMin = Vector2.Zero;
            face.Transform.AnchorMax = Vector2.One;
            face.Transform.SizeDelta = Vector2.Zero;
            face.AddComponent<Image>().RaycastTarget = false;
            face.SetActive(false);

            // A face-down or unknown index keeps the back.
            if (CardFaces.IsCard(index))
            {
                faces?.ShowFace(card, index);
            }
            else if (index != CardFaces.FaceDown)
            {
                Log.Error("SBJHand: card index " + index.ToString(CultureInfo.InvariantCulture) + " is not a card; it stays face down");
            }
        }
    }

    protected override void Awake()
    {
        if (seatNumber < 0)
        {
            seatNumber = Owner.SiblingIndex;
        }

        cardLayout ??= Owner.FindChild(CardLayoutName);
        sumText ??= Owner.FindChild(SumTextName)?.GetComponentInChildren<Label>(includeInactive: true);
    }

    protected override void Start() => isDealerHand = Owner.SiblingIndex == 0 && seatNumber == 0;

    private void ShowTotal(HandInfo info) =>
        SetSumText(info.cardSumAce1 > 0
            ? info.cardSumAce1.ToString(CultureInfo.InvariantCulture) + "/" + info.cardSum.ToString(CultureInfo.InvariantCulture)
            : info.cardSum.ToString(CultureInfo.InvariantCulture));
}
