using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The live localisation: the text table of the selected language (one flat JSON sheet per
/// language code) and lookups by key. A requested language change rebuilds the table, refreshes
/// every <see cref="LocalizationIdentifier"/> on an active object and then raises
/// <see cref="OnLanguageChange"/>. It lives on the start scene's persistent root.
/// </summary>
public sealed class LanguageSelectManager : Component
{
    /// <summary>Resource folder of the language sheets ("Localisation/EN.json" and so on).</summary>
    public const string SheetFolder = "Localisation/";

    private static readonly Dictionary<string, DefaultLanguage> Codes =
        Enum.GetValues<DefaultLanguage>().ToDictionary(static v => v.ToString(), StringComparer.Ordinal);

    /// <summary>The language in force.</summary>
    public DefaultLanguage selectedLanguage = DefaultLanguage.EN;

    /// <summary>
    /// One sheet per language, indexed by <see cref="DefaultLanguage"/>. Left empty, the 22 sheets
    /// are read from the resources when the manager is created.
    /// </summary>
    public TextAsset?[] LanguageSheet = [];

    private readonly Dictionary<string, string> _dist_languageText = new(StringComparer.Ordinal);

    // The sheet the table was last built from; null while the table is not a sheet's.
    private TextAsset? _tableSheet;

    static LanguageSelectManager()
    {
        Runtime.Resetting += static () =>
        {
            OnLanguageChange = null;
        };
    }

    /// <summary>Raised after every change requested with its notification, once the labels are refreshed.</summary>
    public static event Action? OnLanguageChange;

    /// <summary>The selectable languages; their names are the language codes accepted, exactly as written.</summary>
    public enum DefaultLanguage
    {
        EN,
        BG,
        CS,
        DA,
        DE,
        EL,
        ES,
        ES419,
        FR,
        HR,
        HU,
        IT,
        NL,
        PL,
        PT,
        PTBR,
        RO,
        RU,
        SK,
        SL,
        SV,
        TR,
    }

    /// <summary>The one manager of the loaded scenes (searched for once it is gone), or null. Never created here.</summary>
    public static LanguageSelectManager? Instance => SceneSingleton<LanguageSelectManager>.Instance;

    /// <summary>Number of texts in the live table.</summary>
    public int TextCount => _dist_languageText.Count;

    /// <summary>The language of an exact code (ordinal, case included), if it is one of the 22.</summary>
    public static bool TryParseCode(string? code, out DefaultLanguage language)
    {
        language = DefaultLanguage.EN;
        return code is not null && Codes.TryGetValue(code, out language);
    }

    /// <summary>Reads the 22 sheets from the resources, in enumeration order; a missing one is logged and left empty.</summary>
    public static TextAsset?[] LoadSheetsFromResources()
    {
        var languages = Enum.GetValues<DefaultLanguage>();
        var sheets = new TextAsset?[languages.Length];
        foreach (var language in languages)
        {
            var sheet = Resources.Load<TextAsset>(SheetFolder + language + ".json");
            if (sheet is null)
            {
                Log.Error("Language sheet " + language + " is missing from the resources");
            }

            sheets[(int)language] = sheet;
        }

        return sheets;
    }

    /// <summary>
    /// Selects the language of <paramref name="localLanguage"/> when it is one of the 22 codes
    /// (otherwise the language in force stays), rebuilds the table from its sheet and, when
    /// <paramref name="bChangeLanguage"/> is set, refreshes the labels and raises <see cref="OnLanguageChange"/>.
    /// A sheet that is not a JSON object leaves the table empty and ends the change there.
    /// </summary>
    public void ChangeLanguage(string? localLanguage, bool bChangeLanguage)
    {
        if (TryParseCode(localLanguage, out var language))
        {
            selectedLanguage = language;
        }

        _dist_languageText.Clear();
        _tableSheet = null;
        var sheet = GetCurrentTextAsset();
        if (sheet is null || !Json.TryParse(sheet.Text, out var parsed, out _) || parsed is not OrderedDictionary<string, object?> table)
        {
            Log.Error("Language sheet " + selectedLanguage + " is missing or not a JSON object; its texts are empty");
            return;
        }

        foreach (var (key, value) in table)
        {
            _dist_languageText[key] = TextForm(value);
        }

        _tableSheet = sheet;

        if (!bChangeLanguage)
        {
            return;
        }

        foreach (var label in SceneObject.FindAll<LocalizationIdentifier>())
        {
            if (label.IsActiveAndEnabled)
            {
                label.UpdateText();
            }
        }

        Subscribers.Raise(OnLanguageChange, "Language change", static handler => handler());
    }

    /// <summary>
    /// The host's language ("localizationInfo"): a change to another language goes the whole way
    /// (<see cref="ChangeLanguage"/> with its notification). A code that leaves the language in
    /// force (the same code, or one that is none of the 22) changes nothing while the table holds
    /// that language's sheet: hosts repeat the language often, and every refresh would re-read the
    /// sheet and relay out every label for no visible change.
    /// </summary>
    public void SelectHostLanguage(string? code)
    {
        var language = TryParseCode(code, out var named) ? named : selectedLanguage;
        if (language == selectedLanguage && _tableSheet is not null && ReferenceEquals(_tableSheet, GetCurrentTextAsset()))
        {
            return;
        }

        ChangeLanguage(code, true);
    }

    /// <summary>The text of the key (exact, case included) in the selected language, or "".</summary>
    public string GetJsonFileText(string? jsonKey) => UpdateText(jsonKey, string.Empty);

    /// <summary>The text of the key, or <paramref name="textInfo"/> when the key is missing.</summary>
    public string UpdateText(string? keyId, string textInfo) =>
        keyId is not null && _dist_languageText.TryGetValue(keyId, out var text) ? text : textInfo;

    /// <summary>The sheet of the selected language.</summary>
    public TextAsset? GetCurrentTextAsset()
    {
        var index = (int)selectedLanguage;
        return index >= 0 && index < LanguageSheet.Length ? LanguageSheet[index] : null;
    }

    protected override void Awake()
    {
        if (LanguageSheet.Length == 0)
        {
            LanguageSheet = LoadSheetsFromResources();
        }

        ChangeLanguage(GameManager.sLocale, false);

        // The host bridge's "localizationInfo" and the amount texts reach the table through these hooks.
        ModuleServices.ChangeLanguage = static (code, raise) =>
        {
            if (raise)
            {
                Instance?.SelectHostLanguage(code);
            }
            else
            {
                Instance?.ChangeLanguage(code, false);
            }
        };
        ModuleServices.GetLocalizedText = static key => Instance?.GetJsonFileText(key) ?? string.Empty;
    }

    protected override void OnDestroy()
    {
        SceneSingleton<LanguageSelectManager>.Forget(this);
    }

    private static string TextForm(object? value) => value switch
    {
        string text => text,
        null => string.Empty,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => Json.Serialize(value),
    };
}
