using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The test localisation: a flat JSON text table read from a file of the streaming-assets folder
/// when asked, and lookups by key. Development screens use it (the start-up screen waits for its
/// first load; a test button loads a table by name); the games use the live localisation instead.
/// The first instance survives scene loads; a later copy destroys its own object.
/// </summary>
/// <remarks>
/// The streaming-assets folder is <see cref="StreamingAssetsPath"/>, by default the module's
/// resource folder "StreamingAssets". A file name from outside must be a relative path that stays
/// inside it; any other name is refused as a missing file.
/// </remarks>
public sealed class LocalisationManager : Component
{
    /// <summary>The folder the module's streaming assets stand in.</summary>
    public static readonly string DefaultStreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "Resources", "StreamingAssets");

    /// <summary>The one live instance.</summary>
    public static LocalisationManager? instance;

    /// <summary>The answer for a key the table lacks.</summary>
    public readonly string missingTextString = "Localized text not found";

    /// <summary>The table read last; null until the first load.</summary>
    public Dictionary<string, string>? localizedText;

    /// <summary>False until the first <see cref="LoadLocalizedText"/> has finished.</summary>
    public bool isReady;

    static LocalisationManager()
    {
        Runtime.Resetting += static () =>
        {
            instance = null;
            StreamingAssetsPath = DefaultStreamingAssetsPath;
        };
    }

    /// <summary>The streaming-assets folder tables are read from.</summary>
    public static string StreamingAssetsPath { get; set; } = DefaultStreamingAssetsPath;

    /// <summary>
    /// Replaces the table by the one in <paramref name="fileName"/>: every key of its JSON object with
    /// the text form of its value. A missing file (or a refused name) logs "Cannot find file!" and
    /// leaves the table empty, as does a file that is not a JSON object. Ready afterwards in every case.
    /// </summary>
    public void LoadLocalizedText(string fileName)
    {
        localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Locate(fileName, out var refusal);
        if (path is null || !File.Exists(path))
        {
            Log.Error("Cannot find file! " + (refusal ?? fileName));
            isReady = true;
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("LocalisationManager: " + fileName + " cannot be read (" + exception.Message + ")");
            isReady = true;
            return;
        }

        if (!Json.TryParse(text, out var parsed, out var error) || parsed is not OrderedDictionary<string, object?> table)
        {
            Log.Error("LocalisationManager: " + fileName + " is not a JSON object" + (error.Length > 0 ? " (" + error + ")" : string.Empty) + "; the table is empty");
            isReady = true;
            return;
        }

        foreach (var (key, value) in table)
        {
            localizedText[key] = TextOf(value);
        }

        Log.Info("LocalisationManager: " + localizedText.Count + " texts from " + fileName);
        isReady = true;
    }

    /// <summary>The stored text, or "Localized text not found".</summary>
    public string GetLocalizedValue(string key) =>
        key is not null && localizedText is not null && localizedText.TryGetValue(key, out var text) ? text : missingTextString;

    public bool GetIsReady() => isReady;

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Log.Warning("LocalisationManager: an instance already lives; this copy's object is destroyed");
            SceneObject.Destroy(Owner);
            return;
        }

        instance = this;
        SceneObject.DontDestroyOnLoad(Owner);
    }

    /// <summary>The file's full path inside the streaming-assets folder, or null with the reason.</summary>
    private static string? Locate(string? fileName, out string? refusal)
    {
        if (!SafePath.IsSafeRelativePath(fileName, out var error))
        {
            refusal = "(name refused: " + error + ")";
            return null;
        }

        var full = SafePath.Resolve(StreamingAssetsPath, fileName!);
        refusal = full is null ? "(" + fileName + " leaves the streaming-assets folder)" : null;
        return full;
    }

    /// <summary>A value's text form: a string as it is, anything else as its JSON text.</summary>
    private static string TextOf(object? value) => value switch
    {
        string s => s,
        null => string.Empty,
        long or double => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => Json.Serialize(value),
    };
}
