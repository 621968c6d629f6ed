using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// Plays levels one after another in one running game. Choosing the level, keeping lives full and declining
/// the second chance are the harness's part; during play the bot only taps what is on screen.
/// </summary>
public sealed class LevelRunner : IDisposable
{
    /// <summary>Simulated seconds a level may take past its time limit before the run gives up on it.</summary>
    public const double GraceSeconds = 120;

    private const double LoadLimitSeconds = 60;

    /// <summary>No level without a time limit is meant to last longer than this.</summary>
    private const double MaxClocklessSeconds = 600;

    private readonly HeadlessGame? _game;
    private readonly IReadOnlyList<string> _errors;
    private readonly float _stepSeconds;
    private readonly double _lookInterval;
    private readonly IBotPolicy _policy;
    private readonly KitchenView _view = new();
    private int _serves;

    public LevelRunner(HeadlessGame game, BotSettings settings, IBotPolicy policy)
        : this(game.Errors, settings, policy)
    {
        _game = game;
    }

    /// <summary>A runner for a game that another host steps (the window); <paramref name="errors"/> is its log's error lines.</summary>
    public LevelRunner(IReadOnlyList<string> errors, BotSettings settings, IBotPolicy policy)
    {
        _errors = errors;
        _stepSeconds = settings.StepSeconds;
        _lookInterval = settings.LookIntervalSeconds;
        _policy = policy;
        Tapper = new BotTapper(settings);
        CustomerHandler.onCustomerServeComplete += OnServeComplete;
    }

    public BotTapper Tapper { get; }

    /// <summary>Offsets every level's seed, to see a level play out on other draws.</summary>
    public int Seed { get; init; }

    /// <summary>
    /// Each level is played from the map: the runner goes to the map as a level's result does (or the start
    /// screen's Play), waits for it as a player would, and presses its Play and the pre-level popup's Play.
    /// </summary>
    public bool FromMap { get; init; }

    /// <summary>
    /// The seed a level's play starts from: its own, so a level plays the same alone as after any other, and a
    /// change to one level leaves the others' plays as they were.
    /// </summary>
    public static int LevelSeed(Level level, int extraShiftIndex, int seed) =>
        unchecked(seed * 1_000_003 + level.worldId * 1_000_000 + level.restaurantId * 10_000 + level.levelNumber * 100 + extraShiftIndex + 1);

    /// <summary>Levels listed in a restaurant's content, in order; empty when it has none.</summary>
    public static IReadOnlyList<int> AuthoredLevels(int world, int restaurant) => LevelContent(world, restaurant).Select(l => l.level.levelNumber).ToList();

    /// <summary>The restaurant's level list as its content file has it; empty when there is none.</summary>
    public static IReadOnlyList<LevelInfo> LevelContent(int world, int restaurant)
    {
        // A downloaded restaurant's list ships under remote/, the content server's stand-in.
        var path = AssetPaths.Resolve($"data/W{world}R{restaurant}Levels.json");
        if (!File.Exists(path))
        {
            path = AssetPaths.Resolve($"remote/W{world}R{restaurant}Levels.json");
        }

        if (!File.Exists(path))
        {
            return [];
        }

        return Pantrywick.Engine.Serialization.Json.Deserialize<LevelsInfo>(File.ReadAllText(path))?.levelsOfInfo ?? [];
    }

    /// <summary>Plays one level to its result on the headless game.</summary>
    public LevelResult Play(int world, int restaurant, int levelNumber)
    {
        LevelResult? result = null;
        foreach (var _ in PlayFrames(new Level(world, restaurant, levelNumber), r => result = r))
        {
            (_game ?? throw new InvalidOperationException("This runner plays in a window; the window steps it")).Step();
        }

        return result!;
    }

