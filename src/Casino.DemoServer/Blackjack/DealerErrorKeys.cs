namespace Casino.DemoServer.Blackjack;

/// <summary>
/// Localisation keys of the dealer's refusals. Their texts, in every language of the
/// module, are in Data/dealer-error-texts.json; "{amount_1}" and "{amount_2}" are filled
/// from the error's `amountObj`.
/// </summary>
public static class DealerErrorKeys
{
    /// <summary>A request the round is not waiting for.</summary>
    public const string OutOfTurn = "dealer_out_of_turn_error";

    /// <summary>A decision or side bet the hand or table does not offer.</summary>
    public const string OptionNotOffered = "dealer_option_not_offered_error";

    /// <summary>A main bet outside the limits; amounts: minimum, maximum.</summary>
    public const string BetLimits = "dealer_bet_limits_error";

    /// <summary>A side bet above the side maximum; amount: the maximum.</summary>
    public const string SideBetLimit = "dealer_side_bet_limit_error";

    /// <summary>A stake the wallet does not cover; amounts: balance, stake.</summary>
    public const string InsufficientFunds = "dealer_insufficient_funds_error";

    /// <summary>A request with a missing, mistyped or negative value.</summary>
    public const string InvalidRequest = "dealer_invalid_request_error";

    /// <summary>A seat outside the table, or the same seat twice.</summary>
    public const string InvalidSeat = "dealer_invalid_seat_error";

    /// <summary>A stake number the table does not offer.</summary>
    public const string InvalidStake = "dealer_invalid_stake_error";

    public static IReadOnlyList<string> All { get; } =
        [OutOfTurn, OptionNotOffered, BetLimits, SideBetLimit, InsufficientFunds, InvalidRequest, InvalidSeat, InvalidStake];
}
