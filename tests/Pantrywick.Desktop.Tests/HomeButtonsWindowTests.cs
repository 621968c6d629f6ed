using System.Globalization;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The home view's calendar button in the real window: after today's reward is taken, a click opens the calendar
/// again with a close button, which brings the home view back. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class HomeButtonsWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Shown = "Login calendar shown";
    private const string Closed = "Login calendar closed";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor CloseRed = new(0xEF, 0x5B, 0x4C);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-home-buttons-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "home-buttons-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void AfterTodaysClaimTheCalendarButtonReopensTheCalendarAndItsCloseButtonLeavesIt()
    {
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{Width}x{Height}", Patience);
        SavedGame.SetFirstRestaurantLevel(prefs, 7);
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("1-start.png"), Patience);
        LoginCalendarFlow.Take(game, Width, Height, Shot("2"));
        using (game.WaitFor(s => ScreenFind.PlayButton(s, Width, Height) != default, Shot("3-home.png"), TimeSpan.FromSeconds(20)))
        {
        }

        var saved = SavedGame.Record(prefs)["dailyRewardPlayerData"]!.ToJsonString();

        // The calendar button sits above the bottom bar: 290 and 275 reference units from the bottom left corner.
        var scale = MathF.Sqrt((Width / 1920f) * (Height / 1080f));
        Click(game, (int)(290f * scale), (int)(Height - (275f * scale)));
        WaitForCount(game, Shown, 2);

        // The close button on the frame's top right corner: (790, 290) from the middle.
        var close = ((int)((Width / 2f) + (790f * scale)), (int)((Height / 2f) - (290f * scale)));
        using (game.WaitFor(s => s.Share(close.Item1 - 18, close.Item2 - 24, 36, 10, CloseRed, 40) > 0.3f, Shot("4-calendar-again.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Click(game, close.Item1, close.Item2);
        WaitForCount(game, Closed, 2);
        using (game.WaitFor(s => ScreenFind.PlayButton(s, Width, Height) != default, Shot("5-home-again.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // Looking again took nothing more.
        Assert.Equal(saved, SavedGame.Record(prefs)["dailyRewardPlayerData"]!.ToJsonString());
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static void Click(GameWindow game, int x, int y)
    {
        game.Xdo.Run("mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(350);
        game.Xdo.Run("mousedown", "1");
        Thread.Sleep(90);
        game.Xdo.Run("mouseup", "1");
    }

    /// <summary>Waits until the game has written <paramref name="line"/> <paramref name="count"/> times.</summary>
    private static void WaitForCount(GameWindow game, string line, int count)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (Occurrences(game.Output, line) < count)
        {
            Assert.True(DateTime.UtcNow < deadline, $"\"{line}\" was not written {count} times");
            Thread.Sleep(100);
        }
    }

    private static int Occurrences(string text, string line)
    {
        var n = 0;
        for (var i = text.IndexOf(line, StringComparison.Ordinal); i >= 0; i = text.IndexOf(line, i + line.Length, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
