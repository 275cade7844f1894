/*
 * Stands in for the network in request tests: a send is counted, waits at the gate, then writes
 * the whole body and reports its length as progress.
 */
using Casino.Engine;

namespace Casino.Desktop.Tests.Serving;

/// <summary>A transport that answers 200 with a fixed body, but only once the test opens the gate.</summary>
internal sealed class GatedTransport(byte[] body) : IHttpTransport
{
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public int Calls { get; private set; }

    public void Open() => _gate.TrySetResult();

    public async Task<HttpTransportResponse> SendAsync(
        HttpTransportRequest request,
        Stream destination,
        HttpTransferProgress progress,
        CancellationToken cancel)
    {
        Calls++;
        // Cancelling ends this wait even if the gate never opens; once open, the gate stays open
        // for later sends.
        await _gate.Task.WaitAsync(cancel);
        progress.SetExpected(body.Length);
        await destination.WriteAsync(body, cancel);
        progress.Add(body.Length);
        return new HttpTransportResponse(200, "OK", []);
    }
}
