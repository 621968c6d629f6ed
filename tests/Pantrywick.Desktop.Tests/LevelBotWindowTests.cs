namespace Pantrywick.Desktop.Tests;

/// <summary>The level bot's watch mode: it drives the real window through its queued taps and reports the play when the window closes.</summary>
public sealed class LevelBotWindowTests
{
    [WindowFact]
    public void TheBotPlaysTheBakerysFirstLevelInTheWindowToItsVerdict()
    {
        var result = GameProcess.RunAssembly(GameProcess.LevelBotDll, true, null, "--window", "--level", "1");
        var row = result.Stdout.Split('\n').SingleOrDefault(l => l.StartsWith("W1R1L1", StringComparison.Ordinal));
        Assert.True(row != null, result.All);
        Assert.Contains(" won ", row);
        Assert.Equal(0, result.ExitCode);
    }
}
