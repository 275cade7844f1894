using System.Globalization;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>One row of the host-granted offers dialog: kind, spins, name, expiry, the remaining gauge and Use Now.</summary>
public class BonusFreeSpinHander : Component
{
    public const string ExpiryFormat = "ddd MMM dd yyyy HH:mm:ss";

    public Label? featureText;
    public Label? totalFreeSpinText;
    public Label? remainingFreeSpinText;
    public Label? bonusSpinNameText;
    public Label? dateTimeText;

    /// <summary>Filled by the share of spins left.</summary>
    public Image? remainingFreeSpinValue;
    public SceneObject? UseNow;

    /// <summary>The row's index in the offer list.</summary>
    public int _iBonusId;
    public string _bfsID = "ID:";
    public string _bfsExpiresOn = "Expires on:";

    /// <summary>The expiry (Unix milliseconds, UTC) in the device's time zone.</summary>
    public static string ExpiryText(long unixMilliseconds) =>
        ExtensionMethods.GetLocalDateTime(unixMilliseconds).ToString(ExpiryFormat, CultureInfo.InvariantCulture);

    /// <summary>Fills the row from an offer and binds Use Now: the offer becomes the bonus run, then <paramref name="useNowAction"/> runs.</summary>
    public void SetBonusInfo(int bonusId, bonusSpins offer, Action? useNowAction)
    {
        ArgumentNullException.ThrowIfNull(offer);
        _iBonusId = bonusId;
        var winSpin = offer.extendedAttributes?.isWinSpin == true;
        SetText(featureText, winSpin ? "Win Spins" : "Free Spins");
        SetText(totalFreeSpinText, offer.totalSpins.ToString(CultureInfo.InvariantCulture));
        SetText(remainingFreeSpinText, offer.availableSpins.ToString(CultureInfo.InvariantCulture));
        SetText(bonusSpinNameText, _bfsID + " " + offer.bonusSpinName);
        SetText(dateTimeText, _bfsExpiresOn + " " + ExpiryText(offer.expiryDate));
        if (remainingFreeSpinValue != null)
        {
            remainingFreeSpinValue.FillAmount = SlotGameUI.BonusTickerFill(offer.availableSpins, offer.totalSpins);
        }

        if (UseNow?.GetComponent<Button>() is not { } button)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            if (useNowAction is null)
            {
                return;
            }

            SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
            if (SlotGlobals.Instance is { } globals)
            {
                globals.BonusFreeSpinId = _iBonusId;
                globals.IsDoingBonusFreeSpin = true;
                globals.IsDoingBonusWinSpin = winSpin;
            }

            SlotGameUI.Instance?.SetBonusFreeSpins(true, true);
            useNowAction();
        });
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
