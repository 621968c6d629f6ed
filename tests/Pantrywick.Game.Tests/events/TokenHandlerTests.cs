using Pantrywick.Engine.Storage;
using QuarnProj;
using static Pantrywick.Game.Tests.Events.TokenEventKit;

namespace Pantrywick.Game.Tests.Events;

/// <summary>Which customers of a level carry a token, and what a level's tokens become on a win, a loss and a quit.</summary>
public sealed class TokenHandlerTests
{
    private static readonly DateTime Now = new(2024, 3, 7, 18, 5, 9);

    /// <summary>The draws of one level: its own customers, then any second chances' additions; the indexes chosen each time.</summary>
    public static TheoryData<string, float, int, int[], int[]> DrawCases => new()
    {
        { "20 at 30 %", 30f, 20, Array.Empty<int>(), new[] { 6 } },
        { "3 at 30 %: under one whole token", 30f, 3, Array.Empty<int>(), new[] { 0 } },
        { "0 %", 0f, 20, Array.Empty<int>(), new[] { 0 } },
        { "5 added at 30 %", 30f, 20, new[] { 5 }, new[] { 6, 1 } },
        { "150 %: every customer, no more", 150f, 4, new[] { 2 }, new[] { 4, 2 } },
        { "two second chances at 100 %", 100f, 10, new[] { 3, 3 }, new[] { 10, 3, 3 } },
    };

    [Theory]
    [MemberData(nameof(DrawCases))]
    public void TheDrawGivesItsShareOfDistinctNewCustomersATokenAndNeverAsksForMoreThanAreFree(string name, float percentage, int levelCustomers, int[] added, int[] chosen)
    {
        var handler = new TokenHandler { tokenPercentage = percentage, random = new Pantrywick.Engine.Random.Rng(7) };
        handler.Configure(new TokenEventConfig { tokenPercentage = percentage, tokenDataList = Kinds() });

        handler.ChooseLevelTokenCustomers(levelCustomers);
        var counts = new List<int> { handler._tokenTypeByOrderIndex.Count };
        Assert.All(handler._tokenTypeByOrderIndex.Keys, i => Assert.InRange(i, 0, levelCustomers - 1));
        var first = levelCustomers;
        foreach (var count in added)
        {
            var before = handler._tokenTypeByOrderIndex.Keys.ToHashSet();
            handler.ChooseAddedTokenCustomers(levelCustomers, count);
            var fresh = handler._tokenTypeByOrderIndex.Keys.Except(before).ToList();
            Assert.All(fresh, i => Assert.InRange(i, first, first + count - 1));
            counts.Add(fresh.Count);
            first += count;
        }

        Assert.True(chosen.SequenceEqual(counts), $"{name}: {string.Join(",", counts)}");
        Assert.All(handler._tokenTypeByOrderIndex.Values, t => Assert.Contains(t, new[] { TokenType.Shell, TokenType.RedEgg }));
    }

