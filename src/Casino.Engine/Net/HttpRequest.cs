using System.Net.Sockets;
using System.Text;

namespace Casino.Engine;

/// <summary>
/// One HTTP request: GET or POST with header pairs and an optional body, its response kept in
/// memory or streamed to a file. The transfer runs off the frame loop; <see cref="Progress"/>,
/// <see cref="IsDone"/> and the outcome may be read from any thread at any time, so a routine can
/// poll it every frame or simply <c>yield return</c> it. <see cref="SendBlocking"/> waits on the
/// calling thread instead (for background workers, never the frame loop).
/// </summary>
public sealed class HttpRequest : IYieldInstruction
{
    private const int Idle = 0;
    private const int Running = 1;
    private const int Finished = 2;

    private readonly List<HttpHeader> _headers = [];
    private readonly HttpTransferProgress _transfer = new();
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _cancel = new();
    private readonly CancellationTokenSource _stall = new();
    private volatile int _state;
    private volatile bool _aborted;
    private HttpResult _result = HttpResult.InProgress;
    private long _statusCode;
    private string _error = string.Empty;
    private byte[] _responseBytes = [];
    private string? _responseText;
    private IReadOnlyList<HttpHeader> _responseHeaders = [];

    public HttpRequest(string method, string url)
    {
        Method = string.IsNullOrEmpty(method) ? "GET" : method.ToUpperInvariant();
        Url = url ?? string.Empty;
    }

    /// <summary>The transport new requests use; the shared real one unless a test swaps it.</summary>
    public static IHttpTransport DefaultTransport { get; set; } = SystemHttpTransport.Shared;

    public string Method { get; }

    public string Url { get; }

    /// <summary>The header pairs that will be sent (checked ones only).</summary>
    public IReadOnlyList<HttpHeader> RequestHeaders => _headers;

    public byte[]? Body { get; set; }

    public string? ContentType { get; set; }

    /// <summary>When set, the body is streamed into this file instead of memory; it is deleted on failure.</summary>
    public string? DownloadPath { get; set; }

    /// <summary>Body length to measure progress by when the server announces none (0: unknown).</summary>
    public long ExpectedLength { get; set; }

    /// <summary>Gives up with a connection error after this long; null waits as long as it takes.</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>
    /// Largest answer kept in memory when there is no <see cref="DownloadPath"/> (64 MiB unless
    /// set); a larger one ends the request as a data error instead of exhausting memory.
    /// </summary>
    public long MaxInMemoryBytes { get; set; } = 64L << 20;

    /// <summary>
    /// Largest body written to <see cref="DownloadPath"/>, in bytes (0: no limit); a larger one
    /// ends the request as a data error as soon as it passes the limit.
    /// </summary>
    public long MaxDownloadBytes { get; set; }

