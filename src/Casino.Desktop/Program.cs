using Casino.Desktop.Hosts;
using Casino.Engine;
using Casino.Engine.RaylibBackend;
using Casino.Utilities;

namespace Casino.Desktop;

/// <summary>
/// The desktop executable: reads the command line, registers the scenes, loads the start scene and
/// runs the loop in a window or headless. Exit codes: 0 done, 1 failed at run time, 2 bad command line.
/// </summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const string StdioHostName = "stdio";

    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Casino.Desktop: " + error + ". Run with --help for the options.");
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.Out.Write(DesktopOptions.Usage);
            return ExitOk;
        }

        // Every host message is logged; written line by line to stderr that would cost the loop a
        // system call each. The buffered log is flushed at exit and after a crash is logged.
        Log.UseBufferedStandardError();
        if (options.ServeContent)
        {
            // Serving content is a mode of its own: no window, no loop, until stopped.
            return ContentServerCommand.Run(new ContentServerOptions());
        }

        CrashReporter.Install();
        WarmUp();

        // Without a sound device (headless, or no sound card) nothing needs a record of what played.
        AudioSystem.DefaultBackend = new NullAudioBackend(historyLimit: 0);
        Runtime.Reset();
        DemoScenes.RegisterAll();

        // Either host talks to the game manager, which lives in the module's start scene.
        var stdio = options.Host == StdioHostName;
        var scene = options.Scene ?? StartScene.Name;
        if (!SceneManager.IsInBuild(scene))
        {
            Log.Flush();
            Console.Error.WriteLine("Casino.Desktop: unknown scene '" + scene + "'. Known scenes: " +
                string.Join(", ", SceneManager.SceneNames) + ".");
            return ExitUsage;
        }

        LogFlagNotes(options, stdio);
        AppHost? app = null;
        if (!stdio)
        {
            if (scene != StartScene.Name)
            {
                Log.Info("--scene " + scene + ": the app host is not started; it talks to the game manager of the start scene " + StartScene.Name + ".");
            }
            else if (!TryStartAppHost(options, out app))
            {
                return ExitFailed;
            }
        }

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // The first Ctrl+C ends the loop cleanly; a second one is left to kill the process.
            if (!stop.IsCancellationRequested)
            {
                e.Cancel = true;
                stop.Cancel();
            }
        };

        // The screen has the asked-for size from the start, also in headless runs; a window keeps it in step afterwards.
        Screen.SetSize(options.Width, options.Height);
        if (options.Headless)
        {
            Log.Info("Headless screen: " + options.Width + "x" + options.Height + (Screen.IsPortrait ? " (portrait)." : "."));
        }

        SceneManager.LoadScene(scene);

        // The frame-time overlay is always there in a run; --fps shows it from the start, F3 toggles it.
        FPSDisplay.Create(options.ShowFps);
        try
        {
            if (stdio)
            {
                return options.Headless ? RunStdioHeadless(options, stop.Token) : RunStdioWindow(options, stop.Token);
            }

            return options.Headless ? RunHeadless(options, stop.Token) : RunWindow(options, stop.Token, app: app);
        }
        finally
        {
            app?.Dispose();
            Preferences.Save();

            // Tearing the runtime down runs the objects' disable and destroy callbacks before exit.
            Runtime.Reset();
            Log.Flush();
        }
    }

    /// <summary>
    /// The first game open of the process should cost what later ones do: the program's code is
    /// compiled and the bundle path walked once on background threads while the start scene and
    /// the lobby come up (the host's first request arrives a few hundred milliseconds in). Uses
    /// <see cref="BundleCache.Default"/> as it is when called.
    /// </summary>
    public static void WarmUp()
    {
        CodeWarmup.Start([typeof(Runtime).Assembly, typeof(GameManager).Assembly, typeof(Program).Assembly, typeof(DemoServer.DealerRelay).Assembly]);
        var cache = BundleCache.Default;
        _ = Task.Run(() => cache.WarmUp());
    }

    private static int RunHeadless(DesktopOptions options, CancellationToken stop)
    {
        if (options.ScreenshotPath is not null)
        {
            Log.Warning("--screenshot: headless mode draws nothing, so no picture exists; nothing written.");
        }

        var host = new HeadlessHost(resetRuntime: false);
        var frames = host.RunRealTime(options.Frames, cancel: stop);
        Log.Info("Headless run ended after " + frames + " frames.");
        return ExitOk;
    }

    private static int RunStdioHeadless(DesktopOptions options, CancellationToken stop)
    {
        var frames = StdioHost.RunHeadless(options.Frames, stop, options.TestControl);
        Log.Info("Stdio run ended after " + frames + " frames.");
        return ExitOk;
    }

    private static int RunStdioWindow(DesktopOptions options, CancellationToken stop)
    {
        using var stdio = StdioHost.Attach(Runtime.Current, Console.OpenStandardInput(), Console.OpenStandardOutput(), options.TestControl);
        return RunWindow(options, stop, () => stdio.InputEnded);
    }

    private static bool TryStartAppHost(DesktopOptions options, out AppHost? app)
    {
        try
        {
            app = AppHost.Attach(Runtime.Current, new AppHostOptions
            {
                Language = options.Language,
                Game = options.Game,
                Seed = options.Seed ?? 0,
                BonusSpins = options.BonusSpins ?? 0,
            });

            // The connectivity checker probes the loopback content's own page unless a person names another.
            Utilities.Utilities.ProbeAddress = app.Content.ProbeAddress;
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception("The app host could not build or serve the content", exception);
            app = null;
            return false;
        }
    }

    private static int RunWindow(DesktopOptions options, CancellationToken stop, Func<bool>? ended = null, AppHost? app = null)
    {
        var settings = new WindowSettings { Width = options.Width, Height = options.Height };
        using var window = new RaylibWindow(settings);
        window.Painters.Add(new StartScreenPainter());
        if (app is not null)
        {
            window.Painters.Add(new DownloadProgressPainter(app));
        }

        if (!window.Open())
        {
            return ExitFailed;
        }

        using var ui = UiPainter.Attach(window);

        // No sound device (a machine without a sound card) leaves the silent null backend in place.
        using var audio = RaylibAudioBackend.TryCreate();
        if (audio is not null)
        {
            AudioSystem.DefaultBackend = audio;
            AudioSystem.Current.UseBackend(audio);
        }

        WindowRunResult result;
        try
        {
            result = window.Run(options.Frames, () => stop.IsCancellationRequested || ended?.Invoke() == true, options.ScreenshotPath);
        }
        finally
        {
            if (audio is not null)
            {
                // Nothing may play on the device once it is closed.
                var silent = new NullAudioBackend(historyLimit: 0);
                AudioSystem.DefaultBackend = silent;
                AudioSystem.Current.UseBackend(silent);
            }
        }

        Log.Info("Window run ended after " + result.Frames + " frames.");
        return options.ScreenshotPath is not null && !result.ScreenshotWritten ? ExitFailed : ExitOk;
    }

    private static void LogFlagNotes(DesktopOptions options, bool stdio)
    {
        if (stdio && (options.Seed is not null || options.Game is not null || options.BonusSpins is not null || options.Language != DesktopOptions.DefaultLanguage))
        {
            Log.Warning("--seed, --game, --bonus-spins and --language belong to the app host; with --host stdio the external host decides them.");
        }

        if (!stdio && options.TestControl)
        {
            Log.Warning("--test-control belongs to --host stdio; the app host has no control lines.");
        }
    }
}
