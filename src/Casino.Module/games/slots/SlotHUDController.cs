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

    // The sound and quick-spin indicators the settings page shares with the HUD.

    /// <summary>The volume switch's pictures: 0 sound on, 1 sound off.</summary>
    public List<Sprite?> SoundSprite = [];
    public Image? volumeSymbol;
    public Image? turboSpeedImage;

    /// <summary>The volume picture from the stored switch; music and effects at the stored level when on, silent when off.</summary>
    public virtual void SetSoundOnOffUI()
    {
        if (SlotGlobals.Instance is not { } globals)
        {
            return;
        }

        var on = globals.IsVolumeEnabled;
        if (volumeSymbol != null && SoundSprite.Count > (on ? 0 : 1))
        {
            volumeSymbol.Sprite = SoundSprite[on ? 0 : 1];
        }

        var level = on ? globals.VolumeLevel : 0f;
        SoundManager.SetMusicVolume(level);
        SoundManager.SetSoundVolume(level);
    }

    /// <summary>The volume switch: inverts the stored switch and reports "Sound".</summary>
    public virtual void UpdateVolumeControl()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
        if (SlotGlobals.Instance is not { } globals)
        {
            return;
        }

        globals.IsVolumeEnabled = !globals.IsVolumeEnabled;
        SoundManager.SoundVolume = globals.IsVolumeEnabled ? 1f : 0f;
        SetSoundOnOffUI();
        GameManager.instance?.SendGameState(nameof(SlotGameStates.Sound));
    }

    /// <summary>The quick-spin indicator from the stored switch, with its message line unless at start; reports "QuickSpin".</summary>
    public virtual void SetQuickSpinOnOffUI(bool bFromStart)
    {
        if (SlotGlobals.Instance is not { } globals)
        {
            return;
        }

        var on = globals.IsQuickSpinEnabled;
        if (turboSpeedImage != null)
        {
            turboSpeedImage.Color = new Color(1f, 1f, 1f, on ? 1f : 100f / 255f);
        }

        if (!bFromStart)
        {
            SlotGameUI.Instance?.ChangeDisplayMessage(on ? "Quick spin mode ON" : "Quick spin mode OFF");
        }

        globals.IsQuickSpinEnabled = on;
        GameManager.instance?.SendGameState(nameof(SlotGameStates.QuickSpin));
    }

    protected override void Awake()
    {
        BackGroundSprites = [.. BackGroundSprites];
        SoundSprite = [.. SoundSprite];
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
