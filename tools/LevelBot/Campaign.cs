using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// A whole world played from a new save as a player plays it, through the game's own screens and taps: the start
/// screen's Play, each level from the map's Play and the pre-level popup, the won or lost panels back to the map,
/// the stars spent on the to-do list in its order (the task clips play), the lives waited for or refilled for free,
/// what opens by itself claimed (login reward, free spin) and the rest closed, until the game-complete popup. Each
/// frame the campaign looks at the screen and taps at most one control; during play the level bot serves.
/// </summary>
public sealed partial class Campaign : IDisposable
{
    /// <summary>In-game hours the campaign may take, waits for lives included, before it gives up.</summary>
    public const double MaxGameHours = 48;

    /// <summary>Seconds without a tap outside play (clips, downloads and pop-ins are shorter) before the campaign reports itself stuck.</summary>
    public const double MaxIdleSeconds = 120;

    /// <summary>To-do list openings in a row that bought nothing and started no level before the campaign gives up.</summary>
    private const int MaxFruitlessListOpenings = 3;

    private readonly IReadOnlyList<string> _errors;
    private readonly TextWriter _output;
    private readonly Action<TimeSpan>? _skipTime;
    private readonly LevelRunner _runner;
    private readonly UiFinger _finger = new();
    private readonly SceneCensus _census = new();
    private readonly Dictionary<string, int> _attempts = new(StringComparer.Ordinal);
    private readonly int _errorsBefore;
    private double _skipped;
    private double _idleSince;
    private bool _visitedMap;
    private int _mapVisits;
    private int _fruitlessListOpenings;
    private string? _listOpenedFor;

