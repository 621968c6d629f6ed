using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// The whole game without a window on a fixed clock: a throw-away data folder, the start scene, the first
/// launch's questions answered as a player would. Frames run as fast as the machine steps them.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pantrywick-levelbot", Guid.NewGuid().ToString("N"));
    private readonly FakePlatform _platform;
    private readonly ManualTimeProvider _clock;
    private readonly List<string> _errors = new();
    private readonly Action<string> _onError;
    private readonly Action<Exception, string> _onException;

    public HeadlessGame(float stepSeconds = 1f / 60f, int seed = 12345, bool draws = false)
    {
        StepSeconds = stepSeconds;
        Runtime.Reset();
        // Nothing draws a headless run: the render phase builds no list unless asked to.
        Pantrywick.Engine.Rendering.RenderSystem.Current.BuildEachFrame = draws;
        Log.Reset();
        Log.ConsoleEnabled = false;
        // Errors only: a listener of every line would have each info line formatted for nothing.
        _onError = _errors.Add;
        _onException = (ex, context) => Exceptions++;
        Log.ErrorLogged += _onError;
        Log.ExceptionLogged += _onException;

        _platform = new FakePlatform(_folder) { UptimeSeconds = 1000.7 };
        _clock = new ManualTimeProvider(new DateTimeOffset(2024, 3, 7, 18, 5, 9, TimeSpan.Zero));
        Platform.Current = _platform;
        Platform.Time = _clock;
        Rng.Shared.Seed(seed);
        Prefs.Initialize(_platform.DataFolder);

        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.HomeUi);
        if (!RunUntil(() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true, 4000, AnswerFirstLaunch))
        {
            Dispose();
            throw new InvalidOperationException("The start screen did not offer Play: " + string.Join(" | ", _errors));
        }
    }

    public float StepSeconds { get; }

    /// <summary>Simulated seconds since boot.</summary>
    public double SimulatedSeconds { get; private set; }

    /// <summary>Error lines logged since boot, in order.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public int Exceptions { get; private set; }

    /// <summary>Wall time spent inside engine steps since boot, to tell the game's cost from the bot's.</summary>
    public TimeSpan StepWallTime { get; private set; }

    /// <summary>One frame; the wall clock and the uptime move with it, so lives and timers see time pass.</summary>
    public void Step()
    {
        _clock.Advance(TimeSpan.FromSeconds(StepSeconds));
        _platform.UptimeSeconds += StepSeconds;
        SimulatedSeconds += StepSeconds;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Runtime.Step(StepSeconds);
        StepWallTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Moves the wall clock and the uptime on without running frames, as while the game sat closed or in the
    /// background: timers such as the lives' refill see the time gone by.
    /// </summary>
    public void SkipTime(TimeSpan time)
    {
        _clock.Advance(time);
        _platform.UptimeSeconds += time.TotalSeconds;
    }

    /// <summary>Steps until the condition holds, calling <paramref name="eachFrame"/> before every step; false after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, Action? eachFrame = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            eachFrame?.Invoke();
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>The first launch's language list is confirmed with its choice and the consent popup accepted.</summary>
    internal static void AnswerFirstLaunch()
    {
        var list = CommonUIManger.Instance?.panelLanguageSelectionView;
        if (list != null && list.SceneObject.ActiveSelf && list.cg is { Interactable: true })
        {
            list.HideView();
        }

        if (HomeUIManager.Instance?.panelAdConcentView is AdConcentView consent && consent.SceneObject.ActiveSelf && consent.cg is { Interactable: true })
        {
            consent.OnButtonClick_OK();
        }
    }

    public void Dispose()
    {
        Log.ErrorLogged -= _onError;
        Log.ExceptionLogged -= _onException;
        Runtime.Reset();
        Platform.Reset();
        Prefs.Reset();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }
}
