namespace Pantrywick.Desktop.Tests;

/// <summary>The level bot's watch mode: it drives the real window through its queued taps and reports the play when the window closes.</summary>
public sealed class LevelBotWindowTests
{
    [WindowFact]
    public void TheBotPlaysTheBakerysFirstLevelInTheWindowToItsVerdict()
    {
        var result = GameProcess.RunAssembly(GameProcess.LevelBotDll, true, null, TimeSpan.FromMinutes(12), "--window", "--level", "1");
        var row = result.Stdout.Split('\n').SingleOrDefault(l => l.StartsWith("W1R1L1", StringComparison.Ordinal));
        Assert.True(row != null, result.All);
        Assert.Contains(" won ", row);
        Assert.Equal(0, result.ExitCode);
    }

    [WindowFact]
    public void TheBusiestBakeryLevelPlaysWithEveryTextureReadyBeforeTheCurtainLifts()
    {
        // Eight customers of seven kinds, every food of the bakery, its boosters and effects: all drawn in play. The bot
        // steps the frames it plays headless, so a loaded machine draws fewer of them, and plays it no differently.
        var result = GameProcess.RunAssembly(GameProcess.LevelBotDll, true, null, TimeSpan.FromMinutes(12), "--window", "--level", "20");
        var row = result.Stdout.Split('\n').SingleOrDefault(l => l.StartsWith("W1R1L20", StringComparison.Ordinal));
        Assert.True(row != null && row.Contains(" won "), result.All);
        Assert.Contains("Textures ready for play", result.Stdout);
        Assert.DoesNotContain("Texture loaded in a frame of play", result.Stdout);
        Assert.Matches(@"Textures: \d+ loaded inside a draw, 0 of them in play", result.Stdout);

        // The save is written when progress changes: the life spent at the start and the win, nothing in between;
        // after play, the game's end stores the badge of the avatar that finishing the bakery unlocks. The jump to
        // level 20 also opens the daily tasks, whose first day is drawn and stored at the clock tick during the load.
        Assert.EndsWith("4 (1)", row.TrimEnd());
    }
}
