using Casino.Engine.Input;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// The desktop window and its frame loop: each frame polls input, steps the runtime by the frame's
/// real length, then lets the painters draw. What the window gives the engine is set up once: the
/// font atlases and the screen size when it opens, the mouse and keyboard when a run starts.
/// Audio is not opened here.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly List<IWindowPainter> _painters = [];
    private readonly RaylibPointerInput _input = new();
    private bool _open;

    public RaylibWindow(WindowSettings? settings = null)
    {
        Settings = settings ?? new WindowSettings();
    }

    public WindowSettings Settings { get; }

    /// <summary>Painted every frame in this order.</summary>
    public IList<IWindowPainter> Painters => _painters;

    /// <summary>Colour each frame starts from before the painters draw.</summary>
    public Color ClearColor { get; set; } = new(0f, 0f, 0f, 1f);

    public bool IsOpen => _open;

    public int Width => _open ? Raylib.GetScreenWidth() : Settings.Width;

    public int Height => _open ? Raylib.GetScreenHeight() : Settings.Height;

    /// <summary>Opens the window; false (with a logged reason) when no display could be used.</summary>
    public bool Open()
    {
        if (_open)
        {
            return true;
        }

        RaylibLogBridge.Install();
        var flags = (ConfigFlags)0;
        if (Settings.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (Settings.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Settings.Width, Settings.Height, Settings.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is a display available? DISPLAY=" +
                (Environment.GetEnvironmentVariable("DISPLAY") ?? "unset") + ").");
            return false;
        }

        // A window manager may keep a stale escape-to-close habit; closing is the window's button only.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Settings.TargetFps);
        _open = true;
        Casino.Engine.Text.Font.GlyphSourceFactory = FontAtlases.Create;
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Log.Info("Window open: " + Raylib.GetScreenWidth() + "x" + Raylib.GetScreenHeight() + ".");
        return true;
    }

    /// <summary>
    /// Runs frames until the window is closed, <paramref name="shouldStop"/> says so, or
    /// <paramref name="maxFrames"/> frames have run (0: no limit). When <paramref name="screenshotPath"/>
    /// is given the last frame is written there as PNG.
    /// </summary>
    public WindowRunResult Run(int maxFrames = 0, Func<bool>? shouldStop = null, string? screenshotPath = null)
    {
        if (!_open && !Open())
        {
            return new WindowRunResult(0, false);
        }

        var runtime = Runtime.Current;
        EventSystem.For(runtime).AddSource(_input);
        var frames = 0;
        var written = false;
        var pacer = new FramePacer(1.0 / Math.Max(1, Settings.TargetFps));
        while (!Raylib.WindowShouldClose() && shouldStop?.Invoke() != true && (maxFrames <= 0 || frames < maxFrames))
        {
            // EndDrawing of the previous frame polled input and measured the frame time.
            runtime.Step(pacer.Next(Raylib.GetFrameTime()));
            frames++;
            var last = maxFrames > 0 && frames == maxFrames;
            written |= DrawFrame(last ? screenshotPath : null);
        }

        if (screenshotPath is not null && !written)
        {
            // Stopped by the window or a stop condition: the picture is one more frame of what was shown.
            written = DrawFrame(screenshotPath);
        }

        return new WindowRunResult(frames, written);
    }

    public void Close()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        _input.Dispose();
        Raylib.CloseWindow();
    }

    public void Dispose() => Close();

    private bool DrawFrame(string? screenshotPath)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(ClearColor));
        foreach (var painter in _painters)
        {
            try
            {
                painter.Paint(width, height);
            }
            catch (Exception exception)
            {
                Log.Exception("Painter " + painter.GetType().Name + " failed", exception);
            }
        }

        // The back buffer still holds this frame until EndDrawing swaps it.
        var written = screenshotPath is not null && WriteScreenshot(screenshotPath);
        Raylib.EndDrawing();
        return written;
    }

    private static bool WriteScreenshot(string path)
    {
        // Shapes and text wait in raylib's batch until the frame ends; flush them before reading pixels.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                Log.Error("Could not write the screenshot to " + path + ".");
                return false;
            }

            Log.Info("Screenshot written: " + path + " (" + image.Width + "x" + image.Height + ").");
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color colour) => new(
        ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
