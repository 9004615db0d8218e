using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orbek.Desktop;

/// <summary>
/// The mouse over the window, event by event, as the X server reports it on a connection of its own. The window
/// library samples its buttons once a frame, so a press and release within one frame, as a quick click or a
/// touchpad's tap sends them, never reach it; here each of them arrives.
/// </summary>
/// <remarks>
/// The server hands a window's presses to one kind of selection first, so once this one is made, the window library
/// no longer sees the mouse's buttons, motion or wheel, and nothing is counted twice.
/// </remarks>
internal sealed unsafe partial class X11Pointer : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    // Event numbers and flags of the input extension's version 2.0.
    private const int GenericEvent = 35;
    private const int ButtonPressEvent = 4, ButtonReleaseEvent = 5, MotionEvent = 6, EnterEvent = 7, LeaveEvent = 8;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1, RightButton = 3, WheelAway = 4, WheelTowards = 5;

    // Byte offsets, on a 64-bit system, in an event as the client library lays it out: 192 bytes of any kind.
    private const int EventSize = 192;
    private const int ExtensionAt = 32, KindAt = 36, DataAt = 48;
    private const int DetailAt = 56, WindowAt = 72, XAt = 104, YAt = 112;

    [ThreadStatic]
    private static bool hadError;

    private readonly nint display;
    private readonly int opcode;
    private readonly nuint window;

    private X11Pointer(nint display, int opcode, nuint window) =>
        (this.display, this.opcode, this.window) = (display, opcode, window);

    /// <summary>
    /// The pointer of this process's window on the server that the window is on; null where there is no X server, or
    /// it cannot give one. In the second case <paramref name="lost"/> says why.
    /// </summary>
    /// <param name="server">The display's name, such as ":0".</param>
    /// <param name="lost">Why there is no pointer where there might be one; null otherwise.</param>
    public static X11Pointer? Open(string? server, out string? lost)
    {
        lost = null;
        bool mayHaveServer = OperatingSystem.IsLinux() && Environment.Is64BitProcess;
        if (!mayHaveServer || server is null)
            return null;

        nint display = 0;
        try
        {
            fixed (byte* name = System.Text.Encoding.UTF8.GetBytes(server + "\0"))
                display = XOpenDisplay(name);
            if (display == 0)
            {
                lost = "the X server takes no second connection";
                return null;
            }

            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
                lost = "the X server has no input extension of version 2";
            else if (XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1) is var pidAtom && pidAtom == 0
                || FindWindow(display, XDefaultRootWindow(display), pidAtom, depth: 3) is not { } window)
                lost = "the X server does not name the window's process";
            else if (!Select(display, window))
                lost = "the X server refuses the window's mouse events";
            else
                return new X11Pointer(display, opcode, window);

            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (display != 0)
                XCloseDisplay(display);
            lost = $"{XInput} is not installed";
            return null;
        }
    }

    /// <summary>Adds what happened since the last call, in order.</summary>
    public void Read(List<PointerEvent> events)
    {
        byte* e = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, e);
            if (*(int*)e != GenericEvent || *(int*)(e + ExtensionAt) != opcode || XGetEventData(display, e) == 0)
                continue;

            byte* data = *(byte**)(e + DataAt);
            if (*(nuint*)(data + WindowAt) == window && Translate(*(int*)(e + KindAt), data) is { } translated)
                events.Add(translated);

            XFreeEventData(display, e);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    private static PointerEvent? Translate(int kind, byte* data)
    {
        var pixel = new Vector2((float)*(double*)(data + XAt), (float)*(double*)(data + YAt));
        int button = *(int*)(data + DetailAt);
        return (kind, button) switch
        {
            (MotionEvent or EnterEvent, _) => new PointerEvent(PointerEventKind.Move, pixel),
            (LeaveEvent, _) => new PointerEvent(PointerEventKind.Leave, pixel),
            (ButtonPressEvent, WheelAway) => new PointerEvent(PointerEventKind.Wheel, pixel, Steps: 1),
            (ButtonPressEvent, WheelTowards) => new PointerEvent(PointerEventKind.Wheel, pixel, Steps: -1),
            (ButtonPressEvent or ButtonReleaseEvent, LeftButton or RightButton) => new PointerEvent(
                kind == ButtonPressEvent ? PointerEventKind.Press : PointerEventKind.Release,
                pixel,
                button == LeftButton ? PointerButton.Left : PointerButton.Right),
            _ => null,
        };
    }

    // The window that carries this process's id: the library's own, a child of the root or of a window manager's
    // frame.
    private static nuint? FindWindow(nint display, nuint under, nint pidAtom, int depth)
    {
        if (XQueryTree(display, under, out _, out _, out nuint* children, out uint count) == 0)
            return null;

        try
        {
            for (uint i = 0; i < count; i++)
            {
                if (ProcessOf(display, children[i], pidAtom) == Environment.ProcessId)
                    return children[i];
            }

            for (uint i = 0; depth > 1 && i < count; i++)
            {
                if (FindWindow(display, children[i], pidAtom, depth - 1) is { } found)
                    return found;
            }

            return null;
        }
        finally
        {
            if (children != null)
                XFree(children);
        }
    }

    private static long ProcessOf(nint display, nuint window, nint pidAtom)
    {
        const nint Cardinal = 6;
        if (XGetWindowProperty(
                display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _,
                out byte* value) != 0)
            return -1;

        // A 32-bit property comes as an array of longs.
        long pid = format == 32 && items == 1 ? *(long*)value : -1;
        if (value != null)
            XFree(value);
        return pid;
    }

    // A selection that the server refuses is reported later, as an error that would otherwise end the process; so
    // the answer is awaited under a handler of our own, and the one before is put back.
    private static bool Select(nint display, nuint window)
    {
        byte* mask = stackalloc byte[2];
        mask[0] = (1 << ButtonPressEvent) | (1 << ButtonReleaseEvent) | (1 << MotionEvent) | (1 << EnterEvent);
        mask[1] = 1 << (LeaveEvent - 8);
        var selection = new EventMask { Device = AllMasterDevices, Length = 2, Mask = mask };

        hadError = false;
        nint before = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
        int status = XISelectEvents(display, window, &selection, 1);
        XSync(display, discard: 0);
        XSetErrorHandler(before);
        return status == 0 && !hadError;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        hadError = true;
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(
        nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XQueryTree(
        nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(
        nint display, nuint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int format, out nuint items, out nuint bytesAfter, out byte* value);

    [LibraryImport(Xlib)]
    private static partial int XFree(void* data);

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial int XPending(nint display);

    [LibraryImport(Xlib)]
    private static partial int XNextEvent(nint display, byte* e);

    [LibraryImport(Xlib)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(Xlib)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int Device;
        public int Length;
        public byte* Mask;
    }
}
