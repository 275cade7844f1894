namespace Casino.BlackJack.Records;

/// <summary>The blackjack vocabulary that both blackjack games share.</summary>
public static class BJConstants
{
    /// <summary>`resultType` of the round's final payoff.</summary>
    public const int GAME_PAYOFF_IDENTIFIER = 2;

    /// <summary>`resultType` of results of single hands during play.</summary>
    public const int GAME_HAND_RESULT_IDENTIFIER = 4;

    /// <summary>`handResult` of a surrendered hand.</summary>
    public const int RESULT_SURRENDER = 9;

    /// <summary>Option set of an insurance answer.</summary>
    public const int INSURANCE_OPTION_SET_ID = -1;

    /// <summary>Option set of an even-money offer and answer.</summary>
    public const int EVEN_MONEY_OPTION_SET_ID = 11;

    /// <summary>Cards in a deck; a card index is 0 to 51.</summary>
    public const int CARDS_IN_DECK = 52;

    /// <summary>Cards of one suit; rank = index mod 13, suit block = index div 13.</summary>
    public const int CARDS_IN_SUIT = 13;

    /// <summary>Table layout.</summary>
    public enum CurrentGame
    {
        PremiumBlackJackPro = 1,
        PerfectBlackJack = 2,
        SliderBlackJack = 3,
        SliderBlackJackPro = 4,
    }

    /// <summary>Which spot's stack a placed chip belongs to.</summary>
    public enum HandBetType
    {
        kNone = 0,
        kMainBet = 1,

        /// <summary>21+3, and on the dealer's hand the dealer pair.</summary>
        kSideBet = 2,
        kPerfectPair = 3,
    }

    /// <summary>Suit of a card: the card index divided by 13.</summary>
    public enum BJCardTypes
    {
        Club = 0,
        Diamond = 1,
        Heart = 2,
        Spade = 3,
    }

    /// <summary>Rank of a card: the card index modulo 13.</summary>
    public enum BJCardValues
    {
        Card_Empty = -1,
        Card_A = 0,
        Card_2 = 1,
        Card_3 = 2,
        Card_4 = 3,
        Card_5 = 4,
        Card_6 = 5,
        Card_7 = 6,
        Card_8 = 7,
        Card_9 = 8,
        Card_10 = 9,
        Card_J = 10,
        Card_Q = 11,
        Card_K = 12,
    }

    /// <summary>Ids of the table's action buttons; 3, 4, 5, 6 and 8 are also the server's option ids.</summary>
    public enum BJPButtonIds
    {
        Deal = 0,
        Clear = 1,
        Hit = 3,
        Stand = 4,
        Surrender = 5,
        Double = 6,
        Split = 8,
        DoubleAndDeal = 12,
        RebetAndDeal = 13,
        Rebet = 14,
        Undo = 15,
    }
}
