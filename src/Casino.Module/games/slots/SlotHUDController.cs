using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The HUD of a slot game: wallet, bet and win texts, the free-spin counter, the wall clock, the
/// volume and quick-spin indicators, the home button, the three entries to the settings pages and
/// the ticker of the jackpot pools. Everything here shows the shared slot state; the only way out
/// to the server is through <see cref="Information"/>.
/// </summary>
public class SlotHUDController : Component
{
    public const string MenuButton = "Menu";
    public const string AutoSpinButton = "AutoSpin";
    public const string BetLimitButton = "BetLimit";

    public const string QuickSpinOnMessage = "Quick spin mode ON";
    public const string QuickSpinOffMessage = "Quick spin mode OFF";

    /// <summary>Seconds between two pools of the ticker, and of each half of its fade.</summary>
    public const float JackpotStepSeconds = 3f;
    public const float JackpotFadeSeconds = 0.5f;

    /// <summary>The pool names the ticker has a picture for, in the order of <see cref="SlotGameUI.JackpotInfoSprites"/>.</summary>
    public static readonly IReadOnlyList<string> JackpotSpriteNames =
        ["Skyreach Blitz Cash", "Skyreach Colossal Cash", "Skyreach Mega Cash", "Skyreach Quick Cash", "Skyreach Super Cash"];

    public Label? walletAmountText;
    public Label? jackpotAmountText;
    public Label? timeText;
    public Label? betAmount;
    public Label? winAmount;

    public CanvasGroup? jackpotCanvasGroup;
    public SceneObject? jackpotPrizeBg;
    public SceneObject? jackpotLogo;

    /// <summary>An information line the screen shows and hides.</summary>
    public SceneObject? infoTextParent;
    public Button? betButton;
    public Image? jackpotImage;
    public Image? volumeSymbol;
    public Image? turboSpeedImage;

    /// <summary>Next pool the ticker shows; -1 until it starts.</summary>
    public int jackpotSwitchIndex = -1;

    /// <summary>0 sound on, 1 sound off (the settings page shows the same pair).</summary>
    public List<Sprite?> SoundSprite = [];

    /// <summary>The background image and its sprites: 0 base game, 1 free spins.</summary>
    public Image? BackGround;
    public List<Sprite?> BackGroundSprites = [];

    public bool IsJackpotsSequenceChanger;

    public string bfsWinSpins = "Win Spins";
    public string bfsFreeSpins = "Free Spins";

    /// <summary>The title picks bet levels and auto-spin counts on the pill panels.</summary>
    public bool IsNewBetUIPanel;
    public SlotHUDBetUI? SlotBetUIPanel;

    private SlotGlobals? _globals;
    private SlotGameUI? _screen;

    /// <summary>The game state: the one set here, else the scene's.</summary>
    public SlotGlobals? Globals
    {
        get => _globals != null ? _globals : SlotGlobals.Instance;
        set => _globals = value;
    }

    /// <summary>The screen that owns this HUD: the one set here, else the scene's.</summary>
    public SlotGameUI? Screen
    {
        get => _screen != null ? _screen : SlotGameUI.Instance;
        set => _screen = value;
    }

    public virtual void SetWalletBalanceData(long amount)
    {
        var globals = Globals;
        var text = globals switch
        {
            { IsDoingBonusWinSpin: true } => bfsWinSpins,
            { IsDoingBonusFreeSpin: true } => bfsFreeSpins,
            _ => MathExtensions.ToCurrency(amount),
        };
        SetText(walletAmountText, text);
    }

    public virtual void SetBetAmountData(long amount) => SetText(betAmount, MathExtensions.ToCurrency(amount));

