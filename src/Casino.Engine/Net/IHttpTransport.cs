namespace Casino.Engine;

/// <summary>
/// Moves one request over the wire. <see cref="SystemHttpTransport"/> is the real one; tests may
/// put their own in <see cref="HttpRequest.DefaultTransport"/> or on a single request.
/// </summary>
public interface IHttpTransport
{
    /// <summary>
    /// Sends <paramref name="request"/>, copies the response body into <paramref name="body"/> while
    /// counting it in <paramref name="progress"/>, and returns the status and headers once the
    /// body is complete. A failed or dropped connection, and a body shorter than its announced
    /// length, throw (<see cref="HttpRequestException"/> or <see cref="IOException"/>); cancelling
    /// throws <see cref="OperationCanceledException"/>.
    /// </summary>
    Task<HttpTransportResponse> SendAsync(
        HttpTransportRequest request,
        Stream body,
        HttpTransferProgress progress,
        CancellationToken cancel);
}
