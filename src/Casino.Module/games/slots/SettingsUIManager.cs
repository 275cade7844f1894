using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The slot settings screens: full-screen pages (pay table, bet settings, auto spin, settings,
/// help) that slide in from the right over the game and out to the left, each with a menu bar.
/// Every page change is reported to the host as a game state. The manager also owns the deposit
/// popup and rebuilds the help page when the device turns to portrait.
/// </summary>
public class SettingsUIManager : Component
{
    /// <summary>The pages, and the two non-pages Back and Deposit.</summary>
    public enum SETTINGS_SCREEN
    {
        NONE = 0,
        BACK = 1,
        PAYTABLE = 2,
        BET_SETTINGS = 3,
        AUTO_SPIN = 4,
        SETTINGS = 5,
        HELP = 6,
        DEPOSIT = 7,
    }

    public SETTINGS_SCREEN previousScreen = SETTINGS_SCREEN.NONE;
    public SETTINGS_SCREEN selectedScreen = SETTINGS_SCREEN.NONE;

    /// <summary>The canvas the pages go into.</summary>
    public SceneObject? canvasRect;

    /// <summary>The page on screen (the last one created).</summary>
    public SceneObject? prefabObj;

    /// <summary>The rules template chosen for a portrait rebuild.</summary>
    public SceneObject? gameRule;

    public SceneObject? payTablePrefab;
    public SceneObject? betSettingsPrefab;
    public SceneObject? autoSpinPrefab;
    public SceneObject? settingsPrefab;
    public SceneObject? DepositPopUpPrefab;

    /// <summary>Rules templates, one per rules variant (<see cref="Information.CurrentGameId"/>).</summary>
    public List<SceneObject?> gameRules = [];

    /// <summary>A page is sliding.</summary>
    public bool isTweening;

    // The menu bar's "selected" pictures; a button without one still lights its highlight.
    public Sprite? autospin_select;
    public Sprite? betmax_select;
    public Sprite? paytable_select;
    public Sprite? settings_select;
    public Sprite? Back_select;
    public Sprite? btn_select;
    public Sprite? info_select;

    /// <summary>The sliding page's rectangle.</summary>
    public RectTransform? rect;

    /// <summary>The page sliding out.</summary>
    public SceneObject? previousObj;
    public float tweenTime = 0.3f;
    public float fDefaulthWidthOrHeight = 0.5f;
    public float fModifiedWidthOrHeight = 0.15f;

    private SceneObject? _depositPopUp;

    /// <summary>The scene's settings manager, found on first use and kept.</summary>
    public static SettingsUIManager? Instance
    {
        get => SceneSingleton<SettingsUIManager>.Instance;
        set => SceneSingleton<SettingsUIManager>.Set(value);
    }

    /// <summary>The deposit popup, made hidden when the manager starts.</summary>
    public SceneObject? depositPopUp
    {
        get => _depositPopUp;
        set => _depositPopUp = value;
    }

    /// <summary>The page on screen, when it is alive and not sliding out.</summary>
    public SceneObject? CurrentPage => prefabObj.IsAlive() && !ReferenceEquals(prefabObj, previousObj) ? prefabObj : null;

    /// <summary>Runs the page transition for <see cref="selectedScreen"/>.</summary>
    public void GoToScreen() => StartRoutine(ScreenTransition());

    /// <summary>Closes the settings screens: selected and previous page both Back, then the transition (the auto-spin page's start).</summary>
    public void CloseScreens()
    {
        selectedScreen = SETTINGS_SCREEN.BACK;
        previousScreen = SETTINGS_SCREEN.BACK;
        GoToScreen();
    }

    public void BackButtonAction()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
        if (isTweening)
        {
            return;
        }

        var page = CurrentPage;
        selectedScreen = SETTINGS_SCREEN.BACK;
        GoToScreen();
        Highlight(page, static bar => bar.backButton, Back_select);
    }

    public void PayTableAction() => MenuAction(SETTINGS_SCREEN.PAYTABLE, SlotGameStates.PayoutsPage);

    public void BetSettingsAction() => MenuAction(SETTINGS_SCREEN.BET_SETTINGS, SlotGameStates.BetSettingsPage);

    public void AutoSpinAction() => MenuAction(SETTINGS_SCREEN.AUTO_SPIN, SlotGameStates.AutoSpinPage);

    public void SettingsAction() => MenuAction(SETTINGS_SCREEN.SETTINGS, SlotGameStates.SettingsPage);

    public void HelpAction() => MenuAction(SETTINGS_SCREEN.HELP, SlotGameStates.HelpPage);

    /// <summary>Asks the host for its deposit page; the pages stay.</summary>
    public void DepositAction()
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
        if (isTweening || selectedScreen == SETTINGS_SCREEN.DEPOSIT)
        {
            return;
        }

        GameManager.instance?.SendRequestForDepositeUrl();
    }

    /// <summary>The balance does not cover a spin: the deposit popup shows over the game.</summary>
    public virtual void ShowDepositPopUp()
    {
        if (!_depositPopUp.IsAlive())
        {
            Log.Error("SettingsUIManager: no deposit popup to show");
            return;
        }

        _depositPopUp.SetAsLastSibling();
        _depositPopUp.SetActive(true);
    }

    protected override void Awake()
    {
        gameRules = [.. gameRules];
        DeviceOrientation.OnPortraitMode += OnPortraitMode;
    }

    protected override void Start()
    {
        if (DepositPopUpPrefab != null && canvasRect != null)
        {
            _depositPopUp = SceneObject.Instantiate(DepositPopUpPrefab, canvasRect);
            _depositPopUp.Name = DepositPopUpPrefab.Name;
            _depositPopUp.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        DeviceOrientation.OnPortraitMode -= OnPortraitMode;
        SceneSingleton<SettingsUIManager>.Forget(this);
    }

    private static void Report(SlotGameStates state) => GameManager.instance?.SendGameState(state.ToString());

    private void MenuAction(SETTINGS_SCREEN screen, SlotGameStates state)
    {
        SlotSoundHandler.Play(SlotSoundHandler.Instance?.ButtonClick);
        if (isTweening || selectedScreen == screen)
        {
            return;
        }

        selectedScreen = screen;
        GoToScreen();
        Report(state);
    }

    private IEnumerator ScreenTransition()
    {
        if (previousScreen is >= SETTINGS_SCREEN.PAYTABLE and <= SETTINGS_SCREEN.DEPOSIT)
        {
            SlideOut(prefabObj);
        }

        var screen = SlotGameUI.Instance;
        switch (selectedScreen)
        {
            case SETTINGS_SCREEN.BACK:
                screen?.SetCanvasScalerMatchWidthOrHeight(fDefaulthWidthOrHeight, 0.2f);
                SlideOut(prefabObj);
                break;
            case SETTINGS_SCREEN.PAYTABLE:
                OpenPage(payTablePrefab, static bar => bar.paytableButton, paytable_select);
                break;
            case SETTINGS_SCREEN.BET_SETTINGS:
                screen?.SetCanvasScalerMatchWidthOrHeight(fModifiedWidthOrHeight, 0.2f);
                OpenPage(betSettingsPrefab, static bar => bar.betSettingsButton, betmax_select);
                break;
            case SETTINGS_SCREEN.AUTO_SPIN:
                screen?.SetCanvasScalerMatchWidthOrHeight(fModifiedWidthOrHeight, 0.2f);
                OpenPage(autoSpinPrefab, static bar => bar.autospinButton, autospin_select);
                break;
            case SETTINGS_SCREEN.SETTINGS:
                screen?.SetCanvasScalerMatchWidthOrHeight(fModifiedWidthOrHeight, 0.2f);
                OpenPage(settingsPrefab, static bar => bar.settingsButton, settings_select);
                break;
            case SETTINGS_SCREEN.HELP:
                if (OpenPage(RulesTemplate(), static bar => bar.helpButton, info_select) is { } help)
                {
                    SetJackpotRule(help);
                }

                break;
            case SETTINGS_SCREEN.DEPOSIT:
                Log.Info("Deposit");
                break;
            default:
                break;
        }

        previousScreen = selectedScreen;
        yield return null;
    }

    /// <summary>The rules template of the running variant; an index outside the list is logged and gives none.</summary>
    private SceneObject? RulesTemplate()
    {
        var id = Information.Instance?.CurrentGameId ?? 0;
        if (id < 0 || id >= gameRules.Count || gameRules[id] == null)
        {
            Log.Error("SettingsUIManager: no rules page for variant " + id + " (" + gameRules.Count + " known); the help page is not shown");
            return null;
        }

        return gameRules[id];
    }

    private static void SetJackpotRule(SceneObject page) =>
        page.GetComponent<GameRulesUIHandler>()?.SetJackpotGameRuleTo(Information.Instance?.GameInfo.hasSlotJackpotFeature ?? false);

    private SceneObject? OpenPage(SceneObject? template, Func<SettingsUIHandler, Button?> button, Sprite? selected)
    {
        var page = Place(template);
        if (page is null)
        {
            return null;
        }

        Highlight(page, button, selected);
        SlideIn(page);
        return page;
    }

    /// <summary>A copy of the template under the canvas, filling it, at rest.</summary>
    private SceneObject? Place(SceneObject? template)
    {
        if (template == null || canvasRect == null)
        {
            Log.Error("SettingsUIManager: no " + (template == null ? "page template" : "canvas") + " for page " + selectedScreen + "; not shown");
            return null;
        }

        var page = SceneObject.Instantiate(template, canvasRect);
        page.Name = template.Name;
        var t = page.Transform;
        t.AnchoredPosition = Vector2.Zero;
        t.SizeDelta = Vector2.Zero;
        t.LocalScale = Vector3.One;
        page.SetActive(true);
        prefabObj = page;
        return page;
    }

    /// <summary>The menu bar button's first child image takes the "selected" picture and shows.</summary>
    private static void Highlight(SceneObject? page, Func<SettingsUIHandler, Button?> pick, Sprite? sprite)
    {
        var bar = page.IsAlive() ? page.GetComponentInChildren<SettingsUIHandler>(true) : null;
        var button = bar is null ? null : pick(bar);
        if (button == null || button.Owner.Children.Count == 0)
        {
            return;
        }

        var image = button.Owner.Children[0].GetComponent<Image>();
        if (image != null)
        {
            if (sprite is not null)
            {
                image.Sprite = sprite;
            }

            image.Enabled = true;
        }
    }

    private float CanvasWidth => canvasRect != null ? canvasRect.Transform.Rect.Width : 1920f;

    private void SlideIn(SceneObject page)
    {
        rect = page.Transform;
        isTweening = true;
        rect.AnchoredPosition = new Vector2(CanvasWidth, 0);
        rect.MoveAnchoredX(0, tweenTime).OnComplete(() => isTweening = false);
    }

    private void SlideOut(SceneObject? page)
    {
        if (isTweening || !page.IsAlive() || ReferenceEquals(page, previousObj))
        {
            return;
        }

        isTweening = true;
        previousObj = page;
        page.Transform.MoveAnchoredX(-CanvasWidth, tweenTime).OnComplete(() =>
        {
            isTweening = false;
            SceneObject.Destroy(page);
        });
    }

    private void OnPortraitMode()
    {
        gameRule = RulesTemplate();
        if (gameRule == null || selectedScreen != SETTINGS_SCREEN.HELP || CurrentPage is not { } page)
        {
            return;
        }

        SceneObject.Destroy(page);
        if (Place(gameRule) is { } help)
        {
            SetJackpotRule(help);
            Highlight(help, static bar => bar.helpButton, info_select);
        }
    }
}
