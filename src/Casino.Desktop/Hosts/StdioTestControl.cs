using System.Numerics;
using System.Text.Json;
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Engine.UI;

namespace Casino.Desktop.Hosts;

/// <summary>
/// The opt-in test control of the stdio host (<c>--test-control</c>): a stdin line
/// <c>{"control":"tap","path":"Canvas/…"}</c> taps the active object at that path, and with
/// <c>"index":N</c> the N-th (from 0) of several with that path. A tap is a press at the object's
/// centre in one frame and the release in the next, through the pointer dispatcher, as a finger's
/// tap is. Control lines never reach the message entry; what goes wrong is logged (stderr).
/// </summary>
public sealed class StdioTestControl : IFrameSystem
{
    private const string Tag = "stdio: test control: ";

    private readonly Runtime _runtime;
    private readonly Queue<(string Path, int Index)> _taps = new();
    private Vector2? _upAt;
    private int _pending;

    private StdioTestControl(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>True while no tap waits or is half done.</summary>
    public bool IsIdle => Volatile.Read(ref _pending) == 0;

    /// <summary>Adds the control to a runtime; it runs after the pointer dispatcher, so a press and its release fall in different frames.</summary>
    public static StdioTestControl Attach(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        EventSystem.For(runtime);
        var control = new StdioTestControl(runtime);
        runtime.AddSystem(FramePhase.Input, control);
        return control;
    }

    /// <summary>
    /// True when <paramref name="line"/> is a control line (a JSON object with "control"): it is
    /// taken here, queued or refused with a logged reason. Any other line is left for the message entry.
    /// Safe to call from the reading thread.
    /// </summary>
    public bool TryTake(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!line.Contains("\"control\"", StringComparison.Ordinal))
        {
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(line);
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("control", out var control))
            {
                return false;
            }

            if (control.ValueKind != JsonValueKind.String || control.GetString() != "tap")
            {
                Log.Error(Tag + "unknown control " + control.GetRawText() + " (known: \"tap\"); ignored");
                return true;
            }

            if (!root.TryGetProperty("path", out var pathValue) || pathValue.ValueKind != JsonValueKind.String
                || string.IsNullOrWhiteSpace(pathValue.GetString()))
            {
                Log.Error(Tag + "\"tap\" needs a \"path\" such as \"Canvas/Panel/OkButton\"; ignored");
                return true;
            }

            var index = 0;
            if (root.TryGetProperty("index", out var indexValue) && (!indexValue.TryGetInt32(out index) || index < 0))
            {
                Log.Error(Tag + "\"index\" must be a whole number of at least 0, not " + indexValue.GetRawText() + "; ignored");
                return true;
            }

            // Through the loop's queue, so a tap keeps its place among the messages around it.
            var path = pathValue.GetString()!;
            Interlocked.Increment(ref _pending);
            _runtime.Post(() => _taps.Enqueue((path, index)));
            return true;
        }
    }

    public void Tick(Runtime runtime)
    {
        if (_upAt is { } up)
        {
            _upAt = null;
            EventSystem.For(runtime).PointerUp(up);
            Interlocked.Decrement(ref _pending);
            return;
        }

        if (!_taps.TryDequeue(out var tap))
        {
            return;
        }

        if (TryPress(runtime, tap.Path, tap.Index, out var centre))
        {
            _upAt = centre;
        }
        else
        {
            Interlocked.Decrement(ref _pending);
        }
    }

    private static bool TryPress(Runtime runtime, string path, int index, out Vector2 centre)
    {
        centre = default;
        var named = "\"" + path + "\"" + (index > 0 ? " (index " + index + ")" : string.Empty);
        var targets = SceneObject.FindAllAtPath(path);
        if (index >= targets.Count)
        {
            Log.Error(Tag + (targets.Count == 0 ? "no active object at " : "only " + targets.Count + " active objects at ") + named + "; nothing tapped");
            return false;
        }

        var target = targets[index];
        var ui = runtime.GetSystem<UiRenderSystem>();
        ui?.LayoutAll();
        Span<Vector3> corners = stackalloc Vector3[4];
        target.Transform.GetWorldCorners(corners);
        centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var hit = ui?.Raycast(centre);
        if (hit is null || !(hit == target || hit.IsChildOf(target)))
        {
            // A tap there would press something else; a test wants to know, not click the wrong thing.
            Log.Error(Tag + "a tap on " + named + " lands on " + (hit is null ? "nothing" : "\"" + hit.GetPath() + "\"") + "; nothing tapped");
            return false;
        }

        EventSystem.For(runtime).PointerDown(centre);
        Log.Info(Tag + "tapped " + named);
        return true;
    }
}
