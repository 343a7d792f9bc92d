/*
 * Drives the real pointer and keyboard of an X display through libX11 and libXtst. Open hands out
 * an instance that owns one display connection, which the methods share and Dispose closes. A
 * caller takes a window's screen rectangle from FindWindow, aims MoveTo at a point worked out from
 * it, then calls Click, which presses wherever the pointer stands. The sending methods end in
 * XFlush, because Xlib only buffers requests until something pushes them out.
 */
using System.Runtime.InteropServices;

namespace Tendwell.Desktop.Tests;

/// <summary>
/// Real input for a window test through the X server's test extension: the pointer moved onto a window, a click
/// and a key sent as a press and its release at once, with no time held between them.
/// </summary>
internal sealed class FakeX11Input : IDisposable
{
    private const string X11 = "libX11.so.6", XTst = "libXtst.so.6";
    private const ulong EscapeKeysym = 0xff1b;
    private readonly IntPtr _display;

    private FakeX11Input(IntPtr display) => _display = display;

    /// <summary>The display named by DISPLAY, or null when it cannot be opened or lacks the test extension.</summary>
    public static FakeX11Input? Open()
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) return null;
        // The connection passes to the new object only when the extension answers; otherwise it is
        // closed here, as no object would exist to dispose it.
        if (XTestQueryExtension(display, out _, out _, out _, out _)) return new FakeX11Input(display);
        XCloseDisplay(display);
        return null;
    }

    /// <summary>The position and size on the screen of the top-level window of this title, or null.</summary>
    public (int X, int Y, int Width, int Height)? FindWindow(string title)
    {
        var root = XDefaultRootWindow(_display);
        // A status of 0 means the query failed. Only direct children of the root are listed, so
        // windows nested deeper are not searched.
        if (XQueryTree(_display, root, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // The list is a C array of pointer-sized window ids: with 8-byte pointers, entry 2
                // is read at byte 16.
                var window = (ulong)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(_display, window, out var name) == 0 || name == IntPtr.Zero) continue;
                // The name is Xlib's memory, so it is compared before XFree releases it.
                var found = Marshal.PtrToStringAnsi(name) == title;
                XFree(name);
                // A map state of 2 is Xlib's IsViewable, so a hidden window of the same title is
                // passed over and the search goes on.
                if (!found || XGetWindowAttributes(_display, window, out var a) == 0 || a.map_state != 2) continue;
                // The position in the attributes is relative to the parent, so the window's own
                // corner (0, 0) is translated to the root instead.
                XTranslateCoordinates(_display, window, root, 0, 0, out var x, out var y, out _);
                return (x, y, a.width, a.height);
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    public void MoveTo(int x, int y)
    {
        // Screen -1 means the one the pointer is on; the coordinates count from its root's top
        // left.
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    /// <summary>The left button pressed and released in one go.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(_display, 1, true, 0);
        XTestFakeButtonEvent(_display, 1, false, 0);
        XFlush(_display);
    }

    /// <summary>Escape pressed and released in one go.</summary>
    public void TapEscape()
    {
        // Keycodes depend on the keyboard mapping, so the fixed keysym is looked up on this
        // display.
        var code = XKeysymToKeycode(_display, EscapeKeysym);
        XTestFakeKeyEvent(_display, code, true, 0);
        XTestFakeKeyEvent(_display, code, false, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>
    /// Order and widths must match the C struct, with C's long as 8 bytes: Xlib fills it in place,
    /// so a missing or narrower field would shift the later ones, map_state among them.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int x, y, width, height, border_width, depth;
        public IntPtr visual;
        public ulong root;
        public int @class, bit_gravity, win_gravity, backing_store;
        public ulong backing_planes, backing_pixel;
        public int save_under;
        public ulong colormap;
        public int map_installed, map_state;
        public long all_event_masks, your_event_mask, do_not_propagate_mask;
        public int override_redirect;
        public IntPtr screen;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, ulong w, out ulong root, out ulong parent, out IntPtr children, out int count);
    [DllImport(X11)] private static extern int XFetchName(IntPtr display, ulong w, out IntPtr name);
    [DllImport(X11)] private static extern int XGetWindowAttributes(IntPtr display, ulong w, out XWindowAttributes attributes);
    [DllImport(X11)] private static extern bool XTranslateCoordinates(IntPtr display, ulong src, ulong dest, int x, int y, out int destX, out int destY, out ulong child);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport(XTst)] private static extern bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);
    [DllImport(XTst)] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport(XTst)] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);
    [DllImport(XTst)] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);
}
