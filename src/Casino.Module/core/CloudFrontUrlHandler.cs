using System.Collections;
using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The content-delivery handler: fetches the manifest of every brand's bundles from the address the
/// host gives, keeps it, and on each "gameAvailable" finds the entry of the game's bundle (through
/// the bundle table shipped with the start scene) and publishes its path and version. The module
/// holds no content address of its own.
/// </summary>
public sealed class CloudFrontUrlHandler : Component
{
    /// <summary>Resource path of the bundle table the start scene assigns to <see cref="GamesBundleFile"/>.</summary>
    public const string BundleTableResource = "core/games-bundle-table";

    /// <summary>Largest manifest read, in bytes (8 MiB); a larger one is refused before any of it is parsed.</summary>
    public const long MaxManifestBytes = 8L * 1024 * 1024;

    /// <summary>The bundle table: {"gameBundles":[{"bundleName":…,"gameNames":[…]},…]}, set by the start scene.</summary>
    public TextAsset? GamesBundleFile;

    /// <summary>The last entry found by <see cref="OnCloudFrontResponse"/>.</summary>
    public CloudFrontJsonInfo CloudFrontInfo = new();

    /// <summary>Name of the folder of locally kept bundles inside the bundle cache.</summary>
    public string LocalBundleFolderName = "unitygamesDev";

    /// <summary>Brand the loopback bridge uses when it plays the host.</summary>
    public string BrandID = "kotr";

    /// <summary>The parsed manifest, or null when none was read or it was not an object.</summary>
    internal OrderedDictionary<string, object?>? _cloudFrontResponseInfo;

    internal CloudFrontBundleInfo _cloudFrontBundleDataInfo = new();

    /// <summary>The one handler of the loaded scenes, or null.</summary>
    public static CloudFrontUrlHandler? Instance => SceneSingleton<CloudFrontUrlHandler>.Instance;

    /// <summary>Content base address, from the last "gameAvailable".</summary>
    public string? CloudFrontBaseUrl { get; set; }

    /// <summary>"filePath" of the entry found by the last lookup, or "".</summary>
    public string? CloudFrontBundleUrl { get; private set; }

    /// <summary>"versionId" of that entry, or "".</summary>
    public string? CloudFrontVersionId { get; private set; }

    /// <summary>The last found key with "/" turned into "_": the preference key of the bundle's recorded version.</summary>
    public string? BundleKey { get; private set; }

    /// <summary>Starts fetching the manifest and returns at once.</summary>
    public void InitFetchCloudFrontJson(string url)
    {
        Log.Info("InitFetchCloudFrontJson: " + url);
        StartRoutine(FetchCloudFrontJson(url));
    }

    /// <summary>The bundle that serves the identifier (first table entry listing it, exact comparison), or "".</summary>
    public string GetBundleKey(string? currentGameName)
    {
        foreach (var bundle in _cloudFrontBundleDataInfo.gameBundles ?? [])
        {
            if (bundle?.gameNames is { } names && currentGameName is not null && names.Contains(currentGameName))
            {
                return bundle.bundleName ?? string.Empty;
            }
        }

        return string.Empty;
    }

    /// <summary>
    /// Looks the (lower-case) key up in the manifest. The first entry whose key, lowered, equals it
    /// becomes <see cref="CloudFrontInfo"/>, its path and version are published and its version is
    /// registered with the bundle cache. Without a match the path and version are ""; the key and
    /// entry of an earlier match stay.
    /// </summary>
    public void OnCloudFrontResponse(string key)
    {
        CloudFrontBundleUrl = string.Empty;
        CloudFrontVersionId = string.Empty;
        if (_cloudFrontResponseInfo is not { Count: > 0 } manifest)
        {
            return;
        }

        foreach (var (entryKey, value) in manifest)
        {
            if (entryKey.ToLowerInvariant() != key)
            {
                continue;
            }

            if (value is not OrderedDictionary<string, object?> entry)
            {
                Log.Error("Manifest entry \"" + entryKey + "\" is not an object; skipped");
                continue;
            }

            CloudFrontInfo = JsonRecord.FromDictionary<CloudFrontJsonInfo>(entry);
            CloudFrontBundleUrl = CloudFrontInfo.filePath;
            CloudFrontVersionId = CloudFrontInfo.versionId;
            BundleKey = key.Replace('/', '_');
            if (BundleCacheHandler.Instance is { } cache)
            {
                cache.InitBundleKey(BundleKey, CloudFrontVersionId);
            }
            else
            {
                Log.Error("OnCloudFrontResponse: no bundle cache handler; the version of " + BundleKey + " is not recorded");
            }

            return;
        }
    }

    /// <summary>The host's download headers as request headers: each value as text; a null value is skipped.</summary>
    internal static List<HttpHeader> HeadersFrom(OrderedDictionary<string, object?>? headers)
    {
        var result = new List<HttpHeader>();
        foreach (var (name, value) in headers ?? [])
        {
            string? text = value switch
            {
                null => null,
                string s => s,
                long or double or bool => Convert.ToString(value, CultureInfo.InvariantCulture),
                _ => Json.Serialize(value),
            };
            if (text is null)
            {
                Log.Warning("Download header \"" + name + "\" has no value; skipped");
                continue;
            }

            result.Add(new HttpHeader(name, text));
        }

        return result;
    }

    /// <summary>Takes the manifest text: kept when it is a JSON object; the host is told in any case.</summary>
    internal void OnJsonDataFetched(string text)
    {
        Log.Info("OnJsonDataFetched: " + Log.Quote(text));
        if (Json.TryParse(text, out var parsed, out var error) && parsed is OrderedDictionary<string, object?> manifest)
        {
            _cloudFrontResponseInfo = manifest;
        }
        else
        {
            _cloudFrontResponseInfo = null;
            Log.Error("OnJsonDataFetched: the manifest is not a JSON object" + (error.Length > 0 ? " (" + error + ")" : string.Empty) + "; no game can be found in it");
        }

        if (GameManager.instance is { } manager)
        {
            manager.SendGameLoadingStatus("requestForGameAvailability");
        }
        else
        {
            Log.Error("OnJsonDataFetched: no game manager to ask the host for a game");
        }
    }

    protected override void Awake()
    {
        if (GamesBundleFile is null)
        {
            Log.Error("CloudFrontUrlHandler: no bundle table assigned; no game can be found");
            return;
        }

        try
        {
            _cloudFrontBundleDataInfo = JsonRecord.FromJson<CloudFrontBundleInfo>(GamesBundleFile.Text);
        }
        catch (JsonFormatException exception)
        {
            Log.Error("CloudFrontUrlHandler: the bundle table " + GamesBundleFile.Name + " is not a JSON object (" + exception.Message + "); no game can be found");
        }
    }

    private IEnumerator FetchCloudFrontJson(string url)
    {
        var request = HttpRequest.Get(url);
        request.MaxInMemoryBytes = MaxManifestBytes;
        request.SetRequestHeaders(HeadersFrom(GameManager.instance?.CloudFrontHeader));
        request.Send();
        yield return request;

        if (!request.IsSuccess)
        {
            // The host hears nothing: later availability requests are answered with false.
            Log.Error("InitFetchCloudFrontJson: the manifest could not be fetched: " + request.Error);
            yield break;
        }

        OnJsonDataFetched(request.ResponseText);
    }
}
