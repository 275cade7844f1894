using Casino.Engine;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>The bet, win and balance texts, in en-US whatever the machine's culture.</summary>
public sealed partial class SBJUIManager
{
    /// <summary>The table's money text: the symbol and the amount with group separators and two decimals ("$1,250.00").</summary>
    public string GetBetText(long amount) => (currencyCode + MoneyText.Plain(amount)).Replace("***", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Shows a balance (the server's, or the local debit of a stake) and asks the host to refresh its
    /// own; a balance out of range is refused (logged) and nothing changes.
    /// </summary>
    public void UpdateLatestBalance(long balance)
    {
        if (!Hundredths.Check(balance, "SBJUIManager: balance"))
        {
            return;
        }

        currentBalance = balance;
        ShowBalance();
        GameManager.instance?.UpdateAppBalance();
    }

    /// <summary>Sets the bet shown (<paramref name="setValue"/>) or adds to it.</summary>
    public void UpdateBet(long betValue, bool setValue)
    {
        var total = setValue ? betValue : totalBetValue + betValue;
        if (total < 0)
        {
            Log.Error("SBJUIManager: the bet shown would go below 0 (" + total + " hundredths); it shows 0");
            total = 0;
        }

        totalBetValue = total;
        UpdateBetAmt(GetBetText(totalBetValue));
    }

    /// <summary>Writes the bet label.</summary>
    public void UpdateBetAmt(string amt)
    {
        if (hudBetText != null)
        {
            hudBetText.Text = amt;
        }
    }

    /// <summary>Writes the win label: "Win: " and the text.</summary>
    public void UpdateWinAmt(string amt)
    {
        if (hudWinText != null)
        {
            hudWinText.Text = "Win: " + amt;
        }
    }

    private void ShowBalance()
    {
        if (hudBalanceText != null)
        {
            hudBalanceText.Text = GetBetText(currentBalance);
        }
    }
}
