/*
 * Handles the clicks on the table's More, Help, Settings and Sound controls and recolours the
 * table for a theme. More, Help and Sound also send a state name through the game manager after
 * changing the screen. Settings makes a panel from a template and keeps the pick inside that
 * panel's click handlers until its fourth button hands it to ApplyTheme. Sound keeps its state in
 * the stored preference, which decides the direction of the next switch.
 */
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>The table's own controls: More, Help, Settings (themes) and Sound.</summary>
public sealed partial class BJUIManager
{
    /// <summary>Where the settings panel is made.</summary>
    public const string SettingsParentPath = "PerfectBJCanvas/Panel";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Selection tint of the chosen theme's button in the settings panel.</summary>
    private static readonly Color ChosenTint = new(1f, 0.84f, 0.35f, 1f);

    /// <summary>
    /// The click sound and the state message go out even when the scene has no More panel.
    /// </summary>
    public void OnClickMore()
    {
        if (morePanel != null)
        {
            morePanel.SetActive(true);
        }

        AnimationManager.PlayEffect("ButClick");
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.MenuPage));
    }

    public void OnDisableMoreButton()
    {
        if (morePanel != null)
        {
            morePanel.SetActive(false);
        }
    }

    /// <summary>
    /// Closes the More menu first, then opens the page picked by the current games id; without a
    /// matching page only the sound and the message remain.
    /// </summary>
    public void OnClickHelp()
    {
        OnDisableMoreButton();
        RulesPage()?.SetGameRulesTo(true);
        AnimationManager.PlayEffect("ButClick");
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.HelpPage));
    }

    public void OnCloseHelpPage()
    {
        AnimationManager.PlayEffect("ButClick");
        RulesPage()?.SetGameRulesTo(false);
    }

    /// <summary>
    /// The settings panel under "PerfectBJCanvas/Panel": its first child's buttons choose Black,
    /// Green and Red (the current theme starts chosen); the fourth applies the choice and closes.
    /// </summary>
    public void OnClickSettings()
    {
        OnDisableMoreButton();
        // The scene-wide path is tried first, then the same path below this object.
        var parent = SceneObject.Find(SettingsParentPath) ?? Owner.FindChild(SettingsParentPath);
        if (settingsPanelPrefab == null || parent == null)
        {
            Log.Error("BJUIManager: no settings panel template or no \"" + SettingsParentPath + "\"");
            return;
        }

        var panel = SceneObject.Instantiate(settingsPanelPrefab, parent);
        panel.SetActive(true);
        // Position in this array gives a button its meaning: 0 to 2 match the themes array, 3
        // applies. Reordering the template's buttons changes what they do.
        var buttons = panel.ChildCount > 0 ? panel.GetChild(0).GetComponentsInChildren<Button>() : [];
        if (buttons.Length < 4)
        {
            Log.Error("BJUIManager: the settings panel has " + buttons.Length + " buttons, not 4");
            SceneObject.Destroy(panel);
            return;
        }

        ThemeType[] themes = [ThemeType.Black, ThemeType.Green, ThemeType.Red];
        // Captured by the handlers below, so a pick only moves the highlight; selectedTheme
        // changes when ApplyTheme runs.
        var chosen = selectedTheme;
        void ShowChoice()
        {
            for (var i = 0; i < themes.Length; i++)
            {
                if (buttons[i].TargetGraphic is { } graphic)
                {
                    graphic.Color = themes[i] == chosen ? ChosenTint : Color.White;
                }
            }
        }

        for (var i = 0; i < themes.Length; i++)
        {
            // A copy per pass is needed because the handlers would share i, which is 3 by the time
            // of a click and past the end of themes.
            var theme = themes[i];
            buttons[i].OnClick.RemoveAllListeners();
            buttons[i].OnClick.AddListener(() =>
            {
                chosen = theme;
                ShowChoice();
            });
        }

        buttons[3].OnClick.RemoveAllListeners();
        buttons[3].OnClick.AddListener(() =>
        {
            ApplyTheme(chosen);
            SceneObject.Destroy(panel);
        });
        ShowChoice();
    }

    /// <summary>Switches the table's sound and stores the choice.</summary>
    public void OnclickSound()
    {
        // Only the exact value "ON" leads to muting; any other stored value switches the sound on.
        if (Preferences.GetString(BlackJackManager.SoundPreferenceKey) == "ON")
        {
            SoundManager.SetSoundMuted(true);
            ShowSoundImage(false);
            Preferences.SetString(BlackJackManager.SoundPreferenceKey, "OFF");
        }
        else
        {
            SoundManager.SetSoundMuted(false);
            // Played after unmuting so that the click can be heard; the muting branch plays none.
            AnimationManager.PlayEffect("ButClick");
            ShowSoundImage(true);
            Preferences.SetString(BlackJackManager.SoundPreferenceKey, "ON");
        }

        Preferences.Save();
        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.Sound));
    }

    /// <summary>Red greys the logo and the dealer-pair button and blackens the pair texts; the others whiten them and grey the texts.</summary>
    public void ApplyTheme(ThemeType theme)
    {
        selectedTheme = theme;
        var red = theme == ThemeType.Red;
        if (backgroundLogo != null)
        {
            backgroundLogo.Color = red ? Grey : Color.White;
        }

        if (Round?.dealerPairButton?.TargetGraphic is { } dealerPair)
        {
            dealerPair.Color = red ? Grey : Color.White;
        }

        // The text to recolour is the label on the parent of each animator's object, not on the
        // object itself.
        foreach (var animator in (ReadOnlySpan<KeyframeAnimator?>)[perfectPairAnimator, coloredPairAnimator, redBlackPairAnimator])
        {
            if (animator != null && animator.Owner.Parent?.GetComponent<Label>() is { } label)
            {
                label.Color = red ? Color.Black : Grey;
            }
        }
    }

    /// <summary>
    /// Sprite 0 means on and sprite 1 off; with fewer than two sprites the image stays as it is.
    /// </summary>
    private void ShowSoundImage(bool soundOn)
    {
        if (soundButtonObject != null && soundButtonObject.GetComponent<Image>() is { } image && soundToggleImages.Length >= 2)
        {
            image.Sprite = soundOn ? soundToggleImages[0] : soundToggleImages[1];
        }
    }

    private BJGameRules? RulesPage()
    {
        // No manager gives -1, which fails the range check and yields no page. With two pages, ids
        // 0 and 1 find one and 2 gives null.
        var gamesId = Manager?.GetGamesId() ?? -1;
        return gamesId >= 0 && gamesId < gameRules.Count ? gameRules[gamesId] : null;
    }
}
