using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Games.Shared;

namespace Casino.Roulette;

/// <summary>
/// Builds the table's rules page holder and its page template: a dimmed screen with a panel, the
/// logo, a close button and a vertical scroll view whose content stacks the converted labels and
/// tables; the text, table, row and cell templates sit hidden in the page. The entries (game,
/// brand, logo, HTML per language) come from the bundle's text assets named
/// "rules_" game "_" brand "_" language and its sprites "rules_logo_" game.
/// </summary>
public static class RulesPageTemplate
{
    public const string AssetPrefix = "rules_";
    public const string LogoPrefix = "rules_logo_";

    public const float TextSize = 30f;
    public const float CellSize = 26f;
    public const float HeadingSizeMul = 1.2f;

    // Panel inset, viewport inset and the content's own padding, each side.
    private const float PanelInset = 40f;
    private const float ViewportInset = 30f;
    private const float ContentPadding = 20f;
    private const float RowPadding = 8f;
    private const float LogoBand = 170f;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.72f);
    private static readonly Color PanelColor = Color.FromBytes(18, 30, 44);
    private static readonly Color Gold = Color.FromBytes(232, 194, 90);
    private static readonly Color Ink = Color.FromBytes(236, 236, 240);
    private static readonly Color RowColor = new(1f, 1f, 1f, 0.06f);

    /// <summary>
    /// Adds the holder "GameRules" (stretched over <paramref name="canvas"/>) with its
    /// <see cref="HTMLGameRule"/>, and the page template under the hidden <paramref name="templates"/>.
    /// </summary>
    public static HTMLGameRule Build(SceneObject canvas, SceneObject templates, ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(bundle);

        var holder = canvas.AddChild("GameRules").Stretch();
        var rules = holder.AddComponent<HTMLGameRule>();
        rules.gameRulePrefab = BuildPage(templates);
        rules.gameHtmlInfo = Entries(bundle);
        return rules;
    }

    /// <summary>The entries the bundle's rules texts make, one per game and brand, languages in the bundle's order.</summary>
    public static GameHtmlInfo[] Entries(ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var entries = new List<GameHtmlInfo>();
        foreach (var name in bundle.GetAssetNames(AssetKind.Text))
        {
            if (!name.StartsWith(AssetPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            var parts = name[AssetPrefix.Length..].Split('_');
            if (parts.Length != 3 || parts.Any(static p => p.Length == 0))
            {
                Log.Warning("Rules page: text asset \"" + name + "\" is not named rules_<game>_<brand>_<language>; left out");
                continue;
            }

            var entry = entries.Find(e => e.gameName == parts[0] && e.brandLabel == parts[1]);
            if (entry is null)
            {
                entry = new GameHtmlInfo
                {
                    gameName = parts[0],
                    brandLabel = parts[1],
                    gameLogoSprite = bundle.LoadAsset<Sprite>(LogoPrefix + parts[0]),
                };
                entries.Add(entry);
            }

            entry.htmlLanguageData = [.. entry.htmlLanguageData, new HTMLLanguageData { language = parts[2], htmlAssetName = name }];
        }

        return [.. entries];
    }

    /// <summary>The page template under <paramref name="parent"/>; its parser holds the page's parts.</summary>
    public static HTMLParser BuildPage(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var page = parent.AddChild("RulesPage").Stretch();

        // The dimmed screen takes the taps meant for the table below it.
        page.AddImage(Dim);
        var panel = page.AddChild("Panel").Stretch(PanelInset);
        panel.AddImage(PanelColor);

        var logo = panel.AddChild("Logo").Anchored(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(450f, 150f))
            .AddImage(raycastTarget: false);
        logo.PreserveAspect = true;

        var closeObject = panel.AddChild("CloseButton").Anchored(Vector2.One, Vector2.One, Vector2.One, new Vector2(-20f, -20f), new Vector2(110f, 110f));
        var closeImage = closeObject.AddImage(Gold);
        var close = closeObject.AddButton(target: closeImage);
        closeObject.AddChild("Caption").Stretch().AddLabel("<b>X</b>", 60f, TextAnchor.MiddleCenter, Color.FromBytes(24, 24, 32));

        var (_, scroll, content, _) = RulesScroll.Build(
            panel, new Vector2(ViewportInset, ViewportInset), new Vector2(-ViewportInset, -LogoBand), ContentPadding, 16f, sizeToContent: true);

        var hidden = page.AddChild("Templates");
        hidden.SetActive(false);
        var text = hidden.AddChild("Text").AddLabel(string.Empty, TextSize, TextAnchor.UpperLeft, Ink);
        var table = BuildTable(hidden);

        var parser = page.AddComponent<HTMLParser>();
        parser.textPrefab = text;
        parser.tablePrefab = table;
        parser.container = content;
        parser.gameLogo = logo;
        parser.scrollRect = scroll;
        parser.closeBtn = close;
        parser.headingSizeMul = HeadingSizeMul;

        // The page is as wide as its holder; the panel, viewport, content and row paddings come off.
        parser.totalPadding = 2f * (PanelInset + ViewportInset + ContentPadding + RowPadding);
        return parser;
    }

    private static TableLayout BuildTable(SceneObject parent)
    {
        var tableObject = parent.AddChild("Table");
        var rows = tableObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 2f;
        rows.ChildControlWidth = true;
        rows.ChildControlHeight = true;
        rows.ChildForceExpandHeight = false;

        var row = parent.AddChild("Row");
        row.AddImage(RowColor, raycastTarget: false);
        var cells = row.AddComponent<HorizontalLayoutGroup>();
        cells.Padding = new RectOffset(RowPadding, RowPadding, 6f, 6f);
        cells.ChildControlWidth = false;
        cells.ChildControlHeight = true;
        cells.ChildForceExpandWidth = false;
        cells.ChildForceExpandHeight = true;

        var cell = parent.AddChild("Cell").AddLabel(string.Empty, CellSize, TextAnchor.MiddleLeft, Ink);
        cell.Owner.Transform.SizeDelta = new Vector2(100f, 40f);

        var table = tableObject.AddComponent<TableLayout>();
        table.tableContainer = tableObject;
        table.rowPrefab = row;
        table.cellPrefab = cell;
        return table;
    }
}
