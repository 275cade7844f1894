using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The base game screen of a slot game. For now it holds only the operations the server
/// conversation and the game state call; all but the error panel log what they were asked, and
/// the screen itself joins later.
/// </summary>
public class SlotGameUI : Component
{
    /// <summary>Name of the error panel made under <see cref="mainCanvas"/>.</summary>
    public const string ErrorPanelName = "ErrorMsgPanel";

    private static SlotGameUI? _instance;

    /// <summary>The game's main canvas (a scene value).</summary>
    public SceneObject? mainCanvas;

    /// <summary>The HUD (a scene value).</summary>
    public SlotHUDController? HUD;

    private Information? _information;

    static SlotGameUI()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The scene's game screen, found on first use and kept; it can also be set.</summary>
    public static SlotGameUI? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<SlotGameUI>();
            }

            return _instance;
        }
        set => _instance = value;
    }

    /// <summary>The conversation: the one set here, else the scene's.</summary>
    public Information? Information
    {
        get => _information != null ? _information : Information.Instance;
        set => _information = value;
    }

    public virtual void OnReelSetInfoAvailable() => Log.Debug("SlotGameUI: reel sets in");

    /// <summary>A sticky-wild re-spin answer arrived.</summary>
    public virtual void OnStickyWildAction() => Log.Debug("SlotGameUI: sticky wilds");

    /// <summary>The HUD takes the resumed bet and balance.</summary>
    public virtual void SetUI() => Log.Debug("SlotGameUI: screen set from the state");

    public virtual void UnFinishedSpin() => Log.Debug("SlotGameUI: unfinished spin resumes");

    public virtual void UnFinishedGambleFeature() => Log.Debug("SlotGameUI: unfinished gamble resumes");

    public virtual void OnFeatureUnfinishedResponseReceieved(OrderedDictionary<string, object?> args) => Log.Debug("SlotGameUI: unfinished pick round");

    public virtual void OnFeatureResponseReceieved(OrderedDictionary<string, object?> args) => Log.Debug("SlotGameUI: feature answer");

    /// <summary>The host-granted offers arrived: the offers dialog opens.</summary>
    public virtual void InstantiateBonusFreeSpin() => Log.Debug("SlotGameUI: bonus offers in");

    public virtual void OnAutoSpinStopButtonClick() => Log.Debug("SlotGameUI: auto play stopped");

    /// <summary>Shows the last server error in a panel under the main canvas, one button per action.</summary>
    public virtual void OnErrorResponseAvailable()
    {
        var information = Information;
        var canvas = mainCanvas;
        if (information is null || canvas == null)
        {
            Log.Error("SlotGameUI: no " + (information is null ? "conversation" : "main canvas") + "; server error not shown");
            return;
        }

        var handler = ErrorPopupTemplate.Build(canvas);
        handler.Owner.Name = ErrorPanelName;
        handler.Owner.Transform.AnchoredPosition = Vector2.Zero;
        handler.SetData(information.ErrorResponseInfo.args?.data, information.GameInfo.gameCurrencyDetails?.symbol, null);
    }
}
