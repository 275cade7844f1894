namespace Casino.Engine.Text;

/// <summary>
/// Finds the fonts labels use. The default font is named by a setting (<see cref="Family"/>: a
/// family name such as "DejaVu Sans", or the path of a font file; the CASINO_FONT environment
/// variable sets it at start) and looked up under the system's font folders. Fonts from content
/// bundles are registered by name. With no usable font the built-in stand-in is used and that is
/// logged once.
/// </summary>
public static class FontLibrary
{
    public const string DefaultFamily = "DejaVu Sans";
    public const string SettingVariable = "CASINO_FONT";
    private const long MaxFontBytes = 64L * 1024 * 1024;
    private const int MaxScannedFiles = 4000;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Font> Registered = new(StringComparer.Ordinal);
    private static string _family = Environment.GetEnvironmentVariable(SettingVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment : DefaultFamily;
    private static Font? _default;

    /// <summary>Folders searched for system fonts, in order.</summary>
    public static List<string> SearchDirectories { get; } = DefaultDirectories();

    /// <summary>The setting that names the default font: a family name or a font file's path.</summary>
    public static string Family
    {
        get => _family;
        set
        {
            lock (Gate)
            {
                _family = string.IsNullOrWhiteSpace(value) ? DefaultFamily : value.Trim();
                _default = null;
            }
        }
    }

    /// <summary>The default font (with its bold face when the family has one), found on first use.</summary>
    public static Font Default
    {
        get
        {
            lock (Gate)
            {
                return _default ??= Resolve(_family);
            }
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (Gate)
            {
                _default = value;
            }
        }
    }

    /// <summary>Makes a font known by name (fonts from content bundles).</summary>
    public static void Register(string name, Font font)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(font);
        lock (Gate)
        {
            Registered[name] = font;
        }
    }

    /// <summary>A registered font by name, else a system font of that family, else null.</summary>
    public static Font? Get(string name)
    {
        lock (Gate)
        {
            if (Registered.TryGetValue(name, out var font))
            {
                return font;
            }
        }

        return FindSystemFont(name);
    }

    /// <summary>Looks a family (or a font file's path) up under <see cref="SearchDirectories"/>; the bold face is attached when found.</summary>
    public static Font? FindSystemFont(string familyOrPath)
    {
        if (string.IsNullOrWhiteSpace(familyOrPath) || familyOrPath.IndexOfAny(['\0', '\n', '\r']) >= 0)
        {
            return null;
        }

        if (familyOrPath.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || familyOrPath.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        {
            var regular = LoadFile(familyOrPath);
            if (regular is not null)
            {
                var boldPath = Path.Combine(Path.GetDirectoryName(familyOrPath) ?? string.Empty, Path.GetFileNameWithoutExtension(familyOrPath) + "-Bold" + Path.GetExtension(familyOrPath));
                regular.Bold = File.Exists(boldPath) ? LoadFile(boldPath) : null;
            }

            return regular;
        }

        var files = FontFiles();
        var compact = familyOrPath.Replace(" ", string.Empty, StringComparison.Ordinal);
        var regularFile = files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f).Equals(compact, StringComparison.OrdinalIgnoreCase));
        var boldFile = files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f).Equals(compact + "-Bold", StringComparison.OrdinalIgnoreCase));
        Font? found = regularFile is null ? null : LoadFile(regularFile);
        if (found is null)
        {
            // File names did not tell; read the family names inside the files.
            foreach (var file in files)
            {
                var font = LoadFile(file, quiet: true);
                if (font is null || !font.FamilyName.Equals(familyOrPath, StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }

                if (font.StyleName is "Regular" or "Book" && found is null)
                {
                    found = font;
                }
                else if (font.StyleName == "Bold" && boldFile is null)
                {
                    boldFile = file;
                }
            }
        }

        if (found is not null && boldFile is not null)
        {
            found.Bold = LoadFile(boldFile);
        }

        return found;
    }

    private static Font Resolve(string family)
    {
        var font = FindSystemFont(family);
        if (font is null && family != DefaultFamily)
        {
            Log.Warning("Font '" + family + "' was not found; trying " + DefaultFamily + ".");
            font = FindSystemFont(DefaultFamily);
        }

        if (font is null)
        {
            Log.Warning("No font '" + family + "' in " + string.Join(", ", SearchDirectories) + "; text uses the built-in font.");
            return Font.BuiltIn;
        }

        return font;
    }

    private static Font? LoadFile(string path, bool quiet = false)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFontBytes)
            {
                if (!quiet)
                {
                    Log.Warning("Font file " + path + " is missing or too large.");
                }

                return null;
            }

            return Font.FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            if (!quiet)
            {
                Log.Warning("Font file " + path + " cannot be read: " + exception.Message);
            }

            return null;
        }
    }

    private static List<string> FontFiles()
    {
        var files = new List<string>();
        foreach (var directory in SearchDirectories)
        {
            if (!Directory.Exists(directory))
            {
                continue;
            }

            try
            {
                var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
                foreach (var file in Directory.EnumerateFiles(directory, "*", options))
                {
                    if (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                    {
                        files.Add(file);
                        if (files.Count >= MaxScannedFiles)
                        {
                            return files;
                        }
                    }
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Debug("Font folder " + directory + " cannot be listed: " + exception.Message);
            }
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private static List<string> DefaultDirectories()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var list = new List<string> { "/usr/share/fonts", "/usr/local/share/fonts" };
        if (!string.IsNullOrEmpty(home))
        {
            list.Add(Path.Combine(home, ".local", "share", "fonts"));
            list.Add(Path.Combine(home, ".fonts"));
        }

        if (OperatingSystem.IsWindows())
        {
            list.Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
        }
        else if (OperatingSystem.IsMacOS())
        {
            list.Add("/System/Library/Fonts");
            list.Add("/Library/Fonts");
        }

        return list;
    }
}
