using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>The record of the open in-game popup: its kind, its text's key and the amounts put into that text.</summary>
public sealed class SBJInGamePopUpHandler : Component
{
    public SBJInGamePopUpType PopupType { get; private set; }

    /// <summary>Localisation key of the popup's text.</summary>
    public string? JsonKey { get; private set; }

    public string? MinBetAmount { get; private set; }

    public string? MaxBetAmount { get; private set; }

    public void OnSetPopupInfo(SBJInGamePopUpType currentPopupType, string? currentJsonKey, string? currentMinBetAmount, string? currentMaxBetAmount)
    {
        PopupType = currentPopupType;
        JsonKey = currentJsonKey;
        MinBetAmount = currentMinBetAmount;
        MaxBetAmount = currentMaxBetAmount;
    }

    public void OnResetPopupInfo() => OnSetPopupInfo(SBJInGamePopUpType.None, null, null, null);
}
