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
/// wheel, preference suffixes, sound key); a "Canvas" with its scaler holding the placeholder
/// table, the home button and the rules page; hidden error popup and rules page templates.
/// </summary>
/// <remarks>Laid out on a 1920 x 1080 reference canvas; the table screen's own pieces join it later.</remarks>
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

        var canvasObject = new SceneObject("Canvas", root);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;

        var table = Stretched(new SceneObject("Table", canvasObject));
        var felt = table.AddComponent<Image>();
        felt.Sprite = bundle.LoadAsset<Sprite>(FeltSprite);
        felt.Color = felt.Sprite is null ? new Color(0.05f, 0.35f, 0.17f, 1f) : Color.White;
        felt.RaycastTarget = false;
        PlaceholderGrid.Build(table, american);

        var title = new SceneObject("Title", canvasObject);
        title.Transform.AnchorMin = title.Transform.AnchorMax = new Vector2(0.5f, 1f);
        title.Transform.AnchoredPosition = new Vector2(0, -70);
        title.Transform.SizeDelta = new Vector2(900, 80);
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = american ? "American Roulette" : "European Roulette";
        titleLabel.FontSize = 52;
        titleLabel.Alignment = TextAnchor.MiddleCenter;
        titleLabel.Color = new Color(0.91f, 0.76f, 0.35f, 1f);
        titleLabel.RaycastTarget = false;

        var minText = LimitText(canvasObject, "OverAllMinBet", new Vector2(-260, 70));
        var maxText = LimitText(canvasObject, "OverAllMaxBet", new Vector2(260, 70));
        var home = HomeButton(canvasObject);

        // Kept hidden beside the canvas: the manager puts a copy of the error popup on the canvas for
        // each server error, and the rules page builds its pages from its template.
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        RulesPageTemplate.Build(canvasObject, templates, bundle);
        var errorPopup = ErrorPopupTemplate.Build(templates, active: false);

        var wheel = RouletteWheelTemplate.Build(new SceneObject("Wheel", root), bundle, american);
        SceneObject? emberline = null;
        if (!american)
        {
            emberline = new SceneObject("EmberlineRoulette", root);
            emberline.AddComponent<EmberlineRouletteUIManager>();
            emberline.SetActive(false);
        }

        var screen = root.AddComponent<RouletteUIManager>();
        screen.mainCanvas = scaler;
        screen.IsAmericanRoulette = american;
        screen.IsEuropeanRoulette = !american;
        screen.wheel2DManager = wheel;
        screen.wheelResultInfo = RouletteWheelTemplate.ResultInfo(bundle, american);
        screen.errorMessageObject = errorPopup.Owner;
        screen.homeButton = home;
        screen.overAllMinBetText = minText;
        screen.overAllMaxBetText = maxText;

        var manager = root.AddComponent<RouletteManager>();
        manager.uiManager = screen;
        manager.emberlineRoulette = emberline;
        manager.totalNumbers = american ? 38 : 37;
        manager.gameInfo = new RouletteGameInfo { TurboMode = "TurboMode", Dragtobet = "Dragtobet", featuresShow = "ProFeatureAR", soundKey = SoundKey };
        manager.ReferanceBetIds = [.. Enumerable.Range(0, RouletteBetTypes.Count)];
        manager.betLimitsInfo = BetLimitRows();
    }

    private static Label LimitText(SceneObject canvas, string name, Vector2 position)
    {
        var holder = new SceneObject(name, canvas);
        holder.Transform.AnchorMin = holder.Transform.AnchorMax = new Vector2(0.5f, 0f);
        holder.Transform.AnchoredPosition = position;
        holder.Transform.SizeDelta = new Vector2(420, 60);
        var label = holder.AddComponent<Label>();
        label.FontSize = 34;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return label;
    }

    private static Button HomeButton(SceneObject canvas)
    {
        var holder = new SceneObject("HomeButton", canvas);
        holder.Transform.AnchorMin = holder.Transform.AnchorMax = new Vector2(0f, 1f);
        holder.Transform.AnchoredPosition = new Vector2(130, -70);
        holder.Transform.SizeDelta = new Vector2(200, 80);
        var image = holder.AddComponent<Image>();
        image.Color = Color.FromBytes(214, 170, 60);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = image;

        var caption = Stretched(new SceneObject("Caption", holder)).AddComponent<Label>();
        caption.Text = "Lobby";
        caption.FontSize = 34;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = Color.FromBytes(24, 24, 32);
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
