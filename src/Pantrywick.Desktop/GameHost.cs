using System.Diagnostics;
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.Text;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>The window and the frame loop: real time, input, one engine step, drawing the render list.</summary>
internal sealed class GameHost
{
    public const string Title = "Pantrywick";
    public const int TargetFps = 60;

    private readonly HostOptions _options;
    private readonly IHostDriver? _driver;

    public GameHost(HostOptions options, IHostDriver? driver = null)
    {
        _options = options;
        _driver = driver;
    }

    /// <summary>Opens the window as configured; the caller must close it.</summary>
    public static void OpenWindow(HostOptions options, int targetFps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not "quit"
        Raylib.SetTargetFPS(targetFps);
        if (options.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
    }

    public int Run(string startScene)
    {
        // Opening the window (display connection, GL context) takes about a third of a second in native code,
        // and the start scene does not need it: it is built on a worker meanwhile. The main thread touches
        // nothing of the engine until the build is done, so the engine stays single-threaded.
        // The scene's first step (its wake-ups, starts and first layout) runs there too, so the loop's first
        // frame finds that code compiled.
        // The audio device (tens of milliseconds, more when there is none to find) opens beside the window too; the
        // build waits for it, so the start scene's first sounds reach the device.
        // From here a logout's or a terminal's signal waits for the loop, which quits as the Quit dialog does.
        using var signals = new QuitSignals();
        var audioOpen = Task.Run(RaylibAudioBackend.TryOpen);
        Screen.SetSize(_options.Width, _options.Height);
        var build = Task.Run(() =>
        {
            if (audioOpen.GetAwaiter().GetResult() is { } audio)
            {
                AudioPlayer.Backend = audio;
            }

            InputSystem.Install();
            _ = RenderSystem.Current;
            Pantrywick.Engine.Content.ContentCatalog.Current.BytesPerSecond = Math.Max(0L, QuarnProj.OutsideServiceSettings.Current.contentDownloadBytesPerSecond);
            SceneManager.LoadScene(startScene);
            Runtime.Step(0f);
        });

        // Two more pieces of start-up that read files and need nothing else: the glyph set of the font
        // atlases (every shipped text) and the symbols of the mouse hook (the drawing library's symbol table).
        var codepoints = Task.Run(TextCoverage.RequiredCodepoints);
        var hook = Task.Run(GlfwInputHook.FindSymbols);
        OpenWindow(_options, TargetFps);
        build.GetAwaiter().GetResult();

        var textures = new TextureCache(Platform.Current.CacheFolder)
        {
            // Canvases match the 1920x1080 reference; the kitchen is fitted to the window alike.
            ScreenRatio = () => Math.Max(Screen.Width / 1920f, Screen.Height / 1080f),
        };
        TexturePreload.Host = textures;
        ScreenCaptureReader.Install();
        var renderer = new RaylibRenderer(textures, codepoints.GetAwaiter().GetResult());
        var input = new RaylibInput(hook.GetAwaiter().GetResult());

        var render = RenderSystem.Current;
        SetScreenSize();

        // The start screen's first draw: its art decoded on workers while this thread makes its font atlases.
        renderer.Prepare(render.List);
        textures.PumpUntilReady(TimeSpan.FromSeconds(2));

        if (Environment.GetEnvironmentVariable(InputProbe.EnvironmentVariable) == "1")
        {
            StartProbe();
        }

        // What fires while the window is minimised goes to the desktop's notification area; a click on it brings the window back.
        using var notifications = new DesktopNotificationPresenter();
        QuarnProj.LocalNotificationsManager.Presenter = notifications;
        var minimised = false;

        var clock = new RealFrameClock();
        FixedStepCatchUp? catchUp = null;
        var frameTimes = new FrameTimes();
        var targetFps = TargetFps;
        var focused = true;
        var frame = 0;
        var exitCode = 0;

        // The game asks to quit (the quit popup, a restart after a restore) through the platform.
        var quitRequested = false;
        if (Platform.Current is DesktopPlatform desktop)
        {
            desktop.QuitRequested += () => quitRequested = true;
        }

        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            if (signals.TakeRequest())
            {
                Log.Info($"{signals.Signal}: the game quits as its Quit dialog does");
                QuarnProj.GameQuitView.QuitGame();
                if (quitRequested)
                {
                    break;
                }
            }

            var dt = clock.NextDelta();
            var steps = 1;
            if (_driver is { FixedStepSeconds: > 0f } steady)
            {
                catchUp ??= new FixedStepCatchUp(steady.FixedStepSeconds);
                steps = catchUp.StepsFor(dt);
                dt = steady.FixedStepSeconds;
            }
            if (Screen.TargetFrameRate != targetFps && Screen.TargetFrameRate > 0)
            {
                targetFps = Screen.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }

            var (laidOutWidth, laidOutHeight) = (Screen.Width, Screen.Height);
            SetScreenSize();
            if (Screen.Width != laidOutWidth || Screen.Height != laidOutHeight)
            {
                // A driver resizing the window waits for this line, not for a time.
                Log.Info($"Window size {Screen.Width}x{Screen.Height}");
            }
            if (notifications.TakeFocusRequest())
            {
                Raylib.RestoreWindow();
                Raylib.SetWindowFocused();
            }

            var report = input.Read();
            if (Raylib.IsWindowMinimized() != minimised)
            {
                // Minimising is the app going to the background; restoring it, its return.
                minimised = !minimised;
                Log.Info(minimised ? "Window minimised" : "Window restored");
                if (minimised && focused)
                {
                    focused = false;
                    Runtime.SendApplicationFocus(false);
                }

                Runtime.SendApplicationPause(minimised);
                if (minimised)
                {
                    Prefs.Flush();
                }
            }

            if (minimised)
            {
                // A minimised window reports no focus, whatever the window manager says.
                report.HasFocus = false;
            }

            if (report.HasFocus != focused)
            {
                // The game hears about focus; the loop never waits for it.
                focused = report.HasFocus;
                Runtime.SendApplicationFocus(focused);
                if (!focused)
                {
                    // The player may close or kill the game from elsewhere: what is saved is written now.
                    Prefs.Flush();
                }
            }

            var workStart = Stopwatch.GetTimestamp();
            if (_driver != null)
            {
                // A fixed-step driver plays the same steps on any machine; a slow one runs several a drawn frame.
                for (var step = 0; step < steps && !_driver.IsDone; step++)
                {
                    _driver.BeforeFrame();
                    Runtime.TryStep(dt);
                }
            }
            else
            {
                Input.Feed(report);
                Runtime.TryStep(dt);
            }

            textures.Scene = SceneManager.ActiveScene.Name;
            textures.Pump(all: !textures.PreloadDone);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            renderer.Draw(render.List);
            RaylibRenderer.DrawDebugLines();
            Rlgl.DrawRenderBatchActive();
            ScreenCaptureReader.OnFrameDrawn();
            if (textures.PreloadDone)
            {
                frameTimes.Add(Stopwatch.GetElapsedTime(workStart));
            }

            frame++;
            if (frame == _options.Frames && _options.Screenshot != null)
            {
                exitCode = SaveScreenshot(_options.Screenshot) ? 0 : 1;
            }

            Raylib.EndDrawing();
            if (frame == 1)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after start "
                    + $"(art: {textures.Rasterised} rasterised in {textures.RasteriseTime.TotalMilliseconds:0} ms, {textures.LoadedFromCache} from cache)");
            }

