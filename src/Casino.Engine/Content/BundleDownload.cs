namespace Casino.Engine;

/// <summary>
/// Fetches a content bundle through the <see cref="BundleCache"/>: a cached version opens without
/// the network (progress jumps from 0 to 1); otherwise the bundle is downloaded with the given
/// header pairs into a temporary file, checked, moved into its version's folder and opened. A
/// cached file that turns out damaged is deleted and fetched again, once. Everything but the
/// polling runs off the frame loop; a routine can <c>yield return</c> the download.
/// </summary>
public sealed class BundleDownload : IYieldInstruction
{
    /// <summary>Largest download accepted when the expected size is unknown, in bytes (320 MiB).</summary>
    public const long MaxDownloadBytes = 320L * 1024 * 1024;

    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly BundleCache _cache;
    private readonly IHttpTransport _transport;
    private readonly IReadOnlyList<HttpHeader> _headers;
    private readonly long _expectedLength;
    private volatile HttpRequest? _request;
    private volatile bool _done;
    private volatile bool _aborted;
    private HttpResult _result = HttpResult.InProgress;
    private long _statusCode;
    private string _error = string.Empty;
    private ContentBundle? _bundle;
    private bool _fromCache;
    private bool _answeredWithoutBundle;

    private BundleDownload(string url, IEnumerable<HttpHeader> headers, BundleCache cache, IHttpTransport transport, long expectedLength)
    {
        Url = url;
        _headers = headers.ToArray();
        _cache = cache;
        _transport = transport;
        _expectedLength = expectedLength;
    }

    public string Url { get; }

    public bool IsDone => _done;

    public bool KeepWaiting => !_done;

    public HttpResult Result => _done ? _result : HttpResult.InProgress;

    public bool IsSuccess => Result == HttpResult.Success;

    /// <summary>The HTTP status of the download (0 when served from the cache or none arrived).</summary>
    public long StatusCode => _done ? _statusCode : 0;

    public string Error => _done ? _error : string.Empty;

    /// <summary>
    /// True when the server answered with success but its body is not a usable bundle (not a zip,
    /// a damaged entry, a bad index): the request worked and yielded no bundle, so starting it
    /// again may help, unlike a transport or HTTP error. <see cref="Result"/> is then a data error.
    /// </summary>
    public bool AnsweredWithoutBundle => _done && _answeredWithoutBundle;

    /// <summary>True when the bundle came from the cache without a request.</summary>
    public bool FromCache => _done && _fromCache;

    /// <summary>
    /// The opened bundle once the download has succeeded (null otherwise). The caller takes what
    /// it needs and closes it.
    /// </summary>
    public ContentBundle? Bundle => _done ? _bundle : null;

    /// <summary>0 to 1; 1 only once the bundle is open. A cached bundle goes from 0 straight to 1.</summary>
    public float Progress => _done ? (_result == HttpResult.Success ? 1f : LastProgress) : _request?.Progress ?? 0f;

    /// <summary>Completes (never faults) when the download has ended.</summary>
    public Task Completion => _completion.Task;

    private float LastProgress => Math.Min(_request?.Progress ?? 0f, 0.999f);

    /// <summary>
    /// Starts fetching <paramref name="url"/> (its "versionId" query names the version) and returns
    /// at once. <paramref name="expectedLength"/> measures progress when the server announces no
    /// length (the manifest's file size, for instance).
    /// </summary>
    public static BundleDownload Start(
        string url,
        IEnumerable<HttpHeader>? headers = null,
        BundleCache? cache = null,
        IHttpTransport? transport = null,
        long expectedLength = 0)
    {
        var download = new BundleDownload(url, headers ?? [], cache ?? BundleCache.Default, transport ?? HttpRequest.DefaultTransport, expectedLength);
        _ = Task.Run(download.Run);
        return download;
    }

    /// <summary>Stops the download; it ends as <see cref="HttpResult.Cancelled"/>.</summary>
    public void Abort()
    {
        _aborted = true;
        _request?.Abort();
    }

    public override string ToString() => "bundle download " + Url + " (" + Result + ")";

    private async Task Run()
    {
        try
        {
            var file = _cache.GetFilePath(Url);
            if (file is null)
            {
                Finish(HttpResult.ConnectionError, 0, "Bundle address has no file name: " + Url);
                return;
            }

            _cache.RemoveObstacles(Url);
            if (File.Exists(file))
            {
                if (ContentBundle.TryOpen(file, out var cached, out var reason, verifyContents: true))
                {
                    _fromCache = true;
                    Log.Debug("Bundle " + cached!.Name + " opened from the cache: " + file);
                    Finish(HttpResult.Success, 0, string.Empty, cached);
                    return;
                }

                Log.Warning("Cached bundle is damaged and is fetched again: " + reason);
                _cache.Remove(Url);
            }

            await Download().ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            // Disk trouble in the cache folder must end the download, not the program.
            Finish(HttpResult.DataError, 0, "Bundle cache failed: " + exception.Message);
        }
    }

    private async Task Download()
    {
        var temporary = _cache.NewTemporaryFile();
        var request = new HttpRequest("GET", Url)
        {
            DownloadPath = temporary,
            Transport = _transport,
            ExpectedLength = _expectedLength,
            MaxDownloadBytes = DownloadLimit(_expectedLength),
        };
        request.SetRequestHeaders(_headers);
        _request = request;
        if (_aborted)
        {
            request.Abort();
        }

        request.Send();
        await request.Completion.ConfigureAwait(false);
        if (!request.IsSuccess)
        {
            Finish(request.Result, request.StatusCode, request.Error);
            return;
        }

        if (!_cache.Commit(Url, temporary, out var finalPath, out var error))
        {
            _answeredWithoutBundle = true;
            Finish(HttpResult.DataError, request.StatusCode, "Downloaded file is not a usable bundle: " + error);
            return;
        }

        if (!ContentBundle.TryOpen(finalPath, out var bundle, out error))
        {
            _answeredWithoutBundle = true;
            Finish(HttpResult.DataError, request.StatusCode, error);
            return;
        }

        Finish(HttpResult.Success, request.StatusCode, string.Empty, bundle);
    }

    /// <summary>
    /// The expected size with a margin (a quarter more and 1 MiB, for a manifest size that lags a
    /// little behind the file), never above <see cref="MaxDownloadBytes"/>; that limit when unknown.
    /// </summary>
    internal static long DownloadLimit(long expectedLength) =>
        expectedLength > 0 ? Math.Min(expectedLength + (expectedLength / 4) + (1L << 20), MaxDownloadBytes) : MaxDownloadBytes;

    private void Finish(HttpResult result, long status, string error, ContentBundle? bundle = null)
    {
        if (_aborted && result == HttpResult.Success)
        {
            bundle?.Close();
            bundle = null;
            result = HttpResult.Cancelled;
            error = "Request aborted";
        }

        _result = result;
        _statusCode = status;
        _error = error;
        _bundle = bundle;
        _done = true;
        _completion.TrySetResult();
    }
}
