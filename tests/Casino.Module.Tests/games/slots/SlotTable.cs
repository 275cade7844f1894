using Casino.Engine;
using Casino.Module.Tests.Harness;
using Casino.Slots;
using Casino.Utilities;

namespace Casino.Module.Tests.games.slots;

/// <summary>
/// A slot game without its bundle: the start scene's game manager with start data, and one game
/// object with the game state, the dispatcher, the conversation and recording reels, screen and
/// HUD that write every call into <see cref="Journal"/>.
/// </summary>
public class SlotTable : ModuleHarness
{
    public const string SceneName = "slot-table";

    public SlotTable()
    {
        // A game scene of its own: in the start scene the game manager takes server errors for the lobby.
        if (!SceneManager.IsInBuild(SceneName))
        {
            SceneManager.Register(SceneName, static _ => { });
        }

        SceneManager.LoadScene(SceneName);
        Host.Step();
        Root = new SceneObject("SlotGame");
        Root.SetActive(false);
    }

    public SceneObject Root { get; }

    public List<string> Journal { get; } = [];

    public SlotGlobals Globals { get; private set; } = null!;

    public Information Information { get; private set; } = null!;

    public RecordingScreen Screen { get; private set; } = null!;

    /// <summary>Makes the game for an identifier and start data, runs its first frame and forgets what it sent.</summary>
    public void Open(string gameName = Constants.STORMHORN, string startArgs = SlotFixtures.StartArgs, Action<SlotGlobals>? configure = null)
    {
        GameManager.gameName = gameName;
        var args = (OrderedDictionary<string, object?>)Json.Parse(startArgs)!;
        args.Insert(0, "gameName", gameName);
        GameManager.gameLoadData = new OrderedDictionary<string, object?> { ["type"] = "loadGame", ["args"] = args };

        Globals = Root.AddComponent<RecordingGlobals>();
        ((RecordingGlobals)Globals).Journal = Journal;
        SlotTitleSettings.Stormhorn.ApplyTo(Globals);
        configure?.Invoke(Globals);
        Root.AddComponent<Response>();
        Root.AddComponent<RecordingReels>().Journal = Journal;
        var hud = Root.AddComponent<RecordingHud>();
        hud.Journal = Journal;
        var canvas = new SceneObject("Canvas", Root);
        canvas.AddComponent<Casino.Engine.UI.Canvas>();
        Screen = Root.AddComponent<RecordingScreen>();
        Screen.Journal = Journal;
        Screen.mainCanvas = canvas;
        Screen.HudController = hud;
        Information = Root.AddComponent<Information>();
        Root.SetActive(true);
        Host.Step();
        Outbound.Clear();
    }

    /// <summary>Hands a text to the message entry and runs one frame.</summary>
    public void Deliver(string text)
    {
        Send(text);
        Host.Step();
    }

    /// <summary>The texts sent to the game server (group "message"), in order.</summary>
    public IEnumerable<string> Requests => Outbound.Texts.Where(t => IsOfType(t, Constants.Message));

    public sealed class RecordingGlobals : SlotGlobals
    {
        public List<string> Journal = [];

        public override void OnSpinResponseInfoAvailable()
        {
            Journal.Add("globals.spin");
            base.OnSpinResponseInfoAvailable();
        }

        public override void OnUnfinishedGameInfoAvailable()
        {
            Journal.Add("globals.unfinished");
            base.OnUnfinishedGameInfoAvailable();
        }

        public override void OnAutoSpinResponseInfoAvailable()
        {
            Journal.Add("globals.autoplay");
            base.OnAutoSpinResponseInfoAvailable();
        }
    }

    public sealed class RecordingReels : SlotMachineManagerUI
    {
        public List<string> Journal = [];

        public override void OnReelSetInfoAvailable() => Journal.Add("reels.reelset");

        public override void StopSlotMachine() => Journal.Add("reels.stop");

        public override void StopAutoSpin() => Journal.Add("reels.stopauto");

        public override void StartAutoSpin() => Journal.Add("reels.startauto");

        public override void SetUnfinishedSlotMachine() => Journal.Add("reels.unfinished");
    }

    public sealed class RecordingHud : SlotHUDController
    {
        public List<string> Journal = [];

        public override void EnableJackpot() => Journal.Add("hud.jackpot");
    }

    public sealed class RecordingScreen : SlotGameUI
    {
        public List<string> Journal = [];

        public override void OnReelSetInfoAvailable() => Journal.Add("screen.reelset");

        public override void OnStickyWildAction() => Journal.Add("screen.stickywild");

        public override void SetUI() => Journal.Add("screen.setui");

        public override void UnFinishedSpin() => Journal.Add("screen.unfinishedspin");

        public override void UnFinishedGambleFeature() => Journal.Add("screen.unfinishedgamble");

        public override void OnFeatureUnfinishedResponseReceieved(OrderedDictionary<string, object?> args) => Journal.Add("screen.pickunfinished");

        public override void OnFeatureResponseReceieved(OrderedDictionary<string, object?> args) => Journal.Add("screen.feature");

        public override void InstantiateBonusFreeSpin() => Journal.Add("screen.offers");

        public override void OnAutoSpinStopButtonClick() => Journal.Add("screen.stopauto");

        public override void OnErrorResponseAvailable()
        {
            Journal.Add("screen.error");
            base.OnErrorResponseAvailable();
        }
    }
}
