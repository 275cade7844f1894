using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// Builds the two tables' game templates from their bundles: the screen, the wheel and the manager
/// on the root with the table's scene values (limit rows, server row positions, numbers on the
/// wheel, preference suffixes, sound key); a "Canvas" with its scaler and orientation watcher
/// holding the table's screen, the home button and the rules page; hidden error popup and rules
/// page templates.
/// </summary>
/// <remarks>Laid out on a 1920 x 1080 reference canvas (1080 x 1920 in portrait).</remarks>
public static class RouletteTemplates
{
    public const string FeltSprite = "table_felt";

    /// <summary>The stored sound switch of both tables, used without the game-name prefix.</summary>
    public const string SoundKey = "ROULETTE_SOUND";

    public static void Register()
    {
        BundleTemplates.Register(RouletteScenes.EuropeanGameTemplate, static (root, bundle) => BuildGame(root, bundle, american: false));
        BundleTemplates.Register(RouletteScenes.AmericanGameTemplate, static (root, bundle) => BuildGame(root, bundle, american: true));
    }

    /// <summary>The scene rows of the twelve bet types: names and keys, limits 0 until the server's.</summary>
    public static List<BetLimitInfo> BetLimitRows() =>
        [.. Enumerable.Range(0, RouletteBetTypes.Count).Select(static id => new BetLimitInfo
        {
            betName = RouletteBetTypes.Text(id),
            betId = id,
            localizationKey = RouletteBetTypes.LocalizationKey(id),
        })];

    public static void BuildGame(SceneObject root, ContentBundle bundle, bool american)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bundle);

        var canvasObject = root.AddChild("Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<DeviceResolution>();

        // The table follows the window's shape; the start scene has no orientation watcher of its own.
        canvasObject.AddComponent<DeviceOrientation>().IsOrientationSwitchingRequired = true;

        var screen = root.AddComponent<RouletteUIManager>();
        var helper = root.AddComponent<OrientationChangeHelper>();
        RouletteScreenBuilder.Build(canvasObject, bundle, screen, helper, american);
        var home = HomeButton(canvasObject);

        // Kept hidden beside the canvas: the manager puts a copy of the error popup on the canvas for
        // each server error, and the rules page builds its pages from its template.
        var templates = root.AddChild("Templates");
        templates.SetActive(false);
        RulesPageTemplate.Build(canvasObject, templates, bundle);
        var errorPopup = ErrorPopupTemplate.Build(templates, active: false);

        // The wheel in the wheel view's rectangle; its direction outlives the view's hiding.
        var wheelHolder = screen.wheelPanel?.FindChild(RouletteScreenBuilder.WheelHolderName) ?? new SceneObject(RouletteScreenBuilder.WheelHolderName, root);
        var keeper = wheelHolder.AddComponent<WheelDirectionKeeper>();
        var wheel = RouletteWheelTemplate.Build(wheelHolder, bundle, american);
        keeper.wheel = wheel;
        wheel.rouletteUIManager = screen;
        SceneObject? emberline = null;
        if (!american)
        {
            emberline = root.AddChild("EmberlineRoulette");
            emberline.AddComponent<EmberlineRouletteUIManager>();
            emberline.SetActive(false);
        }

        screen.mainCanvas = scaler;
        screen.IsAmericanRoulette = american;
        screen.IsEuropeanRoulette = !american;
        screen.wheel2DManager = wheel;
        screen.wheelResultInfo = RouletteWheelTemplate.ResultInfo(bundle, american);
        screen.orientationHelper = helper;
        screen.errorMessageObject = errorPopup.Owner;
        screen.homeButton = home;

        var manager = root.AddComponent<RouletteManager>();
        manager.uiManager = screen;
        manager.orientationHelper = helper;
        manager.emberlineRoulette = emberline;
        manager.totalNumbers = american ? 38 : 37;
        manager.gameInfo = new RouletteGameInfo { TurboMode = "TurboMode", Dragtobet = "Dragtobet", featuresShow = "ProFeatureAR", soundKey = SoundKey };
        manager.ReferanceBetIds = [.. Enumerable.Range(0, RouletteBetTypes.Count)];
        manager.betLimitsInfo = BetLimitRows();
        manager.neighbourBetNumberIds = [.. RacetrackLayout.SectorSpotNames.Select(static n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture))];
    }

    private static Button HomeButton(SceneObject canvas)
    {
        var holder = canvas.AddChild("HomeButton").Anchored(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30, -30), new Vector2(200, 80));
        var button = holder.AddButton(target: holder.AddImage(Color.FromBytes(214, 170, 60)));
        var caption = holder.AddChild("Caption").Stretch().AddLabel("Lobby", 34, color: Color.FromBytes(24, 24, 32));
        caption.RaycastTarget = false;
        return button;
    }

    internal static SceneObject Stretched(SceneObject obj)
    {
        obj.Transform.AnchorMin = Vector2.Zero;
        obj.Transform.AnchorMax = Vector2.One;
        obj.Transform.SizeDelta = Vector2.Zero;
        return obj;
    }
}
