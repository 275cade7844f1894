using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// The lobby scene: a 1280 x 720 screen (720 x 1280 on a portrait window, with the tabs in two
/// rows and the games in two columns) with one tab per kind of game, each tab's window holding
/// one button per game identifier, and a status line. Identifiers whose scene is in the build are
/// drawn in gold, the others in slate; every button asks the module all the same, so an unbuilt
/// game shows its "gameAvailable" false in the status line.
/// </summary>
public static class LobbyScene
{
    public const string Name = "Lobby";

    /// <summary>Status line shown when the lobby opens.</summary>
    public const string Greeting = "Pick a game.";

    public static readonly Color Background = Color.FromBytes(14, 30, 44);
    public static readonly Color WindowColor = Color.FromBytes(26, 52, 70);
    public static readonly Color TabColor = Color.FromBytes(52, 96, 124);
    public static readonly Color BuiltColor = Color.FromBytes(224, 184, 84);
    public static readonly Color UnbuiltColor = Color.FromBytes(92, 112, 128);
    public static readonly Color TitleColor = Color.FromBytes(232, 196, 96);

    /// <summary>The tabs and their identifiers, in order; together they hold every known identifier once.</summary>
    public static readonly (string Tab, string[] Games)[] Tabs =
    [
        ("Sliders", ["nyrasliderperfectblackjackpro", "nyrasliderblackjack", Constants.SLIDER_EURO_ROULETTE, Constants.MINI_SLIDER_EURO_ROULETTE]),
        ("Blackjack", [Constants.PREMIUM_BLACK_JACK_PRO_SP, Constants.MHPREMIUM_BLACK_JACK_PRO, Constants.BLACK_JACK_PRO, Constants.BLACKJACK_ROW, Constants.BJ_LUCKMOOR]),
        ("Roulette", [Constants.AMERICAN_ROULETTE, Constants.AMERICAN_ROULETTE_PA, Constants.EUROPEAN_ROULETTE, Constants.EMBERLINE_EUROPEAN_ROULETTE]),
        ("Slots", [Constants.STORMHORN, Constants.STORMHORN_PA, Constants.VORN_HIGHCREST, Constants.VORN_HIGHCREST_PA, Constants.CASTELMAR_GILDRUN, Constants.CASTELMAR_GILDRUN_PA, Constants.DUNESGOLD]),
    ];

    /// <summary>Registers the lobby scene in the build, unless it is there already.</summary>
    public static void Register()
    {
        if (!SceneManager.IsInBuild(Name))
        {
            SceneManager.Register(Name, Build);
        }
    }

    /// <summary>Name of the button object of a game identifier (found by path "Canvas/Windows/TAB/ID").</summary>
    public static string ButtonName(string gameName) => gameName;

    public static void Build(Scene scene)
    {
        // Built inactive, so the lobby wakes with its tabs and status line in place.
        var canvas = new SceneObject("Canvas");
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var lobby = canvas.AddComponent<Lobby>();

        canvas.AddChild("Background").Stretch().AddImage(Background);
        var title = canvas.AddChild("Title");
        title.AddLabel("<b>Casino lobby</b>", 40, TextAnchor.MiddleLeft, TitleColor);

        var built = GameManager.instance?.availableSceneInBuild;
        var tabs = canvas.AddChild("Tabs");
        var windows = canvas.AddChild("Windows");
        var options = new List<LobbyUI>();
        var tabObjects = new List<SceneObject>();
        var grids = new List<GridLayoutGroup>();
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (tabName, games) = Tabs[i];
            var index = i;
            var tab = tabs.AddChild(tabName + "Tab");
            tab.AddImage(TabColor);
            tab.AddChild("Label").Stretch().AddLabel("<b>" + tabName + "</b>", 26);
            tab.AddButton(() => lobby.ClickTabOption(index));
            tabObjects.Add(tab);

            var window = windows.AddChild(tabName).Stretch();
            window.AddImage(WindowColor);
            var grid = window.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(272f, 76f);
            grid.ChildAlignment = TextAnchor.UpperCenter;
            grid.Spacing = new Vector2(16f, 16f);
            grid.Padding = new RectOffset(24, 24, 24, 24);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grids.Add(grid);
            foreach (var game in games)
            {
                var isBuilt = built?.Contains(GameManager.GetSceneNameToLoad(game) ?? string.Empty) == true;
                GameButton(window, game, isBuilt, lobby);
            }

            options.Add(new LobbyUI { OptionWindow = window, TabButton = tab.Transform });
        }

        var statusBar = canvas.AddChild("Status");
        statusBar.AddImage(WindowColor);
        var status = statusBar.AddChild("Text").Stretch(16f).AddLabel(Greeting, 22, TextAnchor.MiddleLeft).FitOneLine(12, 22);

        lobby.arrange = portrait =>
        {
            // Landscape: one row of tabs over a 1200-wide window with four columns of games.
            // Portrait: two rows of tabs over a 640-wide, taller window with two columns.
            var width = portrait ? 640f : 1200f;
            scaler.ReferenceResolution = portrait ? new Vector2(720f, 1280f) : new Vector2(1280f, 720f);
            title.PlaceTopLeft(40, 24, width, 56);
            tabs.PlaceTopLeft(40, 96, width, portrait ? 132 : 60);
            var windowTop = portrait ? 248f : 172f;
            var windowHeight = portrait ? 880f : 460f;
            windows.PlaceTopLeft(40, windowTop, width, windowHeight);
            statusBar.PlaceTopLeft(40, windowTop + windowHeight + 16f, width, 48);
            for (var i = 0; i < tabObjects.Count; i++)
            {
                // Centred, so a narrower (unchosen) tab keeps its place.
                var (column, row) = portrait ? (i % 2, i / 2) : (i, 0);
                var step = portrait ? 330f : 250f;
                var size = portrait ? new Vector2(310f, 56f) : new Vector2(234f, 56f);
                tabObjects[i].Anchored(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2((column * step) + (size.X / 2f), -28f - (row * 72f)), size);
            }

            foreach (var grid in grids)
            {
                grid.ConstraintCount = portrait ? 2 : 4;
            }
        };

        lobby.options = [.. options];
        lobby.statusText = status;
        lobby.ClickTabOption(0);
        canvas.SetActive(true);
        if (GameManager.instance is null)
        {
            lobby.ShowStatus("No game manager: start the program in the start scene " + StartScene.Name + " to open games.");
        }
    }

    private static void GameButton(SceneObject window, string game, bool isBuilt, Lobby lobby)
    {
        var obj = window.AddChild(ButtonName(game));
        obj.AddImage(isBuilt ? BuiltColor : UnbuiltColor);
        obj.AddChild("Label").Stretch(8f).AddLabel(game, 20, color: Color.FromBytes(20, 24, 32)).FitOneLine(10, 20);
        obj.AddButton(() => lobby.LoadGame(game));
    }
}
