using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>Just enough Xlib to find the game's window, move, click and drag the pointer, turn the wheel, press a key and read the screen; shared by the window tests that drive the game with the mouse.</summary>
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

    /// <summary>The display's root window (focusing it takes the focus from every window).</summary>
    public ulong Root => _root;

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
    public Screenshot WaitFor(Func<Screenshot, bool> condition, string path, TimeSpan timeout) =>
        WaitFor(condition, path, timeout, 0, 1920, 1080);

    /// <summary>
    /// Reads the <paramref name="width"/>×<paramref name="height"/> client area of <paramref name="window"/>
    /// (the whole screen for 0) until <paramref name="condition"/> holds; the last image is saved and returned.
    /// </summary>
    public Screenshot WaitFor(Func<Screenshot, bool> condition, string path, TimeSpan timeout, ulong window, int width, int height)
    {
        timeout = Waits.Bound(timeout);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var (left, top) = window == 0 ? (0, 0) : Origin(window);
            Capture(path, left, top, width, height);
            var shot = Screenshot.Load(path);
            if (condition(shot))
            {
                return shot;
            }

            shot.Dispose();
            if (watch.Elapsed > timeout)
            {
                // The test's folder goes with it: the last image is kept where it can still be looked at.
                var kept = Path.Combine(Path.GetTempPath(), "pantrywick-failed-shots", $"{DateTime.UtcNow:HHmmss}-{Path.GetFileName(path)}");
                Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                File.Copy(path, kept, overwrite: true);
                Assert.Fail($"The screen did not reach the expected state; see {kept}");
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

    /// <summary>
    /// A click held until the game has drawn two new frames (seen as two changes of the screen, which an
    /// animated scene gives every frame), or for at most <paramref name="longest"/>. The game reads the mouse
    /// once a frame, so a press and release that both fall between two frames of a slow, loaded frame loop
    /// would never be seen; a person holds a click long enough, and so does this.
    /// </summary>
    public void ClickHeldOverFrames(ulong window, int x, int y, string path, TimeSpan longest)
    {
        Move(x, y);
        Thread.Sleep(150);
        Button(window, x, y, 1, press: true);
        try
        {
            var watch = Stopwatch.StartNew();
            var changes = 0;
            var last = Signature(path);
            while (changes < 2 && watch.Elapsed < longest)
            {
                Thread.Sleep(30);
                var now = Signature(path);
                if (!now.SequenceEqual(last))
                {
                    changes++;
                    last = now;
                }
            }
        }
        finally
        {
            Button(window, x, y, 1, press: false);
        }

        Thread.Sleep(150);
    }

    /// <summary>Every 24th pixel of the screen, to tell one drawn frame from the next.</summary>
    private SKColor[] Signature(string path)
    {
        Capture(path, 0, 0, 1920, 1080);
        using var shot = Screenshot.Load(path);
        var samples = new List<SKColor>();
        for (var j = 0; j < shot.Height; j += 24)
        {
            for (var i = 0; i < shot.Width; i += 24)
            {
                samples.Add(shot.At(i, j));
            }
        }

        return samples.ToArray();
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

    /// <summary>
    /// Presses and releases the key named by its X keysym ("Escape") as real input (XTest), after giving the
    /// window the keyboard focus: the window library ignores key events sent to it directly.
    /// </summary>
    public void Key(ulong window, string keysym)
    {
        var code = XKeysymToKeycode(_display, XStringToKeysym(keysym));
        Assert.True(code != 0, $"no key code for {keysym}");
        XSetInputFocus(_display, window, 2, 0);
        XFlush(_display);
        Thread.Sleep(100);
        // A quick tap: pressed and released before the game polls again, which it must not miss.
        foreach (var press in new[] { true, false })
        {
            XTestFakeKeyEvent(_display, code, press ? 1 : 0, 0);
            XFlush(_display);
            Thread.Sleep(press ? 0 : 300);
        }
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

    /// <summary>Where the window's client area sits on the screen (Raylib centres its window).</summary>
    private (int X, int Y) Origin(ulong window)
    {
        XTranslateCoordinates(_display, window, _root, 0, 0, out var x, out var y, out _);
        return (x, y);
    }

    private void Capture(string path, int left, int top, int width, int height)
    {
        var image = XGetImage(_display, _root, left, top, (uint)width, (uint)height, ulong.MaxValue, 2);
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

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport(Lib)]
    private static extern int XSetInputFocus(IntPtr display, ulong window, int revertTo, ulong time);

    [DllImport(Lib)]
    private static extern ulong XStringToKeysym(string name);

    [DllImport(Lib)]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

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
    private static extern int XTranslateCoordinates(IntPtr display, ulong source, ulong destination, int x, int y, out int destX, out int destY, out ulong child);

    [DllImport(Lib)]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);
}
