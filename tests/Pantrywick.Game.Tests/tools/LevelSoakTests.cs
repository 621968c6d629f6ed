using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>
/// Two hundred levels in a row in one running game, the bot cooking and serving the bakery's customers: the loop
/// of load, play, result and the next load logs no error and holds on to nothing. The levels' time limits are
/// cut to 15 s and every other one gets a goal the bot cannot reach, so each verdict and the declined second
/// chance come round often; the soak is about the loop, not the content.
/// </summary>
[Trait("Category", "Soak")]
public sealed class LevelSoakTests : IDisposable
{
    private const int Levels = 200;
    // Frames of 1/30 s halve the soak's time; the loop's soundness does not hang on the frame's length.
    private readonly HeadlessGame _game = new(stepSeconds: 1f / 30f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TwoHundredLevelsInARowLogNoErrorAndKeepManagedMemoryLevel()
    {
        var authored = LevelRunner.AuthoredLevels(1, 1);
        var loading = RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(new Level(1, 1, authored[0]), null);
        Assert.True(_game.RunUntil(() => loading.IsCompleted, 200));
        var content = RestaurantManager.Instance!.currentRestaurantLevelsData!;
        for (var i = 0; i < authored.Count; i++)
        {
            var level = content.GetLevel(authored[i])!;
            level.levelConstraintInfo.levelRunTime = 15;
            level.levelGoalInfo.levelGoalTypeInfos.Clear();
            if (i % 2 == 1)
            {
                level.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 1000 });
            }
        }

        using var runner = new LevelRunner(_game, BotSettings.GoodHuman with { StepSeconds = _game.StepSeconds }, new ServingPolicy());
        long afterTenth = 0;
        var outcomes = new Dictionary<string, int>();
        var serves = 0;
        var playsWithCustomers = 0;
        for (var played = 1; played <= Levels; played++)
        {
            var result = runner.Play(1, 1, authored[(played - 1) % authored.Count]);
            Assert.True(result.LoadFailure == null && !result.TimedOut, $"level {played}: {ResultTable.Format([result])}");
            outcomes[result.Outcome] = outcomes.GetValueOrDefault(result.Outcome) + 1;
            serves += result.Serves;
            playsWithCustomers += content.GetLevel(result.Level.levelNumber)!.customerLevelInfo.customerInfos.Count > 0 ? 1 : 0;
            if (played == 10)
            {
                afterTenth = SettledManagedMemory();
            }
        }

        var afterLast = SettledManagedMemory();
        Assert.Equal(new[] { "lost (time)", "won" }, outcomes.Keys.Order());
        Assert.True(playsWithCustomers > 0 && serves >= playsWithCustomers, $"{serves} serves in {playsWithCustomers} plays with customers: the bot did not really play");
        Assert.Equal(0, _game.Exceptions);
        Assert.Empty(_game.Errors);
        Assert.True(afterLast <= afterTenth * 1.05, $"managed memory grew from {afterTenth:N0} bytes after the tenth level to {afterLast:N0} after the last");
    }

    private static long SettledManagedMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
