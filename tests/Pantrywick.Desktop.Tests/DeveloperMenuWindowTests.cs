namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The start screen's hidden developer menu in the real window: under the test profile the four corners, clicked in
/// order, open the progress panel again after it was closed; a production run has no corners and no panel. Set
/// PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class DeveloperMenuWindowTests : IDisposable
{
    private const string Size = "1280x720";
    private const string Opened = "Developer menu opened";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly string[] Sequence = ["TL", "TR", "BR", "BL"];

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-dev-menu-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "dev-menu-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void UnderTheTestProfileTheCornersInOrderOpenTheProgressPanelAgain()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", Size, "--profile", "TEST");
        game.WaitForLine("Start screen ready", Patience);

        // The test profile opens the panel by itself; closed, it leaves the start screen.
        game.Press("PlayLevelSetView/CloseButton", Patience);
        ProbeFlows.WaitGone(game, "PlayLevelSetView/SetLevelButton");

        for (var i = 0; i < Sequence.Length; i++)
        {
            game.PressAndWait("Corner" + Sequence[i], $"Developer menu: corner {Sequence[i]} ({i + 1} of {Sequence.Length})");
        }

        game.WaitForLine(Opened, TimeSpan.FromSeconds(20));
        game.WaitReady("PlayLevelSetView/SetLevelButton");
        ProbeFlows.Snap(game, Path.Combine(_dir.FullName, "panel-again.png"));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    [WindowFact]
    public void AProductionRunHasNoCornersAndNoPanel()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", Size);
        game.WaitForLine("Start screen ready", Patience);
        game.WaitReady("PlayButton");

        foreach (var corner in Sequence)
        {
            Assert.True(game.Probe("Corner" + corner, TimeSpan.FromSeconds(20)).Absent, $"corner {corner} is on a production start screen");
        }

        Assert.True(game.Probe("PlayLevelSetView/SetLevelButton", TimeSpan.FromSeconds(20)).Absent, "the progress panel is open in a production run");
        Assert.DoesNotContain(Opened, game.Output);
    }
}
