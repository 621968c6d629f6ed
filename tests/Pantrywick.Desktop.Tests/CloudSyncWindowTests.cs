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
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstTimeLoad":1},"floats":{}}""");
        var environment = new Dictionary<string, string> { ["PANTRYWICK_BACKEND_DIR"] = Path.Combine(_dir.FullName, "backend") };
        var args = new[] { "--data-dir", data, "--size", $"{width}x{height}" };
        using (var first = GameWindow.Start(_dir.FullName, environment, args))
        {
            first.WaitForLine("Start screen ready", Patience);
            first.WaitReady("SaveProgressButton", Patience);
            ProbeFlows.Snap(first, Path.Combine(_dir.FullName, "sync-1-start.png"));

            // The save-progress button in the lower right corner, then Sign in, then the account's name in its field.
            first.Press("SaveProgressButton");
            first.Press("GameLoginView/SignInButton");
            first.WaitReady(SignIn);
            TypeInto(first, "Window Chef");
            ProbeFlows.Snap(first, Path.Combine(_dir.FullName, "sync-2-sign-in.png"));

            var signedIn = first.LineCount;
            first.Press(SignIn);
            first.WaitForLine("Backend login: account", Patience, signedIn);
            first.WaitForLine("Cloud upload complete", TimeSpan.FromSeconds(20), signedIn);
            Assert.DoesNotContain("lst1.", first.Output);
        }

        // Further on this device than the cloud copy: more levels than one upload period.
        SavedGame.SetFirstRestaurantLevel(prefs, 8);
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, environment, args);
        game.WaitForLine("Cloud download decision: AskProgress", Patience);
        game.WaitReady(KeepCloud, Patience);
        ProbeFlows.Snap(game, Path.Combine(_dir.FullName, "sync-3-choice.png"));

        // Keep cloud asks for the typed word: the wrong case is refused, the right one restores the cloud's copy.
        game.Press(KeepCloud);
        game.WaitReady(Confirm);
        TypeInto(game, "confirm");
        game.PressAndWait(Confirm, "Progress choice: the typed confirmation does not match");
        TypeInto(game, "CONFIRM");
        ProbeFlows.Snap(game, Path.Combine(_dir.FullName, "sync-4-confirm.png"));

        var confirmed = game.LineCount;
        game.Press(Confirm);
        game.WaitForLine("Progress choice: the cloud copy", TimeSpan.FromSeconds(20), confirmed);
        game.WaitForLine("Saved Player ID", TimeSpan.FromSeconds(20), confirmed);
        game.WaitUntil(() => (int)SavedGame.Record(prefs)["restaurantProgressDatas"]![0]!["currentLevel"]!["levelNumber"]! == 1, "the cloud's progress saved");
        var restored = SavedGame.Record(prefs);
        Assert.Equal(1, (int)restored["restaurantProgressDatas"]![0]!["currentLevel"]!["levelNumber"]!);
        Assert.DoesNotContain("ERROR", game.Output);

        // No access token (they start "lst1.") reaches the log.
        Assert.DoesNotContain("lst1.", game.Output);
    }

    private const string SignIn = "SocialSignInView/SignInButton";
    private const string KeepCloud = "FacebookDataProgressView/ServerButton";
    private const string Confirm = "FacebookDataProgressConformationView/ConfirmButton";

    /// <summary>Types into the field that has the focus and waits until the field shows the text.</summary>
    private static void TypeInto(GameWindow game, string text)
    {
        game.Xdo.Run("type", "--delay", "40", text);
        game.WaitUntil(() => !game.Probe(text, TimeSpan.FromSeconds(20)).Absent, $"the field showing \"{text}\"");
    }
}
