using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The HUD of a slot game: wallet, bet and win texts, the background and the HUD's buttons. The
/// jackpot ticker, clock, settings entries and bet panels come with the HUD's own work; until then
/// the updates below show their amounts plainly.
/// </summary>
public class SlotHUDController : Component
{
    public Label? walletAmountText;
    public Label? betAmount;
    public Label? winAmount;

    /// <summary>An information line the screen shows and hides.</summary>
    public SceneObject? infoTextParent;
    public Button? betButton;

    /// <summary>The background image and its sprites: 0 base game, 1 free spins.</summary>
    public Image? BackGround;
    public List<Sprite?> BackGroundSprites = [];

    /// <summary>Jackpot pools arrived: the jackpot strip shows them.</summary>
    public virtual void EnableJackpot() => Log.Debug("SlotHUDController: jackpot pools in");

    public virtual void SetWalletBalanceData(long amount) => SetText(walletAmountText, MathExtensions.ToCurrency(amount));

    public virtual void SetBetAmountData(long amount) => SetText(betAmount, MathExtensions.ToCurrency(amount));

    public virtual void SetWinAmountData(long amount)
    {
        SetText(winAmount, MathExtensions.ToCurrency(amount));
        if (winAmount != null)
        {
            winAmount.Enabled = amount > 0;
        }
    }

    /// <summary>Free spins left (the pill panels' counter).</summary>
    public virtual void SetFreeSpinsText(int spins)
    {
    }

    public virtual void OnButtonInteraction(bool enabled)
    {
        if (betButton != null)
        {
            betButton.Interactable = enabled;
        }
    }

    protected override void Awake() => BackGroundSprites = [.. BackGroundSprites];

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
