using System.Numerics;
using Casino.Engine.Input;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// The window's mouse, wheel, escape key and function keys as pointer input, in canvas world space
/// (y up from the bottom-left). Also keeps the screen's size in step with the window.
/// Where the window system's own pointer events can be read (X11 with XInput2) every press,
/// release and wheel step since the last frame is passed on in order, so a click shorter than a
/// frame still clicks; elsewhere raylib's per-frame mouse state is read. Keys come from raylib's
/// key queue, which keeps every press of the frame.
/// </summary>
internal sealed class RaylibPointerInput : IPointerInputSource, IDisposable
{
    private readonly List<WindowPointerEvent> _events = [];
    private Vector2 _last = new(float.NaN, float.NaN);
    private X11PointerEvents? _x11;
    private bool _triedX11;

    public void Poll(EventSystem events)
    {
        if (!Raylib.IsWindowReady())
        {
            CloseEvents();
            return;
        }

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Screen.SetSize(width, height);
        OpenEvents();
        if (_x11 is not null)
        {
            _events.Clear();
            _x11.Drain(_events);
            QueueEvents(events, _events, height, ref _last);
        }
        else
        {
            PollMouse(events, height);
        }

        PollKeys(events);
    }

    public void Dispose() => CloseEvents();

    /// <summary>
    /// Queues window events for the dispatcher. Motion is folded into one move before each press,
    /// release or wheel step and one at the end, and consecutive wheel steps are summed.
    /// </summary>
    internal static void QueueEvents(EventSystem events, IReadOnlyList<WindowPointerEvent> window, int height, ref Vector2 last)
    {
        var pendingMove = false;
        var pendingAt = last;
        for (var i = 0; i < window.Count; i++)
        {
            var e = window[i];
            var position = new Vector2(e.Position.X, height - e.Position.Y);
            if (e.Kind == WindowPointerEventKind.Move)
            {
                pendingMove = position != last;
                pendingAt = position;
                continue;
            }

            if (pendingMove || position != last)
            {
                events.PointerMove(position);
                last = position;
            }

            pendingMove = false;
            switch (e.Kind)
            {
                case WindowPointerEventKind.Down:
                    events.PointerDown(position);
                    break;
                case WindowPointerEventKind.Up:
                    events.PointerUp(position);
                    break;
                case WindowPointerEventKind.Scroll:
                    var amount = e.Scroll;
                    while (i + 1 < window.Count && window[i + 1].Kind == WindowPointerEventKind.Scroll && window[i + 1].Position == e.Position)
                    {
                        amount += window[++i].Scroll;
                    }

                    events.Scroll(position, amount);
                    break;
            }
        }

        if (pendingMove && pendingAt != last)
        {
            events.PointerMove(pendingAt);
            last = pendingAt;
        }
    }

    private void OpenEvents()
    {
        if (_triedX11)
        {
            return;
        }

        _triedX11 = true;
        _x11 = X11PointerEvents.TryOpen(out var reason);
        if (_x11 is not null)
        {
            Log.Info("Window input: pointer events from the X server (window " + _x11.Window + ").");
        }
        else
        {
            Log.Warning("Window input: " + reason + "; the mouse is read once per frame, so a click shorter than a frame can be missed.");
        }
    }

    private void CloseEvents()
    {
        _x11?.Dispose();
        _x11 = null;
        _triedX11 = false;
    }

    private void PollMouse(EventSystem events, int height)
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, height - mouse.Y);
        if (position != _last)
        {
            events.PointerMove(position);
            _last = position;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            events.PointerDown(position);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            events.PointerUp(position);
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            events.Scroll(position, wheel);
        }
    }

    private static void PollKeys(EventSystem events)
    {
        // The queue holds every press since the last frame, also one released again within it;
        // raylib empties it at the next poll, so it is drained whole.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key is KeyboardKey.Escape or KeyboardKey.Back)
            {
                events.PressBack();
            }
            else if (key is >= KeyboardKey.F1 and <= KeyboardKey.F12)
            {
                events.PressKey(Key.F1 + (key - KeyboardKey.F1));
            }
        }
    }
}
