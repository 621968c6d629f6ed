using System.Text.Json.Nodes;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// Signing in and the progress choice in the real window, on a backend folder of the test's own: a player signs in
/// through the sign-in dialog (a new account takes the device's progress), gets further on the device than the cloud
/// copy explains, and on the next launch is asked which progress to keep; the typed confirmation restores the cloud's.
/// Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class CloudSyncWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-sync-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "sync-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void SigningInThenComingBackAheadOfTheCloudAsksAndTheConfirmedCloudSideIsRestored()
    {
        const int width = 1280, height = 720;
        const float scale = width / 1920f;
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstTimeLoad":1},"floats":{}}""");
        var environment = new Dictionary<string, string> { ["PANTRYWICK_BACKEND_DIR"] = Path.Combine(_dir.FullName, "backend") };
        var args = new[] { "--data-dir", data, "--size", $"{width}x{height}" };
        int X(float x) => (int)((width / 2f) + (x * scale));
        int Y(float y) => (int)((height / 2f) - (y * scale));

        using (var first = GameWindow.Start(_dir.FullName, environment, args))
        {
            first.WaitForLine("Start screen ready", Patience);
            using (first.WaitFor(_ =>
                   {
                       first.Xdo.Run("windowmove", "--sync", first.Window.ToString(), "0", "0");
                       return true;
                   }, Path.Combine(_dir.FullName, "sync-1-start.png"), TimeSpan.FromSeconds(10)))
            {
            }

            // The save-progress button in the lower right corner, then Sign in, then the account's name.
            first.Xdo.Click(width - (int)(107 * scale), height - (int)(107 * scale));
            Thread.Sleep(1200);
            first.Xdo.Click(X(0), Y(-180));
            Thread.Sleep(1200);
            first.Xdo.Run("type", "--delay", "40", "Window Chef");
            using (first.WaitFor(_ => true, Path.Combine(_dir.FullName, "sync-2-sign-in.png"), TimeSpan.FromSeconds(5)))
            {
            }

            first.Xdo.Click(X(180), Y(-200));
            first.WaitForLine("Backend login: account", Patience);
            first.WaitForLine("Cloud upload complete", TimeSpan.FromSeconds(20));
            Assert.DoesNotContain("lst1.", first.Output);
            Thread.Sleep(500);
        }

        // Further on this device than the cloud copy: more levels than one upload period.
        SavedGame.SetFirstRestaurantLevel(prefs, 8);
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, environment, args);
        game.WaitForLine("Cloud download decision: AskProgress", Patience);
        using (game.WaitFor(_ =>
               {
                   game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
                   return true;
               }, Path.Combine(_dir.FullName, "sync-3-choice.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Thread.Sleep(1200);
        game.Xdo.Click(X(-330), Y(-320));
        Thread.Sleep(1500);
        game.Xdo.Run("type", "--delay", "40", "confirm");
        game.Xdo.Click(X(0), Y(-190));
        Thread.Sleep(600);
        game.Xdo.Run("type", "--delay", "40", "CONFIRM");
        using (game.WaitFor(_ => true, Path.Combine(_dir.FullName, "sync-4-confirm.png"), TimeSpan.FromSeconds(5)))
        {
        }

        game.Xdo.Click(X(0), Y(-190));
        game.WaitForLine("Progress choice: the cloud copy", TimeSpan.FromSeconds(20));
        game.WaitForLine("Saved Player ID", TimeSpan.FromSeconds(10));
        Thread.Sleep(800);
        var restored = SavedGame.Record(prefs);
        Assert.Equal(1, (int)restored["restaurantProgressDatas"]![0]!["currentLevel"]!["levelNumber"]!);
        Assert.DoesNotContain("ERROR", game.Output);

        // No access token (they start "lst1.") reaches the log.
        Assert.DoesNotContain("lst1.", game.Output);
    }
}
