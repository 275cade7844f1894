using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The table's rules page. The scene carries the rules HTML per game, brand and language; when the
/// running game and brand have an entry, the page is built from the HTML of the player's language
/// (English when that language has none) with the table's bet limits in place of its placeholders,
/// and shown in a scroll view on help. Every build makes a new page; a page that is open when the
/// limits or the language change is rebuilt in place, open and at the same scroll position.
/// </summary>
public sealed class HTMLGameRule : Component
{
    /// <summary>The language whose page stands in for a language without one.</summary>
    public const string FallbackLanguage = "EN";

    /// <summary>Template of the page (its parser, logo, scroll view and close button), kept hidden.</summary>
    public HTMLParser? gameRulePrefab;

    /// <summary>The rules pages per game and brand (scene data).</summary>
    public GameHtmlInfo[] gameHtmlInfo = [];

    /// <summary>The placeholders registered so far, each once, in the order first registered.</summary>
    public List<ReplacementPair> TextToReplace = [];

    /// <summary>True once an entry for the running game and brand was found: help shows this page.</summary>
    public bool doUseHtmlRules;

    /// <summary>The parser of the page that exists now; none until the first build.</summary>
    public HTMLParser? htmlDataParser;

    /// <summary>Called after the close button hid the page.</summary>
    public Action? closeBtnCallback;

    /// <summary>The HTML chosen for the current language.</summary>
    public string? defaultHtml;

    /// <summary>The logo of the chosen entry.</summary>
    public Sprite? currentGameLogo;

    private bool _subscribed;
    private float _builtWidth;

    /// <summary>The scene's rules page, searched for again while none is held or the held one was destroyed.</summary>
    public static HTMLGameRule? Instance => SceneSingleton<HTMLGameRule>.Instance;

    /// <summary>True while a page exists and is shown.</summary>
    public bool IsShown => htmlDataParser.IsAlive() && htmlDataParser.Owner.ActiveInHierarchy;

    /// <summary>
    /// Builds the page if none exists, scrolls it to the top and shows it. Returns false when there
    /// is no page to show (no HTML for the game, even in English, or only empty HTML), so that the
    /// screen can show its fixed rules page instead.
    /// </summary>
    public bool ShowGameRule()
    {
        // Also rebuilt when built for another screen shape, so its tables fit the page as it is now.
        if (!htmlDataParser.IsAlive() || MathF.Abs(_builtWidth - PageWidth()) > 0.5f)
        {
            GenerateGameRule();
        }

        if (!htmlDataParser.IsAlive())
        {
            return false;
        }

        // Drawn over whatever the screen added to the canvas since.
        Owner.SetAsLastSibling();
        htmlDataParser.Owner.SetActive(true);
        if (htmlDataParser.scrollRect is { } scroll)
        {
            scroll.StopMovement();
            scroll.VerticalNormalizedPosition = 1f;
        }

        return true;
    }

    /// <summary>Hides the page.</summary>
    public void HideGameRule()
    {
        if (htmlDataParser.IsAlive())
        {
            htmlDataParser.Owner.SetActive(false);
        }
    }

    /// <summary>Sets what the close button calls after hiding the page, replacing any earlier callback.</summary>
    public void OnCloseAction(Action? callback) => closeBtnCallback = callback;

    /// <summary>
    /// Registers the text of a placeholder, replacing the text of one registered before. A page
    /// that exists shows it from its next build (<see cref="GenerateGameRule"/>).
    /// </summary>
    public void AddTextToReplace(string oldVal, string newVal)
    {
        if (string.IsNullOrEmpty(oldVal))
        {
            Log.Error("HTMLGameRule: a placeholder without a name was not registered");
            return;
        }

        newVal ??= string.Empty;
        foreach (var pair in TextToReplace)
        {
            if (pair.oldValue == oldVal)
            {
                pair.newValue = newVal;
                return;
            }
        }

        TextToReplace.Add(new ReplacementPair(oldVal, newVal));
    }

    /// <summary>Copies every registered placeholder into the current page's parser.</summary>
    public void UpdateHtmlReplacementText()
    {
        if (!htmlDataParser.IsAlive())
        {
            return;
        }

        foreach (var pair in TextToReplace)
        {
            htmlDataParser.ReplacementText[pair.oldValue] = pair.newValue;
        }
    }

