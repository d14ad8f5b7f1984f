using System.Runtime.InteropServices;
using Brimble.Platform;

namespace Brimble.Desktop;

/// <summary>
/// The left button's presses and releases as the X server saw them, in order. The window library keeps only the
/// button's state once a frame, so a click pressed and released between two frames (a quick touchpad tap) never
/// shows there; the X input extension's raw button events, read on a connection of our own, do. Where there is no
/// X or no input extension, nothing is read and the window library's state is all there is. The same connection
/// lets an idle loop sleep until the player does anything (a key, a button, the pointer moving) and wake at once.
/// </summary>
internal sealed class X11Clicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XI_RawKeyPress = 13, XI_RawKeyRelease = 14, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XI_RawMotion = 17;
    private const int LeftButton = 1;
    private const int EventSize = 192;

    private IntPtr display;
    private readonly int opcode;
    private readonly IntPtr buffer = Marshal.AllocHGlobal(EventSize);

    private X11Clicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listens to the raw button events of the X display, or null where that cannot be done.</summary>
    public static X11Clicks? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(name)) return null;
            var dpy = XOpenDisplay(name);
            if (dpy == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(dpy, "XInputExtension", out var op, out _, out _) || XIQueryVersion(dpy, ref major, ref minor) != 0)
            {
                XCloseDisplay(dpy);
                return null;
            }
            var bits = new byte[4];
            foreach (var kind in (int[])[XI_RawButtonPress, XI_RawButtonRelease, XI_RawKeyPress, XI_RawKeyRelease, XI_RawMotion])
                bits[kind >> 3] |= (byte)(1 << (kind & 7));
            var pinned = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = bits.Length, Mask = pinned.AddrOfPinnedObject() };
                XISelectEvents(dpy, XDefaultRootWindow(dpy), ref mask, 1);
                XFlush(dpy);
            }
            finally
            {
                pinned.Free();
            }
            Log.Debug($"desktop: quick clicks read from the X input extension {major}.{minor}");
            return new X11Clicks(dpy, op);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sleeps until input comes, or for at most <paramref name="milliseconds"/>; true when input came.</summary>
    public bool Wait(int milliseconds)
    {
        if (display == IntPtr.Zero) return false;
        if (XPending(display) > 0) return true;
        if (milliseconds <= 0) return false;
        var fd = new PollFd { Fd = XConnectionNumber(display), Events = PollIn };
        return poll(ref fd, 1, milliseconds) > 0;
    }

    /// <summary>Reads what came since the last call: true for a press of the left button, false for a release.</summary>
    public void Read(List<bool> into)
    {
        into.Clear();
        if (display == IntPtr.Zero) return;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer, 0) != GenericEvent || Marshal.ReadInt32(buffer, 32) != opcode) continue;
            if (!XGetEventData(display, buffer)) continue;
            try
            {
                var kind = Marshal.ReadInt32(buffer, 36);
                var data = Marshal.ReadIntPtr(buffer, 48);
                if (data == IntPtr.Zero || Marshal.ReadInt32(data, 56) != LeftButton) continue;
                if (kind == XI_RawButtonPress) into.Add(true);
                else if (kind == XI_RawButtonRelease) into.Add(false);
            }
            finally
            {
                XFreeEventData(display, buffer);
            }
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    private const short PollIn = 1;

    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";

    [DllImport("libc", SetLastError = true)] private static extern int poll(ref PollFd fds, nuint count, int timeout);
    [DllImport(X11)] private static extern int XConnectionNumber(IntPtr display);

    [DllImport(X11)] private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