    [Fact]
    public void TheKindFollowsTheWeightsAndAnUnmarkedCustomerCarriesNone()
    {
        var handler = new TokenHandler();
        handler.Configure(new TokenEventConfig { tokenPercentage = 100f, tokenDataList = Kinds(shellWeight: 0, redEggWeight: 5) });

        handler.ChooseLevelTokenCustomers(8);

        Assert.Equal(8, handler._tokenTypeByOrderIndex.Count);
        Assert.All(handler._tokenTypeByOrderIndex.Values, t => Assert.Equal(TokenType.RedEgg, t));
        Assert.Equal(new[] { TokenType.Shell, TokenType.RedEgg }, handler.collectedTokenDataList.Select(t => t.tokenType));
        Assert.Equal(TokenType.RedEgg, handler.GetTokenTypeByOrderIndex(99));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 99, false)]
    public void ADrawnCustomerCountsAsATokenCustomerOnlyWhileTheEventRunsAndIsOpen(int isOn, int opensAt, bool carries)
    {
        using var game = new GameTestHost();
        var config = Running(Now, percentage: 100f, opensAt: new Level(1, 1, opensAt));
        config.isOn = isOn;
        var manager = StandAlone(config);
        new Pantrywick.Engine.Core.SceneObject("Game").AddComponent<GameManager>().currentLevel = new Level(1, 1, 5);

        manager.tokenHandler.ChooseLevelTokenCustomers(4);

        Assert.Equal(4, manager.tokenHandler._tokenTypeByOrderIndex.Count);
        Assert.Equal(carries, manager.tokenHandler.IsIndexInSelectedOrderIndex(2));
    }

    /// <summary>The level loop: tokens collected in a level go to the record on a win, once; a loss, a quit and a replay give none.</summary>
    public sealed class InTheLevelLoop : IDisposable
    {
        private readonly StartedGame _started = new();

        public void Dispose() => _started.Dispose();

        private static string Stored => Prefs.GetString(TokenEventManager.RecordKey(EventId)!);

        private static TokenEventManager Collect(StartedGame started, int tokens)
        {
            var manager = RunInGame(percentage: 100f);
            started.PlayLevel();
            Assert.Equal(LevelManager.Instance!.currentLevelInfo!.customerLevelInfo.customerInfos.Count, manager.tokenHandler._tokenTypeByOrderIndex.Count);
            manager.tokenHandler.AddTokenGameplayProgress(tokens, TokenType.Shell);
            return manager;
        }

        [Fact]
        public void AWinCreditsTheLevelsTokensOnceAndSavesThemBeforeTheResultShows()
        {
            var manager = Collect(_started, 4);
            string? storedWhenShown = null;
            var won = GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!;
            _started.Run(() =>
            {
                if (GameManager.Instance!.currentMode!.IsSequenceRunning == false && GameManager.Instance.gameState == GameState.GAMEPLAY)
                {
                    GameManager.Instance.OnForceGameWin();
                }

                storedWhenShown ??= won.SceneObject.ActiveSelf ? Stored : null;
                return storedWhenShown != null;
            });
            Assert.Contains("\"playerTokenCount\":4", storedWhenShown);

            // A second booking of the same win (a repeated press, a late call) adds nothing.
            GameManager.Instance!.OnGameWinPlayerDataSet();
            _started.WaitForResult();
            Assert.Equal(4, manager.TokenCount);
            Assert.Equal("4", won.tokenEventInGameProgress!.tokenItemViews[0].progressText!.Value);

            // Saved: a new read of the record finds them.
            manager.LoadData();
            Assert.Equal(4, manager.TokenCount);
        }

        [Fact]
        public void TokensGrantedAsARewardGoToTheRunningEventsRecordAndAreRefusedWhenNoEventRuns()
        {
            var manager = RunInGame();
            Assert.True(DataManager.OnClaimQuantityReward(RewardType.SHELL, 25, string.Empty));
            Assert.Contains("\"playerTokenCount\":25", Stored);

            manager.tokenEventConfig.isOn = 0;
            Assert.False(DataManager.OnClaimQuantityReward(RewardType.SHELL, 25, string.Empty));
            Assert.Contains("\"playerTokenCount\":25", Stored);
        }

        [Fact]
        public void AWinAfterTheEventEndedDuringTheLevelCreditsNothingAndMakesNoNewRecord()
        {
            var now = TimeHandler.GetNowDateTime();
            var manager = RunInGame(r => r.tokenEventCalanderDatas = new List<TokenEventCalanderData> { Slot(now.AddDays(-1), now.AddMinutes(10)) }, percentage: 100f);
            _started.PlayLevel();
            manager.tokenHandler.AddTokenGameplayProgress(2, TokenType.Shell);
            _started.Game.Clock.SetUtcNow(new DateTimeOffset(now.AddMinutes(11), TimeSpan.Zero));

            _started.WinLevel();

            Assert.False(Prefs.HasKey(TokenEventManager.RecordKey(EventId)!));
            Assert.Equal(0, manager.TokenCount);
        }

        [Fact]
        public void ALossDeclinedAQuitAndAReplayCreditNothingAndTheNextStartZeroesTheCount()
        {
            var manager = Collect(_started, 3);
            GameManager.Instance!.OnForceGameLose();
            _started.Run(() => GameManager.Instance.gameState == GameState.PAUSED);
            Assert.Equal(3, manager.tokenHandler.collectedTokensInLevel);
            GameManager.Instance.OnGameResumeDenied();
            _started.WaitForResult();
            Assert.Equal(0, manager.TokenCount);

            GameManager.Instance.OnRestartGame();
            _started.WaitForGameplay();
            Assert.Equal(0, manager.tokenHandler.collectedTokensInLevel);
            Assert.All(manager.tokenHandler.collectedTokenDataList, t => Assert.Equal(0, t.qty));

            manager.tokenHandler.AddTokenGameplayProgress(2, TokenType.Shell);
            GameManager.Instance.OnQuitGame();
            _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 2000);
            Assert.Equal(0, manager.TokenCount);
            Assert.DoesNotContain("\"playerTokenCount\":2", Stored);
        }
    }
}
