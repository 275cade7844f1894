using Casino.Content;
using Casino.Engine;

namespace Casino.Module.Tests.Harness;

/// <summary>
/// The content-delivery network in memory: every HTTP request of the module is answered from the
/// files published here (404 for the rest), so a game's bundle goes the real road of manifest,
/// download, cache and asset mapper without a socket.
/// </summary>
public sealed class InMemoryContent : IHttpTransport
{
    public const string BaseAddress = "http://content.test";
    public const string ManifestPath = "cloudfront.json";

    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly List<ManifestEntry> _entries = [];
    private readonly List<string> _requests = [];
    private readonly object _gate = new();

    /// <summary>Paths asked for so far, in order (from any thread).</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_gate)
            {
                return [.. _requests];
            }
        }
    }

    public string ManifestVersion { get; private set; } = string.Empty;

    /// <summary>Publishes a bundle for a brand and lists it in the manifest; returns its version id.</summary>
    public string PublishBundle(string brand, string bundleName, byte[] bytes)
    {
        var path = brand + "/" + bundleName + ContentBuilder.BundleExtension;
        var version = Publish(path, bytes);
        lock (_gate)
        {
            _entries.RemoveAll(e => e.Brand == brand && e.BundleName == bundleName);
            _entries.Add(new ManifestEntry(brand, bundleName, bundleName, path, bytes.LongLength, version));
            ManifestVersion = Publish(ManifestPath, System.Text.Encoding.UTF8.GetBytes(ManifestWriter.ToJson(_entries)));
        }

        return version;
    }

    public string Publish(string path, byte[] bytes)
    {
        lock (_gate)
        {
            _files[path] = bytes;
        }

        return ContentHash.VersionOf(bytes);
    }

    /// <summary>"cloudFrontDetails" for the published manifest.</summary>
    public string CloudFrontDetails() =>
        "{\"type\":\"cloudFrontDetails\",\"args\":{\"cloudFrontJsonUrl\":\"" + BaseAddress + "\",\"cloudFrontJsonFileName\":\"" + ManifestPath
        + "\",\"cloudFrontJsonVersionId\":\"" + ManifestVersion + "\",\"trackingInformation\":{}}}";

    public async Task<HttpTransportResponse> SendAsync(HttpTransportRequest request, Stream body, HttpTransferProgress progress, CancellationToken cancel)
    {
        var path = request.Url.AbsolutePath.TrimStart('/');
        byte[]? bytes;
        lock (_gate)
        {
            _requests.Add(path);
            bytes = _files.GetValueOrDefault(path);
        }

        if (bytes is null)
        {
            return new HttpTransportResponse(404, "Not Found", []);
        }

        progress.SetExpected(bytes.LongLength);
        await body.WriteAsync(bytes, cancel).ConfigureAwait(false);
        progress.Add(bytes.LongLength);
        return new HttpTransportResponse(200, "OK", [new HttpHeader("Content-Length", bytes.LongLength.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
    }
}
