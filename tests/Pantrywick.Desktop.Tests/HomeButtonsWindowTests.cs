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
        var arrived = MapFlow.PlayFromStartScreen(game, Width, Height, Shot("1-start.png"), Patience);
        LoginCalendarFlow.Take(game, Width, Height, Shot("2"));
        PopupChainFlow.CloseUntilEnded(game, arrived);
        using (game.WaitFor(s => ScreenFind.PlayButton(s, Width, Height) != default, Shot("3-home.png"), TimeSpan.FromSeconds(20)))
        {
        }

        var saved = SavedGame.Record(prefs)["dailyRewardPlayerData"]!.ToJsonString();

        // The calendar button above the bottom bar reopens the calendar, pressed once it takes clicks.
        game.PressAndWait("HomeView/DailyRewardButton", Shown);
        var (closeX, closeY) = game.WaitReady(CalendarClose);
        using (game.WaitFor(s => s.Share(closeX - 18, closeY - 24, 36, 10, CloseRed, 40) > 0.3f, Shot("4-calendar-again.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.PressAndWait(CalendarClose, Closed);
        MapFlow.WaitForHomeView(game);
        using (game.WaitFor(s => ScreenFind.PlayButton(s, Width, Height) != default, Shot("5-home-again.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // Looking again took nothing more.
        Assert.Equal(saved, SavedGame.Record(prefs)["dailyRewardPlayerData"]!.ToJsonString());
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string CalendarClose = "DailyRewardView/CloseButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
