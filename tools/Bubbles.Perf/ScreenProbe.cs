using System.Runtime.InteropServices;

namespace Bubbles.Perf;

/// <summary>
/// Reads pixels of an X display's root window through Xlib, to see when a window first shows something: a
/// row across the whole screen at its middle, which any window of the game's size crosses wherever it lands.
/// </summary>
internal sealed unsafe class ScreenProbe : IDisposable
{
    private const string X11 = "libX11.so.6";
    private readonly IntPtr _display;
    private readonly IntPtr _root;
    private readonly int _width;
    private readonly int _height;

    public ScreenProbe(string display)
    {
        _display = XOpenDisplay(display);
        if (_display == IntPtr.Zero) throw new InvalidOperationException($"cannot open display {display}");
        var screen = XDefaultScreen(_display);
        _root = XRootWindow(_display, screen);
        _width = XDisplayWidth(_display, screen);
        _height = XDisplayHeight(_display, screen);
    }

    /// <summary>True when any pixel of the middle row (and a row near the top) is not black.</summary>
    public bool AnythingDrawn() => RowHasColour(_height / 2) || RowHasColour(_height / 8);

    private bool RowHasColour(int y)
    {
        var image = XGetImage(_display, _root, 0, y, (uint)_width, 1, ulong.MaxValue, ZPixmap);
        if (image == null) return false;
        try
        {
            var data = (byte*)image->data;
            var bpp = image->bits_per_pixel / 8;
            for (var x = 0; x < _width; x++)
            {
                var p = data + x * bpp;
                // The X server keeps 24-bit colour in 32-bit pixels; the fourth byte is padding.
                if (p[0] != 0 || p[1] != 0 || p[2] != 0) return true;
            }
            return false;
        }
        finally
        {
            // XDestroyImage is a macro over the image's own function table.
            ((delegate* unmanaged<XImage*, int>)image->destroy_image)(image);
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero) XCloseDisplay(_display);
    }

    private const int ZPixmap = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int width, height, xoffset, format;
        public IntPtr data;
        public int byte_order, bitmap_unit, bitmap_bit_order, bitmap_pad, depth, bytes_per_line, bits_per_pixel;
        public ulong red_mask, green_mask, blue_mask;
        public IntPtr obdata;
        public IntPtr create_image, destroy_image, get_pixel, put_pixel, sub_image, add_pixel;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XDefaultScreen(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XRootWindow(IntPtr display, int screen);
    [DllImport(X11)] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport(X11)] private static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport(X11)] private static extern XImage* XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planes, int format);
}
