/*
 * Runs levels in a headless game to check the timing of the bot's taps, the result of whole plays
 * and the parsing of its command line. Tests about single taps start a play with StartPlay and
 * advance its enumerator once per game step through RunUntil, which lets them watch or move
 * devices in between. The others call the runner's Play, which comes back with a finished result.
 * Before a play, tests change the level's clock, goals or customers so that its verdict can have
 * one cause only. ScriptedPolicy is used where the order of taps must be known, ServingPolicy
 * where the bot has to play for itself.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>The level bot: its finger lands on what it chose at a person's pace, and its runner reports each play's verdict.</summary>
public sealed class LevelBotTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Taps the named devices in order, one decision each time the finger is free, and notes when each decision was taken.</summary>
    private sealed class ScriptedPolicy(params string[] devices) : IBotPolicy
    {
        private readonly Queue<string> _next = new(devices);

        /// <summary>
        /// Real time in seconds, one entry per decision; entry i belongs to the i-th landed tap as
        /// long as no tap is missed.
        /// </summary>
        public List<double> DecidedAt { get; } = new();

        public void OnLevelStart()
        {
        }

        public Collider2D? Choose(KitchenView view)
        {
            // The queue is only peeked at here. A device that is not in view or has no tap target
            // stays at the head and is tried again at the next call, so the scripted order holds;
            // an empty script never taps.
            if (_next.Count == 0 || view.Devices.FirstOrDefault(d => d.Name == _next.Peek()) is not { } device || view.TapTargetOf(device) is not { } target)
            {
                return null;
            }

            _next.Dequeue();
            DecidedAt.Add(GameTime.RealTimeAsDouble);
            return target;
        }
    }

    /// <summary>
    /// The object returned is the one the play will use, so changes to it must be made before
    /// StartPlay or Play.
    /// </summary>
    private LevelInfo LevelContent(int levelNumber) => BotLevel.Content(_game, levelNumber);

    private static IEnumerator<bool> StartPlay(HeadlessGame game, LevelRunner runner, int levelNumber) => BotLevel.StartPlay(game, runner, levelNumber);

    /// <summary>
    /// The cases let both delays apply together, then the rate limit alone (0 and 0.5), then the
    /// reaction alone (0.5 and 0).
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.25)]
    [InlineData(0.0, 0.5)]
    [InlineData(0.5, 0.0)]
    public void ATapLandsOnTheChosenDeviceThroughTheWorldPickAfterTheReactionAndNoSoonerThanTheRateLimit(double reaction, double interval)
    {
        LevelContent(1).levelConstraintInfo.levelRunTime = 60;
        var settings = BotSettings.GoodHuman with { ReactionSeconds = reaction, MinTapIntervalSeconds = interval };
        var policy = new ScriptedPolicy("Oven", "Tray", "Oven");
        using var runner = new LevelRunner(_game, settings, policy);
        // The play has to start first, because the device list below comes from the restaurant it
        // opens.
        var frames = StartPlay(_game, runner, 1);

        // Taps are heard where the game hears them: on the devices' world tap buttons.
        var devices = RestaurantManager.Instance!.currentOpenRestaurant!.restaurantReferences!.deviceList;
        var landed = new List<(string Device, double At)>();
        foreach (var device in devices)
        {
            // The time is taken when the button's event fires, which is at the release and so a
            // frame after the press.
            device.GetComponent<InputButton>()!.voidEventToCall.Add(() => landed.Add((device.Name, GameTime.RealTimeAsDouble)));
        }

        Assert.True(_game.RunUntil(() => landed.Count == 3, 600, () => frames.MoveNext()));
        Assert.Equal(new[] { "Oven", "Tray", "Oven" }, landed.Select(l => l.Device));
        var frame = _game.StepSeconds;
        for (var i = 0; i < landed.Count; i++)
        {
            // The press goes in one frame after its due time at most, and the release one frame after that.
            var earliest = policy.DecidedAt[i] + reaction;
            if (i > 0)
            {
                // The rate limit runs from press to press, and the previous press came one frame
                // before its tap landed. With an interval of 0.5, a tap that landed at 2.0 allows
                // the next press from 2.5 less one frame.
                earliest = Math.Max(earliest, landed[i - 1].At - frame + interval);
            }

            // A tap may land one to three frames after its due time, and 1e-6 absorbs rounding.
            // For a first tap decided at 10.0 with a reaction of 0.25 and frames of 0.02 s, that
            // is 10.27 to 10.31.
            Assert.InRange(landed[i].At, earliest + frame - 1e-6, earliest + 3 * frame + 1e-6);
        }

        // The chef heard them: she walks to the oven, the honey pot, the oven.
        Assert.Equal(3, runner.Tapper.Taps);
        Assert.Equal(0, runner.Tapper.Missed);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void ATargetGoneOrOffScreenWhenTheFingerArrivesIsNotTapped()
    {
        LevelContent(1).levelConstraintInfo.levelRunTime = 60;
        var policy = new ScriptedPolicy("Oven");
        using var runner = new LevelRunner(_game, BotSettings.GoodHuman, policy);
        var frames = StartPlay(_game, runner, 1);
        var oven = RestaurantManager.Instance!.currentOpenRestaurant!.restaurantReferences!.deviceList.Single(d => d.Name == "Oven");
        var collider = oven.GetComponent<Collider2D>()!;
        var tapped = 0;
        oven.GetComponent<InputButton>()!.voidEventToCall.Add(() => tapped++);
        // Shows that the oven has a screen point to begin with, so the null further down can only
        // come from moving it.
        Assert.NotNull(BotTapper.ScreenPointOf(collider));

        // Decided, then the oven leaves the screen before the reaction time is over.
        Assert.True(_game.RunUntil(() => policy.DecidedAt.Count == 1, 200, () => frames.MoveNext()));
        var home = oven.Transform.Position;
        // The move happens between decision and press, so the tapper has to look at the target
        // again when the finger arrives; a point kept from the decision would still be tapped.
        oven.Transform.Position = home + new System.Numerics.Vector3(500, 0, 0);
        Assert.Null(BotTapper.ScreenPointOf(collider));
        _game.RunUntil(() => runner.Tapper.Missed == 1, 60, () => frames.MoveNext());
        Assert.Equal(0, runner.Tapper.Taps);
        Assert.Equal(0, tapped);

        // What is on screen is what the bot may tap: the oven back in place is offered, switched off it is not.
        oven.Transform.Position = home;
        var view = new KitchenView();
        view.Read();
        Assert.Same(collider, view.TapTargetOf(oven));
        oven.SceneObject.SetActive(false);
        // The view is read again after the change so that its answer reflects the oven being
        // switched off.
        view.Read();
        Assert.Null(view.TapTargetOf(oven));
    }

    /// <summary>
    /// Without a goal, reaching the end of the clock is a win. A goal of 10 coins with none earned
    /// turns the same ending into a loss on time with no stars.
    /// </summary>
    [Theory]
    [InlineData(8, LevelGoalType.NONE, 0, "won", 2)]
    [InlineData(20, LevelGoalType.NONE, 0, "won", 3)]
    [InlineData(1, LevelGoalType.COINS, 10, "lost (time)", 0)]
    public void TheRunnerReportsEachPlaysVerdictStarsAndGoalMarginAndPlaysTheNextAfterIt(int levelNumber, LevelGoalType goal, int target, string outcome, int stars)
    {
        var content = LevelContent(levelNumber);
        content.levelConstraintInfo.levelRunTime = 4;
        // The level's own goals are removed so that the verdict depends on this case's goal alone.
        content.levelGoalInfo.levelGoalTypeInfos.Clear();
        if (goal != LevelGoalType.NONE)
        {
            content.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = goal, goalTarget = target });
        }

        using var runner = new LevelRunner(_game, BotSettings.GoodHuman, new ServingPolicy());
        var result = runner.Play(1, 1, levelNumber);
        Assert.Null(result.LoadFailure);
        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(stars, result.Stars);
        // The play cannot end before its 4 s limit; the other 1.5 s leave room for the ending
        // itself.
        Assert.InRange(result.Seconds, 4, 5.5);
        var row = ResultTable.Row(result);
        Assert.Equal($"W1R1L{levelNumber}", row[0]);
        // The last of the three is the margin, reached less target: 0 - 10 = -10. A level without
        // goals shows a dash in each.
        Assert.Equal(goal == LevelGoalType.NONE ? ["-", "-", "-"] : new[] { "coins", "10", "-10" }, new[] { row[1], row[2], row[5] });
        // Play must leave the game out of any running level, since the next one is loaded straight
        // after.
        Assert.Equal(GameState.NONE, GameManager.Instance!.gameState);

        // The same game plays on: the next level loads over the finished one.
        var next = LevelContent(2);
        next.levelConstraintInfo.levelRunTime = 2;
        next.levelGoalInfo.levelGoalTypeInfos.Clear();
        Assert.Equal("won", runner.Play(1, 1, 2).Outcome);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void ALevelLostToABrokenEventRuleNamesTheRuleAndDeclinesTheSecondChance()
    {
        // Coffee cannot be made yet, so the first customer's patience runs out on a level that forbids angry customers.
        var content = LevelContent(1);
        // The clock is set far beyond the 3 s patience, so time cannot be what ends this level.
        content.levelConstraintInfo.levelRunTime = 60;
        content.levelConstraintInfo.otherConstraints = [EventBasedConstraintType.NO_ANGRY_CUSTOMER];
        content.customerLevelInfo.customerPatienceTime = 3;
        // With no randomness each customer waits exactly the time set above, which makes 3 s a
        // firm lower bound for the result.
        content.customerLevelInfo.customerPatienceRandomness = 0;

        using var runner = new LevelRunner(_game, BotSettings.GoodHuman, new ServingPolicy());
        var result = runner.Play(1, 1, 1);
        Assert.Equal("lost (no_angry_customer)", result.Outcome);
        // At least one full patience has to pass, and the upper bound is half the clock, which
        // rules out a loss on time.
        Assert.InRange(result.Seconds, 3, 30);
        Assert.Equal(GameState.NONE, GameManager.Instance!.gameState);
        Assert.Empty(result.Errors);
    }

    [Fact]
    public void ALevelWithoutAClockLostWhenItsCustomersRunOutSaysSo()
    {
        // Without a limit the time rule reports over from the start, so it must not be named as what ended play.
        var content = LevelContent(1);
        content.levelConstraintInfo.levelRunTime = 0;
        // One customer cannot bring in 1000 coins, so the level has to be lost once that customer
        // is gone.
        content.levelGoalInfo.levelGoalTypeInfos = [new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 1000 }];
        content.customerLevelInfo.customerInfos = content.customerLevelInfo.customerInfos.Take(1).ToList();
        content.customerLevelInfo.customerPatienceTime = 3;
        content.customerLevelInfo.customerPatienceRandomness = 0;

        using var runner = new LevelRunner(_game, BotSettings.GoodHuman, new ServingPolicy());
        var result = runner.Play(1, 1, 1);
        Assert.Equal("lost (out of customers)", result.Outcome);
        Assert.Empty(result.Errors);
    }

    [Fact]
    public void ALevelThatNeverEndsIsReportedAsSuchAfterItsGrace()
    {
        // No clock, and customers who wait all but for ever for a bot that taps nothing.
        var content = LevelContent(3);
        content.levelConstraintInfo.levelRunTime = 0;
        content.customerLevelInfo.customerPatienceTime = 100_000;
        content.customerLevelInfo.customerPatienceRandomness = 0;
        // Long steps of 0.25 s reach the runner's own cut-off in fewer frames. The script is
        // empty, so nothing the bot does can end the level sooner.
        using var runner = new LevelRunner(_game, BotSettings.GoodHuman with { StepSeconds = 0.25f }, new ScriptedPolicy());
        var result = runner.Play(1, 1, 3);
        // A cut-off play is kept apart from a win, and its table row says so instead of naming a
        // rule that was broken.
        Assert.True(result.TimedOut);
        Assert.False(result.Won);
        Assert.Equal("never ended", ResultTable.Row(result)[3]);
    }

    [Fact]
    public void TheBotWinsALevelOfLoavesByFetchingDoughBakingItAndServingItThroughTaps()
    {
        var content = LevelContent(3);
        content.levelConstraintInfo.levelRunTime = 150;
        content.levelGoalInfo.levelGoalTypeInfos = [new LevelGoalTypeInfo { levelGoalType = LevelGoalType.DISHES, goalTarget = 4 }];
        // Four customers with one loaf each meet a goal of four dishes, so losing a single one
        // would lose the level. At most two are in at a time, and their 60 s of patience leaves
        // time to bake.
        content.customerLevelInfo = new CustomerLevelInfo
        {
            customerInfos = Enumerable.Range(0, 4).Select(_ => new CustomerInfo { customerType = CustomerType.REGULAR_CUSTOMER, customerOrder = new CustomerOrder(["plain_loaf"]) }).ToList(),
            initialGenCount = 2, initialWaitTime = 1, generationCycleTime = 3, customerPatienceTime = 60, maxCustomerAllowed = 2,
        };

        using var runner = new LevelRunner(_game, BotSettings.GoodHuman, new ServingPolicy());
        var result = runner.Play(1, 1, 3);
        // The result table and the logged errors go into the failure message, since a bare false
        // would not tell why the bot lost.
        Assert.True(result.Won, ResultTable.Format([result]) + string.Join("\n", result.Errors));
        Assert.Equal(4, result.Serves);
        Assert.Equal(4, result.Goals.Single().Reached);
        Assert.True(result.Coins > 0);
        Assert.True(result.Taps >= 4 * 4, $"{result.Taps} taps: each loaf takes the crate, the oven twice and the customer");
        Assert.Empty(result.Errors);
    }

    /// <summary>
    /// A null error marks the accepted line. Its seed of -3 shows that a value starting with a dash
    /// is read as a number, not as an option, while restaurants and levels start at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--restaurant", "2", "--level", "7", "--seed", "-3", "--window", "--novice" }, null)]
    [InlineData(new[] { "--seed", "x" }, "--seed needs a whole number")]
    [InlineData(new[] { "--level" }, "--level needs a number of 1 or more")]
    [InlineData(new[] { "--restaurant", "0" }, "--restaurant needs a number of 1 or more")]
    [InlineData(new[] { "--level", "x3" }, "--level needs a number of 1 or more")]
    [InlineData(new[] { "--fast" }, "unknown option '--fast'")]
    public void TheCommandLineTakesARestaurantALevelAndTheWindowAndNamesWhatItRefuses(string[] args, string? error)
    {
        var options = BotOptions.Parse(args);
        Assert.Equal(error, options.Error);
        if (error == null)
        {
            // No world is given on the command line, so the 1 expected here is the default.
            Assert.Equal((1, 2, 7, -3, true, BotSettings.Novice), (options.World, options.Restaurant, options.Level, options.Seed, options.Window, options.Settings));
        }
    }
}
