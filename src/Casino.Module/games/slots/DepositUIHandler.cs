using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>The deposit popup shown when the balance does not cover the bet: deposit (the host's page) or not; either way it hides.</summary>
public class DepositUIHandler : Component
{
    /// <summary>The two buttons (bound when the popup wakes).</summary>
    public Button? depositButton;
    public Button? cancelButton;

    /// <summary>Bound to the two buttons: <paramref name="deposit"/> asks the host for its deposit page.</summary>
    public void OnDepositPopUpBtnClick(bool deposit)
    {
        SlotGameUI.Instance?.OnButtonClick();
        if (deposit)
        {
            GameManager.instance?.SendRequestForDepositeUrl();
        }

        var popup = SettingsUIManager.Instance?.depositPopUp;
        (popup.IsAlive() ? popup : Owner).SetActive(false);
    }

    protected override void Awake()
    {
        depositButton?.OnClick.SetListener(() => OnDepositPopUpBtnClick(true));
        cancelButton?.OnClick.SetListener(() => OnDepositPopUpBtnClick(false));
    }
}
