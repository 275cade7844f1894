using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop.Hosts;

/// <summary>
/// Runs the module for an external host that speaks JSON lines: each stdin line is one message to
/// the game manager's entry, delivered on the loop's thread; each outbound message is one line on
/// stdout; logs go to stderr. The end of stdin ends the program (exit code 0) once every message
/// read has been handled.
/// </summary>
public static class StdioHost
{
    /// <summary>
    /// Headless run on the wall clock. <paramref name="maxFrames"/> (0: no limit) stops early, as the
    /// desktop's --frames does.
    /// </summary>
    public static int RunHeadless(int maxFrames = 0) =>
        Run(maxFrames, static (host, frames, stop) => host.RunRealTime(frames, stop));

    /// <summary>
    /// Sets up the channel, the start scene and the reader, then hands the loop to
    /// <paramref name="runLoop"/> (a headless host on the wall clock, or a window) with the frame
    /// limit and the stop condition "stdin has ended and its messages are handled".
    /// </summary>
    public static int Run(int maxFrames, Action<HeadlessHost, int, Func<bool>> runLoop)
    {
        ArgumentNullException.ThrowIfNull(runLoop);
        CrashReporter.Install();
        HostChannel.Current = new StdioHostChannel(Console.OpenStandardOutput());

        var host = new HeadlessHost();
        var runtime = host.Runtime;
        StartScene.Load();

        // The game manager's first frame announces the module; the host's messages come after it.
        host.Step();

        var inputEnded = 0;
        var reader = new Thread(() =>
        {
            try
            {
                new HostLineReader(Console.OpenStandardInput()).ReadAll(line => runtime.Post(() => Deliver(line)));
            }
            catch (IOException exception)
            {
                Log.Error("stdio: reading stdin failed: " + exception.Message);
            }

            // Posted after the last message, so it is handled first.
            runtime.Post(() => Volatile.Write(ref inputEnded, 1));
        })
        {
            IsBackground = true,
            Name = "stdin reader",
        };
        reader.Start();

        runLoop(host, maxFrames, () => Volatile.Read(ref inputEnded) == 1);
        Preferences.Save();
        return 0;
    }

    /// <summary>Hands one inbound message to the game manager, or logs that there is none to take it.</summary>
    public static void Deliver(string message)
    {
        var manager = GameManager.instance;
        if (manager is null)
        {
            Log.Error("stdio: no game manager to take the message; dropped");
            return;
        }

        manager.messageFromNative(message);
    }
}
