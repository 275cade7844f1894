/*
 * Answers HTTP requests on the loopback address from memory or a folder, and can misbehave on
 * demand for download tests. Starting opens a listener and an accept loop, which hands each
 * connection to its own task; that task reads one request, chooses an answer, records it, sends it
 * and closes the connection. Published bytes, file versions, recorded requests and the current
 * fault are shared between these tasks and the caller, so they sit in concurrent collections or a
 * volatile field. One cancellation source ends the accept loop and every pending read, wait and
 * write when the server stops.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Casino.Content;
using Casino.Engine;

namespace Casino.Desktop;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 that serves built content (a folder, plus files published
/// in memory) the way the content-delivery network does: GET and HEAD by path, with a "versionId"
/// query that must name the file's current version when given. One request per connection. It can
/// be told to delay, throttle, fail, drop or truncate (<see cref="Fault"/>), and logs each request
/// with its header names only. "/echo" answers any method with the request's own body.
/// </summary>
public sealed class ContentServer : IDisposable
{
    /// <summary>
    /// Size of the single buffer the head is read into; a request whose blank line does not appear
    /// within it is closed without an answer.
    /// </summary>
    private const int MaxHeadBytes = 32 * 1024;
    /// <summary>
    /// Checked against the announced length before the body array is allocated, so a huge
    /// Content-Length cannot claim that much memory.
    /// </summary>
    private const int MaxBodyBytes = 16 * 1024 * 1024;
    /// <summary>
    /// Upper bound for one write of a throttled body.
    /// </summary>
    private const int ChunkBytes = 256 * 1024;

    private readonly string? _root;
    /// <summary>
    /// Keyed by the path without a leading slash, compared by case. Bytes and version are stored as
    /// one value, so a reader never sees the bytes of one publication with the version of another.
    /// </summary>
    private readonly ConcurrentDictionary<string, (byte[] Bytes, string Version)> _published = new(StringComparer.Ordinal);
    /// <summary>
    /// Caches each file's version with the length and write time it was computed for, so an
    /// unchanged file is not hashed again for each request. The key is the resolved file path.
    /// </summary>
    private readonly ConcurrentDictionary<string, (long Length, DateTime Written, string Version)> _fileVersions = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<ContentRequestRecord> _requests = new();
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Also serves as the running flag: non-null from Start until Stop has finished.
    /// </summary>
    private TcpListener? _listener;
    private Task? _acceptLoop;
    /// <summary>
    /// Volatile because the caller may replace it while connection tasks read it. The record's
    /// properties are init-only, so a change means a new object.
    /// </summary>
    private volatile ContentFault? _fault;
    private int _requestCount;

    /// <summary>A server for the files under <paramref name="rootFolder"/> (none: published files only).</summary>
    public ContentServer(string? rootFolder = null)
    {
        // Made absolute once, so a later change of the working directory does not move the root.
        _root = rootFolder is null ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder));
    }

    /// <summary>
    /// 0 until Start has run, so addresses built before that do not point at the server.
    /// </summary>
    public int Port { get; private set; }

    /// <summary>"http://127.0.0.1:port", without a trailing slash.</summary>
    public string BaseAddress => "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture);

    /// <summary>The misbehaviour in force (null: serve normally). May be changed while serving.</summary>
    public ContentFault? Fault
    {
        get => _fault;
        set => _fault = value;
    }

    /// <summary>
    /// Counts requests that were read completely. It rises before a fault's delay while the record
    /// is added after it, so it can be ahead of the recorded list.
    /// </summary>
    public int RequestCount => Volatile.Read(ref _requestCount);

    /// <summary>Requests received so far, oldest first.</summary>
    public IReadOnlyList<ContentRequestRecord> Requests => _requests.ToArray();

    /// <summary>Starts listening on 127.0.0.1 (port 0: a free one) and returns at once.</summary>
    public void Start(int port = 0)
    {
        if (_listener is not null)
        {
            throw new InvalidOperationException("The content server is already running.");
        }

        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start(backlog: 64);
        // Read back from the socket, because with port 0 the system picks the number only when
        // listening starts.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = Task.Run(AcceptLoop);
        Log.Info("Content server listening on " + BaseAddress + (_root is null ? string.Empty : " for " + _root));
    }

    /// <summary>Serves <paramref name="bytes"/> at "/" + <paramref name="path"/>, before any file of that path.</summary>
    public string Publish(string path, byte[] bytes)
    {
        // Refused with an exception here, so a bad path shows up at the publishing call and not
        // later as a failed request.
        if (!SafePath.IsSafeRelativePath(path, out var error))
        {
            throw new ArgumentException("Published path refused: " + error, nameof(path));
        }

        var version = ContentHash.VersionOf(bytes);
        // Publishing the same path again replaces the bytes and version for later requests. The
        // array itself is stored, not a copy, so the caller must not change it afterwards.
        _published[path] = (bytes, version);
        return version;
    }

    /// <summary>The version id the server holds for a path, or null when it serves no such file.</summary>
    public string? VersionOf(string path) => Find(path) is { } found ? found.Version : null;

    /// <summary>The address of a served path with its current version: base/path?versionId=v.</summary>
    public string AddressOf(string path) =>
        BaseAddress + "/" + path + "?versionId=" + (VersionOf(path) ?? string.Empty);

    public void Stop()
    {
        if (_listener is null)
        {
            return;
        }

        // Cancelling comes first, so the accept loop sees the stop whether its wait ends through
        // the token or through the closed listener.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            // Waits at most five seconds, and for the accept loop only; connection tasks are not
            // awaited and end through the token. An exception from the loop is swallowed so that
            // the listener is still cleared.
            _acceptLoop?.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        _listener = null;
    }

    public void Dispose() => Stop();

    /// <summary>
    /// Runs until the token is cancelled or accepting fails; a socket error also ends it for good.
    /// </summary>
    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener!.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a slow, throttled or stalled connection does not hold up the next
            // one.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            client.NoDelay = true;
            var stream = client.GetStream();
            try
            {
                // One 15-second limit covers both the head and the body of the request. It is
                // linked to the stop token, so stopping also ends the read. The answer uses the
                // stop token alone and may take longer.
                using var headTimeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                headTimeout.CancelAfter(TimeSpan.FromSeconds(15));
                var request = await ReadRequest(stream, headTimeout.Token).ConfigureAwait(false);
                // Null means a malformed, oversized or incomplete request: the connection closes
                // with no status, and nothing is counted or recorded.
                if (request is null)
                {
                    return;
                }

                await Answer(client, stream, request.Value).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or the server is stopping; nothing to answer.
            }
        }
    }

    private async Task Answer(TcpClient client, NetworkStream stream, Request request)
    {
        Interlocked.Increment(ref _requestCount);
        // Read once, so a fault changed during the answer affects only later requests. One that
        // does not match the path is dropped, and the rest of the method tests only this local
        // copy.
        var fault = _fault;
        if (fault is not null && !fault.AppliesTo(request.Path))
        {
            fault = null;
        }

        if (fault is { Delay.Ticks: > 0 })
        {
            await Task.Delay(fault.Delay, _stop.Token).ConfigureAwait(false);
        }

        if (fault is { DropConnection: true })
        {
            // Recorded before the reset, so a client that sees the broken connection can already
            // find the request in the list.
            Record(request, 0, "dropped");
            Reset(client);
            return;
        }

        byte[] body;
        string? version = null;
        int status;
        var contentType = "application/octet-stream";
        string? location = null;
        // The first matching case wins: a redirect comes before a fault status, and both come
        // before the echo, method, path and version checks. A fault can therefore answer for a
        // path that does not exist.
        if (fault is { RedirectTo: { } redirect })
        {
            status = 302;
            location = redirect;
            body = "Moved\n"u8.ToArray();
            contentType = "text/plain; charset=utf-8";
        }
        else if (fault is { Status: > 0 })
        {
            status = fault.Status;
            body = Encoding.UTF8.GetBytes("Error " + status + "\n");
            contentType = "text/plain; charset=utf-8";
        }
        else if (request.Path == "echo")
        {
            status = 200;
            body = request.Body;
        }
        else if (request.Method is not ("GET" or "HEAD"))
        {
            status = 405;
            body = "Method not allowed\n"u8.ToArray();
        }
        else if (!SafePath.IsSafeRelativePath(request.Path, out _))
        {
            status = 400;
            body = "Bad path\n"u8.ToArray();
        }
        else if (Find(request.Path) is not { } found)
        {
            status = 404;
            body = "Not found\n"u8.ToArray();
        }
        else if (QueryValue(request.Query, "versionId") is { Length: > 0 } wanted && wanted != found.Version)
        {
            status = 404;
            body = "No such version\n"u8.ToArray();
        }
        else
        {
            status = 200;
            version = found.Version;
            // A published entry carries its bytes; otherwise the file name is set and the file is
            // read for each request.
            body = found.Bytes ?? File.ReadAllBytes(found.File!);
            contentType = request.Path.EndsWith(".json", StringComparison.Ordinal) ? "application/json" : contentType;
        }

        // Recorded before sending, with the chosen status and the full body length, even if a
        // HEAD, truncation or stall sends less.
        Record(request, status, body.Length + " bytes");
        // Content-Length states the full body in every case, which is what lets a client notice a
        // truncated or stalled body.
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append(' ').Append(ReasonOf(status)).Append("\r\n")
            .Append("Content-Type: ").Append(contentType).Append("\r\n")
            .Append("Content-Length: ").Append(body.Length).Append("\r\n");
        if (location is not null)
        {
            head.Append("Location: ").Append(location).Append("\r\n");
        }

        if (version is not null)
        {
            head.Append("x-amz-version-id: ").Append(version).Append("\r\n");
        }

        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token).ConfigureAwait(false);
        if (request.Method == "HEAD")
        {
            return;
        }

        // Checked before truncation, so it wins when both are set, and its part is sent at full
        // speed whatever the throttle says.
        if (fault is { StallAfter: >= 0 })
        {
            await SendBody(stream, body.AsMemory(0, (int)Math.Min(fault.StallAfter, body.Length)), 0).ConfigureAwait(false);
            await stream.FlushAsync(_stop.Token).ConfigureAwait(false);
            // Holds the connection open until the server stops; the cancellation then leaves as an
            // exception that Serve swallows.
            await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
            return;
        }

        // A limit at or beyond the body's length cuts nothing: 500 for a 300-byte body sends all
        // 300 and ends normally.
        var limit = fault is { TruncateAfter: >= 0 } ? (int)Math.Min(fault.TruncateAfter, body.Length) : body.Length;
        await SendBody(stream, body.AsMemory(0, limit), fault?.BytesPerSecond ?? 0).ConfigureAwait(false);
        if (limit < body.Length)
        {
            Reset(client);
            return;
        }

        // Ends the sending side in order after the complete body, unlike the reset above.
        client.Client.Shutdown(SocketShutdown.Send);
    }

    private async Task SendBody(NetworkStream stream, ReadOnlyMemory<byte> body, long bytesPerSecond)
    {
        if (bytesPerSecond <= 0)
        {
            await stream.WriteAsync(body, _stop.Token).ConfigureAwait(false);
            return;
        }

        // About a twentieth of a second's bytes per write: 100,000 per second gives 5,000. The
        // lower bound of 1 keeps the loop moving for rates under 20, where the division gives 0.
        var chunk = (int)Math.Clamp(bytesPerSecond / 20, 1, ChunkBytes);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var sent = 0; sent < body.Length;)
        {
            var size = Math.Min(chunk, body.Length - sent);
            await stream.WriteAsync(body.Slice(sent, size), _stop.Token).ConfigureAwait(false);
            await stream.FlushAsync(_stop.Token).ConfigureAwait(false);
            sent += size;
            // Compares the total sent with the time since the start, so late timers do not add up.
            // At 100,000 bytes per second, 5,000 bytes are due at 50 ms; if 10 ms have passed, it
            // waits 40.
            var due = TimeSpan.FromSeconds(sent / (double)bytesPerSecond) - clock.Elapsed;
            if (due > TimeSpan.Zero)
            {
                await Task.Delay(due, _stop.Token).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Ends the connection with a reset, the way a broken network path looks to the client.</summary>
    private static void Reset(TcpClient client)
    {
        // Lingering with a zero timeout makes the close discard unsent data and send a reset
        // instead of a normal end.
        client.Client.LingerState = new LingerOption(true, 0);
        client.Client.Close();
    }

    private void Record(Request request, int status, string outcome)
    {
        _requests.Enqueue(new ContentRequestRecord(request.Method, request.Path, request.Query, request.Headers, request.Body, status));
        var names = request.Headers.Count == 0 ? "none" : string.Join(", ", request.Headers.Select(static h => h.Name));
        Log.Info("Content server: " + request.Method + " /" + request.Path + (request.Query.Length > 0 ? "?" + request.Query : string.Empty)
            + " -> " + (status == 0 ? "connection dropped" : status + ", " + outcome) + "; headers: " + names);
    }

    /// <summary>
    /// Gives either bytes or a file name, never both, together with the version. Published entries
    /// are looked up first and so hide a file of the same path; null means not served.
    /// </summary>
    private (byte[]? Bytes, string? File, string Version)? Find(string path)
    {
        if (_published.TryGetValue(path, out var published))
        {
            return (published.Bytes, null, published.Version);
        }

        if (_root is null || !SafePath.IsSafeRelativePath(path, out _) || SafePath.Resolve(_root, path) is not { } file || !File.Exists(file))
        {
            return null;
        }

        var info = new FileInfo(file);
        // A new length or write time makes the cached version stale; the file is then hashed again
        // and the entry replaced.
        if (!_fileVersions.TryGetValue(file, out var known) || known.Length != info.Length || known.Written != info.LastWriteTimeUtc)
        {
            known = (info.Length, info.LastWriteTimeUtc, ContentHash.VersionOfFile(file));
            _fileVersions[file] = known;
        }

        return (null, file, known.Version);
    }

    private static async Task<Request?> ReadRequest(NetworkStream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxHeadBytes];
        var filled = 0;
        int headEnd;
        // Searches what has arrived so far, since the head may come in several reads. The bytes
        // after the blank line stay in the buffer as the start of the body.
        while ((headEnd = buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8)) < 0)
        {
            if (filled == buffer.Length)
            {
                return null;
            }

            var read = await stream.ReadAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false);
            if (read == 0)
            {
                return null;
            }

            filled += read;
        }

        // Latin-1 maps each byte to one character, so no header byte makes the decoding fail.
        var lines = Encoding.Latin1.GetString(buffer, 0, headEnd).Split("\r\n");
        var parts = lines[0].Split(' ');
        if (parts.Length != 3 || !parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            return null;
        }

        var headers = new List<HttpHeader>();
        long contentLength = 0;
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            // Lines without a colon, or with an empty name, are skipped and do not reject the
            // request.
            if (colon <= 0)
            {
                continue;
            }

            var header = new HttpHeader(line[..colon].Trim(), line[(colon + 1)..].Trim());
            headers.Add(header);
            if (header.Name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            {
                // A value that is not plain digits, such as "-5", leaves the length at 0, and the
                // body is then read as empty.
                _ = long.TryParse(header.Value, NumberStyles.None, CultureInfo.InvariantCulture, out contentLength);
            }
        }

        if (contentLength > MaxBodyBytes)
        {
            return null;
        }

        var body = new byte[contentLength];
        // The part of the body that came with the head. With 300 bytes read, the blank line at 196
        // and a length of 150, 100 bytes are copied and 50 are still read from the stream.
        var already = Math.Min(filled - (headEnd + 4), body.Length);
        buffer.AsSpan(headEnd + 4, already).CopyTo(body);
        if (already < body.Length)
        {
            await stream.ReadExactlyAsync(body.AsMemory(already), cancel).ConfigureAwait(false);
        }

        var target = parts[1];
        var question = target.IndexOf('?');
        var rawPath = question < 0 ? target : target[..question];
        var query = question < 0 ? string.Empty : target[(question + 1)..];
        // Split at "?" before decoding, so an encoded question mark stays in the path. Decoding
        // comes before the later path check, which therefore judges the decoded text. Leading
        // slashes go, so "/echo" becomes "echo".
        var path = Uri.UnescapeDataString(rawPath).TrimStart('/');
        return new Request(parts[0].ToUpperInvariant(), path, query, headers, body);
    }

    /// <summary>
    /// Returns the first match: the decoded value, an empty string for a key without "=", or null
    /// when absent. Keys are compared undecoded and by case.
    /// </summary>
    private static string? QueryValue(string query, string key)
    {
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            if ((equals < 0 ? pair : pair[..equals]) == key)
            {
                return equals < 0 ? string.Empty : Uri.UnescapeDataString(pair[(equals + 1)..]);
            }
        }

        return null;
    }

    /// <summary>
    /// A fault may ask for any status, so one not listed still gets a reason text, such as "Status
    /// 418".
    /// </summary>
    private static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        302 => "Found",
        400 => "Bad Request",
        403 => "Forbidden",
        404 => "Not Found",
        405 => "Method Not Allowed",
        500 => "Internal Server Error",
        502 => "Bad Gateway",
        503 => "Service Unavailable",
        _ => "Status " + status.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// A parsed request: the method in upper case, the path decoded and without leading slashes,
    /// the query still encoded and without its "?".
    /// </summary>
    private readonly record struct Request(string Method, string Path, string Query, IReadOnlyList<HttpHeader> Headers, byte[] Body);
}
