/*
 * Starts the program on the fixture's X display, clicks in its window with xdotool, and judges the
 * outcome from the log or the final screenshot. RunClicking carries both tests: it collects stderr
 * line by line, waits until the log shows that pointer events and the lobby are up, finds the
 * window by process id, sends the clicks and lets the run end by itself. The stderr callback and
 * the test share the log, so both go through a lock on it. Each test instance has its own
 * screenshot folder, which Dispose removes.
 */
using System.Diagnostics;
using Casino.Utilities;
using static Casino.Desktop.Tests.Window.ScreenshotColors;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// Instant clicks in a real window: xdotool presses and releases within a millisecond or two,
/// far inside one frame, as a touchpad tap does.
/// </summary>
public sealed class QuickClickWindowTests : IClassFixture<XvfbServer>, IDisposable
{
    /// <summary>
    /// Applied to each of two waits separately: for the lobby to come up, and for the program to
    /// exit after the clicks.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly XvfbServer _xvfb;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-click-" + Guid.NewGuid().ToString("N"));

    public QuickClickWindowTests(XvfbServer xvfb)
    {
        _xvfb = xvfb;
        Directory.CreateDirectory(_folder);
    }

    [XdotoolFact]
    public async Task An_instant_click_on_a_lobby_tab_switches_the_tab()
    {
        var path = Path.Combine(_folder, "tab.png");

        // The Blackjack tab's centre in the 1280x720 lobby.
        var log = await RunClicking(path, "mousemove", "--window", "{window}", "407", "124", "click", "1");

        var image = PngImage.Read(path);

        // The first game of the Blackjack tab is built (gold).
        AssertNear(LobbyScene.BuiltColor, image.Rgb(100, 200), "first game button after the click\n" + log);
    }

    [XdotoolFact]
    public async Task Two_instant_clicks_30_ms_apart_on_a_button_count_two()
    {
        // The first game of the Sliders tab: each click asks for it.
        var log = await RunClicking(Path.Combine(_folder, "twice.png"), "mousemove", "--window", "{window}", "208", "234", "click", "--repeat", "2", "--delay", "30", "1");

        // The text matched stops right after the game's name, so the rest of the line does not
        // matter. Two presses merged into one would give a count of 1.
        var asked = log.Split('\n').Count(l => l.Contains("messageFromNative: {\"type\":\"gameAvailable\",\"args\":{\"gameName\":\"nyrasliderperfectblackjackpro\"", StringComparison.Ordinal));
        Assert.True(asked == 2, "asked " + asked + " times\n" + log);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Runs the program in the window, clicks once the lobby is up, and returns its log after the run ends.</summary>
    private async Task<string> RunClicking(string screenshot, params string[] xdotool)
    {
        Assert.True(_xvfb.Display is not null, _xvfb.StartFailure ?? "Xvfb did not start");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // The frame count ends the run, so it has to leave room for the 300 ms pause, the window
        // search and the clicks.
        foreach (var arg in new[] { DesktopProcess.DllPath, "--frames", "360", "--screenshot", screenshot })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = _xvfb.Display;
        DesktopProcess.LimitSoftwareGl(start);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        process.StandardInput.Close();
        var log = new System.Text.StringBuilder();
        // With asynchronous continuations the test does not resume inside the stderr callback,
        // where it would hold up the lines that follow.
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var sawEvents = false;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                // Null marks the end of stderr. Releasing the wait here lets a program that quits
                // early fail at the assertion below instead of sitting out the whole limit.
                ready.TrySetResult();
                return;
            }

            lock (log)
            {
                log.Append(e.Data).Append('\n');
            }

            // The flag stays set once raised, and the lobby line counts only when the
            // pointer-event line came before it.
            sawEvents |= e.Data.Contains("Window input: pointer events from the X server", StringComparison.Ordinal);
            if (sawEvents && e.Data.Contains("App host: the module asks for a game", StringComparison.Ordinal))
            {
                ready.TrySetResult();
            }
        };
        process.BeginErrorReadLine();
        // Stdout is drained in the background, since a full pipe would block the program.
        var stdout = process.StandardOutput.ReadToEndAsync();
        try
        {
            await ready.Task.WaitAsync(Limit);
            Assert.True(sawEvents && !process.HasExited, "the lobby did not come up in a window with X events\n" + Text(log));

            // One more frame or two, so the lobby has been laid out and drawn before the click.
            await Task.Delay(300);
            // With --sync the search waits for a window to appear; if several are listed, the
            // first line is taken.
            var window = Xdotool("search", "--sync", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
            Assert.False(string.IsNullOrEmpty(window), "xdotool found no window of the program");
            // The window id is known only now, so callers pass the {window} placeholder and it is
            // replaced here.
            Xdotool([.. xdotool.Select(a => a == "{window}" ? window : a)]);
            await process.WaitForExitAsync().WaitAsync(Limit);
        }
        finally
        {
            // Reached with a live process when a wait times out or an assertion throws, so that no
            // program is left running on the display.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }

        // Unlike a check of HasExited, this overload also waits for the stderr callbacks to
        // finish, so the log is complete when it is read.
        process.WaitForExit();
        await stdout;
        var text = Text(log);
        Assert.True(process.ExitCode == 0 && File.Exists(screenshot), "exit " + process.ExitCode + "\n" + text);
        return text;
    }

    private string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo(XdotoolFactAttribute.FindExecutable()!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The tool must talk to the same display as the program, or it would search for the window
        // elsewhere.
        start.Environment["DISPLAY"] = _xvfb.Display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
        }

        Assert.True(process.ExitCode == 0, "xdotool " + string.Join(' ', args) + " failed: " + error);
        return output;
    }

    /// <summary>
    /// StringBuilder is not thread-safe, and the stderr callback may still be appending while a
    /// failure message is built.
    /// </summary>
    private static string Text(System.Text.StringBuilder log)
    {
        lock (log)
        {
            return log.ToString();
        }
    }

    /// <summary>
    /// Tries DOTNET_HOST_PATH if that file exists, then the current process if it is itself dotnet,
    /// and last the bare name, left to the system's search path.
    /// </summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
