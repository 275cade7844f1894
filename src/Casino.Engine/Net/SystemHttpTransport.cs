using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Casino.Engine;

/// <summary>
/// Real traffic through one shared <see cref="HttpClient"/> for the whole process, so connections
/// are pooled and sockets are not exhausted. Bodies stream through a pooled buffer; nothing is
/// decompressed or buffered whole. Redirects are followed here rather than by the handler, so
/// that the caller's headers (which may carry the host's credentials) go only to the scheme, host
/// and port the request was made for.
/// </summary>
public sealed class SystemHttpTransport : IHttpTransport
{
    /// <summary>Most redirects followed for one request.</summary>
    public const int MaxRedirects = 10;

    private const int BufferSize = 256 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(30),
        AutomaticDecompression = DecompressionMethods.None,
        AllowAutoRedirect = false,
    })
    {
        // Time-outs belong to each request (HttpRequest.Timeout); large bundles may take long.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private SystemHttpTransport()
    {
    }

    public static SystemHttpTransport Shared { get; } = new();

    public async Task<HttpTransportResponse> SendAsync(
        HttpTransportRequest request,
        Stream body,
        HttpTransferProgress progress,
        CancellationToken cancel)
    {
        using var response = await SendFollowingRedirects(request, cancel).ConfigureAwait(false);
        var expected = response.Content.Headers.ContentLength ?? -1;

        // An error answer's body (a server's error page) is not what was asked for: it shows no progress.
        var counts = response.IsSuccessStatusCode;
        progress.SetExpected(counts ? expected : -1);
        var buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        long received = 0;
        try
        {
            await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            int read;
            while ((read = await stream.ReadAsync(buffer.AsMemory(0, BufferSize), cancel).ConfigureAwait(false)) > 0)
            {
                await body.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
                received += read;
                if (counts)
                {
                    progress.Add(read);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        if (expected >= 0 && received != expected)
        {
            throw new IOException("The response ended after " + received + " of " + expected + " bytes");
        }

        var headers = new List<HttpHeader>();
        foreach (var header in response.Headers.Concat(response.Content.Headers))
        {
            foreach (var value in header.Value)
            {
                headers.Add(new HttpHeader(header.Key, value));
            }
        }

        return new HttpTransportResponse((int)response.StatusCode, response.ReasonPhrase ?? string.Empty, headers);
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static bool SameOrigin(Uri a, Uri b) =>
        string.Equals(a.Scheme, b.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase)
        && a.Port == b.Port;

    private static HttpRequestMessage BuildMessage(string method, Uri url, HttpTransportRequest request, bool withBody, bool withHeaders)
    {
        var message = new HttpRequestMessage(new HttpMethod(method), url);
        if (withBody && request.Body is not null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (!string.IsNullOrEmpty(request.ContentType) && MediaTypeHeaderValue.TryParse(request.ContentType, out var type))
            {
                message.Content.Headers.ContentType = type;
            }
        }

        if (!withHeaders)
        {
            return message;
        }

        foreach (var header in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(header.Name, header.Value))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.TryAddWithoutValidation(header.Name, header.Value);
            }
        }

        return message;
    }

    /// <summary>
    /// Sends the request and follows up to <see cref="MaxRedirects"/> redirects. Once a redirect
    /// leaves the request's scheme, host or port, the caller's headers are left off for good; a
    /// redirect from https to http is not followed (its answer is returned as it is).
    /// </summary>
    private static async Task<HttpResponseMessage> SendFollowingRedirects(HttpTransportRequest request, CancellationToken cancel)
    {
        var method = request.Method;
        var url = request.Url;
        var withBody = true;
        var withHeaders = true;
        for (var redirects = 0; ; redirects++)
        {
            HttpResponseMessage response;
            using (var message = BuildMessage(method, url, request, withBody, withHeaders))
            {
                response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            }

            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
            {
                return response;
            }

            var next = location.IsAbsoluteUri ? location : new Uri(url, location);
            var downgrade = url.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps;
            if (downgrade || (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps))
            {
                return response;
            }

            response.Dispose();
            if (redirects == MaxRedirects)
            {
                throw new HttpRequestException("More than " + MaxRedirects + " redirects from " + request.Url);
            }

            if (!SameOrigin(request.Url, next))
            {
                withHeaders = false;
            }

            // A 303, and a 301 or 302 after a POST, turn the request into a GET without a body.
            if (response.StatusCode == HttpStatusCode.SeeOther
                || (method == "POST" && response.StatusCode is HttpStatusCode.MovedPermanently or HttpStatusCode.Found))
            {
                method = method == "HEAD" ? "HEAD" : "GET";
                withBody = false;
            }

            url = next;
        }
    }
}
