using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Game.Tests;

/// <summary>
/// A test host on a fixed step with a fake platform and a manual wall clock. The step of 0.25 s is exact in
/// binary, so logged frame-clock times compare as plain text.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pantrywick-tests", Guid.NewGuid().ToString("N"));

    public GameTestHost(float stepSeconds = 0.25f)
    {
        Host = new TestHost(stepSeconds);
        Platform = new FakePlatform(_folder) { UptimeSeconds = 1000.7 };
        Clock = new ManualTimeProvider(new DateTimeOffset(2024, 3, 7, 18, 5, 9, TimeSpan.Zero));
        Pantrywick.Engine.Platform.Platform.Current = Platform;
        Pantrywick.Engine.Platform.Platform.Time = Clock;
        Rng.Shared.Seed(12345);
        Prefs.Initialize(Platform.DataFolder);
    }

    public TestHost Host { get; }

    public FakePlatform Platform { get; }

    public ManualTimeProvider Clock { get; }

    /// <summary>
    /// Steps until the condition holds, answering the first launch's language list with its current choice as
    /// a player would (OK once the list has opened) and accepting the consent popup; throws after <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntilAnsweringFirstLaunch(Func<bool> condition, int maxFrames = 10_000)
    {
        return Host.RunUntil(() =>
        {
            var list = QuarnProj.CommonUIManger.Instance?.panelLanguageSelectionView;
            if (list != null && list.SceneObject.ActiveSelf && list.cg is { Interactable: true })
            {
                list.HideView();
            }

            if (QuarnProj.HomeUIManager.Instance?.panelAdConcentView is QuarnProj.AdConcentView consent && consent.SceneObject.ActiveSelf &&
                consent.cg is { Interactable: true })
            {
                consent.OnButtonClick_OK();
            }

            return condition();
        }, maxFrames);
    }

    public void Dispose()
    {
        Pantrywick.Engine.Platform.Platform.Reset();
        Prefs.Reset();
        try
        {
            Host.Dispose();
        }
        finally
        {
            if (Directory.Exists(_folder))
            {
                Directory.Delete(_folder, true);
            }
        }
    }
}
