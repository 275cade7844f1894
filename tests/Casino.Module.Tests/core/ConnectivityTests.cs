/*
 * Runs the connectivity probe and the InternetValidator component against a content server on the
 * loopback address, so no outside network is needed. The constructor publishes three small pages
 * and starts the server; a test then asks for one of them, for a missing page, for a faulted
 * answer or for a closed port. Probe is an alias for the static Utilities class, whose probe
 * address and availability flag are shared state, while the validator keeps a flag of its own and
 * announces changes through a static event.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Casino.Desktop;
using Casino.Engine;
using Casino.Utilities;
using Probe = Casino.Utilities.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The connectivity probe against a loopback server: which answers count as reached.</summary>
public sealed class ConnectivityTests : IDisposable
{
    private const string ProbePath = "probe.html";
    private readonly ContentServer _server = new();
    private readonly HeadlessHost _host = new();

    public ConnectivityTests()
    {
        // The filler makes the page longer than the probe reads, so a test can see that the text
        // is cut.
        _server.Publish(ProbePath, Encoding.UTF8.GetBytes("<!doctype html><title>" + Probe.DefaultProbeMarker + "</title>" + new string('x', 200)));
        // Holds a digit 1 but not the marker; the next page spells the digit out as a word and so
        // has neither.
        _server.Publish("digits.html", "<p>Open 24/7</p><p>Status: 1</p>"u8.ToArray());
        _server.Publish("other.html", "<p>A page without the marker or the digit one</p>"u8.ToArray());
        _server.Start();
    }

    /// <summary>
    /// The full address of the marker page; not the static Probe.ProbeAddress, which a test has to
    /// set itself.
    /// </summary>
    private string ProbeAddress => _server.BaseAddress + "/" + ProbePath;

    public void Dispose()
    {
        _server.Dispose();
        Runtime.Reset();
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(298, true)]
    [InlineData(299, false)]
    [InlineData(304, false)]
    [InlineData(404, false)]
    public void Only_statuses_200_to_298_give_the_body(int status, bool bodyKept)
    {
        if (status != 200)
        {
            // Without a fault the server answers 200 with the page. A fault replaces the body with
            // a short text, "Error 298" and a line feed for status 298.
            _server.Fault = new ContentFault { Status = status };
        }

        var text = Probe.GetHtmlFromUri(ProbeAddress);

        if (!bodyKept)
        {
            Assert.Equal(string.Empty, text);
            return;
        }

        // A 200 answer is cut to ProbeLength, whereas the fault text is shorter than that and
        // arrives whole.
        Assert.Equal(status == 200 ? Probe.ProbeLength : ("Error " + status + "\n").Length, text.Length);
        Assert.StartsWith(status == 200 ? "<!doctype html><title>" + Probe.DefaultProbeMarker : "Error 298", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(ProbePath, true)]
    [InlineData("digits.html", true)]
    [InlineData("other.html", false)]
    [InlineData("missing.html", false)]
    public void A_page_counts_as_reached_with_the_marker_or_a_one_in_its_first_80_characters(string path, bool reached)
    {
        Probe.ProbeAddress = _server.BaseAddress + "/" + path;
        // The two results can differ: other.html returns false here, having neither marker nor
        // digit, but still leaves the flag below true because some text came back.
        Assert.Equal(reached, Probe.CheckInternetConnectivity());

        // Only an empty answer (the missing page) marks the synchronous result unreachable.
        Assert.Equal(path != "missing.html", Probe.internetAvialble);
    }

    [Fact]
    public void With_the_network_off_the_first_probe_turns_the_flag_off_and_announces_it_once()
    {
        var validator = new SceneObject(InternetValidator.ObjectName).AddComponent<InternetValidator>();
        var announced = new List<bool>();

        // A failing subscriber ahead of the others keeps none of them from hearing the change.
        InternetValidator.OnInternetReachabilityChanged += static _ => throw new InvalidOperationException("boom");
        InternetValidator.OnInternetReachabilityChanged += announced.Add;
        // Taken once, so that the three probes meet the same refused port.
        var closed = ClosedPortAddress();

        Assert.False(validator.ProbeOnce(closed, TimeSpan.FromSeconds(5)));
        Assert.False(validator.ProbeOnce(closed, TimeSpan.FromSeconds(5)));
        Assert.False(validator.ProbeOnce(closed, TimeSpan.FromSeconds(5)));
        // Three failed probes give one announcement: the flag changes on the first, and the other
        // two find it already off.
        Assert.Equal([false], announced);
        Assert.False(validator.isInternetAvailable);

        // The page back: one more announcement, and the property answers from the flag.
        Assert.True(validator.ProbeOnce(ProbeAddress, TimeSpan.FromSeconds(5)));
        Assert.Equal([false, true], announced);
        Assert.True(validator.IsInternetAvailable);
    }

    [Fact]
    public void Without_a_probe_address_no_thread_starts()
    {
        // The precondition of this test: an empty address is what keeps the validator from
        // starting a thread when it is added.
        Assert.Equal(string.Empty, Probe.GetUrlForInternetValidation());

        var validator = new SceneObject(InternetValidator.ObjectName).AddComponent<InternetValidator>();

        Assert.Same(validator, InternetValidator.Instance);
        Assert.Equal(0, validator.RunningThreads);
    }

    /// <summary>An address on a loopback port nobody listens on: connections are refused at once.</summary>
    private static string ClosedPortAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Read while the listener is active, because port 0 lets the system choose and the chosen
        // port is known only after Start.
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "http://127.0.0.1:" + port + "/" + ProbePath;
    }
}
