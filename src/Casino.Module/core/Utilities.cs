using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The connectivity probe: its address and marker text, and a synchronous probe. The address is a
/// setting (the environment variable <see cref="ProbeAddressVariable"/>, else what the program
/// sets, on the desktop a page of the loopback content server), so no traffic leaves the machine
/// unless a person asks for it. Without an address nothing is probed.
/// </summary>
public static class Utilities
{
    /// <summary>Environment variable that names the probe page.</summary>
    public const string ProbeAddressVariable = "CASINO_PROBE_URL";

    /// <summary>Environment variable that names the text the probe page always carries in its first 80 characters.</summary>
    public const string ProbeMarkerVariable = "CASINO_PROBE_MARKER";

    /// <summary>The marker of the desktop's own probe page.</summary>
    public const string DefaultProbeMarker = "casino-connectivity-probe";

    /// <summary>How much of the page is looked at.</summary>
    public const int ProbeLength = 80;

    /// <summary>Time-out of the synchronous probe.</summary>
    public static readonly TimeSpan SynchronousTimeout = TimeSpan.FromMilliseconds(9000);

    /// <summary>The result of the last synchronous probe that decided.</summary>
    public static volatile bool internetAvialble = true;

    private static volatile string? _probeAddress;
    private static volatile string _probeMarker = DefaultProbeMarker;

    static Utilities()
    {
        Runtime.Resetting += RestoreDefaults;
        RestoreDefaults();
    }

    /// <summary>
    /// The probe page's address; null or empty: none (the validator does not probe). The
    /// environment variable wins over what the program sets.
    /// </summary>
    public static string? ProbeAddress
    {
        get => _probeAddress;
        set => _probeAddress = Environment.GetEnvironmentVariable(ProbeAddressVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment : value;
    }

    /// <summary>A text the probe page always carries in its first 80 characters.</summary>
    public static string ProbeMarker
    {
        get => _probeMarker;
        set => _probeMarker = string.IsNullOrEmpty(value) ? DefaultProbeMarker : value;
    }

    /// <summary>The probe address ("" when none is set).</summary>
    public static string GetUrlForInternetValidation() => ProbeAddress ?? string.Empty;

    /// <summary>
    /// Fetches <paramref name="resource"/> on the calling thread (never the frame loop's) and returns
    /// the first 80 characters of the body when the status is 200 to 298; "" for any other status
    /// and on any error.
    /// </summary>
    public static string GetHtmlFromUri(string resource) => GetHtmlFromUri(resource, SynchronousTimeout);

    /// <summary>As <see cref="GetHtmlFromUri(string)"/>, with its own time-out.</summary>
    public static string GetHtmlFromUri(string resource, TimeSpan timeout)
    {
        if (string.IsNullOrEmpty(resource))
        {
            return string.Empty;
        }

        try
        {
            var request = HttpRequest.Get(resource);
            request.SendBlocking(timeout);

            // 299 is a success to HTTP but not to the probe.
            if (request.StatusCode is < 200 or > 298)
            {
                return string.Empty;
            }

            var text = request.ResponseText;
            return text.Length <= ProbeLength ? text : text[..ProbeLength];
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return string.Empty;
        }
    }

    /// <summary>The probe's test of the page's first characters: not empty, and a "1" or the marker in it.</summary>
    public static bool LooksReached(string text) =>
        text.Length > 0 && (text.Contains('1', StringComparison.Ordinal) || text.Contains(ProbeMarker, StringComparison.Ordinal));

    /// <summary>
    /// Probes the address synchronously. Reached: the validator's flag and
    /// <see cref="internetAvialble"/> become true. Otherwise false, and <see cref="internetAvialble"/>
    /// becomes false only when nothing came back.
    /// </summary>
    public static bool CheckInternetConnectivity()
    {
        var text = GetHtmlFromUri(GetUrlForInternetValidation());
        if (LooksReached(text))
        {
            if (InternetValidator.Instance is { } validator)
            {
                validator.isInternetAvailable = true;
            }

            internetAvialble = true;
            return true;
        }

        if (text.Length == 0)
        {
            internetAvialble = false;
        }

        return false;
    }

    private static void RestoreDefaults()
    {
        internetAvialble = true;
        ProbeAddress = null;
        ProbeMarker = Environment.GetEnvironmentVariable(ProbeMarkerVariable) ?? DefaultProbeMarker;
    }
}
