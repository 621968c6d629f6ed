using Pantrywick.Desktop;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// One level played by the bot in the game's real window so a person can watch it: a fresh player profile,
/// the first launch answered, the level played through the same taps as headless, then the window closes.
/// </summary>
public sealed class WindowPlay : IHostDriver
{
    /// <summary>Seconds the kitchen stays on screen after the result, so the watcher sees how it ended.</summary>
    private const double LingerSeconds = 3;

    private readonly Level _level;
    private readonly LevelRunner _runner;
    private readonly List<string> _errors = new();
    private IEnumerator<bool>? _play;
    private double _doneAt = double.NaN;

    private WindowPlay(Level level, BotSettings settings, int seed)
    {
        _level = level;
        _runner = new LevelRunner(_errors, settings, settings.Policy()) { Seed = seed };
    }

    public LevelResult? Result { get; private set; }

    /// <summary>The frames the bot plays headless (1/60 s each), whatever the machine's speed: a loaded machine draws fewer of them.</summary>
    public float FixedStepSeconds => 1f / 60f;

    public bool IsDone => !double.IsNaN(_doneAt) && Pantrywick.Engine.Core.GameTime.RealTimeAsDouble - _doneAt >= LingerSeconds;

    public static int Run(int world, int restaurant, int level, BotSettings settings, int seed = 0)
    {
        var folder = BotWindow.NewFolder("window");
        var driver = new WindowPlay(new Level(world, restaurant, level), settings, seed);
        int code;
        try
        {
            code = BotWindow.Run(driver, folder, driver._errors);
        }
        finally
        {
            driver._runner.Dispose();
        }

        if (driver.Result == null)
        {
            Console.Error.WriteLine($"LevelBot: the window closed before {LevelRunner.Name(driver._level)} ended");
            return code == 0 ? 1 : code;
        }

        Console.Write(ResultTable.Format([driver.Result]));
        if (driver.Result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"LevelBot: {driver.Result.Errors.Count} error(s) logged; the game's log is in '{folder}'");
        }
        else
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        }

        return code != 0 ? code : driver.Result.Won ? 0 : 1;
    }

    public void BeforeFrame()
    {
        if (_play == null)
        {
            HeadlessGame.AnswerFirstLaunch();
            if (HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true)
            {
                _play = _runner.PlayFrames(_level, r => Result = r).GetEnumerator();
            }

            return;
        }

        if (double.IsNaN(_doneAt) && !_play.MoveNext())
        {
            _doneAt = Pantrywick.Engine.Core.GameTime.RealTimeAsDouble;
        }
    }
}
