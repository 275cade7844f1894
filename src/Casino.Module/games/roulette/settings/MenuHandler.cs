using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The table's menu panel: the sound switch, stored per table under <see cref="Constants.soundKey"/>
/// as "ON" or "OFF", and the settings button that opens the settings popup. Each step is
/// reported to the host as a game state.
/// </summary>
/// <remarks>
/// Every press of the sound button flips the stored value, so the icon, the effects' mute and
/// the stored value always agree, whatever the panel showed before.
/// </remarks>
public sealed class MenuHandler : Component
{
    /// <summary>The stored value of the sound switch while sound is on, and while it is off.</summary>
    public const string SoundOn = "ON";
    public const string SoundOff = "OFF";

    /// <summary>Template of the settings popup, copied each time settings are opened.</summary>
    public SceneObject? settingsPopup;

    /// <summary>The sound button's icon and its two pictures.</summary>
    public Image? soundSymbol;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;

    /// <summary>The sound and settings buttons the panel wires.</summary>
    public Button? soundButton;
    public Button? settingsButton;

    // Mirrors the stored value after each press (true = "OFF"); not stored, false at creation.
    private bool _bSoundMute;

    /// <summary>Whether the last press of the sound button switched sound off.</summary>
    public bool SoundMuteFlag => _bSoundMute;

    /// <summary>Sound counts as off only for a stored "OFF"; no value or any other text is on.</summary>
    public static bool IsStoredSoundOff() => Preferences.GetString(Constants.soundKey) == SoundOff;

    /// <summary>The settings button: a fresh popup beside the menu, the menu hidden, "SettingsPage".</summary>
    public void OnClickSettings()
    {
        PlayButtonSound();
        if (settingsPopup == null)
        {
            Log.Error("MenuHandler: no settings popup template; settings stay closed");
        }
        else
        {
            var parent = Owner.Parent;
            var popup = SceneObject.Instantiate(settingsPopup, parent);
            popup.Name = SettingsHandler.PopupName;
            popup.SetActive(true);
        }

        Owner.SetActive(false);
        ReportState(AmericanRouletteGameStates.SettingsPage);
    }

    /// <summary>The sound button: the stored value flips, the icon and the effects' mute follow, then the clip and "Sound".</summary>
    public void OnClickSoundButton()
    {
        var switchOn = IsStoredSoundOff();
        _bSoundMute = !switchOn;
        Preferences.SetString(Constants.soundKey, switchOn ? SoundOn : SoundOff);
        ShowSound(on: switchOn);
        if (RouletteManager.Instance is { } manager)
        {
            manager.isSoundMuted = !switchOn;
        }

        // Last, so it is heard only when sound is now on.
        PlayButtonSound();
        Preferences.Save();
        ReportState(AmericanRouletteGameStates.Sound);
    }

    protected override void Awake()
    {
        // A copy of the template has none of its listeners.
        soundButton?.OnClick.SetListener(OnClickSoundButton);
        settingsButton?.OnClick.SetListener(OnClickSettings);
    }

    /// <summary>Each time the menu is shown: the clip, the stored sound state on the icon and the effects, "MenuPage".</summary>
    protected override void OnEnable()
    {
        PlayButtonSound();
        ShowSound(on: !IsStoredSoundOff());
        ReportState(AmericanRouletteGameStates.MenuPage);
    }

    private void ShowSound(bool on)
    {
        if (soundSymbol != null && (on ? soundOnSprite : soundOffSprite) is { } icon)
        {
            soundSymbol.Sprite = icon;
        }

        SoundManager.SetSoundMuted(!on);
    }

    internal static void PlayButtonSound() => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(RouletteUIManager.ButtonSound));

    internal static void ReportState(AmericanRouletteGameStates state) => GameManager.instance?.SendGameState(state.ToString());
}