    /// <summary>
    /// The play of one level as a sequence of frames: each item asks the host to run one frame (the headless game
    /// steps at once, the window at its own pace); <paramref name="done"/> gets the result after the last.
    /// </summary>
    public IEnumerable<bool> PlayFrames(Level level, Action<LevelResult> done)
    {
        var errorsBefore = _errors.Count;
        var tapsBefore = Tapper.Taps;
        if (RestaurantLoader.Instance == null || GameManager.Instance == null || DataManager.Instance?.playerData is not { } player)
        {
            done(Failed(level, "the game's managers are not running", errorsBefore));
            yield break;
        }

        // The bot measures a practised player: no lesson is built or queued, so none holds the kitchen's input.
        if (DataManager.Instance.developmentProfile is { } profile)
        {
            profile.isPlayTutorial = false;
        }

        if (FromMap)
        {
            // The map first, as after a level's result; the level is chosen once the map is up, as its Play reads it.
            foreach (var frame in MapVisit.Arrive())
            {
                yield return frame;
            }
        }

        // The week's event content, whose load start-up does not wait for, writes its record when it lands: on a
        // slow machine that can be during the level's load. It is start-up's write, not the level's.
        for (var waited = 0; FoodTruckEventManager.Instance is { IsLoadingEventContent: true } && waited < 3600; waited++)
        {
            yield return true;
        }

        ChooseLevel(player, level);

        // Jumping the progress is what the developer panel's level set does: what follows from it (unlocked avatars
        // and frames) is stored in this frame, before the level's own saves are counted.
        PlayLevelSetView.RaiseOnTestPlayLevelSet();
        yield return true;
        var savesBefore = PrefsWrites();
        Rng.Shared.Seed(LevelSeed(level, player.GetProgressData(level.worldId, level.restaurantId)!.extraShiftLevelIndex, Seed));
        var game = GameManager.Instance;
        if (FromMap)
        {
            foreach (var frame in MapVisit.PressPlay(() => BuyFirstStatesUnlockedHere(player)))
            {
                yield return frame;
            }
        }
        else
        {
            RestaurantLoader.Instance.OnLoadRestaurantDataOfLevel(level, () =>
            {
                BuyFirstStatesUnlockedHere(player);
                GameManager.Instance?.OnGameLoad();
            });
        }

        LevelResult? served = null;
        foreach (var frame in ServeFrames(level, r => served = r, errorsBefore, tapsBefore, savesBefore))
        {
            yield return frame;
        }

        if (served!.LoadFailure != null)
        {
            done(served);
            yield break;
        }

        // A loss waits for the second chance, which is declined; then the mode's result sequence runs to its end.
        int frames;
        if (game.gameState == GameState.PAUSED)
        {
            GameplayManager.Instance?.OnResumeGameWithExtraCustomers(false);
        }

        for (frames = 0; !served.TimedOut && !(game.gameState == GameState.NONE && game.currentMode is { IsSequenceRunning: false }) && frames < Frames(30); frames++)
        {
            yield return true;
        }

        var data = GameplayManager.Instance?.gamePlayData ?? new GamePlayData();
        var won = served.Won && data.isWin && game.currentMode?.isWin == true;
        done(served with { Won = won, Stars = won ? served.Stars : 0, Saves = PrefsWrites() - savesBefore });
    }

    /// <summary>
    /// A level that is loading or loaded, however it was started, played as the bot plays it: from the start of play
    /// to the verdict (the mode's sequence over and play ended; a loss stands before its second chance then).
    /// </summary>
    public IEnumerable<bool> ServeFrames(Level level, Action<LevelResult> done) =>
        ServeFrames(level, done, _errors.Count, Tapper.Taps, PrefsWrites());

    private IEnumerable<bool> ServeFrames(Level level, Action<LevelResult> done, int errorsBefore, int tapsBefore, int savesBefore)
    {
        _serves = 0;
        Tapper.Reset();
        var game = GameManager.Instance;
        if (game == null)
        {
            done(Failed(level, "the game's managers are not running", errorsBefore));
            yield break;
        }

        var frames = 0;
        while (!(IsPlaying(game) && game.currentMode is { IsSequenceRunning: false }) && frames++ < Frames(LoadLimitSeconds))
        {
            yield return true;
        }

        if (!IsPlaying(game) || !SameLevel(game.currentLevel, level))
        {
            done(Failed(level, IsPlaying(game) ? $"{Name(game.currentLevel)} was loaded instead" : "play did not start", errorsBefore));
            yield break;
        }

        var info = LevelManager.Instance?.currentLevelInfo;
        var startedAt = GameTime.TimeAsDouble;
        var savesBeforePlay = PrefsWrites();
        var bestCombo = 0;
        var nextLook = double.NegativeInfinity;
        _policy.OnLevelStart();
        var limit = Frames(PlayLimitSeconds(info) + GraceSeconds);
        for (frames = 0; IsPlaying(game) && frames < limit; frames++)
        {
            var now = GameTime.RealTimeAsDouble;
            Tapper.BeforeFrame(now);
            if (Tapper.IsReady && now >= nextLook)
            {
                nextLook = now + _lookInterval;
                _view.Read();
                if (_policy.Choose(_view) is { } target)
                {
                    Tapper.Decide(target, now);
                }
            }

            bestCombo = Math.Max(bestCombo, ComboManager.Instance?.currentCombo ?? 0);
            yield return true;
        }

        _view.Clear();
        _policy.OnLevelEnd();
        Tapper.Reset();
        var seconds = GameTime.TimeAsDouble - startedAt;
        var data = GameplayManager.Instance?.gamePlayData ?? new GamePlayData();
        var goals = LevelManager.Instance?.levelGoalHandler?.currentLevelGoalStatistics
            .Select(g => new GoalOutcome(g.levelGoalTypeInfo.levelGoalType, g.levelGoalTypeInfo.goalTarget, g.currentCount + g.gameoverCalculationAddedCount))
            .ToList() ?? [];
        var timedOut = IsPlaying(game);
        var savesInPlay = PrefsWrites() - savesBeforePlay;

        // The verdict is in once the mode's result sequence has run: a loss then waits for its second chance.
        for (frames = 0; !timedOut && !(game.currentMode is { IsSequenceRunning: false } && game.gameState != GameState.GAMEPLAY) && frames < Frames(30); frames++)
        {
            yield return true;
        }

        var won = !timedOut && data.isWin && game.currentMode?.isWin == true;
        done(new LevelResult
        {
            Level = level,
            LevelType = info?.levelType ?? LevelType.NORMAL,
            TimeLimited = info?.levelConstraintInfo.levelRunTime > 0,
            Won = won,
            TimedOut = timedOut,
            ViolatedConstraint = data.violatedConstraint,
            ViolatedEventRule = data.violatedEventBasedConstraint,
            Stars = won ? data.levelRewards.Where(r => r.rewardType == RewardType.STAR).Sum(r => r.amount) : 0,
            Coins = data.levelCoins,
            Serves = _serves,
            BestCombo = bestCombo,
            Seconds = seconds,
            Taps = Tapper.Taps - tapsBefore,
            Goals = goals,
            Errors = _errors.Skip(errorsBefore).ToList(),
            SavesInPlay = savesInPlay,
            Saves = PrefsWrites() - savesBefore,
        });
    }

