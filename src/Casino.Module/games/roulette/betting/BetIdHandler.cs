using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>A bet type's maximum on the layout: "500 EUR" from the server's limits, else from its fallback.</summary>
public sealed class BetIdHandler : Component
{
    public Label? maxBetText;
    public int betId;

    /// <summary>The maximum shown while the server has sent none, in hundredths (0: the text is left alone).</summary>
    public long fallbackBetLimit;

    /// <summary>Writes the maximum; called at the first frame and each time limits are applied.</summary>
    public void Refresh()
    {
        if (RouletteManager.Instance is not { } manager || maxBetText == null)
        {
            return;
        }

        var maximum = manager.GetMinAndMaxBetLimits(betId)[1];
        var shown = maximum > 0 ? maximum : fallbackBetLimit;
        if (shown > 0)
        {
            maxBetText.Text = RichText.Escape(RouletteMoney.Units(shown) + " " + (manager.loadData?.args?.gameCurrencyDetails?.code ?? string.Empty));
        }
    }

    protected override void Start() => Refresh();
}
