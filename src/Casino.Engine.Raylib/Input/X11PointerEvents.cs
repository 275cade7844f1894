using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Casino.Engine.RaylibBackend.X11Native;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Every press, release, motion and wheel step of the window's master pointer, read from the X
/// server through XInput2 on a connection of our own. raylib keeps only the button state it sees
/// at each frame's poll, so a press and release between two polls (a touchpad tap, a fast click on
/// a busy machine) leave no trace there; the events themselves keep both, with the press's position.
/// XInput2 takes these events before the core ones, so raylib's own mouse state stops changing
/// while this source is open; nothing else reads it.
/// </summary>
internal sealed unsafe class X11PointerEvents : IDisposable
{
    private static int s_errors;

    private readonly nint _display;
    private readonly int _opcode;

    private X11PointerEvents(nint display, int opcode, nuint window)
    {
        _display = display;
        _opcode = opcode;
        Window = window;
    }

    public nuint Window { get; }

    /// <summary>
    /// Opens the events of this process's window; null (with the reason in <paramref name="reason"/>)
    /// where there is no X server, no XInput2 or no window of ours yet.
    /// </summary>
    public static X11PointerEvents? TryOpen(out string reason)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no X display";
            return null;
        }

        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libX11 or libXi is missing (" + exception.Message + ")";
            return null;
        }

        if (display == 0)
        {
            reason = "the X display could not be opened";
            return null;
        }

        var opened = Open(display, out reason);
        if (opened is null)
        {
            XCloseDisplay(display);
        }

        return opened;
    }

    /// <summary>Moves the events that arrived since the last call into <paramref name="into"/>, in order.</summary>
    public void Drain(List<WindowPointerEvent> into)
    {
        XEvent xEvent;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &xEvent);
            var cookie = (XGenericEventCookie*)&xEvent;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }

            try
            {
                Translate(cookie->EventType, (XIDeviceEvent*)cookie->Data, into);
            }
            finally
            {
                XFreeEventData(_display, cookie);
            }
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private static void Translate(int type, XIDeviceEvent* e, List<WindowPointerEvent> into)
    {
        var position = new Vector2((float)e->EventX, (float)e->EventY);
        switch (type)
        {
            case XiMotion:
                into.Add(new WindowPointerEvent(WindowPointerEventKind.Move, position));
                break;
            case XiButtonPress or XiButtonRelease when e->Detail == 1:
                into.Add(new WindowPointerEvent(type == XiButtonPress ? WindowPointerEventKind.Down : WindowPointerEventKind.Up, position));
                break;
            case XiButtonPress when e->Detail is >= 4 and <= 7:
                // Wheel steps come as buttons 4-7 (up, down, left, right), one step per press, as raylib counts them.
                var step = e->Detail switch
                {
                    4 => new Vector2(0f, 1f),
                    5 => new Vector2(0f, -1f),
                    6 => new Vector2(1f, 0f),
                    _ => new Vector2(-1f, 0f),
                };
                into.Add(new WindowPointerEvent(WindowPointerEventKind.Scroll, position, step));
                break;
        }
    }

    private static X11PointerEvents? Open(nint display, out string reason)
    {
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
        {
            reason = "the X server has no XInput extension";
            return null;
        }

        int major = 2, minor = 0;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
        {
            reason = "the X server has no XInput2";
            return null;
        }

        var window = FindWindow(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", 1), (nuint)Environment.ProcessId, depth: 0);
        if (window == 0)
        {
            reason = "no window of this process was found";
            return null;
        }

        var bits = stackalloc byte[1];
        bits[0] = (byte)((1 << XiButtonPress) | (1 << XiButtonRelease) | (1 << XiMotion));
        var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 1, Mask = bits };

        // Xlib's default error handler ends the process; a refused selection must only be reported.
        s_errors = 0;
        var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
        try
        {
            XISelectEvents(display, window, &mask, 1);
            XSync(display, 0);
        }
        finally
        {
            XSetErrorHandler(previous);
        }

        if (s_errors > 0)
        {
            reason = "the X server refused the pointer events of window " + window;
            return null;
        }

        reason = string.Empty;
        return new X11PointerEvents(display, opcode, window);
    }

    /// <summary>The window whose _NET_WM_PID is this process (a window manager may have framed it).</summary>
    private static nuint FindWindow(nint display, nuint window, nuint pidAtom, nuint pid, int depth)
    {
        if (pidAtom == 0 || depth > 3)
        {
            return 0;
        }

        if (depth > 0 && PidOf(display, window, pidAtom) == pid)
        {
            return window;
        }

        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var found = FindWindow(display, children[i], pidAtom, pid, depth + 1);
                if (found != 0)
                {
                    return found;
                }
            }
        }
        finally
        {
            if (children is not null)
            {
                XFree(children);
            }
        }

        return 0;
    }

    private static nuint PidOf(nint display, nuint window, nuint pidAtom)
    {
        // XA_CARDINAL is atom 6; a 32-bit property comes back as one C long per item.
        const nuint cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, out _, out var format, out var items, out _, out var value) != 0)
        {
            return 0;
        }

        try
        {
            return format == 32 && items == 1 && value is not null ? *(nuint*)value : 0;
        }
        finally
        {
            if (value is not null)
            {
                XFree(value);
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        s_errors++;
        return 0;
    }
}
