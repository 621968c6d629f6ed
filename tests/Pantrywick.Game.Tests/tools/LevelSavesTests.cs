using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>How often a played level writes the save to disk: when progress changes, not on every like or start.</summary>
public sealed class LevelSavesTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static int Writes() => AtomicFileWriter.Default.WritesTo(Prefs.Store.FilePath);

    /// <summary>The serving meter's likes as the file on disk holds them.</summary>
    private static int LikesOnDisk()
    {
        var text = PrefsStore.Open(Path.GetDirectoryName(Prefs.Store.FilePath)!).GetString(ServingMeter.SERVING_METER_PREFS);
        return text.Length == 0 ? 0 : Json.Deserialize<ServingMeterData>(text)!.currentNumberOfCollectedLikes;
    }

    [Fact]
    public void ALevelWithLikesWritesTheSaveForTheLifeSpentAndTheWinOnlyAndKeepsItsLikes()
    {
        using var runner = new LevelRunner(_game, BotSettings.GoodHuman, new ServingPolicy());
        var result = runner.Play(1, 1, 3);
        Assert.True(result.Won, ResultTable.Format([result]));
        Assert.True(result.Goals.Single(g => g.Type == LevelGoalType.LIKES).Reached > 0);

        // No write for each like or for a start without boosters to charge: the life at the start, then the win.
        Assert.Equal((2, 1), (result.Saves, result.SavesInPlay));
        Assert.True(LikesOnDisk() > 0, "the likes of the level reached the disk with the win's save");
    }

    [Fact]
    public void LikesKeptInTheStoreMidLevelReachTheDiskWhenTheWindowLosesFocus()
    {
        using var runner = new LevelRunner(_game, BotSettings.GoodHuman, new ServingPolicy());
        var frames = BotLevel.StartPlay(_game, runner, 3);
        var written = Writes();
        Assert.True(_game.RunUntil(() => ServingMeter.Instance!.servingMeterData.currentNumberOfCollectedLikes > 0, 6000, () => frames.MoveNext()));
        _game.Step();
        Assert.Equal(written, Writes());
        Assert.Equal(0, LikesOnDisk());

        Runtime.SendApplicationFocus(false);
        _game.Step();
        Assert.Equal(ServingMeter.Instance!.servingMeterData.currentNumberOfCollectedLikes, LikesOnDisk());
    }
}
