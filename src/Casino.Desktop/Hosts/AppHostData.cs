using Casino.Engine;

namespace Casino.Desktop.Hosts;

/// <summary>
/// What the in-process host knows about the casino app it plays, read from a data file
/// (Data/app-host.json): its brand, the name of its tracking header, how fast the loopback content
/// serves bundles, and the start data ("loadGame" args) of the games the stand-in dealer does not
/// deal for: defaults, then each identifier's own values over them.
/// </summary>
public sealed class AppHostData
{
    private readonly OrderedDictionary<string, object?> _defaults;
    private readonly OrderedDictionary<string, object?> _games;

    private AppHostData(string brandId, string trackingHeaderName, long bundleBytesPerSecond, OrderedDictionary<string, object?> defaults, OrderedDictionary<string, object?> games)
    {
        BrandId = brandId;
        TrackingHeaderName = trackingHeaderName;
        BundleBytesPerSecond = bundleBytesPerSecond;
        _defaults = defaults;
        _games = games;
    }

    /// <summary>The data shipped with the program.</summary>
    public static AppHostData Default { get; } = Parse(ReadEmbedded("app-host.json"));

    public string BrandId { get; }

    public string TrackingHeaderName { get; }

    /// <summary>Bundle transfer speed of the loopback content, so a download's progress can be seen (0: full speed).</summary>
    public long BundleBytesPerSecond { get; }

    /// <summary>The identifiers that have start data of their own.</summary>
    public IEnumerable<string> Games => _games.Keys;

    /// <summary>Reads a data file; throws <see cref="FormatException"/> when it is not usable.</summary>
    public static AppHostData Parse(string json)
    {
        if (!Json.TryParse(json, out var parsed, out var error) || parsed is not OrderedDictionary<string, object?> root)
        {
            throw new FormatException("The app host data is not a JSON object" + (error.Length > 0 ? ": " + error : string.Empty));
        }

        var brand = root.GetValueOrDefault("brandID") as string;
        var header = root.GetValueOrDefault("trackingHeaderName") as string;
        var speed = root.GetValueOrDefault("bundleBytesPerSecond") as long? ?? 0;
        var startData = root.GetValueOrDefault("startData") as OrderedDictionary<string, object?>;
        var defaults = startData?.GetValueOrDefault("defaults") as OrderedDictionary<string, object?>;
        var games = startData?.GetValueOrDefault("games") as OrderedDictionary<string, object?>;
        if (string.IsNullOrEmpty(brand) || !HttpHeader.IsValid(header, "x", out _) || speed < 0 || defaults is null || games is null)
        {
            throw new FormatException("The app host data needs brandID, a trackingHeaderName, a bundleBytesPerSecond of at least 0 and startData with defaults and games");
        }

        foreach (var (game, values) in games)
        {
            if (values is not OrderedDictionary<string, object?>)
            {
                throw new FormatException("The app host start data of " + game + " is not an object");
            }
        }

        return new AppHostData(brand, header!, speed, defaults, games);
    }

    public bool HasGame(string identifier) => _games.ContainsKey(identifier);

    /// <summary>{"type":"loadGame","args":{…}}: the defaults with the game's own values over them, its identifier and the balance.</summary>
    public string BuildLoadGame(string identifier, long accountBalance)
    {
        var args = (OrderedDictionary<string, object?>)Json.Parse(Json.Serialize(_defaults))!;
        if (_games.GetValueOrDefault(identifier) is OrderedDictionary<string, object?> own)
        {
            foreach (var (key, value) in own)
            {
                args[key] = value;
            }
        }

        args["gameName"] = identifier;
        args["accountBalance"] = accountBalance;
        return Json.Serialize(new OrderedDictionary<string, object?> { ["type"] = "loadGame", ["args"] = args });
    }

    private static string ReadEmbedded(string fileName)
    {
        var name = "Casino.Desktop.Data." + fileName;
        using var stream = typeof(AppHostData).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("Missing embedded data file " + name + ".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
