using System.Runtime.InteropServices;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// raylib keeps only the mouse button's state at each poll, so a press released before the next poll (a touchpad
/// tap sends both at once) leaves no trace there. This listens, on a connection of its own to the X server, for the
/// raw presses of the left button and counts them until they are taken. Where there is no X server or no XInput 2
/// (a Wayland session without XWayland) it opens nothing and the game sees only what raylib reports.
/// </summary>
internal sealed unsafe partial class X11ButtonPresses : IDisposable
{
    const string X11 = "libX11.so.6";
    const string XInput = "libXi.so.6";
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;

    // Offsets into XGenericEventCookie and XIRawEvent on 64-bit Linux.
    const int CookieExtensionOffset = 32;
    const int CookieEventTypeOffset = 36;
    const int CookieDataOffset = 48;
    const int RawEventDetailOffset = 56;

    // An XEvent is a union of 24 longs.
    readonly byte[] eventBuffer = new byte[24 * sizeof(long)];
    IntPtr display;
    readonly int inputOpcode;

    X11ButtonPresses(IntPtr display, int inputOpcode)
    {
        this.display = display;
        this.inputOpcode = inputOpcode;
    }

    /// <summary>Starts listening; null where the X server or its input extension cannot be reached.</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[2];
            mask[0] = 0;
            mask[1] = 1 << (RawButtonPress & 7);
            var eventMask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 2, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), &eventMask, 1);
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses anywhere on the X display since the last call.</summary>
    public int TakeLeftPresses()
    {
        if (display == IntPtr.Zero) return 0;
        int presses = 0;
        fixed (byte* xEvent = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, xEvent);
                if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + CookieExtensionOffset) != inputOpcode) continue;
                if (XGetEventData(display, xEvent) == 0) continue;
                byte* data = *(byte**)(xEvent + CookieDataOffset);
                if (*(int*)(xEvent + CookieEventTypeOffset) == RawButtonPress && *(int*)(data + RawEventDetailOffset) == LeftButton)
                    presses++;
                XFreeEventData(display, xEvent);
            }
        }
        return presses;
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
