using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The map's settings in the real window, with plain clicks: the home view's Settings button opens the popup, the
/// sound switch slides off, Credits opens the scrolling credits, which stand still while the mouse button is held
/// and go on after it is let go, and Close brings the home view back. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class SettingsWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The popup's cream card.</summary>
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);

    /// <summary>The credits' names.</summary>
    private static readonly SKColor Cocoa = new(0x5A, 0x3A, 0x2E);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-settings-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "settings-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void SettingsSwitchSoundOpenCreditsHeldStillAndCloseBackToTheHomeView(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);

        // The second restaurant downloads in the background; its area then joins the map behind the waiting dim,
        // which would come over the pictures compared below. They are taken once it is over.
        game.WaitForLine("Restaurant 1-2 downloaded", Patience);
        using var map = game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot($"{width}x{height}-2-map.png"), TimeSpan.FromSeconds(20));

        // Canvas points (1920x1080 reference, width and height matched half and half) to the screen.
        var scale = MathF.Sqrt(width / 1920f * (height / 1080f));
        (int X, int Y) At(float fromCentreX, float fromCentreY) => ((int)((width / 2f) + (fromCentreX * scale)), (int)((height / 2f) - (fromCentreY * scale)));

        game.Press("SettingsButton");
        game.WaitReady(Sound);
        var frame = (X: At(-560f, 0f).X, Y: At(0f, 400f).Y, W: (int)(1120f * scale), H: (int)(800f * scale));
        using var settings = game.WaitFor(
            s => s.Share(frame.X, frame.Y, frame.W, frame.H, Cream, 12) > 0.3f && s.ChangedFrom(map, frame.X, frame.Y, frame.W, frame.H) > 0.4f,
            Shot($"{width}x{height}-3-settings.png"),
            TimeSpan.FromSeconds(10));

        var sound = At(-360f, 148f);
        game.PressAndWait(Sound, "Settings: sound off");
        using (game.WaitFor(
                   s => s.ChangedFrom(settings, sound.X - (int)(75 * scale), sound.Y - (int)(40 * scale), (int)(150 * scale), (int)(80 * scale)) > 0.2f,
                   Shot($"{width}x{height}-4-sound-off.png"),
                   TimeSpan.FromSeconds(10)))
        {
        }

        game.Press("SettingsView/CreditsButton");
        game.WaitReady(CreditsClose);
        var viewport = (X: At(-400f, 0f).X, Y: At(0f, 250f).Y, W: (int)(800f * scale), H: (int)(500f * scale));
        using var firstCredits = game.WaitFor(
            s => s.ChangedFrom(settings, viewport.X, viewport.Y, viewport.W, viewport.H) > 0.3f && s.Share(viewport.X, viewport.Y, viewport.W, viewport.H, Cocoa, 40) > 0.003f,
            Shot($"{width}x{height}-5-credits.png"),
            TimeSpan.FromSeconds(10));

        // Held down over the list, the credits stand still; let go, they move on.
        var middle = At(0f, -20f);
        game.Xdo.MoveInWindow(game.Window, middle.X, middle.Y);
        game.Xdo.Run("mousedown", "1");
        // The game has read the press (and drawn a frame since) before the first look; the second comes 40 frames on.
        game.WaitForInputRead();
        using var heldA = game.WaitFor(_ => true, Shot($"{width}x{height}-6-held-a.png"), TimeSpan.FromSeconds(5));
        ProbeFlows.WaitFrames(game, CreditsClose, 40);
        using var heldB = game.WaitFor(_ => true, Shot($"{width}x{height}-7-held-b.png"), TimeSpan.FromSeconds(5));
        Assert.True(heldB.ChangedFrom(heldA, viewport.X, viewport.Y, viewport.W, viewport.H) < 0.01f, "the credits moved while the button was held");
        game.Xdo.Run("mouseup", "1");
        using (game.WaitFor(
                   s => s.ChangedFrom(heldB, viewport.X, viewport.Y, viewport.W, viewport.H) > 0.02f,
                   Shot($"{width}x{height}-8-released.png"),
                   TimeSpan.FromSeconds(10)))
        {
        }

        game.Press(CreditsClose);
        MapFlow.WaitForHomeView(game);
        using (game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot($"{width}x{height}-9-home.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Sound = "SoundCard/Switch";
    private const string CreditsClose = "CreditView/CloseButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
