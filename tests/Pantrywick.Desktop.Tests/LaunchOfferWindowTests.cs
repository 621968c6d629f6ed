using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The launch offer in the real window for a player at its unlock level (6 of the first restaurant): after the
/// login calendar the offer's popup opens by itself with its two pack cards; closed, the home view's offers
/// strip shows the offer's badge with its countdown, clear of the HUD. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class LaunchOfferWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The buy buttons' leaf green and the offer badge's plum.</summary>
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Plum = new(0x9B, 0x6B, 0xDB);

    /// <summary>The login calendar's panel.</summary>
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-launch-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "launch-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AtTheUnlockLevelThePopupOpensByItselfAndTheStripShowsTheCountdown(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        ScreenFind.WriteReturningPlayerPrefs(data);
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            first.WaitForLine("Start screen ready", Patience);
            first.WaitUntil(() => SavedGame.Root(prefs)["records"]?["PlayerData"] != null, "the player's record saved", Patience);
        }

        SavedGame.SetFirstRestaurantLevel(prefs, 6);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        // Under load the map's grass can pass for Claim's green before the calendar is up: wait for its cream panel first.
        var claim = LoginCalendarFlow.ClaimPoint(width, height);
        var panelScale = MathF.Sqrt(width / 1920f * (height / 1080f));
        using (game.WaitFor(s => s.Share(claim.X - (int)(400 * panelScale), claim.Y - (int)(90 * panelScale), (int)(180 * panelScale), (int)(10 * panelScale), Cream, 30) > 0.8f,
                   Shot($"{width}x{height}-1a-calendar-up.png"), Patience))
        {
        }

        LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1b"));
        PopupChainFlow.CloseUntilEnded(game, arrived, until: "LaunchOfferAutoOpenChecker");

        // The popup's two cards, each with its green buy button 300 units below the centre, 240 either side.
        var scale = MathF.Sqrt(width / 1920f * (height / 1080f));
        (int X, int Y) Map(float x, float y) => ((int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
        bool BuyShown(Screenshot s, float x)
        {
            var at = Map(x, -300f);
            return s.Share(at.X - (int)(80 * scale), at.Y - (int)(20 * scale), (int)(160 * scale), (int)(40 * scale), Leaf, 30) > 0.5f;
        }

        game.WaitReady(Close, Patience);
        using (game.WaitFor(s => BuyShown(s, -240f) && BuyShown(s, 240f), Shot($"{width}x{height}-2-popup.png"), Patience))
        {
        }

        // Closed, the home view comes back with the offer's badge in the strip on the right, below the settings button.
        var closing = game.LineCount;
        game.Press(Close);
        ProbeFlows.WaitGone(game, Close);
        PopupChainFlow.WaitLetGo(game, "LaunchOfferAutoOpenChecker", closing);
        PopupChainFlow.CloseUntilEnded(game, arrived);
        MapFlow.WaitForHomeView(game);
        var badge = game.WaitReady("LaunchOffersButton/Button");
        Assert.True(badge.X > width / 2, $"the offer's badge stands in the strip on the right (at {badge})");
        bool BadgeShown(Screenshot s) => s.Share(badge.X - (int)(60 * scale), badge.Y - (int)(60 * scale), (int)(120 * scale), (int)(120 * scale), Plum, 30) > 0.2f;
        using (game.WaitFor(s => !BuyShown(s, -240f) && BadgeShown(s), Shot($"{width}x{height}-3-home.png"), TimeSpan.FromSeconds(15)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Close = "LaunchOffersView/CloseButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