    /// <summary>In free spins the win adds to the round's total, which is shown; the text shows only above 0.</summary>
    public virtual void SetWinAmountData(long amount)
    {
        var shown = amount;
        if (Globals is { IsDoingFreeSpin: true } globals)
        {
            globals.TotalFreeSpinWinAmount += (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
            shown = globals.TotalFreeSpinWinAmount;
        }

        SetText(winAmount, MathExtensions.ToCurrency(shown));
        if (winAmount != null)
        {
            winAmount.Enabled = shown > 0;
        }
    }

    /// <summary>In free spins the round's total shows, whatever its value.</summary>
    public virtual void ForceUpdateWinAmount()
    {
        if (Globals is not { IsDoingFreeSpin: true } globals)
        {
            return;
        }

        SetText(winAmount, MathExtensions.ToCurrency(globals.TotalFreeSpinWinAmount));
        if (winAmount != null)
        {
            winAmount.Enabled = true;
        }
    }

    /// <summary>Free spins left, on the pill panels' counter (empty for none).</summary>
    public virtual void SetFreeSpinsText(int spins)
    {
        if (IsNewBetUIPanel && SlotBetUIPanel != null)
        {
            SetText(SlotBetUIPanel.freeSpinsText, spins == 0 ? string.Empty : spins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public virtual void OnButtonInteraction(bool enabled)
    {
        if (betButton != null)
        {
            betButton.Interactable = enabled;
        }

        if (IsNewBetUIPanel && SlotBetUIPanel != null)
        {
            SlotBetUIPanel.Buttoninteraction(enabled);
        }
    }

    /// <summary>The indicator shows the stored volume switch; music and effects play at the stored level, or not at all.</summary>
    public virtual void SetSoundOnOffUI()
    {
        var globals = Globals;
        var on = globals?.IsVolumeEnabled ?? true;
        if (volumeSymbol != null)
        {
            var index = on ? 0 : 1;
            if (index < SoundSprite.Count)
            {
                volumeSymbol.Sprite = SoundSprite[index];
            }
        }

        var level = on ? globals?.VolumeLevel ?? 1f : 0f;
        SoundManager.SetMusicVolume(level);
        SoundManager.SetSoundVolume(level);
    }

    /// <summary>The volume switch: inverted and stored, the global effect volume follows, and "Sound" is reported.</summary>
    public virtual void UpdateVolumeControl()
    {
        Screen?.OnButtonClick();
        if (Globals is { } globals)
        {
            globals.IsVolumeEnabled = !globals.IsVolumeEnabled;
            SoundManager.SoundVolume = globals.IsVolumeEnabled ? 1f : 0f;
        }

        SetSoundOnOffUI();
        GameManager.instance?.SendGameState(nameof(SlotGameStates.Sound));
    }

    /// <summary>The quick-spin indicator from the stored switch; the message line says so unless the HUD is starting.</summary>
    public virtual void SetQuickSpinOnOffUI(bool bFromStart)
    {
        var globals = Globals;
        var on = globals?.IsQuickSpinEnabled ?? true;
        if (turboSpeedImage != null)
        {
            turboSpeedImage.Color = Color.White.WithAlpha(on ? 1f : 100f / 255f);
        }

        if (!bFromStart)
        {
            Screen?.ChangeDisplayMessage(on ? QuickSpinOnMessage : QuickSpinOffMessage);
        }

        if (globals != null)
        {
            globals.IsQuickSpinEnabled = on;
        }

        GameManager.instance?.SendGameState(nameof(SlotGameStates.QuickSpin));
    }

    /// <summary>A jackpot message arrived: the first one starts the ticker, which then runs for the HUD's life.</summary>
    public virtual void EnableJackpot()
    {
        if (IsJackpotsSequenceChanger)
        {
            return;
        }

        IsJackpotsSequenceChanger = true;
        jackpotPrizeBg?.SetActive(true);
        jackpotLogo?.SetActive(true);
        jackpotSwitchIndex = 0;
        InvokeRepeating(nameof(ShowNextJackpot), 0f, JackpotStepSeconds);
    }

    /// <summary>One step of the ticker: the next pool of the last jackpot record, wrapping round.</summary>
    public void ShowNextJackpot()
    {
        var pools = Information.Instance?.JackpotInfo?.jpPoolInfos;
        if (pools is not { Count: > 0 })
        {
            return;
        }

        if (jackpotSwitchIndex < 0 || jackpotSwitchIndex >= pools.Count)
        {
            jackpotSwitchIndex = 0;
        }

        var pool = pools[jackpotSwitchIndex];
        jackpotSwitchIndex++;
        if (pool is null)
        {
            return;
        }

        var spriteIndex = -1;
        for (var i = 0; i < JackpotSpriteNames.Count; i++)
        {
            if (string.Equals(JackpotSpriteNames[i], pool.jackpotName, StringComparison.Ordinal))
            {
                spriteIndex = i;
            }
        }

        if (spriteIndex < 0)
        {
            // A pool without a picture is skipped: the ticker shows only the pools it knows.
            Log.Debug("SlotHUDController: no picture for the jackpot pool '" + pool.jackpotName + "'; skipped");
            return;
        }

        var amount = pool.poolAmount;
        var sprites = Screen?.JackpotInfoSprites;
        void ShowPool()
        {
            if (jackpotImage != null && sprites is not null && spriteIndex < sprites.Count)
            {
                jackpotImage.Sprite = sprites[spriteIndex];
            }

            SetText(jackpotAmountText, MathExtensions.ToCurrency(amount));
        }

        if (jackpotCanvasGroup == null)
        {
            ShowPool();
            return;
        }

        jackpotCanvasGroup.FadeTo(0f, JackpotFadeSeconds).OnComplete(() =>
        {
            ShowPool();
            jackpotCanvasGroup.FadeTo(1f, JackpotFadeSeconds);
        });
    }

    /// <summary>The home button: the game unloads through the game manager.</summary>
    public virtual void HomeButtonAction()
    {
        Screen?.OnButtonClick();
        Information.Instance?.SendUnloadGameRequest();
    }

    /// <summary>One of the HUD's settings entries: "Menu", "BetLimit" or "AutoSpin" (see the constants).</summary>
    public virtual void LoadMenu(string callFrom)
    {
        var settings = SettingsUIManager.Instance;
        if (settings is { isTweening: true })
        {
            return;
        }

        var screen = Screen;
        screen?.OnButtonClick();
        if (screen != null)
        {
            screen.IsCardGambleClicked = true;
        }

        switch (callFrom)
        {
            case MenuButton:
                var help = Globals is { IsDoingBonusFreeSpin: true };
                Select(settings, help ? SettingsUIManager.SETTINGS_SCREEN.HELP : SettingsUIManager.SETTINGS_SCREEN.SETTINGS);
                GameManager.instance?.SendGameState(help ? nameof(SlotGameStates.HelpPage) : nameof(SlotGameStates.MenuPage));
                break;
            case BetLimitButton:
                Select(settings, SettingsUIManager.SETTINGS_SCREEN.BET_SETTINGS);
                break;
            case AutoSpinButton:
                Select(settings, SettingsUIManager.SETTINGS_SCREEN.AUTO_SPIN);
                GameManager.instance?.SendGameState(nameof(SlotGameStates.AutoSpinPage));
                break;
            default:
                break;
        }
    }

    /// <summary>The settings entry of the menu button.</summary>
    public void OnMenuButton() => LoadMenu(MenuButton);

    /// <summary>The entry to the auto-spin page (count, limits, stop at a feature).</summary>
    public void OnAutoSpinButton() => LoadMenu(AutoSpinButton);

    /// <summary>The entry to the bet settings page.</summary>
    public void OnBetLimitButton() => LoadMenu(BetLimitButton);

    protected override void Awake()
    {
        // A copy of the game template shares the template's lists; each game needs its own.
        BackGroundSprites = [.. BackGroundSprites];
        SoundSprite = [.. SoundSprite];
    }

    protected override void Start()
    {
        if (timeText != null && timeText.Owner.GetComponent<ClockLabel>() is null)
        {
            var clock = timeText.Owner.AddComponent<ClockLabel>();
            clock.label = timeText;
            clock.format = "H:mm";
        }

        SetSoundOnOffUI();
        SetQuickSpinOnOffUI(true);
        IsJackpotsSequenceChanger = false;
        jackpotSwitchIndex = -1;
    }

    private static void Select(SettingsUIManager? settings, SettingsUIManager.SETTINGS_SCREEN page)
    {
        if (settings is null)
        {
            Log.Error("SlotHUDController: no settings manager; the " + page + " page cannot open");
            return;
        }

        settings.selectedScreen = page;
        settings.GoToScreen();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
