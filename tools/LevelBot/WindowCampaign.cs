using Pantrywick.Desktop;

namespace Pantrywick.LevelBot;

/// <summary>
/// The campaign in the game's real window, to watch it: a fresh player profile, the first launch answered, the
/// same looks and taps as headless. Lives are not skipped to here: out of lives, the free refill is taken or real
/// time passes. The window closes a few seconds after the game-complete popup (or the campaign stopping).
/// </summary>
public sealed class WindowCampaign : IHostDriver
{
    private const double LingerSeconds = 3;

    private readonly List<string> _errors = new();
    private readonly Campaign _campaign;
    private IEnumerator<bool>? _frames;
    private double _doneAt = double.NaN;

    private WindowCampaign(BotSettings settings, int seed)
    {
        _campaign = new Campaign(_errors, settings, seed, Console.Out, skipTime: null);
    }

    public float FixedStepSeconds => 1f / 60f;

    public bool IsDone => !double.IsNaN(_doneAt) && Pantrywick.Engine.Core.GameTime.RealTimeAsDouble - _doneAt >= LingerSeconds;

    public static int Run(BotSettings settings, int seed)
    {
        var folder = BotWindow.NewFolder("campaign");
        var driver = new WindowCampaign(settings, seed);
        int code;
        try
        {
            code = BotWindow.Run(driver, folder, driver._errors);
        }
        finally
        {
            driver._campaign.Dispose();
        }

        if (double.IsNaN(driver._doneAt))
        {
            Console.Error.WriteLine("LevelBot: the window closed before the campaign ended");
            return code == 0 ? 1 : code;
        }

        Console.Error.WriteLine($"LevelBot: the game's log is in '{folder}'");
        return code != 0 ? code : driver._campaign.Result.Completed ? 0 : 1;
    }

    public void BeforeFrame()
    {
        if (_frames == null)
        {
            HeadlessGame.AnswerFirstLaunch();
            if (QuarnProj.HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true)
            {
                _frames = _campaign.Frames().GetEnumerator();
            }

            return;
        }

        if (double.IsNaN(_doneAt) && !_frames.MoveNext())
        {
            _doneAt = Pantrywick.Engine.Core.GameTime.RealTimeAsDouble;
        }
    }
}
