using System.Numerics;
using Casino.Engine;

namespace Casino.Slots;

/// <summary>
/// The slot settings screens: full-screen pages that slide in from the right over the game and out
/// to the left. The auto-spin page is built; the other pages and the deposit popup come with the
/// settings' own work (until then selecting them is only logged).
/// </summary>
public class SettingsUIManager : Component
{
    /// <summary>A page is sliding.</summary>
    public bool isTweening;

    public SETTINGS_SCREEN previousScreen = SETTINGS_SCREEN.NONE;
    public SETTINGS_SCREEN selectedScreen = SETTINGS_SCREEN.NONE;

    /// <summary>The canvas the pages go into.</summary>
    public SceneObject? canvasRect;

    /// <summary>The page on screen.</summary>
    public SceneObject? prefabObj;

    public SceneObject? autoSpinPrefab;

    /// <summary>Seconds a page takes to slide.</summary>
    public float tweenTime = 0.3f;

    public SceneObject? depositPopUp;

    private SceneObject? previousObj;

    /// <summary>The pages of the settings screens.</summary>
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

    public static SettingsUIManager? Instance => SceneSingleton<SettingsUIManager>.Instance;

    /// <summary>The balance does not cover a spin: the deposit popup (until the settings pages exist, only logged).</summary>
    public virtual void ShowDepositPopUp() => Log.Info("SettingsUIManager: the deposit popup is asked for");

    /// <summary>The page transition for <see cref="selectedScreen"/>: the page on screen slides out, the selected one in.</summary>
    public virtual void GoToScreen()
    {
        if (previousScreen is >= SETTINGS_SCREEN.PAYTABLE and <= SETTINGS_SCREEN.DEPOSIT)
        {
            SlideOut();
        }

        switch (selectedScreen)
        {
            case SETTINGS_SCREEN.BACK:
                SlideOut();
                break;
            case SETTINGS_SCREEN.AUTO_SPIN:
                SlideIn(autoSpinPrefab);
                break;
            default:
                Log.Info("SettingsUIManager: the " + selectedScreen + " page comes with the settings screens");
                break;
        }

        previousScreen = selectedScreen;
    }

    private void SlideIn(SceneObject? template)
    {
        var parent = canvasRect ?? Owner;
        if (template is null)
        {
            Log.Error("SettingsUIManager: no template for the " + selectedScreen + " page");
            return;
        }

        var page = SceneObject.Instantiate(template, parent);
        page.SetActive(true);
        prefabObj = page;
        var t = page.Transform;
        t.AnchoredPosition = Vector2.Zero;
        t.SizeDelta = Vector2.Zero;
        t.LocalScale = Vector3.One;
        var width = parent.Transform.Rect.Width;
        t.AnchoredPosition = new Vector2(width, 0);
        isTweening = true;
        t.MoveAnchoredX(0, tweenTime).OnComplete(() => isTweening = false);
    }

    private void SlideOut()
    {
        if (isTweening || prefabObj is null)
        {
            return;
        }

        isTweening = true;
        previousObj = prefabObj;
        prefabObj = null;
        var page = previousObj;
        var width = (canvasRect ?? Owner).Transform.Rect.Width;
        page.Transform.MoveAnchoredX(-width, tweenTime).OnComplete(() =>
        {
            isTweening = false;
            SceneObject.Destroy(page);
        });
    }
}
