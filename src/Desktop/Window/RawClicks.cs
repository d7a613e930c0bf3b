/*
 * Start opens a private X connection, selects raw button presses and releases on the root window,
 * and hands the connection to a background thread. That thread stays in Run, where it pairs each
 * left release with an earlier press from the same device and raises the total that Count exposes
 * to other threads. The selection is made before the thread starts, because from then on only Run
 * uses the connection. Run has no exit, so the thread and connection last as long as the process.
 */
using System.Runtime.InteropServices;

namespace CodeCareer.Desktop.Window;

/// <summary>
/// Counts left clicks from the X server's raw button events, on a connection and a thread of its own,
/// so that a click whose press and release fall between two frames is still counted (the library's
/// per-frame button state cannot show it). Raw events come for the whole display; the reader keeps
/// only those made while the window has the focus and the pointer.
/// </summary>
internal sealed unsafe class RawClicks
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllDevices = 0;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    /// <summary>
    /// Source devices whose left button is down. Only the Run thread touches it, so it needs no
    /// lock.
    /// </summary>
    private readonly HashSet<int> _down = [];
    /// <summary>
    /// Written by Run and read from other threads, hence Interlocked on both sides: a plain 64-bit
    /// read could tear in a 32-bit process.
    /// </summary>
    private long _count;

    private RawClicks(IntPtr display, int opcode) => (_display, _opcode) = (display, opcode);

    /// <summary>Clicks counted so far.</summary>
    public long Count => Interlocked.Read(ref _count);

    /// <summary>Starts counting; null without an X display or its input extension (version 2).</summary>
    public static RawClicks? Start()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            int major = 2, minor = 0;
            // The two calls signal success oppositely: XQueryExtension returns 0 when the
            // extension is absent, XIQueryVersion returns 0 when the version is accepted. Run
            // later matches events against this opcode.
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            // One bit per event type: 15 is byte 1, bit 7, and 16 is byte 2, bit 0, so four bytes
            // cover types 0 to 31.
            var mask = stackalloc byte[4];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var eventMask = new EventMask { DeviceId = AllDevices, MaskLength = 4, Mask = mask };
            // X delivers raw events only to selections made on a root window.
            XISelectEvents(display, XDefaultRootWindow(display), &eventMask, 1);
            XFlush(display);
            var clicks = new RawClicks(display, opcode);
            new Thread(clicks.Run) { IsBackground = true, Name = "raw clicks" }.Start();
            return clicks;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private void Run()
    {
        // XNextEvent writes a whole XEvent, a union padded to 24 longs: 192 bytes where a long has
        // 8.
        var buffer = stackalloc byte[192];
        var cookie = (EventCookie*)buffer;
        while (true)
        {
            XNextEvent(_display, buffer);
            // Data is filled only once XGetEventData succeeds, so skipping here leaves nothing to
            // free; past this point XFreeEventData must run.
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
                continue;
            var raw = (RawEvent*)cookie->Data;
            // Each physical device's own events, once (a master device repeats some of them).
            if (raw->Detail == LeftButton && raw->DeviceId == raw->SourceId)
            {
                // A press from device 9 stores 9, and its release removes it and counts one click.
                // A release without a stored press, such as a button already held when listening
                // began, counts nothing.
                if (cookie->EventType == RawButtonPress)
                    _down.Add(raw->SourceId);
                else if (cookie->EventType == RawButtonRelease && _down.Remove(raw->SourceId))
                    Interlocked.Increment(ref _count);
            }
            XFreeEventData(_display, cookie);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>
    /// Mirrors Xlib's XGenericEventCookie, so field order and widths must stay; nuint stands for
    /// C's unsigned long.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>
    /// Only the leading fields of XIRawEvent, which is enough because it is read through a pointer
    /// and never allocated here.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, byte* xevent);

    [DllImport(X11)]
    private static extern int XGetEventData(IntPtr display, EventCookie* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, EventCookie* cookie);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
