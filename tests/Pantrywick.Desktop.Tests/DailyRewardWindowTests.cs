using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The login calendar in the real window: a returning player past its level enters the map and the calendar
/// opens on day 1, Claim marks the day, the calendar leaves, and a day later the map offers day 2. Set
/// PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class DailyRewardWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-login-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "login-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheMapOffersTodaysRewardClaimMarksItAndTheNextDayFollows()
    {
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{Width}x{Height}", Patience);

        SavedGame.SetFirstRestaurantLevel(prefs, 7);
        LaunchOfferFlow.EndWindow(prefs);

        // Claim probes the button left of its label. Seven cells 220 apart on the reference canvas, 20 above the frame's centre at -10; Claim 230 below it.
        var ui = new CanvasPoints(Width, Height);
        var claim = LoginCalendarFlow.ClaimPoint(Width, Height);
        var day1 = ui.FromCentre(-660f, 10f);
        var day2 = ui.FromCentre(-440f, 10f);

        using (var game = EnterMap(data, "1-start.png"))
        {
            game.WaitReady(LoginCalendarFlow.Claim, Patience);
            using (game.WaitFor(s => ClaimLive(s, claim) && Glow(s, day1) && !Glow(s, day2), Shot("2-calendar-day1.png"), TimeSpan.FromSeconds(30)))
            {
            }

            game.Press(LoginCalendarFlow.Claim);
            using (game.WaitFor(s => Claimed(s, day1), Shot("3-claimed.png"), TimeSpan.FromSeconds(10)))
            {
            }

            game.WaitForLine("Login calendar closed", TimeSpan.FromSeconds(15));
            using (game.WaitFor(s => !Claimed(s, day1) && !ClaimLive(s, claim), Shot("4-map-after.png"), TimeSpan.FromSeconds(5)))
            {
            }

            game.WaitUntil(() => (int)SavedGame.Record(prefs)["dailyRewardPlayerData"]!["lastRewardCollectedDay"]! == 0, "day 1's claim saved");

            Assert.DoesNotContain("ERROR", game.Output);
        }

        var saved = SavedGame.Record(prefs)["dailyRewardPlayerData"]!;
        Assert.Equal(0, (int)saved["lastRewardCollectedDay"]!);

        // A day and a bit later the next map entry offers day 2, with day 1 shown as taken.
        var claimedAt = DateTime.ParseExact((string)saved["lastRewardCollectedDateTime"]!, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        SavedGame.Edit(prefs, r => r["dailyRewardPlayerData"]!["lastRewardCollectedDateTime"] =
            claimedAt.AddHours(-25).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
        using (var game = EnterMap(data, "5-start.png"))
        {
            using (game.WaitFor(s => ClaimLive(s, claim) && Glow(s, day2) && Claimed(s, day1), Shot("6-calendar-day2.png"), TimeSpan.FromSeconds(30)))
            {
            }

            Assert.DoesNotContain("ERROR", game.Output);
        }
    }

    private GameWindow EnterMap(string data, string startShot)
    {
        var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot(startShot), Patience);
        return game;
    }

    private static bool ClaimLive(Screenshot s, (int X, int Y) at) => LoginCalendarFlow.ClaimLive(s, at);

    // The today glow's honey ring shows just beyond the cell's left side.
    private static bool Glow(Screenshot s, (int X, int Y) at) => s.Share(at.X - 72, at.Y - 40, 4, 80, Honey, 60) > 0.3f;

    // A taken day's card turns leaf green along its header, probed left of the day's label.
    private static bool Claimed(Screenshot s, (int X, int Y) at) => s.Share(at.X - 60, at.Y - 66, 14, 8, Leaf, 40) > 0.6f;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>Screen points of the 1920×1080 reference layout, scaled as the canvases scale.</summary>
    private sealed class CanvasPoints(int width, int height)
    {
        private readonly float _scale = MathF.Sqrt((width / 1920f) * (height / 1080f));

        public (int X, int Y) FromCentre(float x, float y) => ((int)((width / 2f) + (x * _scale)), (int)((height / 2f) - (y * _scale)));
    }
}
