using System.Text.Json.Nodes;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The inbox in the real window, as a new player meets it: signed in through the sign-in dialog, the player opens the
/// inbox from the map, sees the operators' sample mails newest first with the first one open and without the mail
/// meant for another account, claims the welcome gift's rewards (they fly to the top bar) and deletes the letter
/// after confirming; the next launch, in a portrait window, lists what is left. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class SystemMailsWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-mails-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "mails-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void ASignedInPlayerOpensTheInboxClaimsTheGiftAndDeletesTheLetterAfterConfirming()
    {
        const int width = 1280, height = 720;
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        var prefs = Path.Combine(data, "prefs.json");
        var environment = new Dictionary<string, string> { ["PANTRYWICK_BACKEND_DIR"] = Path.Combine(_dir.FullName, "backend") };

        using (var game = GameWindow.Start(_dir.FullName, environment, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            game.WaitForLine("Start screen ready", Patience);
            game.Press("SaveProgressButton", Patience);
            game.Press("GameLoginView/SignInButton");
            game.WaitReady(SignIn);
            game.Xdo.Run("type", "--delay", "40", "Mail Reader");
            game.WaitUntil(() => !game.Probe("Mail Reader", TimeSpan.FromSeconds(20)).Absent, "the field showing the name");
            var signedIn = game.LineCount;
            game.Press(SignIn);
            game.WaitForLine("System Mails Data : ", Patience, signedIn);
            game.Press("FacebookLoginSuccessView/DoneButton");
            ProbeFlows.WaitGone(game, "FacebookLoginSuccessView/DoneButton");

            MapFlow.PlayFromStartScreen(game, width, height, Shot("mails-1-start.png"), Patience);
            MapFlow.WaitForHomeView(game);
            game.WaitReady("SystemMailsButton");
            ProbeFlows.Snap(game, Shot("mails-2-home.png"));
            game.PressAndWait("SystemMailsButton", "Inbox: 2 mail(s)");
            game.WaitReady("SystemMailsView/CloseButton");
            ProbeFlows.Snap(game, Shot("mails-3-inbox.png"));

            // The newest mail, the letter, is open and so read; the mail for another account is not listed.
            game.WaitUntil(() => StoredMail(prefs, "chef-letter")?["isRead"]?.GetValue<bool>() == true, "the opened letter saved as read");
            Assert.True(game.Probe("Tasting team", TimeSpan.FromSeconds(20)).Absent);
            Assert.False(StoredMail(prefs, "tasting-team")!["isVisible"]!.GetValue<bool>());

            game.Press("Welcome gift");
            game.WaitReady("SystemMailsView/ClaimButton");
            ProbeFlows.Snap(game, Shot("mails-4-gift.png"));
            var coins = (int)SavedGame.Record(prefs)["coin"]!;
            game.PressAndWait("SystemMailsView/ClaimButton", "Inbox: mail \"welcome-gift\" claimed");
            game.WaitReady("SystemMailsView/DeleteButton");
            ProbeFlows.Snap(game, Shot("mails-5-claimed.png"));
            game.WaitUntil(() => (int)SavedGame.Record(prefs)["coin"]! == coins + 500, "the gift's coins saved");
            game.WaitUntil(() => StoredMail(prefs, "welcome-gift")?["isRead"]?.GetValue<bool>() == true, "the gift saved as claimed");

            game.Press("A letter for you");
            game.WaitReady("SystemMailsView/DeleteButton");
            game.Press("SystemMailsView/DeleteButton");
            game.WaitReady("DeleteConfirmationView/YesButton");
            ProbeFlows.Snap(game, Shot("mails-6-delete.png"));
            game.PressAndWait("DeleteConfirmationView/YesButton", "Inbox: mail \"chef-letter\" deleted");
            game.WaitForLine("Inbox: 1 mail(s)", Patience);
            game.WaitReady("SystemMailsView/DeleteButton");
            ProbeFlows.Snap(game, Shot("mails-7-deleted.png"));
            Assert.DoesNotContain("ERROR", game.Output);
        }

        // The next launch, in a portrait window: the claimed gift is what is left.
        using var portrait = GameWindow.Start(_dir.FullName, environment, "--data-dir", data, "--size", "720x1280");
        portrait.WaitForLine("Start screen ready", Patience);
        portrait.PressAndWait("PlayButton", "Map scene ready", Patience);
        MapFlow.WaitForHomeView(portrait);
        portrait.PressAndWait("SystemMailsButton", "Inbox: 1 mail(s)");
        portrait.WaitReady("SystemMailsView/DeleteButton");
        ProbeFlows.Snap(portrait, Shot("mails-8-portrait.png"));
        Assert.True(portrait.Probe("SystemMailsView/ClaimButton", TimeSpan.FromSeconds(20)).Absent);
    }

    private static JsonNode? StoredMail(string prefs, string id)
    {
        var text = SavedGame.Root(prefs)["strings"]?["SystemMails"]?.GetValue<string>();
        return text == null ? null : JsonNode.Parse(text)!["systemMails"]!.AsArray().FirstOrDefault(m => (string?)m!["uniqueSystemMailID"] == id);
    }

    private const string SignIn = "SocialSignInView/SignInButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
