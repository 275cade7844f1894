/*
 * Binds the native X functions through which X11PointerEvents reads input, and mirrors the C
 * structs they exchange. The handle from XOpenDisplay goes through setup (extension and version
 * queries, window search, event selection), then a loop of XPending, XNextEvent, XGetEventData and
 * XFreeEventData, and ends at XCloseDisplay. Field order and widths must match the C headers,
 * since native code reads and writes this memory directly.
 */
using System.Runtime.InteropServices;

namespace Casino.Engine.RaylibBackend;

/// <summary>The few Xlib and XInput2 calls the window's pointer events need (64-bit Linux layouts).</summary>
internal static unsafe partial class X11Native
{
    public const int GenericEvent = 35;
    /// <summary>
    /// The event numbers double as bit positions in the selection mask: 4, 5 and 6 give 16 + 32 +
    /// 64 = 112, which fits in one byte.
    /// </summary>
    public const int XiButtonPress = 4;
    public const int XiButtonRelease = 5;
    public const int XiMotion = 6;
    public const int XiAllMasterDevices = 1;
    public const int XiPointerEmulated = 1 << 16;

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// With a nonzero onlyIfExists an unknown name yields 0, and FindWindow then gives up at once.
    /// </summary>
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Xlib allocates the children array; the caller releases it with XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(X11)]
    public static partial int XGetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);

    [LibraryImport(X11)]
    public static partial int XFree(void* data);

    /// <summary>
    /// XNextEvent blocks on an empty queue, so Drain asks here first.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, XEvent* xEvent);

    /// <summary>
    /// Only a nonzero result fills Data and must be paired with XFreeEventData.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    /// <summary>
    /// Waits until the server has handled earlier requests, so a refused selection reaches the
    /// temporary error handler before it is removed.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    public static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);

    /// <summary>Xlib's event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XEvent
    {
        /// <summary>
        /// 24 × 8 = 192 bytes, room for the largest event XNextEvent can write.
        /// </summary>
        public fixed long Pad[24];
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        /// <summary>
        /// Laid over the start of an XEvent by pointer cast, so Type must stay first.
        /// </summary>
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes: 1 covers event numbers 0 to 7.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>The leading fields of XIDeviceEvent, up to its flags.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIDeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        /// <summary>
        /// For button events this is the button number.
        /// </summary>
        public int Detail;
        public nuint Root;
        public nuint Event;
        public nuint Child;
        public double RootX;
        public double RootY;
        /// <summary>
        /// Relative to the Event window, unlike RootX and RootY.
        /// </summary>
        public double EventX;
        public double EventY;
        public int Flags;
    }
}
