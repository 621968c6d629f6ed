using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The daily spin in the real window, with plain clicks, for a player past the wheel's unlock level: the wheel
/// opens by itself on the map and closes while it waits; the map's spin button opens it again; the free spin
/// turns it, shows the prize and grants it; then the button asks for coins. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class DailySpinWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The wheel's rim and the spin button.</summary>
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-spin-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "spin-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheSpinButtonOpensTheWheelAndTheFreeSpinTurnsItAndGrantsThePrize(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);

        // Past the wheel's unlock level (8 of the first restaurant), with 150 coins.
        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 9);
            record["coin"] = 0; // the login calendar's first day pays 150
        });
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);

        // Past its opening level the login calendar comes first on the map: taken as a player does.
        LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1b"));

        // A free spin is due: the wheel opens by itself once the map is ready.
        var wheel = Area(width, height, -320f, -10f, 560f);
        bool WheelShown(Screenshot s) => s.Share(wheel.X, wheel.Y, wheel.W, wheel.H, Honey, 30) > 0.12f;
        game.WaitReady(Close, Patience);
        using (game.WaitFor(WheelShown, Shot($"{width}x{height}-2-auto-open.png"), Patience))
        {
        }

        // Closed while it waits, the map comes back; the spin button, on the left below the mission button, opens it again.
        var closing = game.LineCount;
        game.Press(Close);
        ProbeFlows.WaitGone(game, Close);
        PopupChainFlow.WaitLetGo(game, "DailySpinAutoOpenChecker", closing);
        using (game.WaitFor(s => !WheelShown(s), Shot($"{width}x{height}-3-closed.png"), TimeSpan.FromSeconds(10)))
        {
        }

        PopupChainFlow.CloseUntilEnded(game, arrived);
        MapFlow.WaitForHomeView(game);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-3b-home.png"));
        game.PressAndWait("HomeView/DailySpinButton", "Daily spin: the home view's button opens the wheel");
        game.WaitReady(Spin);
        using (game.WaitFor(WheelShown, Shot($"{width}x{height}-4-opened.png"), TimeSpan.FromSeconds(15)))
        {
        }

        // The free spin: the wheel turns (its button off meanwhile) and comes to rest on the drawn slot.
        var spun = game.LineCount;
        game.Press(Spin);
        game.WaitUntil(() => !game.Probe(Spin, TimeSpan.FromSeconds(20)).Ready, "the wheel turning");
        ProbeFlows.Snap(game, Shot($"{width}x{height}-5-turning.png"));
        game.WaitForLine("Prize: ", TimeSpan.FromSeconds(30), spun);

        // A jackpot is granted as the wheel stops and shows its own Claim; one prize waits in its popup for the claim.
        game.WaitUntil(() => game.Probe(JackpotClaim, TimeSpan.FromSeconds(20)).Ready || game.Probe(PrizeClaim, TimeSpan.FromSeconds(20)).Ready, "the prize's Claim");
        ProbeFlows.Snap(game, Shot($"{width}x{height}-6-prize.png"));
        var jackpot = game.Output.Split('\n').Skip(spun).Any(l => l.Contains("Claimed : ", StringComparison.Ordinal));
        if (jackpot)
        {
            game.Press(JackpotClaim);
            ProbeFlows.WaitGone(game, JackpotClaim);
        }
        else
        {
            game.PressAndWait(PrizeClaim, "Claimed : ");
        }

        // The free spin is used: the next costs 100 coins, which the player has, so the green button stays lit.
        game.WaitReady(Spin);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-7-claimed.png"));
        var button = Area(width, height, 480f, -160f, 110f);
        using (game.WaitFor(s => WheelShown(s) && s.Share(button.X, button.Y, button.W, button.H, Leaf, 30) > 0.3f, Shot($"{width}x{height}-8-paid.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Close = "DailySpinView/CloseButton";
    private const string Spin = "DailySpinView/SpinButton";
    private const string JackpotClaim = "DailySpinView/TapToClaimButton";
    private const string PrizeClaim = "SpinWheelRewardView/ClaimButton";

    private static (int X, int Y, int W, int H) Area(int width, int height, float x, float y, float size)
    {
        var scale = Scale(width, height);
        var half = size * scale / 2f;
        return ((int)((width / 2f) + (x * scale) - half), (int)((height / 2f) - (y * scale) - half), (int)(2 * half), (int)(2 * half));
    }

    /// <summary>The map canvas's scale: width and height ratios blended half and half.</summary>
    private static float Scale(int width, int height) => MathF.Sqrt(width / 1920f * (height / 1080f));

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