    /// <param name="errors">The game's error lines as they are logged.</param>
    /// <param name="settings">The player.</param>
    /// <param name="seed">Offsets each level's seed, as the level bot's --seed.</param>
    /// <param name="output">Where the rows go as they happen.</param>
    /// <param name="skipTime">Moves the game's clocks on without frames (a headless game); null where time cannot be skipped (the window).</param>
    public Campaign(IReadOnlyList<string> errors, BotSettings settings, int seed, TextWriter output, Action<TimeSpan>? skipTime)
    {
        _errors = errors;
        _errorsBefore = errors.Count;
        _output = output;
        _skipTime = skipTime;
        Seed = seed;
        _runner = new LevelRunner(errors, settings, settings.Policy());
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    public int Seed { get; }

    public CampaignResult Result { get; } = new();

    /// <summary>The game-complete popup is up.</summary>
    public static bool GameCompleteShown() =>
        MapSceneUIManager.Instance?.panelGameCompleteView is { SceneObject.ActiveSelf: true };

    /// <summary>The whole campaign as frames: each item asks the host for one frame. <see cref="Result"/> is filled as it goes.</summary>
    public IEnumerable<bool> Frames()
    {
        var started = GameTime.RealTimeAsDouble;
        _idleSince = started;
        _output.WriteLine("campaign: world 1 from a new save");

        // A practised player: no lesson holds the kitchen's or the map's input, as for the level bot.
        if (DataManager.Instance?.developmentProfile is { } profile)
        {
            profile.isPlayTutorial = false;
        }

        while (true)
        {
            var now = GameTime.RealTimeAsDouble;
            Result.GameSeconds = now - started + _skipped;
            if (GameCompleteShown())
            {
                Result.Completed = true;
                break;
            }

            if (Result.GameSeconds > MaxGameHours * 3600)
            {
                Result.Failure = $"world 1 was not finished in {MaxGameHours} in-game hours";
                break;
            }

            if (InPlay())
            {
                foreach (var frame in PlayLevel())
                {
                    yield return frame;
                }

                if (Result.Failure != null)
                {
                    break;
                }

                _idleSince = GameTime.RealTimeAsDouble;
                continue;
            }

            var taps = _finger.Taps;
            Look();
            if (_finger.Taps != taps)
            {
                _idleSince = now;
            }
            else if (now - _idleSince > MaxIdleSeconds)
            {
                Result.Failure = $"no tap for {MaxIdleSeconds} s on {Screen()}";
                break;
            }

            if (Result.Failure != null)
            {
                break;
            }

            yield return true;
        }

        Result.Errors.AddRange(_errors.Skip(_errorsBefore));
        _output.WriteLine(Summary());
    }

    /// <summary>The closing lines: reached or not, levels, attempts, tasks, lives and time.</summary>
    public string Summary()
    {
        var won = Result.Plays.Count(p => p.Won);
        var lines = new List<string>
        {
            Result.Completed ? "campaign: the game-complete popup is up" : $"campaign: stopped: {Result.Failure}",
            FormattableString.Invariant($"  {won} levels won in {Result.Plays.Count} plays, {Result.Tasks.Count} tasks bought for {Result.Tasks.Sum(t => t.Stars)} stars, ")
                + FormattableString.Invariant($"{Result.LifeWaits} waits for a life, {Result.FreeRefills} free refills, in-game time {Clock(Result.GameSeconds)}"),
        };
        if (Result.Errors.Count > 0)
        {
            lines.Add($"  {Result.Errors.Count} error(s) logged, first: {Result.Errors[0]}");
        }

        return string.Join(Environment.NewLine, lines);
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        _census.Dispose();
        _runner.Dispose();
    }

    private static string Clock(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(seconds >= 86400 ? @"d\.hh\:mm\:ss" : @"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>A level's kitchen is up and its play has begun (its start sequence may still run).</summary>
    private static bool InPlay() =>
        SceneLoader.Instance is { sceneType: SceneType.GamePlay, isSceneLoadingProcess: false } && GameManager.Instance is { gameState: GameState.GAMEPLAY };

    /// <summary>The level in play served by the level bot to its verdict, its row printed; the map visit before it measured.</summary>
    private IEnumerable<bool> PlayLevel()
    {
        _finger.Forget();
        if (_visitedMap)
        {
            _visitedMap = false;
            MeasureMapVisit();
        }

        var level = GameManager.Instance!.currentLevel;
        LevelResult? result = null;
        foreach (var frame in _runner.ServeFrames(level, r => result = r))
        {
            yield return frame;
        }

        Result.Plays.Add(result!);
        var name = LevelRunner.Name(level);
        var attempts = _attempts[name] = _attempts.GetValueOrDefault(name) + 1;
        var player = DataManager.Instance?.playerData;
        if (result!.Won)
        {
            _fruitlessListOpenings = 0;
            _output.WriteLine(FormattableString.Invariant(
                $"level  {name,-9} {Plural(attempts, "attempt")}, {result.Stars} stars, {result.Coins} coins (stars {player?.star ?? 0}, coins {player?.Coin ?? 0})"));
        }
        else
        {
            _output.WriteLine(FormattableString.Invariant($"level  {name,-9} attempt {attempts} {result.Outcome}"));
        }

        if (result.LoadFailure != null || result.TimedOut)
        {
            Result.Failure = $"{name}: {result.LoadFailure ?? result.Outcome}";
        }
    }

    /// <summary>After a map visit, with the map unloaded: what outlives the scenes gone, what the loaded ones hold, and the heap.</summary>
    private void MeasureMapVisit()
    {
        var live = _census.LiveUnloaded();
        var leaked = live.Values.Sum();
        if (leaked > Result.LiveAfterMapVisits.LastOrDefault())
        {
            // Name what keeps them, the first time the count grows.
            var path = RootFinder.PathTo(o => o is SceneObject { IsDestroyed: true } dead && _census.Holds(dead));
            Result.Leaks.Add($"after map visit {_mapVisits + 1}: {string.Join(", ", live.Select(l => $"{l.Key}: {l.Value}"))}; kept through {path ?? "(no static path found)"}");
            _output.WriteLine("leak   " + Result.Leaks[^1]);
        }

        var loaded = string.Join(", ", SceneManager.LoadedScenes.Select(scene => $"{CountObjects(scene)} in {scene.Name}"));
        var heap = GC.GetTotalMemory(forceFullCollection: false);
        _mapVisits++;
        Result.LiveAfterMapVisits.Add(leaked);
        _output.WriteLine(FormattableString.Invariant(
            $"map    visit {_mapVisits,-3} {leaked} objects of unloaded scenes alive; {loaded}; managed heap {heap / 1048576.0:0.0} MB"));
    }

    private static int CountObjects(Scene scene)
    {
        var count = 0;
        var stack = new Stack<SceneObject>(scene.Roots);
        while (stack.Count > 0)
        {
            var next = stack.Pop();
            count++;
            for (var i = 0; i < next.ChildCount; i++)
            {
                stack.Push(next.GetChild(i));
            }
        }

        return count;
    }

    private static string Plural(int count, string word) => count == 1 ? $"1 {word}" : $"{count} {word}s";

    /// <summary>
    /// A level's scene is in: the level is seeded before its restaurant loads, as the level bot seeds it, so a first
    /// attempt plays on the level bot's draws whatever the map drew before.
    /// </summary>
    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneLoader.GamePlaySceneName)
        {
            SeedNextLevel();
        }
    }

    /// <summary>Seeds the level about to start from its own seed (another for each further attempt), as the level bot does.</summary>
    private void SeedNextLevel()
    {
        var level = DataManager.GetCurrentProgressLevel();
        var progress = DataManager.Instance?.playerData?.GetProgressData(level.worldId, level.restaurantId);
        var attempts = _attempts.GetValueOrDefault(LevelRunner.Name(level));
        Rng.Shared.Seed(LevelRunner.LevelSeed(level, progress?.extraShiftLevelIndex ?? -1, Seed + attempts));
    }

    /// <summary>What is open, for a report of a campaign that got stuck.</summary>
    private static string Screen()
    {
        var scene = SceneLoader.Instance?.sceneType.ToString() ?? "no scene";
        var open = SceneObject.FindObjectsOfType<BaseView>().Where(v => v.SceneObject.ActiveInHierarchy).Select(v => v.GetType().Name).Distinct();
        var ready = SceneObject.FindObjectsOfType<Pantrywick.Engine.UI.Button>().Where(b => UiFinger.Ready(b.SceneObject)).Select(b => b.Name).Distinct();
        return $"{scene} with {string.Join(", ", open)} open, map input {(MapSceneUIManager.Instance?.OnGetUIInputState() == true ? "on" : "off")}; "
            + $"taking clicks: {string.Join(", ", ready)}";
    }

    /// <summary>One look at the screen and at most one tap (or a wait the screen asks for); true when something was done.</summary>
    private bool Look()
    {
        if (!_finger.IsFree || SceneLoader.Instance is null or { isSceneLoadingProcess: true })
        {
            return true;
        }

        if (AdPlaying() is { } ad)
        {
            // An ad runs to its end and is closed (a rewarded one pays only then).
            return Press(ad.closeButton?.SceneObject) || true;
        }

        if (SceneObject.FindObjectOfType<DialogueView>() is { IsPlaying: true, conversationData: not null, skipButton.SceneObject.ActiveInHierarchy: true } dialogue)
        {
            return Press(dialogue.skipButton?.SceneObject);
        }

        return SceneLoader.Instance.sceneType switch
        {
            SceneType.Home_UI => LookAtStartScreen(),
            SceneType.GamePlay => LookAtLevelResult(),
            SceneType.Map_Scene => LookAtMap(),
            _ => false,
        };
    }

    private bool Press(SceneObject? control) => _finger.Press(control);

    /// <summary>Aims at the first of the controls that takes a click now: the finger settles on one control at a time.</summary>
    private bool PressFirstReady(params SceneObject?[] controls) => Press(controls.FirstOrDefault(UiFinger.Ready));

    private static LocalAdView? AdPlaying() => SceneObject.FindObjectOfType<LocalAdView>() is { IsPlaying: true } ad ? ad : null;

    private bool LookAtStartScreen()
    {
        HeadlessGame.AnswerFirstLaunch();
        var main = HomeUIManager.Instance?.panelMainView;
        if (main?.introAnimationView is { SceneObject.ActiveSelf: true } intro)
        {
            // A brand-new player's Play shows the intro, whose end loads the first level.
            return Press(intro.SceneObject.GetComponentsInChildren<Pantrywick.Engine.UI.Button>().FirstOrDefault(b => b.Name == "SkipButton")?.SceneObject);
        }

        return Press(main?.playButtonsParent?.Transform.Find("PlayButton")?.SceneObject);
    }

    /// <summary>A level's result panels, as a player leaves them: Continue on the won panel; a loss's offers closed, the life given up, Leave.</summary>
    private bool LookAtLevelResult()
    {
        var ui = GameplayUIManager.Instance;
        if (ui == null)
        {
            return false;
        }

        if (ui.panelGameOverView?.GetComponent<GameOverView>() is { SceneObject.ActiveSelf: true } won)
        {
            return Press(won.levelCompleteFX?.continueButton?.SceneObject);
        }

        if (ui.panelConfirmationView is { SceneObject.ActiveSelf: true } confirm)
        {
            return Press(confirm.SceneObject.Transform.Find("Frame/YesButton")?.SceneObject ?? Named(confirm.SceneObject, "YesButton"));
        }

        if (ui.panelReplayView is { ActiveSelf: true } replay)
        {
            return Press(Named(replay, "LeaveButton"));
        }

        return PressAnyClose();
    }

    /// <summary>The first control of that name under <paramref name="root"/>, active or not.</summary>
    private static SceneObject? Named(SceneObject root, string name) =>
        root.GetComponentsInChildren<Pantrywick.Engine.UI.Button>(includeInactive: true).FirstOrDefault(b => b.Name == name)?.SceneObject;

    /// <summary>Closes whatever popup is on top through its close button (only the top one's is reachable); true while aiming at one.</summary>
    private bool PressAnyClose()
    {
        foreach (var button in SceneObject.FindObjectsOfType<Pantrywick.Engine.UI.Button>())
        {
            if (button.Name == "CloseButton" && UiFinger.Ready(button.SceneObject))
            {
                Press(button.SceneObject);
                return true;
            }
        }

        return false;
    }
}
