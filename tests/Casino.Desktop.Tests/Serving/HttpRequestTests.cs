/*
 * Drives HttpRequest from Send to its final result, mostly against a local ContentServer whose
 * published files and Fault setting decide the answer. Tests wait in one of three ways: awaiting
 * Completion, advancing a HeadlessHost frame by frame, or blocking on a worker thread. They then
 * compare the request's result with what the server recorded. One test swaps in a gated transport
 * to control exactly when the answer arrives.
 */
using System.Collections;
using System.Text;
using Casino.Desktop;

using Casino.Engine;

namespace Casino.Desktop.Tests.Serving;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// Upper bound in real time, so a stuck transfer fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the recorded requests and
    /// the fault start fresh each time.
    /// </summary>
    private readonly ContentServer _server = new();

    public HttpRequestTests()
    {
        _server.Start();
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Progress_polled_every_frame_rises_to_one_and_the_headers_arrive()
    {
        var body = new byte[192 * 1024];
        new Random(7).NextBytes(body);
        _server.Publish("data.bin", body);
        // At 1 MiB per second the 192 KiB body takes roughly 0.19 seconds, long enough for polling
        // to catch values between 0 and 1.
        _server.Fault = new ContentFault { BytesPerSecond = 1024 * 1024 };
        var host = new HeadlessHost();
        var request = HttpRequest.Get(_server.BaseAddress + "/data.bin");
        request.Timeout = Guard;
        Assert.True(request.SetRequestHeader("X-Token", "abc"));
        request.SetRequestHeaders(new Dictionary<string, string> { ["fileSize"] = "196608" });
        using (var log = new LogCapture())
        {
            Assert.False(request.SetRequestHeader("Bad Name", "x"));
            // A line break inside a value would start a second header on the wire, so the setter
            // must refuse it and keep the text out of the log.
            Assert.False(request.SetRequestHeader("X-Split", "a\r\nInjected: yes"));
            Assert.DoesNotContain("Injected", log.All);
        }

        var seen = new List<float>();
        request.Send();
        // The frame limit is set very high so that the request's own timeout, not the host's
        // clock, ends a stalled transfer.
        host.AdvanceUntil(
            () =>
            {
                seen.Add(request.Progress);
                return request.IsDone;
            },
            limitSeconds: 1e9);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(body, request.ResponseBytes);
        Assert.Equal(1f, request.Progress);
        // Equality with its own sorted copy means the sequence never falls; repeated values are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Contains(seen, p => p is > 0f and < 1f);
        var received = Assert.Single(_server.Requests);
        Assert.Equal("abc", received.Header("X-Token"));
        Assert.Equal("196608", received.Header("fileSize"));
        Assert.Null(received.Header("X-Split"));
    }

    [Theory]
    [InlineData("status", HttpResult.ProtocolError)]
    [InlineData("drop", HttpResult.ConnectionError)]
    [InlineData("truncate", HttpResult.ConnectionError)]
    public async Task Server_failures_end_as_failures_and_leave_no_file(string fault, HttpResult expected)
    {
        _server.Publish("data.bin", new byte[100_000]);
        // The cases fail at different stages: an error status, a dropped connection, and a body
        // cut after 40,000 of its 100,000 bytes. The last one could leave a partial file behind,
        // hence the check that the target does not exist.
        _server.Fault = fault switch
        {
            "status" => new ContentFault { Status = 500 },
            "drop" => new ContentFault { DropConnection = true },
            _ => new ContentFault { TruncateAfter = 40_000 },
        };
        using var folder = new ContentTestFolder();
        var target = folder.File("data.bin");
        var request = HttpRequest.Get(_server.BaseAddress + "/data.bin");
        request.DownloadPath = target;
        request.Timeout = Guard;

        await request.Send().Completion;

        Assert.Equal(expected, request.Result);
        Assert.NotEqual(string.Empty, request.Error);
        Assert.True(request.Progress < 1f);
        Assert.False(File.Exists(target));
        if (expected == HttpResult.ProtocolError)
        {
            Assert.Equal(500, request.StatusCode);
            Assert.Equal("HTTP 500 Internal Server Error", request.Error);
        }
    }

    [Fact]
    public async Task An_answer_larger_than_the_memory_limit_ends_as_a_data_error()
    {
        _server.Publish("big.bin", new byte[100_000]);
        var request = HttpRequest.Get(_server.BaseAddress + "/big.bin");
        // The limit is 65,536 bytes, below the 100,000 published. The error text must name the
        // limit, and no partial body may remain readable.
        request.MaxInMemoryBytes = 64 * 1024;
        request.Timeout = Guard;

        await request.Send().Completion;

        Assert.Equal(HttpResult.DataError, request.Result);
        Assert.Contains("65536 bytes", request.Error);
        Assert.Empty(request.ResponseBytes);
    }

    [Fact]
    public async Task Post_sends_its_body_and_content_type()
    {
        var request = HttpRequest.Post(_server.BaseAddress + "/echo", "{\"spin\":1}");
        request.SetRequestHeader("X-Game", "nyrastormhorn");

        await request.Send().Completion;

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal("{\"spin\":1}", request.ResponseText);
        var received = Assert.Single(_server.Requests);
        Assert.Equal("POST", received.Method);
        Assert.StartsWith("application/json", received.Header("Content-Type"));
        Assert.Equal("nyrastormhorn", received.Header("X-Game"));
    }

    [Theory]
    [InlineData(false, "relative")]
    [InlineData(false, "absolute")]
    [InlineData(true, "absolute")]
    public async Task A_redirect_carries_the_request_headers_only_while_it_stays_on_the_same_host_and_port(bool otherPort, string form)
    {
        using var other = new ContentServer();
        other.Start();
        var target = otherPort ? other : _server;
        target.Publish("moved/data.bin", "moved"u8.ToArray());
        var location = form == "relative" ? "/moved/data.bin" : target.BaseAddress + "/moved/data.bin";
        // PathContains limits the redirect to the old path. Without it, the same-server cases
        // would redirect the moved address again.
        _server.Fault = new ContentFault { PathContains = "old", RedirectTo = location };
        var request = HttpRequest.Get(_server.BaseAddress + "/old/data.bin");
        request.Timeout = Guard;
        request.SetRequestHeader("X-Tracking", "secret");
        request.SetRequestHeader("Authorization", "Bearer secret");

        await request.Send().Completion;

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal("moved", request.ResponseText);
        Assert.Equal("secret", _server.Requests[0].Header("X-Tracking"));
        // When the target is the same server, its list also holds the first request, so the path
        // filter picks out the redirected one.
        var arrived = Assert.Single(target.Requests, r => r.Path == "moved/data.bin");
        Assert.Equal(otherPort ? null : "secret", arrived.Header("X-Tracking"));
        Assert.Equal(otherPort ? null : "Bearer secret", arrived.Header("Authorization"));
    }

    [Fact]
    public async Task A_redirect_loop_ends_as_a_connection_error()
    {
        // With no path filter the fault also applies to the redirected request, so each hop leads
        // to another.
        _server.Fault = new ContentFault { RedirectTo = "/loop" };
        var request = HttpRequest.Get(_server.BaseAddress + "/loop");
        request.Timeout = Guard;

        await request.Send().Completion;

        Assert.Equal(HttpResult.ConnectionError, request.Result);
        // The first request plus the permitted redirects: with a maximum of 5, for example, the
        // server would see 6.
        Assert.Equal(1 + SystemHttpTransport.MaxRedirects, _server.RequestCount);
    }

    [Fact]
    public async Task A_blocking_get_from_a_worker_thread_succeeds_or_times_out()
    {
        _server.Publish("ping.txt", "pong"u8.ToArray());
        var ok = HttpRequest.Get(_server.BaseAddress + "/ping.txt");
        Assert.Equal(HttpResult.Success, await Task.Run(() => ok.SendBlocking(Guard)));
        Assert.Equal("pong", ok.ResponseText);

        // The one-minute delay far exceeds the 150 ms allowed below, so only the timeout can end
        // the call.
        _server.Fault = new ContentFault { Delay = TimeSpan.FromMinutes(1) };
        var slow = HttpRequest.Get(_server.BaseAddress + "/ping.txt");
        Assert.Equal(HttpResult.ConnectionError, await Task.Run(() => slow.SendBlocking(TimeSpan.FromMilliseconds(150))));
        Assert.Equal("Request timeout", slow.Error);
    }

    [Fact]
    public async Task Abort_and_bad_addresses_end_the_request_at_once()
    {
        _server.Fault = new ContentFault { Delay = TimeSpan.FromMinutes(1) };
        var waiting = HttpRequest.Get(_server.BaseAddress + "/anything").Send();
        waiting.Abort();
        await waiting.Completion;
        Assert.Equal(HttpResult.Cancelled, waiting.Result);

        var unsent = HttpRequest.Get(_server.BaseAddress + "/anything");
        // Aborting before sending already finishes the request, and a later Send must leave it
        // cancelled.
        unsent.Abort();
        Assert.True(unsent.IsDone);
        Assert.Equal(HttpResult.Cancelled, unsent.Send().Result);

        foreach (var address in new[] { "not an address", "ftp://127.0.0.1/x", string.Empty })
        {
            var bad = HttpRequest.Get(address).Send();
            // Checked without awaiting: an unusable address must be finished by the time Send
            // returns.
            Assert.True(bad.IsDone);
            Assert.Equal(HttpResult.ConnectionError, bad.Result);
        }
    }

    [Fact]
    public async Task A_routine_waits_on_a_request_through_an_injected_transport()
    {
        var transport = new GatedTransport("pong"u8.ToArray());
        var host = new HeadlessHost();
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        var request = HttpRequest.Get("http://content.invalid/ping.txt");
        // The transport must be set before the routine calls Send. The .invalid domain is reserved
        // and never resolves, so an answer can come only from this transport.
        request.Transport = transport;
        waiter.StartRoutine(waiter.Fetch(request));
        // Three frames pass with the gate closed; Text staying null shows that the routine is
        // still suspended.
        host.AdvanceFrames(3);
        Assert.Null(waiter.Text);

        transport.Open();
        await request.Completion;
        // Completion alone does not run the routine; it resumes when the host advances a frame.
        host.AdvanceFrames(1);

        Assert.Equal("pong", waiter.Text);
        Assert.Equal(1, transport.Calls);
    }

    private sealed class Waiter : Component
    {
        public string? Text { get; private set; }

        public IEnumerator Fetch(HttpRequest request)
        {
            request.Send();
            // Yielding the request suspends the routine until it is done, so the text is read only
            // afterwards.
            yield return request;
            Text = request.ResponseText;
        }
    }
}
