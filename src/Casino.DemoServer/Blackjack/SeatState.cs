namespace Casino.DemoServer.Blackjack;

/// <summary>One seat's bets, hands and insurance offer during a round.</summary>
internal sealed class SeatState
{
    public SeatState(int seatNo, long bet, long perfectPairBet, long plusThreeBet)
    {
        SeatNo = seatNo;
        PerfectPairBet = perfectPairBet;
        PlusThreeBet = plusThreeBet;
        Hands.Add(new HandState(0, bet));
    }

    public int SeatNo { get; }

    public long PerfectPairBet { get; }

    public long PlusThreeBet { get; }

    public List<HandState> Hands { get; } = new();

    public HandState Main => Hands[0];

    public bool IsSplit => Hands.Count > 1;

    public SideBetOutcome Pair { get; set; } = SideBetOutcome.NoBet;

    public SideBetOutcome PlusThree { get; set; } = SideBetOutcome.NoBet;

    /// <summary>The option set offered with an ace up (-1 insurance, 11 even money), or none.</summary>
    public int? OfferSet { get; set; }

    /// <summary>The player's answer to the offer; none while it is open.</summary>
    public bool? OfferAccepted { get; set; }

    public bool OfferOpen => OfferSet is not null && OfferAccepted is null;
}
