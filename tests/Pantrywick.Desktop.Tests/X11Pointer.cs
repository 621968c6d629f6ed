using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>Just enough Xlib to find the game's window, move, click and drag the pointer, turn the wheel and read the screen; shared by the window tests that drive the game with the mouse.</summary>
internal sealed class X11Pointer : IDisposable
{
    private const string Lib = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const long ButtonPressMask = 1L << 2;
    private const long ButtonReleaseMask = 1L << 3;

    private readonly IntPtr _display;
    private readonly ulong _root;

    private X11Pointer(IntPtr display)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
    }

    public static X11Pointer Connect(string displayFile, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (File.Exists(displayFile))
            {
                var name = File.ReadAllText(displayFile).Trim();
                if (name.Length > 0)
                {
                    var display = XOpenDisplay(name);
                    if (display != IntPtr.Zero)
                    {
                        return new X11Pointer(display);
                    }
                }
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException("The virtual display did not come up");
    }

    public ulong WaitForWindow(string title, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            var found = Find(_root, title);
            if (found != 0)
            {
                return found;
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException($"No window titled \"{title}\" appeared");
    }

    /// <summary>Reads the screen until <paramref name="condition"/> holds; the last image is saved and returned.</summary>
    public Screenshot WaitFor(Func<Screenshot, bool> condition, string path, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Capture(path);
            var shot = Screenshot.Load(path);
            if (condition(shot))
            {
                return shot;
            }

            shot.Dispose();
            if (watch.Elapsed > timeout)
            {
                Assert.Fail($"The screen did not reach the expected state; see {path}");
            }

            Thread.Sleep(250);
        }
    }

    public void Click(ulong window, int x, int y)
    {
        Move(x, y);
        Thread.Sleep(150);
        Button(window, x, y, 1, press: true);
        Thread.Sleep(100);
        Button(window, x, y, 1, press: false);
        Thread.Sleep(150);
    }

    public void Wheel(ulong window, int x, int y, bool down)
    {
        Move(x, y);
        Thread.Sleep(50);
        var button = down ? 5u : 4u;
        Button(window, x, y, button, press: true);
        Button(window, x, y, button, press: false);
    }

    public void Drag(ulong window, int x0, int y0, int x1, int y1)
    {
        Move(x0, y0);
        Thread.Sleep(150);
        Button(window, x0, y0, 1, press: true);
        Thread.Sleep(100);
        const int steps = 12;
        for (var i = 1; i <= steps; i++)
        {
            Move(x0 + ((x1 - x0) * i / steps), y0 + ((y1 - y0) * i / steps));
            Thread.Sleep(40);
        }

        Thread.Sleep(100);
        Button(window, x1, y1, 1, press: false);
        Thread.Sleep(150);
    }

    /// <summary>One pixel of the screen, read at once (for states that last only a moment).</summary>
    public SKColor PixelAt(int x, int y)
    {
        var pixel = XGetPixel(_display, _root, x, y);
        return new SKColor((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
    }

    public void Dispose() => XCloseDisplay(_display);

    private static ulong XGetPixel(IntPtr display, ulong root, int x, int y)
    {
        var image = XGetImage(display, root, x, y, 1, 1, ulong.MaxValue, 2);
        Assert.True(image != IntPtr.Zero, "the screen could not be read");
        var header = Marshal.PtrToStructure<XImage>(image);
        var value = (ulong)(uint)Marshal.ReadInt32(header.Data);
        var destroy = Marshal.GetDelegateForFunctionPointer<DestroyImage>(header.DestroyImage);
        destroy(image);
        return value;
    }

    private void Move(int x, int y)
    {
        XWarpPointer(_display, 0, _root, 0, 0, 0, 0, x, y);
        XFlush(_display);
    }

    private void Button(ulong window, int x, int y, uint button, bool press)
    {
        var e = new XButtonEvent
        {
            Type = press ? ButtonPress : ButtonRelease,
            Display = _display,
            Window = window,
            Root = _root,
            X = x,
            Y = y,
            XRoot = x,
            YRoot = y,
            State = press ? 0u : 1u << (7 + (int)button),
            Button = button,
            SameScreen = 1,
        };
        XSendEvent(_display, window, 1, press ? ButtonPressMask : ButtonReleaseMask, ref e);
        XFlush(_display);
    }

    private void Capture(string path)
    {
        const int width = 1920;
        const int height = 1080;
        var image = XGetImage(_display, _root, 0, 0, width, height, ulong.MaxValue, 2);
        Assert.True(image != IntPtr.Zero, "the screen could not be read");
        var header = Marshal.PtrToStructure<XImage>(image);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var row = new byte[width * 4];
        for (var y = 0; y < height; y++)
        {
            Marshal.Copy(header.Data + (y * header.BytesPerLine), row, 0, row.Length);
            for (var i = 3; i < row.Length; i += 4)
            {
                row[i] = 0xFF;
            }

            Marshal.Copy(row, 0, bitmap.GetPixels() + (y * bitmap.RowBytes), row.Length);
        }

        // XDestroyImage is a macro over the image's own destroy function.
        var destroy = Marshal.GetDelegateForFunctionPointer<DestroyImage>(header.DestroyImage);
        destroy(image);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private ulong Find(ulong window, string title)
    {
        if (XFetchName(_display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            var text = Marshal.PtrToStringAnsi(name);
            XFree(name);
            if (text == title)
            {
                return window;
            }
        }

        if (XQueryTree(_display, window, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (ulong)Marshal.ReadInt64(children, i * 8);
                var found = Find(child, title);
                if (found != 0)
                {
                    return found;
                }
            }
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }

        return 0;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DestroyImage(IntPtr image);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong Root;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(72)] public int XRoot;
        [FieldOffset(76)] public int YRoot;
        [FieldOffset(80)] public uint State;
        [FieldOffset(84)] public uint Button;
        [FieldOffset(88)] public int SameScreen;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct XImage
    {
        [FieldOffset(16)] public IntPtr Data;
        [FieldOffset(44)] public int BytesPerLine;
        [FieldOffset(96)] public IntPtr DestroyImage;
    }

    [DllImport(Lib)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(Lib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Lib)]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport(Lib)]
    private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport(Lib)]
    private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);

    [DllImport(Lib)]
    private static extern int XFree(IntPtr data);

    [DllImport(Lib)]
    private static extern int XWarpPointer(IntPtr display, ulong source, ulong destination, int sx, int sy, uint sw, uint sh, int x, int y);

    [DllImport(Lib)]
    private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long mask, ref XButtonEvent e);

    [DllImport(Lib)]
    private static extern int XFlush(IntPtr display);

    [DllImport(Lib)]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);
}
