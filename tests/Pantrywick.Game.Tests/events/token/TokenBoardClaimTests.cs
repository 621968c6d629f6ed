/*
 * Plays the token board inside a started game, from TryRoll to the end of the walk and claim.
 * OpenBoard loads the event record and builds the board from its content file; RollExactly fixes
 * the distance so that the tile and payout are known. TryRoll changes the record and the player at
 * once, and the frames that follow only show it, so many checks come straight after the roll and
 * again after RunUntilReady. A roll costs 50 tokens.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events.Token;

/// <summary>
/// Rolls in a started game on the board's rules: what a roll spends, moves and pays is stored in one write before the
/// walk shows it, a second press changes nothing, keys open the chest at its target, and an ended event takes nothing.
/// </summary>
public sealed class TokenBoardClaimTests : IDisposable
{
    private readonly StartedGame _started = new();
    /// <summary>
    /// Both fields are replaced after a relaunch, because the earlier manager and board belong to
    /// the game that was closed.
    /// </summary>
    private TokenEventManager _event;
    private TokenEventGameplayManager _board;

    public TokenBoardClaimTests()
    {
        (_event, _board) = OpenBoard();
    }

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// Reads through _event on each access, so after a relaunch it yields the new manager's record.
    /// </summary>
    private TokenEventPlayerData Record => _event.tokenEventPlayerData;

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static (TokenEventManager, TokenEventGameplayManager) OpenBoard()
    {
        var manager = TokenEventKit.RunInGame();
        manager.LoadData();
        var board = TokenBoardRules.Build(TokenBoardData.Load(AssetPaths.Resolve(TokenBoardData.ContentFile))!);
        board.Init();
        return (manager, board);
    }

    private void GiveTokens(int tokens)
    {
        Record.playerTokenCount = tokens;
        _event.SaveData();
    }

    /// <summary>Rolls with the key schedule set so the roll moves exactly <paramref name="amount"/> (a plain roll after the schedule).</summary>
    private void RollExactly(int amount)
    {
        // An index equal to the schedule's length lies past its last entry, so the schedule does
        // not choose this roll.
        Record.rewardBucketIdx = _board.diceRollHandler!.rollRewardBucket.rollSequence.Length;
        // The upper bound is exclusive, so amount to amount + 1 contains a single value.
        _board.diceRollHandler.lowerBound = amount;
        _board.diceRollHandler.higherBound = amount + 1;
        _board.TryRoll();
    }

    /// <summary>
    /// Reads the saved text, which can differ from Record while a change has not been written yet.
    /// </summary>
    private TokenEventPlayerData Stored() => Json.Deserialize<TokenEventPlayerData>(Prefs.GetString(TokenEventManager.RecordKey(TokenEventKit.EventId)!))!;

    private void RunUntilReady() => _started.Run(() => !_board.IsBusy, 200);

    [Fact]
    public void ARollStoresTheSpendTheLandingAndItsPayoutBeforeTheWalkAndARestartMidWalkKeepsThemOnce()
    {
        GiveTokens(120);
        var coins = Player.Coin;
        RollExactly(3);
        Assert.True(_board.isRollActive);

        // The frame's one write holds it all while the pawn still walks.
        _started.Host.RunFrames(1);
        Assert.True(_board.isRollActive);
        var stored = Stored();
        // 120 tokens less 50 leaves 70, the pawn's index is already 3, and tile 3 has counted one
        // visit to its reward pool.
        Assert.Equal((70, 3, 1), (stored.playerTokenCount, stored.playerBoardIndex, stored.tileStatusList[3].currentRewardPoolCount));
        Assert.Equal(coins + 150, Player.Coin);

        // The game closes mid-walk and starts again: the pawn stands on the landing, paid once.
        StartedGame.Relaunch(_started.Scope);
        (_event, _board) = OpenBoard();
        Assert.Equal((70, 3), (Record.playerTokenCount, Record.playerBoardIndex));
        // The player is fetched again from DataManager, so the 150 coins are those loaded after
        // the restart; a second payment would show here.
        Assert.Equal(coins + 150, DataManager.Instance!.playerData.Coin);
        Assert.Equal(_board.tokenEventBoard![3].Transform.Position, _board.boardPlayerPointer!.Transform.Position);
    }

    [Fact]
    public void ASecondPressDuringTheWalkOrTheClaimChangesNothingAndInputComesBackAfterTheClaim()
    {
        GiveTokens(200);
        RollExactly(3);
        // Ignored while the first roll is under way: 200 - 50 = 150, where a second spend would
        // leave 100.
        _board.TryRoll();
        Assert.Equal(150, Record.playerTokenCount);
        RunUntilReady();
        Assert.Equal((150, 3), (Record.playerTokenCount, Record.playerBoardIndex));
        // The same call is accepted once the board is ready, which shows that the earlier refusal
        // was temporary.
        _board.TryRoll();
        Assert.Equal(100, Record.playerTokenCount);
    }

    [Fact]
    public void WithExactlyTheCostTheRollIsAllowedAndLeavesNothingAndFindThenLeadsToTheMapWithoutASpend()
    {
        GiveTokens(50);
        RollExactly(2);
        RunUntilReady();
        Assert.Equal(0, Record.playerTokenCount);
        // With 0 tokens the press starts no roll; it begins loading a scene instead, and the count
        // does not go below zero.
        _board.TryRoll();
        Assert.False(_board.isRollActive);
        Assert.Equal(0, Record.playerTokenCount);
        Assert.True(SceneLoader.Instance!.isSceneLoadingProcess);
    }

    [Fact]
    public void LandingOnATakenKeyGivesNothingAndFreesInputAtOnce()
    {
        GiveTokens(100);
        // Tile 5 holds a key; marking it collected beforehand makes the landing worth nothing.
        _board.tokenEventBoard![5]._tileStatus.isCollected = true;
        var (coins, keys) = (Player.Coin, Record.playerKeyCount);
        RollExactly(5);
        RunUntilReady();
        Assert.Equal((coins, keys), (Player.Coin, Record.playerKeyCount));
        Assert.Null(_board.pendingLanding);
    }

    [Fact]
    public void TheKeyThatReachesTheTargetOpensTheChestOnceKeepsSurplusKeysDealsAnewAndRestartsTheSchedule()
    {
        GiveTokens(100);
        Record.playerKeyCount = 2;
        Record.dieThrownCount = 7;
        Record.rewardBucketIdx = 1;
        // Tile 12 is not visited by this roll, so its cleared flag later proves that the new deal
        // covers more than the landing tile.
        _board.tokenEventBoard![12]._tileStatus.isCollected = true;
        var (coins, gems) = (Player.Coin, Player.Gem);

        // From tile 0 the key on tile 5: a third key against a target of 2.
        RollExactly(5);
        // Keys go 2 + 1 - 2 = 1, so the surplus is kept. RollExactly had moved rewardBucketIdx to
        // the end of the schedule, so 0 can only come from the restart.
        Assert.Equal((1, 0, 0), (Record.playerKeyCount, Record.dieThrownCount, Record.rewardBucketIdx));
        Assert.Equal((coins + 500, gems + 25), (Player.Coin, Player.Gem));
        // The roll costs 50 and the chest gives 50 back.
        Assert.Equal(100 - 50 + 50, Record.playerTokenCount);
        Assert.All(new[] { 5, 12 }, i => Assert.False(Record.tileStatusList[i].isCollected));
        Assert.Equal(_board.pendingLanding!.chestRewards!.Select(r => r.rewardName), new[] { RewardType.COIN, RewardType.GEM, RewardType.SHELL });

        RunUntilReady();
        // The totals match those from before the walk, so showing the chest does not pay it a
        // second time.
        Assert.Equal((coins + 500, gems + 25, 1), (Player.Coin, Player.Gem, Record.playerKeyCount));
    }

    [Fact]
    public void AKeyBelowTheTargetCountsAndFreezesItsTile()
    {
        GiveTokens(100);
        RollExactly(5);
        Assert.Equal(1, Record.playerKeyCount);
        Assert.True(Record.tileStatusList[5].isCollected);
        Assert.False(_board.tokenEventBoard![5].HasKey());
        // The landing is still pending so that the key can be shown, but it carries no chest
        // because 1 key is below the target of 2.
        Assert.Null(_board.pendingLanding!.chestRewards);
    }

    [Fact]
    public void WhenTheEventEndsWithTheBoardOpenItsRecordStaysDeletedAndARollSpendsNothing()
    {
        GiveTokens(100);
        RollExactly(3);
        var key = TokenEventManager.RecordKey(TokenEventKit.EventId)!;
        // The event ends while the roll is still in progress. Finishing that walk must not write
        // the deleted record back, which is why the key is checked after RunUntilReady.
        _started.Game.Clock.SetUtcNow(_started.Game.Clock.GetUtcNow().AddDays(3));
        _event.OnTimerEnd();
        RunUntilReady();
        Assert.False(Prefs.HasKey(key));

        _board.TryRoll();
        Assert.False(_board.isRollActive);
        Assert.False(Prefs.HasKey(key));
        // The record in memory survives the deletion and still holds 100 - 50 = 50, so it can show
        // that the late press took nothing.
        Assert.Equal(50, Record.playerTokenCount);
    }
}
