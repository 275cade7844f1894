/*
 * Turns the command-line words into one settings object, or into a single error text that stops
 * the parse at the first bad word. TryParse walks the words, looks each flag up in the Flags table
 * to learn whether it takes a value, then hands flag and value to Apply, which checks and stores
 * them. The same table feeds Usage, so a new flag needs both a row there and a case in Apply.
 * Setters are private, so after a successful parse callers see only checked values or the
 * defaults.
 */
using System.Globalization;
using System.Text;

namespace Casino.Desktop;

/// <summary>
/// The desktop program's command line. Parsed by hand so that every flag, its value and its error
/// text are plain to read; an unknown flag is an error rather than something silently ignored.
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Both limits are inclusive and apply to each side separately: 64x8192 is accepted, 63x720 is
    /// not.
    /// </summary>
    public const int MinimumSide = 64;
    public const int MaximumSide = 8192;
    public const string DefaultHost = "app";
    public const string DefaultLanguage = "EN";

    /// <summary>The hosts the program can play against.</summary>
    public static readonly string[] KnownHosts = [DefaultHost, "stdio"];

    /// <summary>The flags, with their value and what they do, in the order usage lists them.</summary>
    private static readonly (string Flag, string? Value, string Help)[] Flags =
    [
        ("--help", null, "show this text and exit"),
        ("--headless", null, "run without a window, on the real clock"),
        ("--frames", "N", "stop after N frames and exit 0"),
        ("--screenshot", "PATH", "write the last frame to PATH as PNG (window only)"),
        ("--size", "WxH", "window size in pixels (default 1280x720; portrait when taller than wide)"),
        ("--scene", "NAME", "start in the named scene instead of the normal start"),
        ("--host", "NAME", "host to talk to: app (default) or stdio"),
        ("--seed", "N", "seed of the demo game server's random source"),
        ("--bonus-spins", "N", "the app host grants the demo player one offer of N slot free spins (off by default)"),
        ("--game", "ID", "game identifier to open at start"),
        ("--language", "CODE", "language code sent to the module (default EN)"),
        ("--fps", null, "show the frame-time overlay"),
        ("--test-control", null, "with --host stdio: stdin lines {\"control\":\"tap\",\"path\":...} tap objects"),
        ("--serve-content", null, "build the content and serve it on loopback until stopped"),
    ];

    public bool ShowHelp { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>Frames to run before exiting; 0 runs until closed.</summary>
    public int Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public string? Scene { get; private set; }

    public string Host { get; private set; } = DefaultHost;

    /// <summary>
    /// Null means the flag was not given, which keeps an explicit seed of 0 distinct from no seed.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>Free spins of the one slot offer the app host grants (--bonus-spins); null grants none.</summary>
    public int? BonusSpins { get; private set; }

    public string? Game { get; private set; }

    public string Language { get; private set; } = DefaultLanguage;

    public bool ShowFps { get; private set; }

    public bool ServeContent { get; private set; }

    /// <summary>Control lines on the stdio host's stdin (taps for headless checks); off unless asked for.</summary>
    public bool TestControl { get; private set; }

    public static string Usage
    {
        get
        {
            var text = new StringBuilder("Usage: Casino.Desktop [options]\n\nOptions:\n");
            foreach (var (flag, value, help) in Flags)
            {
                var left = value is null ? flag : flag + " " + value;
                // The longest left column now is "--screenshot PATH" at 17 characters, so padding
                // to 22 leaves at least five spaces before the help. PadRight never cuts, so a
                // longer entry would only push its own help out of line.
                text.Append("  ").Append(left.PadRight(22)).Append(help).Append('\n');
            }

            return text.ToString();
        }
    }

    /// <summary>
    /// Reads the command line. Values follow their flag as the next word or after '='
    /// (<c>--frames 30</c>, <c>--frames=30</c>). On failure <paramref name="error"/> says what was wrong.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // On failure this object still holds the flags applied before the bad word, so use it only
        // when the result is true. A flag given twice keeps its last value.
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var word = args[i];
            string? inlineValue = null;
            // Only the first '=' splits the word, and only after a leading "--": "--frames=30"
            // becomes "--frames" and "30", while "a=b" stays whole and is reported as an
            // unexpected argument.
            var equals = word.IndexOf('=', StringComparison.Ordinal);
            if (word.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inlineValue = word[(equals + 1)..];
                word = word[..equals];
            }

            // The match is exact and case-sensitive, so "--FPS" and shortened flags are unknown.
            var known = Array.FindIndex(Flags, f => f.Flag == word);
            if (known < 0)
            {
                error = word.StartsWith('-') ? "unknown option '" + word + "'" : "unexpected argument '" + word + "'";
                return false;
            }

            string value = string.Empty;
            if (Flags[known].Value is not null)
            {
                // An inline value is taken as it stands, even when empty: "--frames=" passes an
                // empty string on and is refused by the number check in Apply, not by the
                // missing-value error.
                if (inlineValue is not null)
                {
                    // Unlike a value in the next word, this one may itself begin with "--".
                    value = inlineValue;
                }
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // Advancing i consumes the value so the loop does not read it as a flag. Only
                    // a leading "--" blocks this, so "--seed -5" works, while "--frames --fps"
                    // reports a missing value.
                    value = args[++i];
                }
                else
                {
                    error = word + " needs a value (" + Flags[known].Value + ")";
                    return false;
                }
            }
            else if (inlineValue is not null)
            {
                error = word + " takes no value";
                return false;
            }

            if (!options.Apply(word, value, out error))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Checks one value and stores it only if it passes, so a refused value leaves the property as
    /// it was. Switches ignore the value, which TryParse leaves empty for them.
    /// </summary>
    private bool Apply(string flag, string value, out string error)
    {
        error = string.Empty;
        switch (flag)
        {
            case "--help":
                ShowHelp = true;
                return true;
            case "--headless":
                Headless = true;
                return true;
            case "--fps":
                ShowFps = true;
                return true;
            case "--serve-content":
                ServeContent = true;
                return true;
            case "--test-control":
                TestControl = true;
                return true;
            case "--frames":
                // NumberStyles.None allows digits alone, so signs, spaces and separators fail, as
                // does a number too large for an int. Zero is refused because Frames uses 0 for
                // running until closed.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    error = "--frames needs a whole number of at least 1, not '" + value + "'";
                    return false;
                }

                Frames = frames;
                return true;
            case "--screenshot":
                return SetScreenshot(value, out error);
            case "--size":
                return SetSize(value, out error);
            case "--scene":
                return SetName(flag, value, v => Scene = v, out error);
            case "--host":
                if (Array.IndexOf(KnownHosts, value) < 0)
                {
                    error = "--host must be one of " + string.Join(", ", KnownHosts) + ", not '" + value + "'";
                    return false;
                }

                Host = value;
                return true;
            case "--game":
                return SetName(flag, value, v => Game = v, out error);
            case "--language":
                return SetName(flag, value, v => Language = v, out error);
            case "--seed":
                // A leading sign is allowed here, so negative seeds are valid across the whole int
                // range.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    error = "--seed needs a whole number, not '" + value + "'";
                    return false;
                }

                Seed = seed;
                return true;
            case "--bonus-spins":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var spins) || spins is < 1 or > 100)
                {
                    error = "--bonus-spins needs a whole number from 1 to 100, not '" + value + "'";
                    return false;
                }

                BonusSpins = spins;
                return true;
            default:
                // Reached when a flag has a row in the Flags table but no case above.
                error = "unknown option '" + flag + "'";
                return false;
        }
    }

    private bool SetScreenshot(string value, out string error)
    {
        error = string.Empty;
        // The extension test ignores case, so "shot.PNG" passes.
        if (value.Length == 0 || value.IndexOf('\0') >= 0 || !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = "--screenshot needs a file path ending in .png, not '" + value + "'";
            return false;
        }

        try
        {
            // A relative path is resolved against the working directory at parse time, so a later
            // change of directory does not move the output. Nothing is written here.
            ScreenshotPath = Path.GetFullPath(value);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = "--screenshot path '" + value + "' is not usable: " + exception.Message;
            return false;
        }

        return true;
    }

    private bool SetSize(string value, out string error)
    {
        error = string.Empty;
        var parts = value.Split('x', 'X');
        // "1280X720" gives two parts and passes; "1280" gives one and "1x2x3" three. "x720" gives
        // an empty first part, which fails as a number.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = "--size needs WIDTHxHEIGHT in pixels, such as 1280x720, not '" + value + "'";
            return false;
        }

        if (width < MinimumSide || height < MinimumSide || width > MaximumSide || height > MaximumSide)
        {
            error = "--size sides must be between " + MinimumSide + " and " + MaximumSide + " pixels, not '" + value + "'";
            return false;
        }

        // Stored only once both sides have passed, so a bad height cannot leave a new width beside
        // the old height.
        Width = width;
        Height = height;
        return true;
    }

    // Names from the command line are identifiers, never paths: letters, digits and - _ . only.
    private static bool SetName(string flag, string value, Action<string> set, out string error)
    {
        error = string.Empty;
        // The empty check is needed because All is true for an empty string. Letters are ASCII
        // only, and a name may have up to 64 characters.
        if (value.Length == 0 || value.Length > 64 || !value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.'))
        {
            error = flag + " needs a name of letters, digits, '-', '_' or '.', not '" + value + "'";
            return false;
        }

        set(value);
        return true;
    }
}