    /// <summary>The stall time-out new requests get (30 s unless a test changes it).</summary>
    public static TimeSpan? DefaultStallTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Gives up with a connection error when nothing arrives for this long (no answer, or a body
    /// that stops); null waits as long as it takes.
    /// </summary>
    public TimeSpan? StallTimeout { get; set; } = DefaultStallTimeout;

    public IHttpTransport Transport { get; set; } = DefaultTransport;

    public bool IsStarted => _state != Idle;

    public bool IsDone => _state == Finished;

    public bool KeepWaiting => _state != Finished;

    /// <summary>How it ended; <see cref="HttpResult.InProgress"/> until then.</summary>
    public HttpResult Result => IsDone ? _result : HttpResult.InProgress;

    public bool IsSuccess => Result == HttpResult.Success;

    /// <summary>The response's status code, 0 while none has arrived.</summary>
    public long StatusCode => IsDone ? _statusCode : 0;

    /// <summary>Why it failed ("HTTP 500 Internal Server Error", a network message); "" otherwise.</summary>
    public string Error => IsDone ? _error : string.Empty;

    /// <summary>Body bytes received so far.</summary>
    public long BytesReceived => _transfer.Received;

    /// <summary>
    /// Download progress from 0 to 1: received bytes over the announced length. It reaches 1 only
    /// when the request has succeeded; while the length is unknown it stays 0.
    /// </summary>
    public float Progress
    {
        get
        {
            if (IsDone && _result == HttpResult.Success)
            {
                return 1f;
            }

            var expected = _transfer.Expected > 0 ? _transfer.Expected : ExpectedLength;
            if (expected <= 0)
            {
                return 0f;
            }

            return (float)Math.Min((double)_transfer.Received / expected, 0.999);
        }
    }

    /// <summary>The body kept in memory (empty for file downloads and until done).</summary>
    public byte[] ResponseBytes => IsDone ? _responseBytes : [];

    /// <summary>The in-memory body as UTF-8 text.</summary>
    public string ResponseText => IsDone ? _responseText ??= Encoding.UTF8.GetString(_responseBytes) : string.Empty;

    public IReadOnlyList<HttpHeader> ResponseHeaders => IsDone ? _responseHeaders : [];

    /// <summary>Completes (never faults) when the request has ended, however it ended.</summary>
    public Task Completion => _completion.Task;

    public static HttpRequest Get(string url) => new("GET", url);

    public static HttpRequest Post(string url, byte[] body, string contentType) =>
        new("POST", url) { Body = body, ContentType = contentType };

    public static HttpRequest Post(string url, string text, string contentType = "application/json") =>
        Post(url, Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>Adds a header pair; a bad name or value is logged (name only) and skipped.</summary>
    public bool SetRequestHeader(string name, string value)
    {
        if (IsStarted)
        {
            Log.Warning("Header " + name + " not added: the request to " + Url + " is already sent");
            return false;
        }

        if (!HttpHeader.IsValid(name, value, out var error))
        {
            Log.Warning("Request header skipped: " + error);
            return false;
        }

        _headers.Add(new HttpHeader(name, value));
        return true;
    }

    public void SetRequestHeaders(IEnumerable<KeyValuePair<string, string>> headers)
    {
        foreach (var (name, value) in headers)
        {
            SetRequestHeader(name, value);
        }
    }

    public void SetRequestHeaders(IEnumerable<HttpHeader> headers)
    {
        foreach (var header in headers)
        {
            SetRequestHeader(header.Name, header.Value);
        }
    }

    /// <summary>The first response header of that name (any case), or null.</summary>
    public string? GetResponseHeader(string name)
    {
        foreach (var header in ResponseHeaders)
        {
            if (string.Equals(header.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return header.Value;
            }
        }

        return null;
    }

    /// <summary>Starts the transfer and returns at once; sending twice is ignored.</summary>
    public HttpRequest Send()
    {
        if (Interlocked.CompareExchange(ref _state, Running, Idle) != Idle)
        {
            return this;
        }

        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(HttpResult.ConnectionError, 0, "Invalid address: " + Url, [], []);
            return this;
        }

        if (_aborted)
        {
            Finish(HttpResult.Cancelled, 0, "Request aborted", [], []);
            return this;
        }

        if (Timeout is { } timeout)
        {
            _cancel.CancelAfter(timeout);
        }

        ArmStall();
        var request = new HttpTransportRequest(Method, uri, _headers.ToArray(), Body, ContentType);
        _ = Task.Run(() => RunAsync(request));
        return this;
    }

    /// <summary>
    /// Sends and waits on the calling thread until the request ends or <paramref name="timeout"/>
    /// passes (then it fails as a connection error). For worker threads only.
    /// </summary>
    public HttpResult SendBlocking(TimeSpan timeout)
    {
        Timeout = timeout;
        Send();
        _completion.Task.Wait();
        return _result;
    }

    /// <summary>Stops the transfer; the request ends as <see cref="HttpResult.Cancelled"/>.</summary>
    public void Abort()
    {
        _aborted = true;
        if (Interlocked.CompareExchange(ref _state, Finished, Idle) == Idle)
        {
            _result = HttpResult.Cancelled;
            _error = "Request aborted";
            _completion.TrySetResult();
            return;
        }

        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public override string ToString() => Method + " " + Url + " (" + Result + ")";

    private async Task RunAsync(HttpTransportRequest request)
    {
        Stream? body = null;
        MemoryStream? memory = null;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token, _stall.Token);
        try
        {
            Stream inner = DownloadPath is null
                ? memory = new MemoryStream()
                : new FileStream(DownloadPath, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16, useAsync: true);
            var limit = DownloadPath is null ? MaxInMemoryBytes : MaxDownloadBytes;
            body = new WatchedStream(inner, limit, DownloadPath is null ? "kept in memory" : "allowed for this download", ArmStall);
            HttpTransportResponse response;
            try
            {
                response = await Transport.SendAsync(request, body, _transfer, linked.Token).ConfigureAwait(false);
                await body.FlushAsync(linked.Token).ConfigureAwait(false);
            }
            finally
            {
                await body.DisposeAsync().ConfigureAwait(false);
            }

            var bytes = memory is not null ? memory.ToArray() : [];
            if (response.StatusCode is >= 200 and < 300)
            {
                Finish(HttpResult.Success, response.StatusCode, string.Empty, bytes, response.Headers);
            }
            else
            {
                var reason = string.IsNullOrEmpty(response.ReasonPhrase) ? string.Empty : " " + response.ReasonPhrase;
                Finish(HttpResult.ProtocolError, response.StatusCode, "HTTP " + response.StatusCode + reason, bytes, response.Headers);
            }
        }
        catch (AnswerTooLargeException exception)
        {
            Finish(HttpResult.DataError, 0, exception.Message, [], []);
        }
        catch (OperationCanceledException) when (_aborted)
        {
            Finish(HttpResult.Cancelled, 0, "Request aborted", [], []);
        }
        catch (OperationCanceledException) when (_stall.IsCancellationRequested && !_cancel.IsCancellationRequested)
        {
            var seconds = StallTimeout.GetValueOrDefault().TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
            Finish(HttpResult.ConnectionError, 0, "Nothing received for " + seconds + " s (stalled)", [], []);
        }
        catch (OperationCanceledException)
        {
            Finish(HttpResult.ConnectionError, 0, "Request timeout", [], []);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or SocketException)
        {
            var fileProblem = exception is IOException && body is null;
            Finish(fileProblem ? HttpResult.DataError : HttpResult.ConnectionError, 0, Describe(exception), [], []);
        }
        catch (UnauthorizedAccessException exception)
        {
            Finish(HttpResult.DataError, 0, "Cannot write the download: " + exception.Message, [], []);
        }
        catch (Exception exception)
        {
            Finish(HttpResult.ConnectionError, 0, Describe(exception), [], []);
        }
        finally
        {
            // Releases the time-outs' timers now rather than when they would have fired.
            _cancel.Dispose();
            _stall.Dispose();
        }
    }

    /// <summary>(Re)starts the stall time-out: called at the start and on every arrival of body bytes.</summary>
    private void ArmStall()
    {
        if (StallTimeout is not { } stall)
        {
            return;
        }

        try
        {
            _stall.CancelAfter(stall);
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private static string Describe(Exception exception)
    {
        var text = exception.Message;
        for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
        {
            text += " (" + inner.Message + ")";
        }

        return text;
    }

    private void Finish(HttpResult result, long status, string error, byte[] bytes, IReadOnlyList<HttpHeader> headers)
    {
        if (result != HttpResult.Success && DownloadPath is not null && !FileCleanup.TryDelete(DownloadPath, out var failure))
        {
            Log.Warning("Partial download " + DownloadPath + " could not be removed: " + failure);
        }

        _result = result;
        _statusCode = status;
        _error = error;
        _responseBytes = bytes;
        _responseHeaders = headers;

        // The state is written last: readers that see Finished see every field above.
        _state = Finished;
        _completion.TrySetResult();
    }

    /// <summary>
    /// The body's destination: refuses to grow past its limit (0: none) and reports every write,
    /// which is what keeps the stall time-out from firing while bytes arrive.
    /// </summary>
    private sealed class WatchedStream(Stream inner, long limit, string what, Action onWrite) : Stream
    {
        private long _written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => _written;

        public override long Position
        {
            get => _written;
            set => throw new NotSupportedException();
        }

        public override void Flush() => inner.Flush();

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Check(buffer.Length);
            inner.Write(buffer);
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            Check(buffer.Length);
            return inner.WriteAsync(buffer, cancellationToken);
        }

        public override async ValueTask DisposeAsync()
        {
            // A memory body stays readable after the transfer; a file is closed.
            if (inner is FileStream)
            {
                await inner.DisposeAsync().ConfigureAwait(false);
            }

            await base.DisposeAsync().ConfigureAwait(false);
        }

        private void Check(int count)
        {
            if (limit > 0 && _written + count > limit)
            {
                throw new AnswerTooLargeException("The answer is larger than the " + limit + " bytes " + what);
            }

            _written += count;
            onWrite();
        }
    }

    private sealed class AnswerTooLargeException(string message) : Exception(message);
}
