namespace Casino.DemoServer.Blackjack;

/// <summary>
/// The dealer's table rule and its pacing. Pauses are seconds on the host's clock, counted
/// from the previous message of the same step; they give the table time for what it animates.
/// </summary>
public sealed record DealerSettings
{
    /// <summary>The dealer stands on a soft 17 (true) or draws to it (false).</summary>
    public bool StandOnSoft17 { get; init; } = true;

    /// <summary>From the session opening to "ChooseYourLimits": the table reads its start data first.</summary>
    public double LimitsOfferDelay { get; init; } = 0.5;

    /// <summary>From the last insurance answer to the next message: the table shows its peek.</summary>
    public double PeekDelay { get; init; } = 0.5;

    /// <summary>From a drawn card to the result of the hand it settled (bust).</summary>
    public double InterimResultDelay { get; init; } = 0.6;

    /// <summary>Before "BJSetCards" once the last hand is played.</summary>
    public double DealerTurnDelay { get; init; } = 0.8;

    /// <summary>
    /// From "BJSetCards" to the final result, plus <see cref="FinalResultDelayPerDealerCard"/>
    /// per card the dealer drew. The table must hold the result before it has turned the
    /// dealer's last card, when it looks for the dealer's bust, so these stay below its reveal.
    /// </summary>
    public double FinalResultDelay { get; init; } = 1.0;

    public double FinalResultDelayPerDealerCard { get; init; } = 0.15;

    /// <summary>From the final result to "SetBet", and from "SetBet" to "GameOver".</summary>
    public double SetBetDelay { get; init; } = 0.2;

    public double GameOverDelay { get; init; } = 0.2;

    /// <summary>Shown as `displayedOptionsForSecs`; the dealer sets no decision clock.</summary>
    public int DecisionSeconds { get; init; }

    /// <summary>The name the dealer gives every seat (`playerName`).</summary>
    public string PlayerName { get; init; } = "Player";

    public static DealerSettings Default { get; } = new();
}
