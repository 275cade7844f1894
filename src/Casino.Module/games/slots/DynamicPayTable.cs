using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>A pay table whose values scale with the total bet, and the minimum and maximum bet rule text.</summary>
public class DynamicPayTable : Component
{
    public PayTableTextData[] payTableTextData = [];

    /// <summary>The rule text; may be absent.</summary>
    public Label? minMaxRuleText;

    /// <summary>
    /// The pay of a row in hundredths: base pay times total bet, truncated toward zero. The base pay
    /// is taken as the decimal it was written as, so 1.05 × 100 gives 105, not 104.
    /// </summary>
    public static long RowAmount(float basePayValue, long totalBet)
    {
        if (!float.IsFinite(basePayValue))
        {
            return 0;
        }

        var exact = decimal.Parse(basePayValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture) * totalBet;
        return exact >= long.MaxValue ? long.MaxValue : exact <= long.MinValue ? long.MinValue : (long)decimal.Truncate(exact);
    }

    /// <summary>Fills the rows and the rule text from the current bet and the start data.</summary>
    public void Refresh()
    {
        long totalBet = SlotGlobals.Instance?.GetTotalBetAmount() ?? 0;
        foreach (var row in payTableTextData)
        {
            if (row?.PayTableValueTxt is { } text)
            {
                text.Text = MathExtensions.ToCurrency(RowAmount(row.BasePayValue, totalBet));
            }
        }

        if (minMaxRuleText != null && Information.Instance?.GameInfo is { } start)
        {
            minMaxRuleText.Text = "The min bet is " + MathExtensions.ToCurrency(start.minBetAmount) + " and the max bet is " + MathExtensions.ToCurrency(start.maxBetAmount) + ".";
        }
    }

    protected override void OnEnable() => Refresh();
}
