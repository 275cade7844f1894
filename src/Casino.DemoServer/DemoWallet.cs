namespace Casino.DemoServer;

/// <summary>
/// The demo player's money, in hundredths. Only accepted requests move it; "openDepositeUrl"
/// tops it up by a fixed amount.
/// </summary>
public sealed class DemoWallet
{
    public const long DefaultStartBalance = 500_000;
    public const long DefaultTopUp = 100_000;

    public DemoWallet(long startBalance = DefaultStartBalance, long topUpAmount = DefaultTopUp)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startBalance);
        ArgumentOutOfRangeException.ThrowIfNegative(topUpAmount);
        Balance = startBalance;
        TopUpAmount = topUpAmount;
    }

    public long Balance { get; private set; }

    public long TopUpAmount { get; }

    public bool Covers(long amount) => amount >= 0 && amount <= Balance;

    /// <summary>Takes <paramref name="amount"/> when the balance covers it.</summary>
    public bool TryDebit(long amount)
    {
        if (!Covers(amount))
        {
            return false;
        }

        Balance -= amount;
        return true;
    }

    public void Credit(long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Balance = checked(Balance + amount);
    }

    public void TopUp() => Credit(TopUpAmount);
}
