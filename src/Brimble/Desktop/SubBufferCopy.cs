using System.Runtime.InteropServices;

namespace Brimble.Desktop;

/// <summary>
/// Shows parts of the window's back buffer without swapping it, where the GL driver can copy a rectangle of it to
/// the screen (software GL on X does): a frame in which two jewels moved then sends only their rectangles to the
/// window, not the whole picture. Since the back buffer is never swapped, it always holds the whole picture last
/// drawn, so a later copy of any part of it is right. Elsewhere <see cref="Works"/> is false and the host swaps.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copy;
    private readonly IntPtr display, drawable;

    private SubBufferCopy(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    public bool Works => copy != null;

    /// <summary>The copier for the window whose GL context is current, or one that does not work.</summary>
    public static SubBufferCopy Open()
    {
        var none = new SubBufferCopy(IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return none;
        try
        {
            var dpy = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (dpy == IntPtr.Zero || drawable == IntPtr.Zero) return none;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(dpy, XDefaultScreen(dpy))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return none;
            var fn = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (fn == IntPtr.Zero) return none;
            Brimble.Platform.Log.Debug("desktop: changed parts of the picture are copied to the window alone");
            return new SubBufferCopy(dpy, drawable, fn);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return none;
        }
    }

    /// <summary>Copies a rectangle of the back buffer (window pixels, top-left origin) to the window.</summary>
    public void Copy(int x, int y, int w, int h, int windowHeight)
    {
        if (copy == null || w <= 0 || h <= 0) return;
        copy(display, drawable, x, windowHeight - y - h, w, h); // GL counts rows from the bottom
    }

    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport("libGL.so.1")] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetProcAddressARB([MarshalAs(UnmanagedType.LPStr)] string name);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
}
