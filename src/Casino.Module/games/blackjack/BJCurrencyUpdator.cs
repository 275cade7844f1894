using System.Globalization;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// Fills the currency and the start data's table limits into a text of the table (rules pages and
/// info texts carry "{currency}", "{min}", "{max}", "{minSide}" and "{maxSide}"). The result is
/// written back, so later enablings find no placeholders left.
/// </summary>
/// <remarks>The limits are kept in hundredths, as every amount inside the module, and shown in units.</remarks>
public sealed class BJCurrencyUpdator : Component
{
    /// <summary>The text to fill (a scene value).</summary>
    public Label? mTextMesh;

    /// <summary>The start data's arguments.</summary>
    public GameInfoArgs? gameOnfoArgs;

    /// <summary>The start data's limits, in hundredths.</summary>
    public long minBet;
    public long maxBet;
    public long minSideBet;
    public long maxSideBet;

    /// <summary>An amount in hundredths as units in shortest decimal form: 500 is "5", 50 is "0.5", 25000 is "250".</summary>
    public static string ShortAmount(long hundredths) =>
        (hundredths / 100m).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Replaces the placeholders of the text; nothing when there is no text.</summary>
    public void UpdateText()
    {
        if (mTextMesh != null)
        {
            // The symbol comes from the start data: on a rich-text label it is shown as text, never as markup.
            var symbol = Symbol;
            mTextMesh.Text = Fill(mTextMesh.Text, mTextMesh.RichText ? RichText.Escape(symbol) : symbol);
        }
    }

    /// <summary>The text with the currency symbol and the four limits in place of their placeholders.</summary>
    public string StringUpdator(string text) => Fill(text, Symbol);

    private string Symbol => gameOnfoArgs?.gameCurrencyDetails?.symbol ?? string.Empty;

    private string Fill(string text, string symbol)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text
            .Replace("{currency}", symbol, StringComparison.Ordinal)
            .Replace("{minSide}", ShortAmount(minSideBet), StringComparison.Ordinal)
            .Replace("{maxSide}", ShortAmount(maxSideBet), StringComparison.Ordinal)
            .Replace("{min}", ShortAmount(minBet), StringComparison.Ordinal)
            .Replace("{max}", ShortAmount(maxBet), StringComparison.Ordinal);
    }

    protected override void OnEnable()
    {
        gameOnfoArgs = BlackJackManager.Instance?.loadData?.args;
        minBet = gameOnfoArgs?.minBetAmount ?? 0;
        maxBet = gameOnfoArgs?.maxBetAmount ?? 0;
        minSideBet = gameOnfoArgs?.minSideBetAmount ?? 0;
        maxSideBet = gameOnfoArgs?.maxSideBetAmount ?? 0;
        UpdateText();
    }
}