            if ((_options.Frames > 0 && frame >= _options.Frames) || _driver is { IsDone: true })
            {
                break;
            }
        }

        frameTimes.Report();
        Log.Info($"Textures: {textures.LoadsInDraw} loaded inside a draw, {textures.LoadsInDrawAfterPreload} of them in play; "
            + $"{textures.Upgrades} made larger in the background; by scene: "
            + string.Join(", ", textures.LoadsByScene.Select(s => $"{s.Key} {s.Value.InDraw} ({s.Value.AfterCurtain} after its curtain)")));
        Runtime.SendApplicationQuit();
        Prefs.Flush();
        TexturePreload.Host = null;
        renderer.Dispose();
        textures.Dispose();
        AudioPlayer.StopAll();
        AudioPlayer.Backend = new SilentAudioBackend();
        audioOpen.Result?.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// Lets an automated driver ask, on standard input, where a control is and whether it takes a click now
    /// (see <see cref="InputProbe"/>); the answers come on standard output with the log.
    /// </summary>
    private static void StartProbe()
    {
        InputProbe.Install();
        var reader = new Thread(() =>
        {
            try
            {
                while (Console.In.ReadLine() is { } line)
                {
                    InputProbe.Submit(line);
                }
            }
            catch (IOException)
            {
                // The driver went away: nothing more to answer.
            }
        })
        {
            IsBackground = true,
            Name = "Probe input",
        };
        reader.Start();
    }

    /// <summary>
    /// The views are laid out for the size the window really has: the drawable's (its framebuffer's) size, which
    /// is what a resize past the screen's edge leaves it (the size asked for is what the window's own counters
    /// keep), in window units.
    /// </summary>
    private static void SetScreenSize()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var scale = Raylib.GetWindowScaleDPI();
        int drawnWidth = (int)MathF.Round(Raylib.GetRenderWidth() / Math.Max(1f, scale.X)), drawnHeight = (int)MathF.Round(Raylib.GetRenderHeight() / Math.Max(1f, scale.Y));
        if (drawnWidth > 0 && drawnHeight > 0 && (drawnWidth != width || drawnHeight != height))
        {
            if (Screen.Width != drawnWidth || Screen.Height != drawnHeight)
            {
                Log.Info($"Window asked for {width}x{height} but drawn at {drawnWidth}x{drawnHeight}: laid out for {drawnWidth}x{drawnHeight}");
            }

            width = drawnWidth;
            height = drawnHeight;
        }

        Screen.SetSize(width, height);
    }

    /// <summary>Saves what is on screen now (before the buffers swap).</summary>
    public static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            Log.Error($"Screenshot '{full}' could not be written");
        }
        else
        {
            Log.Info($"Screenshot saved to '{full}'");
        }

        return ok;
    }
}
