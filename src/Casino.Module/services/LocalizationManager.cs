using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// A text-table service beside the live localisation, not driven by the games: one language pack
/// (key to text) from the resource folder <see cref="Constants.LOCALIZATION_REFINED_FILES_PATH"/>,
/// the language chosen from the device's locale, and listeners (<see cref="ILocalizable"/>)
/// refreshed whenever a pack is loaded. Texts are handed out in upper case.
/// </summary>
/// <remarks>
/// A pack whose resource is missing or damaged is logged and leaves the pack empty; the language
/// still becomes current and the listeners are refreshed, so they show the missing-key text.
/// </remarks>
public sealed class LocalizationManager
{
    /// <summary>Returned for a key the pack lacks (upper-cased in English).</summary>
    public const string MissingText = "-Null-";

    /// <summary>The Spanish locales of Latin America that all read the Latin-American pack.</summary>
    public static readonly IReadOnlySet<string> LatinAmericanSpanish = new HashSet<string>(StringComparer.Ordinal)
    {
        "es_sr", "es_it", "es_ni", "es_sv", "es_mx", "es_pa", "es_pe", "es_ag", "es_ve", "es_uy", "es_py", "es_ar", "es_bs", "es_bb",
        "es_bz", "es_bo", "es_ky", "es_cl", "es_co", "es_cr", "es_dm", "es_do", "es_ec", "es_gf", "es_gd", "es_gt", "es_gy", "es_hn",
    };

    private static LocalizationManager? m_Instance;

    private readonly Dictionary<string, string> m_LanguagePack = new(StringComparer.Ordinal);
    private readonly List<ILocalizable> m_pszListeners = [];
    private string m_eCurrentLanguage = "None";

    static LocalizationManager()
    {
        Runtime.Resetting += static () =>
        {
            m_Instance = null;
            LocaleSource = ReadPlatformLocale;
        };
    }

    private LocalizationManager()
    {
    }

    /// <summary>The one manager, made on first use with an empty pack and no language.</summary>
    public static LocalizationManager Instance => m_Instance ??= new LocalizationManager();

    /// <summary>
    /// The platform's default locale as text ("es_MX.UTF-8", "pt-BR", "it"). On the desktop it is
    /// read from LC_ALL, LC_MESSAGES or LANG; tests may set their own source.
    /// </summary>
    public static Func<string?> LocaleSource { get; set; } = ReadPlatformLocale;

    /// <summary>Listeners, in subscription order.</summary>
    public IReadOnlyList<ILocalizable> Listeners => m_pszListeners;

    /// <summary>
    /// The device's locale as language code, "_" and country code, both lower case ("es_mx"); the
    /// Latin-American Spanish locales all become "es_lam".
    /// </summary>
    public static string GetAndroidLanguage()
    {
        var raw = LocaleSource() ?? string.Empty;
        var cut = raw.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            raw = raw[..cut];
        }

        var parts = raw.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var country = parts.Length > 1 ? parts[1].ToLowerInvariant() : string.Empty;
        if (language.Length == 0 || language is "c" or "posix")
        {
            language = "en";
            country = "us";
        }

        var code = language + "_" + country;
        return LatinAmericanSpanish.Contains(code) ? "es_lam" : code;
    }

    /// <summary>The pack a device code loads, as the locale table maps it ("es-lam", "es-es" or two letters).</summary>
    public static string LanguageForCode(string code) => code switch
    {
        "es" or "sp" or "es-es" or "es-lam" => Constants.SPANISH,
        "de" or "ge" => Constants.GERMAN,
        "fr" => Constants.FRENCH,
        "ru" => Constants.RUSSIAN,
        "pt" or "po" or "br" => Constants.PORTUGUES,
        _ => Constants.ENGLISH,
    };

    /// <summary>Loads the pack of the device's language.</summary>
    public void LoadUsingSystemLanguage()
    {
        var device = GetAndroidLanguage();
        var code = device switch
        {
            "es_lam" => "es-lam",
            "es_es" => "es-es",
            _ => device.Length >= 2 ? device[..2].ToLowerInvariant() : device.ToLowerInvariant(),
        };
        Log.Info("<>><><><><><><><><>" + code + "<><><><><>>><><>><><><><>");
        LoadLanguage(LanguageForCode(code));
    }

    /// <summary>Loads the pack of <paramref name="language"/> from its resource file, unless it is the current one.</summary>
    public void LoadLanguage(string language)
    {
        if (language == m_eCurrentLanguage)
        {
            return;
        }

        string? text = null;
        if (SafePath.IsSafeName(language, out var refusal))
        {
            text = Resources.LoadText(Constants.LOCALIZATION_REFINED_FILES_PATH + "/" + language);
        }
        else
        {
            Log.Error("LocalizationManager: language code refused (" + refusal + ")");
        }

        Load(text, language, Constants.LOCALIZATION_REFINED_FILES_PATH + "/" + language);
    }

    /// <summary>Loads <paramref name="language"/> from a given text asset, unless it is the current one.</summary>
    public void LoadLanguageUsingAsset(TextAsset? asset, string language)
    {
        if (language == m_eCurrentLanguage)
        {
            return;
        }

        Load(asset?.Text, language, asset?.Name ?? "(no asset)");
    }

    /// <summary>The pack's text for the key, in upper case; "-Null-" (upper case in English) with three diagnostic lines when missing.</summary>
    public string GetText(string key)
    {
        if (key is not null && m_LanguagePack.TryGetValue(key, out var text))
        {
            return text.ToUpperInvariant();
        }

        Log.Warning("*****LOCALIZATION KEY NOT FOUND ******");
        Log.Warning("Key :" + key);
        Log.Warning("*****LOCALIZATION KEY NOT FOUND ******");
        return m_eCurrentLanguage == Constants.ENGLISH ? MissingText.ToUpperInvariant() : MissingText;
    }

    public string GetCurrentLanguage() => m_eCurrentLanguage;

    /// <summary>Adds a listener unless it is already listed.</summary>
    public void Subscribe(ILocalizable listener)
    {
        if (listener is not null && !m_pszListeners.Contains(listener))
        {
            m_pszListeners.Add(listener);
        }
    }

    public void UnSubscribe(ILocalizable listener) => m_pszListeners.Remove(listener);

    /// <summary>The platform locale from the environment, as the C library reads it.</summary>
    private static string? ReadPlatformLocale()
    {
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
            {
                return value;
            }
        }

        return null;
    }

    private void Load(string? text, string language, string source)
    {
        m_LanguagePack.Clear();
        if (text is null)
        {
            Log.Error("LocalizationManager: no language pack " + source + "; every key shows " + MissingText);
        }
        else
        {
            try
            {
                var data = LanguageData.FromJson(text);
                var count = Math.Min(data.KeyList.Length, data.ValueList.Length);
                for (var i = 0; i < count; i++)
                {
                    // The first occurrence of a key wins.
                    m_LanguagePack.TryAdd(data.KeyList[i], data.ValueList[i]);
                }
            }
            catch (JsonFormatException exception)
            {
                Log.Error("LocalizationManager: the language pack " + source + " is not a JSON object (" + exception.Message + ")");
            }
        }

        m_eCurrentLanguage = language;
        foreach (var listener in m_pszListeners.ToArray())
        {
            try
            {
                listener.Refresh();
            }
            catch (Exception exception)
            {
                Log.Exception("LocalizationManager: a listener failed to refresh", exception);
            }
        }
    }
}
