using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The game as a person first meets it, in the real window: the boot view's bar, the first launch's language
/// list, the start screen's Play, and the curtain that drops and lifts onto the first level. The pointer is
/// driven through X11 on the virtual screen. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class BootWindowTests : IDisposable
{
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Sky = new(0x4F, 0xA9, 0xE0);
    private static readonly SKColor Sea = new(0x2F, 0x77, 0xB0);
    private static readonly SKColor Caramel = new(0xD9, 0x8E, 0x4F);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-boot-window-");

    public void Dispose()
    {
        var keep = Environment.GetEnvironmentVariable("PANTRYWICK_SHOTS_DIR");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            foreach (var file in _dir.EnumerateFiles("*.png"))
            {
                file.CopyTo(Path.Combine(keep, "boot-" + file.Name), overwrite: true);
            }
        }

        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    private static float Velvet(Screenshot s, int x, int y, int width, int height) =>
        s.Share(x, y, width, height, Sky, 40) + s.Share(x, y, width, height, Sea, 40);

    [WindowFact]
    public void TheBootBarFillsTheLanguageIsChosenAndPlayDropsTheCurtainOntoTheFirstLevel()
    {
        var displayFile = Path.Combine(_dir.FullName, "display");
        var start = new ProcessStartInfo
        {
            FileName = "xvfb-run",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // -ac: this test connects to the virtual display from outside the game to move and click the pointer.
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24 -ac", "sh", "-c", "echo \"$DISPLAY\" > \"$0\"; exec dotnet \"$@\"", displayFile, GameProcess.GameDll,
            "--data-dir", Path.Combine(_dir.FullName, "data"), "--size", "1920x1080", "--frames", "100000" })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["LANG"] = "en_GB.UTF-8";
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            using var x = X11.Connect(displayFile, TimeSpan.FromSeconds(60));
            var window = x.WaitForWindow("Pantrywick", TimeSpan.FromSeconds(60));

            // Canvas units are screen pixels in a 1920×1080 window. The boot view: the tip on its parchment
            // and the bar, partly filled with green, below the street.
            using var boot = x.WaitFor(s => s.Share(500, 790, 900, 24, Parchment, 30) > 0.5f && s.Share(520, 935, 300, 16, Leaf, 40) > 0.5f, Shot("1-boot.png"), TimeSpan.FromSeconds(60));
            Assert.True(boot.Share(1300, 935, 100, 16, Leaf, 40) < 0.2f, "the bar is not full yet");

            // The language list: six entries, English ticked (green), the others blue.
            using var list = x.WaitFor(s => s.Share(1040, 380, 280, 30, Sky, 50) > 0.4f && s.Share(620, 380, 200, 30, Leaf, 50) > 0.4f, Shot("2-language.png"), TimeSpan.FromSeconds(60));
            Assert.True(list.Share(620, 512, 240, 30, Sky, 50) > 0.4f, "German");
            Assert.True(Velvet(list, 1000, 684, 300, 14) > 0.4f, "Portuguese");
            Assert.True(list.Share(860, 810, 200, 30, Leaf, 50) > 0.4f, "the OK button");

            // French takes the tick.
            x.Click(window, 1180, 398);
            using var french = x.WaitFor(s => s.Share(1040, 380, 280, 30, Leaf, 50) > 0.4f, Shot("3-french.png"), TimeSpan.FromSeconds(20));
            Assert.True(french.Share(620, 380, 200, 30, Sky, 50) > 0.4f, "English gives its tick up");
            x.Click(window, 960, 830);

            // The start screen with Play.
            using var home = x.WaitFor(s => s.Share(800, 860, 320, 40, Leaf, 40) > 0.4f && s.Share(500, 790, 900, 24, Parchment, 30) < 0.2f, Shot("4-start.png"), TimeSpan.FromSeconds(60));

            // Play: the loading curtain drops from the top; caught while it is on its way.
            x.Click(window, 960, 900);
            using var dropping = x.WaitFor(s => Velvet(s, 0, 20, 1920, 40) > 0.5f, Shot("5-curtain.png"), TimeSpan.FromSeconds(20));
            using var closed = x.WaitFor(s => Velvet(s, 0, 1000, 1920, 40) > 0.5f, Shot("6-closed.png"), TimeSpan.FromSeconds(20));

            // The loading view on the closed curtain: the food on its plate, a tip and the bar.
            using var loading = x.WaitFor(s => s.Share(500, 700, 900, 16, Parchment, 30) > 0.5f && Velvet(s, 0, 20, 1920, 40) > 0.5f, Shot("6-loading.png"), TimeSpan.FromSeconds(20));
            Assert.True(Velvet(loading, 900, 450, 120, 80) < 0.2f, "the food picture sits in the medallion");

            // The curtain lifts onto the level's kitchen.
            using var kitchen = x.WaitFor(s => s.Share(0, 740, 1920, 120, Caramel, 50) > 0.3f && Velvet(s, 0, 1000, 1920, 40) < 0.1f, Shot("7-level.png"), TimeSpan.FromSeconds(30));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }

            game.WaitForExit();
        }

        Assert.DoesNotContain("ERROR", output.Result + errors.Result);
    }

    /// <summary>Just enough Xlib to find the game's window, move and click the pointer, turn the wheel and read the screen.</summary>
    private sealed class X11 : IDisposable
    {
        private const string Lib = "libX11.so.6";
        private const int ButtonPress = 4;
        private const int ButtonRelease = 5;
        private const long ButtonPressMask = 1L << 2;
        private const long ButtonReleaseMask = 1L << 3;

        private readonly IntPtr _display;
        private readonly ulong _root;

        private X11(IntPtr display)
        {
            _display = display;
            _root = XDefaultRootWindow(display);
        }

        public static X11 Connect(string displayFile, TimeSpan timeout)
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
                            return new X11(display);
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



        public void Dispose() => XCloseDisplay(_display);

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
}
