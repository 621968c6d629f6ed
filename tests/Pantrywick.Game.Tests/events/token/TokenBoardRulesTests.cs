/*
 * Plays the token board's rules as plain method calls, on an event manager and a board built from
 * the shipped content. The constructor sets the clock, loads the event's record and only then
 * builds and initialises the board, whose tile states end up in that record. Tests arrange a case
 * by writing the record, marking tiles or swapping the random source, then ask the dice handler,
 * the path or the board for a result. xUnit creates a new instance per test case, so a changed
 * record or content copy does not reach the next case. The last tests cover content validation and
 * the camera's fit.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using QuarnProj;
using static Pantrywick.Game.Tests.Events.TokenEventKit;

namespace Pantrywick.Game.Tests.Events.Token;

/// <summary>The board's rules on the shipped content without views: the key schedule and steering, the dice split, the path's wrap and the deal bag.</summary>
public sealed class TokenBoardRulesTests : IDisposable
{
    /// <summary>
    /// A fixed moment keeps the clock and the event's running period in step; the constructor gives
    /// the same value to both.
    /// </summary>
    private static readonly DateTime Now = new(2024, 3, 7, 18, 5, 9);

    private readonly GameTestHost _game = new();
    private readonly TokenEventManager _event;
    private readonly TokenEventGameplayManager _board;

    public TokenBoardRulesTests()
    {
        // The clock is set before the event is made and loaded, so both happen at the moment the
        // event was built to be running at.
        _game.Clock.SetUtcNow(new DateTimeOffset(Now, TimeSpan.Zero));
        _event = StandAlone(Running(Now));
        _event.LoadData();
        // The board gets its own content copy, so a test may change entries through
        // _board.rewardsData without touching TokenBoardData.Shipped.
        _board = TokenBoardRules.Build(Content());
        _board.Init();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A copy of the shipped content of its own, for a test to change.</summary>
    private static TokenBoardData Content() => TokenBoardData.Load(AssetPaths.Resolve(TokenBoardData.ContentFile))!;

    /// <summary>
    /// The state the tests and the dice handler share: a test writes the pawn's tile and the roll
    /// count here, and GetRollAmount reads them and moves the bucket index on.
    /// </summary>
    private TokenEventPlayerData Record => _event.tokenEventPlayerData;

    private TokenEventBoard Path => _board.tokenEventBoard!;

    private TokenEventDiceRollHandler Dice => _board.diceRollHandler!;

    /// <summary>
    /// The sum may run past the last tile, because the path's indexer wraps: from tile 14 a roll of
    /// 7 checks tile 5. A collected key no longer counts.
    /// </summary>
    private bool LandsOnUntakenKey(int from, int amount) => Path[from + amount].HasKey();

    [Fact]
    public void TheShippedBoardHasSixteenTilesTwoKeysAChestOfTwoAndTwoKeyBuckets()
    {
        var content = TokenBoardData.Shipped!;
        Assert.NotNull(content);
        Assert.Equal(16, Path.Length);
        Assert.Equal(2, Path.path.Count(tile => tile.isKey));
        Assert.Equal(2, content.rewardsData.requiredKeysTargets[0]);
        Assert.Equal(2, content.rollRewardBucket.rollSequence.Length);
        // These bounds are the range of the first bucket's draw, and the key schedule tests below
        // rest on them: with 3 as the lowest draw, roll 4 is the earliest that can be a key roll.
        Assert.Equal((3, 5), (content.rollRewardBucket.rollSequence[0].Lbound, content.rollRewardBucket.rollSequence[0].Hbound));

        // The first deal shows entry i on tile i.
        Assert.Equal(content.rewardsData.tokenRewardDatas.Select(e => e.First!.quantity), Record.tileStatusList.Select(s => s.rewardData.quantity));
    }

    [Fact]
    public void RollsOneToThreeOfTheFirstBucketAreNeverKeyRollsAndEveryAmountIsTwoToTwelve()
    {
        // The lowest draw is 3 and a key is due only when the roll count is greater than the draw,
        // so counts 1 to 3 can't qualify under any seed. The seeds also move the start tile round
        // the whole path, which puts the keys at many different distances.
        for (var seed = 1; seed <= 60; seed++)
        {
            Dice.random = new Rng(seed);
            for (var roll = 1; roll <= 3; roll++)
            {
                Record.playerBoardIndex = (seed + roll) % Path.Length;
                Record.dieThrownCount = roll;
                var amount = Dice.GetRollAmount();
                Assert.InRange(amount, 2, 12);
                Assert.False(LandsOnUntakenKey(Record.playerBoardIndex, amount), $"seed {seed}, roll {roll}: {amount} lands on a key");
                // The bucket index moves on only when a key roll has found its key, so it has to
                // stay at 0 here.
                Assert.Equal(0, Record.rewardBucketIdx);
            }
        }
    }

    /// <summary>
    /// The comparison is strict: at count 4 a draw of 3 makes the key due, while a draw of 4 leaves
    /// it for roll 5. Count 6 is beyond the highest draw, 5, so the key is due by then at the
    /// latest.
    /// </summary>
    public static TheoryData<int, int, bool> KeyDueCases => new()
    {
        // roll count, the bucket's draw (3 to 5), whether the key is due
        { 4, 3, true },
        { 4, 4, false },
        { 5, 4, true },
        { 5, 5, false },
        { 6, 5, true },
    };

    [Theory]
    [MemberData(nameof(KeyDueCases))]
    public void AKeyRollGoesToTheNearestKeyTwoToTwelveAheadOnceTheRollCountPassesTheBucketsDraw(int rollCount, int draw, bool due)
    {
        Record.playerBoardIndex = 0;
        Record.dieThrownCount = rollCount;

        // The bucket's draw, then (when no key is due) the plain draw 6 for the steering.
        Dice.random = new FixedRng(draw, 6);
        var amount = Dice.GetRollAmount();
        if (due)
        {
            // The nearest key is on tile 5, so from tile 0 the roll is exactly 5, and having
            // served its key the bucket gives way to the next one.
            Assert.Equal(5, amount);
            Assert.Equal(1, Record.rewardBucketIdx);
        }
        else
        {
            Assert.False(LandsOnUntakenKey(0, amount));
            Assert.Equal(0, Record.rewardBucketIdx);
        }
    }

    [Fact]
    public void AKeyDueWithNoKeyInReachMovesTwelveAndTheNextRollTestsTheSameBucketAtTheSameCount()
    {
        // Collecting both keys leaves the key roll without a target, though count 6 against a draw
        // of 3 still makes it due.
        foreach (var tile in Path.path.Where(tile => tile.isKey))
        {
            tile._tileStatus.isCollected = true;
        }

        Record.dieThrownCount = 6;
        Dice.random = new FixedRng(3);
        Assert.Equal(12, Dice.GetRollAmount());
        // The count goes back from 6 to 5 and the bucket stays, so once the next roll has been
        // counted the same test is made at 6 again. Without the step back, the missed key would
        // shift the schedule.
        Assert.Equal((0, 5), (Record.rewardBucketIdx, Record.dieThrownCount));
    }

    [Fact]
    public void ANonKeyRollThatLandsOnAnUntakenKeyIsShortenedFirstAndLengthenedWhenShorterAmountsAreUsedUp()
    {
        // The key is 5 ahead of tile 0: a draw of 5 is shortened to 4.
        Record.playerBoardIndex = 0;
        Dice.random = new FixedRng(5);
        Assert.Equal(4, Dice.GetNonKeyRandomMoveAmount());

        // With tiles 2 to 4 used up, the first usable is 6.
        for (var i = 2; i <= 4; i++)
        {
            // A tile is used up when its count has reached its pool. Shortening from 5 would try
            // 4, 3 and 2, all used up here, so the search turns upward and 6 is the first amount
            // left.
            Path[i]._tileStatus.currentRewardPoolCount = Path[i]._tileStatus.rewardPool;
        }

        Dice.random = new FixedRng(5);
        Assert.Equal(6, Dice.GetNonKeyRandomMoveAmount());
    }

    [Fact]
    public void WithNoUsableTileTheFallbackKeepsOffKeyTilesAndStaysWithinTwoToTwelve()
    {
        foreach (var tile in Path.path)
        {
            // With every pool spent no amount leads to a usable tile, which forces the fallback.
            tile._tileStatus.currentRewardPoolCount = tile._tileStatus.rewardPool;
        }

        Record.playerBoardIndex = 0;
        // Both draws carry the same value, so the expected result does not hang on which of them
        // the fallback uses. A 5 would hit the key on tile 5 and becomes 4; a 2 is already clear
        // of keys and stays at the lower limit.
        Dice.random = new FixedRng(5, 5);
        Assert.Equal(4, Dice.GetNonKeyRandomMoveAmount());
        Dice.random = new FixedRng(2, 2);
        Assert.Equal(2, Dice.GetNonKeyRandomMoveAmount());
    }

    /// <summary>
    /// The amount is first limited to 2 to 12, then the left die takes half, rounded down, and the
    /// right die the remainder: 9 gives 4 and 5, 15 counts as 12 and gives 6 and 6, and 1 counts as
    /// 2 and gives 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 4)]
    [InlineData(12, 6, 6)]
    [InlineData(2, 1, 1)]
    [InlineData(15, 6, 6)]
    [InlineData(1, 1, 1)]
    [InlineData(9, 4, 5)]
    public void TheDiceShowTheClampedAmountSplitAsHalfAndTheRest(int roll, int left, int right) =>
        Assert.Equal((left, right), TokenEventDiceRollFX.Split(roll));

    [Fact]
    public void ThePathWrapsAndTheSearchForAKeyWrapsWithIt()
    {
        Assert.Equal(3, Path.Wrap(14 + 5));
        Assert.Same(Path[3], Path[19]);

        // From tile 14 the next key (tile 5) is 7 ahead, past the path's end.
        Path[12]._tileStatus.isCollected = true;
        // Tile 5 is reached as 14 + 7 = 21, and 21 - 16 = 5.
        Assert.Equal(7, Path.GetDistanceToNearestKey(14));

        // A key one tile ahead is not a key roll's target.
        Path[12]._tileStatus.isCollected = false;
        // Two dice can't show 1, so the untaken key on tile 12 is passed over and the answer is
        // tile 5: 11 + 10 = 21, which wraps to 5.
        Assert.Equal(10, Path.GetDistanceToNearestKey(11));
    }

    [Fact]
    public void TheDealBagGivesEveryUsableEntryOnceBeforeAnyRepeatAndNeverOneOfQuantityZero()
    {
        var entries = _board.rewardsData.tokenRewardDatas;
        entries[3].rewardDataList[0].quantity = 0;
        _board.random = new Rng(7);
        // Counted after the quantity is set to 0, so entry 3 is already left out. Drawing exactly
        // this many must then give no repeat.
        var usable = entries.Count(e => e.IsDealable);
        var dealt = Enumerable.Range(0, usable).Select(_ => _board.GetRandomReward()).ToList();
        Assert.Equal(usable, dealt.Distinct().Count());
        Assert.DoesNotContain(entries[3], dealt);
        // The bag is used up at this point, so one more draw shows that it is filled again rather
        // than running dry.
        Assert.Contains(_board.GetRandomReward(), entries);
    }

    [Fact]
    public void ANewDealGivesKeyTilesTheirKeysBackAndEveryOtherTileAFreshEntry()
    {
        // One key is taken and one ordinary tile partly used, so the new deal has both kinds of
        // state to clear.
        Path[5]._tileStatus.isCollected = true;
        Path[0]._tileStatus.currentRewardPoolCount = 3;
        Path.SetRandomRewardData();
        Assert.True(Path[5].HasKey());
        Assert.All(Record.tileStatusList.Where((_, i) => !Path[i].isKey), s => Assert.True(s.rewardData.quantity > 0 && s.currentRewardPoolCount == 0));
        // Key tiles carry no reward of their own, which shows as quantity 0.
        Assert.All(Record.tileStatusList.Where((_, i) => Path[i].isKey), s => Assert.Equal(0, s.rewardData.quantity));
    }

    /// <summary>
    /// A row holds a label, the change that breaks a fresh copy, and the field path the fault must
    /// name. The quotes are part of the match, so the path of the whole list is not satisfied by
    /// the path of one of its entries. Tile 16 is the first index off a board of 16 tiles, and
    /// equal roll bounds already count as an empty range.
    /// </summary>
    public static TheoryData<string, Action<TokenBoardData>, string> BrokenContent => new()
    {
        { "an empty reward list", c => c.rewardsData.tokenRewardDatas[2].rewardDataList.Clear(), "\"rewardsData.tokenRewardDatas[2].rewardDataList\"" },
        { "no dealable entry", c => { foreach (var e in c.rewardsData.tokenRewardDatas) { e.rewardDataList[0].quantity = 0; } }, "\"rewardsData.tokenRewardDatas\"" },
        { "no key target", c => c.rewardsData.requiredKeysTargets = Array.Empty<int>(), "\"rewardsData.requiredKeysTargets\"" },
        { "no chest", c => c.rewardsData.chestRewardDatas = Array.Empty<TokenRewardData>(), "\"rewardsData.chestRewardDatas\"" },
        { "a key off the board", c => c.keyTiles = new[] { 5, 16 }, "\"keyTiles\"" },
        { "an empty roll range", c => c.higherBound = c.lowerBound, "\"lowerBound\"" },
        { "a bucket upside down", c => c.rollRewardBucket.rollSequence[1].Lbound = 20, "\"rollRewardBucket.rollSequence[1]\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void BoardContentThatCannotServeIsRefusedNamingTheField(string name, Action<TokenBoardData> breakIt, string field)
    {
        var content = Content();
        breakIt(content);
        var fault = content.Validate();
        Assert.NotNull(fault);
        Assert.Contains(field, fault, StringComparison.Ordinal);
        // The label only tells the cases apart in the test output; the discard counts as a use of
        // the parameter.
        _ = name;
    }

    /// <summary>
    /// The orthographic size is half the visible height, so a fixed width of 19.2 needs 19.2 / (2 *
    /// aspect): at 16:9 that is 19.2 / 3.556 = 5.4.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 5.4f)]
    [InlineData(4f / 3f, 7.2f)]
    [InlineData(21f / 9f, 4.1142855f)]
    public void TheBoardCameraShowsNineteenPointTwoUnitsAcrossAtAnyShapeAndFollowsAResize(float aspect, float size)
    {
        var camera = new SceneObject("Camera").AddComponent<Pantrywick.Engine.Rendering.Camera2D>();
        var fit = camera.SceneObject.AddComponent<TokenEventCamera>();
        fit.cameraGameplay = camera;
        camera.Aspect = 1f;
        // A first fit at a square shape gives 9.6, so the later assertions hold only if the second
        // call works the size out again from the new aspect.
        fit.Fit();
        camera.Aspect = aspect;
        fit.Fit();
        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal(19.2f, 2f * camera.OrthographicSize * aspect, 3);
    }
}