    /// <summary>
    /// Rebuilds the page from the chosen HTML with the registered placeholders, keeping whether it
    /// was shown and where it was scrolled to. Without chosen HTML the choice is made first.
    /// </summary>
    public void GenerateGameRule()
    {
        var visible = false;
        var position = 1f;
        if (htmlDataParser.IsAlive())
        {
            visible = htmlDataParser.Owner.ActiveInHierarchy;
            position = htmlDataParser.scrollRect is { } oldScroll ? oldScroll.VerticalNormalizedPosition : 1f;

            // Gone at once, so the old page and the new one are never both in the scene.
            SceneObject.DestroyImmediate(htmlDataParser.Owner);
            htmlDataParser = null;
        }

        if (string.IsNullOrEmpty(defaultHtml))
        {
            UpdateDefaultHtml();
            return;
        }

        if (gameRulePrefab == null)
        {
            Log.Error("HTMLGameRule: no page template; the rules page is not built");
            return;
        }

        var page = SceneObject.Instantiate(gameRulePrefab.Owner, Owner);
        page.SetActive(false);
        htmlDataParser = page.GetComponent<HTMLParser>();
        if (htmlDataParser == null)
        {
            Log.Error("HTMLGameRule: the page template has no HTMLParser; the rules page is not built");
            SceneObject.DestroyImmediate(page);
            return;
        }

        UpdateHtmlReplacementText();
        if (htmlDataParser.gameLogo is { } logo)
        {
            logo.Sprite = currentGameLogo;
            logo.Owner.SetActive(currentGameLogo is not null);
        }

        _builtWidth = PageWidth();
        htmlDataParser.SetUpHtmlDisplay(defaultHtml, _builtWidth);
        if (htmlDataParser.closeBtn is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(OnCloseButton);
        }

        page.SetActive(visible);
        if (visible && htmlDataParser.scrollRect is { } scroll)
        {
            // The content's height is known only once laid out.
            Runtime.Current.GetSystem<UiRenderSystem>()?.LayoutAll();
            scroll.VerticalNormalizedPosition = position;
        }
    }

    /// <summary>
    /// Chooses the entry of the running game and brand and its HTML in the current language (the
    /// English HTML when that language has none) and builds the page from it. When several entries
    /// match, each builds in turn and the last one's HTML and logo remain.
    /// </summary>
    public void UpdateDefaultHtml()
    {
        var brand = RouletteManager.Instance?.loadData?.args?.brandID ?? string.Empty;
        var game = GameManager.instance?.gameName ?? string.Empty;
        var language = GameManager.sLocale ?? string.Empty;
        foreach (var entry in gameHtmlInfo)
        {
            if (entry is null || entry.brandLabel != brand || entry.gameName != game)
            {
                continue;
            }

            doUseHtmlRules = true;
            currentGameLogo = entry.gameLogoSprite;
            var chosen = Find(entry, language);
            if (chosen is null && language != FallbackLanguage && Find(entry, FallbackLanguage) is { } english)
            {
                Log.Warning("HTMLGameRule: no rules page in \"" + language + "\" for " + game + " (" + brand + "); the English page is shown");
                chosen = english;
            }

            if (chosen is not null)
            {
                defaultHtml = chosen.htmlValue;
                if (!string.IsNullOrEmpty(defaultHtml))
                {
                    GenerateGameRule();
                }
            }
        }
    }

    protected override void Awake()
    {
        doUseHtmlRules = false;

        // A copy of the template shares the template's lists and records; each page keeps its own.
        TextToReplace = [.. TextToReplace.Select(static p => new ReplacementPair(p.oldValue, p.newValue))];
        gameHtmlInfo = [.. gameHtmlInfo.OfType<GameHtmlInfo>().Select(static e => new GameHtmlInfo
        {
            gameName = e.gameName,
            brandLabel = e.brandLabel,
            gameLogoSprite = e.gameLogoSprite,
            htmlLanguageData = [.. e.htmlLanguageData.OfType<HTMLLanguageData>().Select(static l => new HTMLLanguageData
            {
                language = l.language,
                htmlValue = l.htmlValue,
                htmlAssetName = l.htmlAssetName,
            })],
        })];
        ReadHtmlAssets();
        if (!_subscribed)
        {
            LanguageSelectManager.OnLanguageChange += UpdateDefaultHtml;
            _subscribed = true;
        }
    }

    protected override void Start() => UpdateDefaultHtml();

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            LanguageSelectManager.OnLanguageChange -= UpdateDefaultHtml;
            _subscribed = false;
        }
    }

    private static HTMLLanguageData? Find(GameHtmlInfo entry, string language)
    {
        foreach (var item in entry.htmlLanguageData)
        {
            if (item is not null && item.language == language)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Fills the HTML the scene data names by asset from the scene's asset mapper.</summary>
    private void ReadHtmlAssets()
    {
        var mapper = AssetMapper.Instance;
        foreach (var entry in gameHtmlInfo)
        {
            foreach (var item in entry?.htmlLanguageData ?? [])
            {
                if (item is null || item.htmlValue.Length > 0 || item.htmlAssetName.Length == 0)
                {
                    continue;
                }

                item.htmlValue = mapper?.GetTextAsset(item.htmlAssetName) ?? string.Empty;
                if (item.htmlValue.Length == 0)
                {
                    Log.Error("HTMLGameRule: the rules page \"" + item.htmlAssetName + "\" is missing or empty");
                }
            }
        }
    }

    private float PageWidth() => Transform.Rect.Width;

    private void OnCloseButton()
    {
        HideGameRule();
        closeBtnCallback?.Invoke();
    }
}
