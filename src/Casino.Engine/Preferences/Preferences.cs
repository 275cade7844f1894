namespace Casino.Engine;

/// <summary>
/// The process's stored preferences: a static front for one <see cref="PreferenceStore"/> on
/// <see cref="FilePath"/>, which is read on first use.
/// </summary>
/// <remarks>
/// A runtime reset drops the loaded store (changes not saved are discarded) so the next use reads
/// the file again; the path itself is a process setting and stays.
/// </remarks>
public static class Preferences
{
    private static readonly object Gate = new();
    private static readonly UserFile StoreFile = new("preferences.json", Drop);
    private static PreferenceStore? _store;

    static Preferences()
    {
        Runtime.Resetting += Drop;
    }

    /// <summary>ApplicationData/Casino/preferences.json (the program's folder when the machine has no user folder).</summary>
    public static string DefaultFilePath => StoreFile.DefaultPath;

    /// <summary>The preferences file. Setting it drops the loaded store; the new file is read on next use.</summary>
    public static string FilePath
    {
        get => StoreFile.Path;
        set => StoreFile.Path = value;
    }

    /// <summary>The store in use.</summary>
    public static PreferenceStore Current
    {
        get
        {
            lock (Gate)
            {
                return _store ??= new PreferenceStore(StoreFile.Path);
            }
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes pending changes; false (logged) when the file could not be written.</summary>
    public static bool Save() => Current.Save();

    private static void Drop()
    {
        lock (Gate)
        {
            _store = null;
        }
    }
}
