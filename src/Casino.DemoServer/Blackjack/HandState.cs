namespace Casino.DemoServer.Blackjack;

/// <summary>One hand of a seat during a round (the main hand, or the hand a split made).</summary>
internal sealed class HandState
{
    public HandState(int handIndex, long bet)
    {
        HandIndex = handIndex;
        Bet = bet;
        InitialBet = bet;
    }

    public int HandIndex { get; }

    public List<int> Cards { get; } = new();

    /// <summary>The stake now, a double included.</summary>
    public long Bet { get; set; }

    /// <summary>The stake as placed before the deal.</summary>
    public long InitialBet { get; }

    public long Insurance { get; set; }

    /// <summary>Both hands of a split seat: a two-card 21 here is not a blackjack.</summary>
    public bool FromSplit { get; set; }

    /// <summary>The player makes no more decisions on this hand.</summary>
    public bool Finished { get; set; }

    public bool EvenMoney { get; set; }

    /// <summary>Set once the hand is paid or lost; the rest of the round leaves it alone.</summary>
    public HandOutcome? Outcome { get; set; }

    public HandTotal Total => BlackjackRules.Total(Cards);

    public bool IsBlackjack => BlackjackRules.IsBlackjack(Cards, FromSplit);

    public int ResultCode => Outcome?.Code ?? ResultCodes.InPlay;

    public bool NeedsDecision => Outcome is null && !Finished && !EvenMoney && !IsBlackjack && Total.Value < 21;

    /// <summary>The dealer has to play out their hand against this one.</summary>
    public bool NeedsDealer => Outcome is null && !EvenMoney && !IsBlackjack;
}
