namespace Casino.DemoServer.Slots;

/// <summary>One host-granted free-spin offer as the operator keeps it: its spins left and what they have won so far.</summary>
public sealed class SlotBonusOffer
{
    public required int UserBonusSpinId { get; init; }

    public required string Name { get; init; }

    public required int TotalSpins { get; init; }

    public int AvailableSpins { get; set; }

    /// <summary>The total bet each spin plays, in hundredths.</summary>
    public required int Bet { get; init; }

    /// <summary>Unix time in milliseconds.</summary>
    public required long ExpiryDate { get; init; }

    /// <summary>"Win spins" rather than free spins (the same money; the game names them so).</summary>
    public bool IsWinSpin { get; init; }

    public long TotalWin { get; set; }
}
