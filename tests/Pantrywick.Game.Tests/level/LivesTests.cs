/*
 * Checks the lives rules of MetaSystemManager against the player's save record, with time coming
 * from a field the tests change. The clock delegate reads _now at each call, so assigning the
 * field moves time at once. Each test edits or spends lives, moves time if needed, then reads the
 * same record back.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>Lives on a game clock the test sets: spending, refilling and infinite lives.</summary>
public sealed class LivesTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly MetaSystemManager _lives;
    /// <summary>
    /// In seconds: the refill test multiplies minutes by 60 before adding them here.
    /// </summary>
    private double _now = 50_000;

    public LivesTests()
    {
        _scope.StartRun();
        _lives = new SceneObject("Lives").AddComponent<MetaSystemManager>();
        _lives.clock = () => _now;
    }

    public void Dispose() => _scope.Dispose();

    private static MetaSystemPlayerData Record => SaveTestScope.Player.metaSystemPlayerData!;

    [Fact]
    public void ARecordThatNeverSpentALifeHoldsFullLives()
    {
        Record.currentLives = 0;
        Assert.True(_lives.CanPlay());
        Assert.Equal(MetaSystemManager.DefaultMaxLives, Record.currentLives);
    }

    [Fact]
    public void SpentLivesRefillOneByOneAndTheLastOneIsSaved()
    {
        for (var i = 0; i < MetaSystemManager.DefaultMaxLives; i++)
        {
            _lives.OnLifeUse();
        }

        Assert.False(_lives.CanPlay());
        Assert.Contains("\"currentLives\":0", SaveTestScope.StoredPlayerData);

        // Two and a half refill periods after the lives ran out give two whole lives; the half
        // period grants none.
        _now += _lives.metaSystemData.minutesToRefillOneLife * 60 * 2.5;
        Assert.True(_lives.CanPlay());
        Assert.Equal(2, Record.currentLives);

        // A counter that went back (a reboot) restarts the refill rather than granting or losing lives.
        _now = 10;
        _lives.RefreshLives();
        Assert.Equal(2, Record.currentLives);
        Assert.Equal(10, Record.lastLivesSpendTime);
    }

    [Fact]
    public void InfiniteLivesSpendNothingUntilTheirWindowEnds()
    {
        // The window ends at _now + 60, so the first use costs nothing, while the one at 61
        // seconds clears the flag and spends a life.
        Record.isInfinateLivesOn = true;
        Record.infinateLivesOverTime = _now + 60;
        _lives.OnLifeUse();
        Assert.Equal(MetaSystemManager.DefaultMaxLives, Record.currentLives);

        _now += 61;
        _lives.OnLifeUse();
        Assert.False(Record.isInfinateLivesOn);
        Assert.Equal(MetaSystemManager.DefaultMaxLives - 1, Record.currentLives);
    }
}
