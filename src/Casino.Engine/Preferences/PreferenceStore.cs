using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Casino.Engine;

/// <summary>
/// Stored key-value preferences of integers, floats and strings, kept in one JSON file.
/// </summary>
/// <remarks>
/// <para>The file is read on first use. Saving writes a temporary file next to it and renames it over
/// the old one, so a crash mid-save leaves either the old or the new file, never half of one; a
/// temporary file left behind by such a crash is ignored and removed on the next load.</para>
/// <para>A file that is not valid JSON, or not in this format, is moved aside (its name gets
/// ".damaged-" and a UTC timestamp), one error is logged and the store starts empty. A single
/// unreadable entry is logged and skipped; the file is then copied aside the same way before it can
/// be overwritten, and so is a file that exists but could not be read, so no stored value is ever
/// lost.</para>
/// <para>Each key holds one value of one type; reading it as another type gives the default.
/// Changes stay in memory until <see cref="Save"/>. All members are safe to call from any thread.</para>
/// <para>Format: {"version":1,"values":{"key":{"int":1},"other":{"float":0.5},"name":{"string":"x"}}}.
/// A float that JSON cannot hold (NaN, infinities) is stored as its text.</para>
/// </remarks>
public sealed class PreferenceStore
{
    public const string TempSuffix = ".tmp";
    public const string DamagedInfix = ".damaged-";

    private const int FormatVersion = 1;
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private readonly object _gate = new();
    private readonly OrderedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _dirty;

    // The file existed but could not be read: it is copied aside before a save may replace it.
    private bool _unread;

    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
    }

    /// <summary>The preferences file (full path).</summary>
    public string FilePath { get; }

    /// <summary>True when there are changes not yet saved.</summary>
    public bool IsDirty
    {
        get
        {
            lock (_gate)
            {
                return _dirty;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            _dirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            EnsureLoaded();
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>
    /// Writes the values to the file if anything changed. Returns false (with a logged error) when
    /// the file could not be written; the changes are then kept for the next try.
    /// </summary>
    public bool Save()
    {
        lock (_gate)
        {
            EnsureLoaded();
            if (!_dirty)
            {
                return true;
            }

            if (_unread && File.Exists(FilePath))
            {
                if (SetAside(move: false) is not { } aside)
                {
                    Log.Error("Preferences: not saving over " + FilePath + ", which could neither be read nor kept aside");
                    return false;
                }

                Log.Warning("Preferences: the unread " + FilePath + " was kept as " + aside + " before saving");
            }

            _unread = false;
            var temp = FilePath + TempSuffix;
            try
            {
                var folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    var buffer = new ArrayBufferWriter<byte>(1024);
                    using (var writer = new Utf8JsonWriter(buffer))
                    {
                        WriteDocument(writer);
                    }

                    stream.Write(buffer.WrittenSpan);
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temp, FilePath, overwrite: true);
                _dirty = false;
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error("Preferences: could not save " + FilePath + ": " + exception.Message);
                TryDelete(temp);
                return false;
            }
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            _values[key] = value;
            _dirty = true;
        }
    }

    private void WriteDocument(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        foreach (var (key, value) in _values)
        {
            writer.WriteStartObject(key);
            switch (value)
            {
                case int integer:
                    writer.WriteNumber(IntKind, integer);
                    break;
                case float number when float.IsFinite(number):
                    writer.WriteNumber(FloatKind, number);
                    break;
                case float number:
                    writer.WriteString(FloatKind, number.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(StringKind, (string)value);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        var temp = FilePath + TempSuffix;
        if (File.Exists(temp))
        {
            // Left by a save that never reached its rename: the main file is still the last good one.
            Log.Warning("Preferences: removing unfinished save " + temp);
            TryDelete(temp);
        }

        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences: could not read " + FilePath + ": " + exception.Message + "; starting with empty preferences");
            _unread = true;
            return;
        }

        var skipped = false;
        if (!Json.TryParse(bytes, out var parsed, out var error)
            || !TryReadDocument(parsed, ref skipped, out error))
        {
            _values.Clear();
            var aside = SetAside(move: true);
            Log.Error("Preferences: damaged file " + FilePath + " (" + error + "); moved to " + (aside ?? "(could not move)") + "; starting with empty preferences");
            return;
        }

        if (skipped)
        {
            var aside = SetAside(move: false);
            Log.Error("Preferences: skipped unreadable entries of " + FilePath + "; original copied to " + (aside ?? "(could not copy)"));
        }
    }

    private bool TryReadDocument(object? parsed, ref bool skipped, out string error)
    {
        if (parsed is not OrderedDictionary<string, object?> root)
        {
            error = "not a JSON object";
            return false;
        }

        if (!root.TryGetValue("version", out var version) || version is not long number || number != FormatVersion)
        {
            error = "unknown format version";
            return false;
        }

        if (!root.TryGetValue("values", out var entries) || entries is not OrderedDictionary<string, object?> values)
        {
            error = "no \"values\" object";
            return false;
        }

        foreach (var (key, entry) in values)
        {
            if (TryReadValue(entry, out var value))
            {
                _values[key] = value;
            }
            else
            {
                Log.Error("Preferences: skipping unreadable entry \"" + key + "\"");
                skipped = true;
            }
        }

        error = string.Empty;
        return true;
    }

    private static bool TryReadValue(object? entry, out object value)
    {
        value = null!;
        if (entry is not OrderedDictionary<string, object?> { Count: 1 } typed)
        {
            return false;
        }

        var (kind, raw) = typed.GetAt(0);
        switch (kind)
        {
            case IntKind when raw is long integer && integer is >= int.MinValue and <= int.MaxValue:
                value = (int)integer;
                return true;
            case FloatKind when raw is long integer:
                value = (float)integer;
                return true;
            case FloatKind when raw is double number:
                value = (float)number;
                return true;
            case FloatKind when raw is string text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var special):
                value = special;
                return true;
            case StringKind when raw is string text:
                value = text;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Moves or copies the file to a timestamped name beside it; returns that name, or null on failure.</summary>
    private string? SetAside(bool move)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = FilePath + DamagedInfix + stamp;
        for (var attempt = 1; File.Exists(target); attempt++)
        {
            target = FilePath + DamagedInfix + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            if (move)
            {
                File.Move(FilePath, target);
            }
            else
            {
                File.Copy(FilePath, target);
            }

            return target;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences: could not set " + FilePath + " aside: " + exception.Message);
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        if (!FileCleanup.TryDelete(path, out var failure))
        {
            Log.Warning("Preferences: could not remove " + path + ": " + failure);
        }
    }
}
