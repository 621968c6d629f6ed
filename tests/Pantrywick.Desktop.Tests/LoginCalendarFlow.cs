using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The login calendar that opens on the map for a player at 1-1-5 or later with a reward waiting: found by its
/// Claim button and taken as a player does, so map tests past that level reach the home view.
/// </summary>
internal static class LoginCalendarFlow
{
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);

    /// <summary>Claim's screen point: 240 below the centre of the 1920×1080 reference layout.</summary>
    public static (int X, int Y) ClaimPoint(int width, int height)
    {
        var scale = MathF.Sqrt((width / 1920f) * (height / 1080f));
        return ((int)(width / 2f), (int)((height / 2f) + (240f * scale)));
    }

    /// <summary>True while Claim shows live, probed on the button's face left of its label (tight: the map's grass is a near green).</summary>
    public static bool ClaimLive(Screenshot s, (int X, int Y) at) => s.Share(at.X - 100, at.Y - 5, 24, 14, Leaf, 12) > 0.5f;

    /// <summary>Waits for the calendar, presses Claim once it takes clicks and waits until the calendar has left and let the map's chain go on.</summary>
    public static void Take(GameWindow game, int width, int height, string shotPrefix)
    {
        game.WaitReady(Claim);
        using (game.WaitFor(s => ClaimLive(s, ClaimPoint(width, height)), shotPrefix + "-calendar.png", TimeSpan.FromSeconds(30)))
        {
        }

        var closed = game.PressAndWaitAt(Claim, "Login calendar closed").Index;
        PopupChainFlow.WaitLetGo(game, "DailyRewardAutoOpenChecker", closed);
    }

    public const string Claim = "DailyRewardView/ClaimButton";
}