    /// <summary>Durable writes of the player's preferences file so far.</summary>
    private static int PrefsWrites() =>
        Pantrywick.Engine.Storage.Prefs.IsInitialized ? Pantrywick.Engine.Storage.AtomicFileWriter.Default.WritesTo(Pantrywick.Engine.Storage.Prefs.Store.FilePath) : 0;

    public void Dispose() => CustomerHandler.onCustomerServeComplete -= OnServeComplete;

    /// <summary>
    /// How long play may last before the grace: the time limit, or for a level without one, every visit at its
    /// longest (a patient customer waits twice the level's patience) one after another.
    /// </summary>
    private static double PlayLimitSeconds(LevelInfo? info)
    {
        if (info == null || info.levelConstraintInfo.levelRunTime > 0)
        {
            return info?.levelConstraintInfo.levelRunTime ?? 0;
        }

        var wave = info.customerLevelInfo;
        return Math.Min(MaxClocklessSeconds, wave.customerInfos.Count * (2 * (wave.customerPatienceTime + wave.customerPatienceRandomness) + wave.generationCycleTime));
    }

    /// <summary>The level the restaurant plays next is the chosen one, as a level select would set it, with lives to play it.</summary>
    private static void ChooseLevel(PlayerData player, Level level)
    {
        var progress = player.GetProgressData(level.worldId, level.restaurantId);
        if (progress == null)
        {
            progress = new RestaurantProgressData(level.worldId, level.restaurantId, level.levelNumber);
            player.restaurantProgressDatas.Add(progress);
        }

        progress.currentLevel.levelNumber = level.levelNumber;
        progress.extraShiftLevelIndex = -1;
        if (player.metaSystemPlayerData is { } lives)
        {
            lives.currentLives = Math.Max(lives.currentLives, MetaSystemManager.ConfiguredMaxLivesCount);
        }
    }

    /// <summary>
    /// What a player does in the upgrade shop before a level that brings something new: buys the first state of
    /// every unlocked item not owned yet (the honey glaze is sold, not given). A run that starts past the levels
    /// that would have earned its price gets the coins a player arriving there has earned.
    /// </summary>
    public static void BuyFirstStatesUnlockedHere(PlayerData player) => BuyFirstStatesUnlockedHere(player, _ => { });

    /// <summary>The same purchases, each told to <paramref name="bought"/> (the item's title) as it is made.</summary>
    public static void BuyFirstStatesUnlockedHere(PlayerData player, Action<string> bought)
    {
        if (RestaurantManager.Instance is not { currentRestaurantData: { } data, upgradeStateData: { } record } manager)
        {
            return;
        }

        foreach (var component in data.upgradeInfo.upgradables.Select(u => u.upgradableComponent))
        {
            if (record.GetStateInfo(component.upgradableTitle) is { upgradableState: -1 } info && component.upgradeStates.Count > 0 && manager.IsUnlocked(component))
            {
                var price = component.upgradeStates[0].upgradeCoinCost;
                player.Coin = Math.Max(player.Coin, price) - price;
                info.upgradableState = 0;
                bought(component.upgradableTitle);
            }
        }
    }

    private static bool IsPlaying(GameManager game) =>
        game.gameState == GameState.GAMEPLAY && GameplayManager.Instance is { gameplayState: GameplayState.PLAYING };

    private static bool SameLevel(Level a, Level b) => a.worldId == b.worldId && a.restaurantId == b.restaurantId && a.levelNumber == b.levelNumber;

    public static string Name(Level level) => $"W{level.worldId}R{level.restaurantId}L{level.levelNumber}";

    private int Frames(double seconds) => (int)Math.Ceiling(seconds / _stepSeconds);

    private LevelResult Failed(Level level, string why, int errorsBefore)
    {
        var errors = _errors.Skip(errorsBefore).ToList();
        return new LevelResult { Level = level, LoadFailure = errors.Count > 0 ? $"{why}: {errors[0]}" : why, Errors = errors };
    }

    private void OnServeComplete(Customer customer, bool served)
    {
        if (served)
        {
            _serves++;
        }
    }
}
