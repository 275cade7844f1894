using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The dispatcher of the slot answers: one operation per kind of answer, each forwarding in a
/// fixed order to the game state, the reels, the game screen and the HUD.
/// </summary>
public class Response : Component
{
    private static Response? _instance;

    private SlotGlobals? _globals;
    private SlotMachineManagerUI? _reels;
    private SlotGameUI? _screen;

    static Response()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The scene's one dispatcher, found on first use and kept; it can also be set.</summary>
    public static Response? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<Response>();
            }

            return _instance;
        }
        set => _instance = value;
    }

    /// <summary>The game state: the one set here, else the scene's.</summary>
    public SlotGlobals? Globals
    {
        get => _globals != null ? _globals : SlotGlobals.Instance;
        set => _globals = value;
    }

    /// <summary>The reels: the ones set here, else the scene's.</summary>
    public SlotMachineManagerUI? Reels
    {
        get => _reels != null ? _reels : SlotMachineManagerUI.Instance;
        set => _reels = value;
    }

    /// <summary>The game screen: the one set here, else the scene's.</summary>
    public SlotGameUI? Screen
    {
        get => _screen != null ? _screen : SlotGameUI.Instance;
        set => _screen = value;
    }

    public void OnGameInfoAvailable() => Globals?.OnGameInfoAvailable();

    public void OnReelSetInfoAvailable()
    {
        Reels?.OnReelSetInfoAvailable();
        Screen?.OnReelSetInfoAvailable();
    }

    /// <summary>The state reads the result before the reels stop on it.</summary>
    public void OnSpinResponseInfoAvailable()
    {
        Globals?.OnSpinResponseInfoAvailable();
        Reels?.StopSlotMachine();
    }

    public void OnRespinResponseInfoAvailable() => Screen?.OnStickyWildAction();

    /// <summary>Outside free spins the reels stop auto play when it ended, or start it at the first auto spin.</summary>
    public void OnAutoSpinResponseInfoAvailable()
    {
        var globals = Globals;
        globals?.OnAutoSpinResponseInfoAvailable();
        if (globals is null || globals.IsDoingFreeSpin)
        {
            return;
        }

        if (!globals.IsAutoSpinning)
        {
            Reels?.StopAutoSpin();
        }
        else if (globals.autoSpinCount == 1)
        {
            Reels?.StartAutoSpin();
        }
    }

    public void OnFreeSpinFinishedResponseInfoAvailable(long balance)
    {
        if (Globals is { } globals)
        {
            globals.IsFreeSpinRoundFinished = true;
            globals.balanceAmount = balance;
        }
    }

    /// <summary>An unfinished game resumes, from a spin answer or from a gamble answer.</summary>
    public void OnUnfinishedGameInfoAvailable(bool fromSpin)
    {
        Reels?.SetUnfinishedSlotMachine();
        Globals?.OnUnfinishedGameInfoAvailable();
        var screen = Screen;
        screen?.SetUI();
        if (fromSpin)
        {
            screen?.UnFinishedSpin();
        }
        else
        {
            screen?.UnFinishedGambleFeature();
        }
    }

    public void PickFeatureUnfinished(OrderedDictionary<string, object?> args) => Screen?.OnFeatureUnfinishedResponseReceieved(args);

    public void OnFeatureTypeResponseInfoAvailable(OrderedDictionary<string, object?> args) => Screen?.OnFeatureResponseReceieved(args);

    public void OnGambleResponseInfoAvailable() => Globals?.OnGambleResponseAction?.Invoke();

    public void OnJackpotInfoAvailable() => Screen?.HudController?.EnableJackpot();

    public void OnBonusFreeSpinResponseInfoAvailable() => Screen?.InstantiateBonusFreeSpin();

    public void OnErrorResponseInfoAvailable() => Screen?.OnErrorResponseAvailable();
}
