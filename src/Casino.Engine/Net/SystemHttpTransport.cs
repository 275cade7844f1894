using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Casino.Engine;

/// <summary>
/// Real traffic through one shared <see cref="HttpClient"/> for the whole process, so connections
/// are pooled and sockets are not exhausted. Bodies stream through a pooled buffer; nothing is
/// decompressed or buffered whole.
/// </summary>
public sealed class SystemHttpTransport : IHttpTransport
{
    private const int BufferSize = 256 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(30),
        AutomaticDecompression = DecompressionMethods.None,
        AllowAutoRedirect = true,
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
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (!string.IsNullOrEmpty(request.ContentType) && MediaTypeHeaderValue.TryParse(request.ContentType, out var type))
            {
                message.Content.Headers.ContentType = type;
            }
        }

        foreach (var header in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(header.Name, header.Value))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.TryAddWithoutValidation(header.Name, header.Value);
            }
        }

        using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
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
}
