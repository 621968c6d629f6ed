using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>
/// The first-run intro's frame rules on clips built here, one frame per 0.25 s step (4 frames a second), with a
/// game manager whose mode counts level loads. The game's own intro is played in <see cref="IntroFirstLaunchTests"/>.
/// </summary>
public sealed class IntroAnimationTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly CountingMode _mode;
    private readonly IntroAnimationView _view;
    private readonly FrameSequencePlayer _player;

    public IntroAnimationTests()
    {
        var managers = new SceneObject("GameManager");
        _mode = managers.AddComponent<CountingMode>();
        managers.AddComponent<GameManager>().currentMode = _mode;

        var root = new SceneObject("Intro");
        root.SetActive(false);
        _view = root.AddComponent<IntroAnimationView>();
        _player = root.AddComponent<FrameSequencePlayer>();
        _view.videoPlayer = _player;
    }

    public void Dispose() => _game.Dispose();

    private static FrameSequence Clip(string name, int frames) => new()
    {
        name = name,
        frameRate = 4f,
        frames = { new FrameSequenceFrame { image = name, hold = frames } },
    };

    /// <summary>
    /// Steps until the clip changes or the intro ends; the last frame of the previous clip seen at the end of a
    /// step (the hand-over happens within the step in which the clip reaches the hand-over frame).
    /// </summary>
    private long RunToNextClip(int maxFrames = 200)
    {
        var clip = _player.clip;
        long reached = -1;
        _game.Host.RunUntil(() =>
        {
            if (_player.clip != clip || !_view.SceneObject.ActiveSelf)
            {
                return true;
            }

            reached = _player.frame;
            return false;
        }, maxFrames);
        return reached;
    }

    [Fact]
    public void EachClipHandsOverFiveFramesBeforeItsEndAndTheLastRecordsTheFirstRunAndLoadsTheLevel()
    {
        _view.introVideoDatas = new[]
        {
            new IntroVideoData { clip = Clip("one", 20) },
            new IntroVideoData { clip = Clip("two", 12) },
            new IntroVideoData { clip = Clip("three", 8) },
        };
        _view.ShowView();

        // 20 frames: the clip reaches frame 15 (20 - 5) and hands over in that step.
        Assert.Equal("one", _player.clip!.name);
        Assert.Equal(14L, RunToNextClip());
        Assert.Equal("two", _player.clip!.name);
        Assert.Equal(6L, RunToNextClip());
        Assert.Equal("three", _player.clip!.name);
        Assert.Equal(0, Prefs.GetInt(MainView.FirstTimeLoadKey));
        Assert.Equal(0, _mode.loads);

        Assert.Equal(2L, RunToNextClip());
        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(MainView.FirstTimeLoadKey));
        Assert.Equal(1, _mode.loads);
    }

    [Fact]
    public void AWaitingLoopingClipLoopsUntilATouchBeginsAndATouchHeldFromBeforeDoesNotCount()
    {
        _view.introVideoDatas = new[]
        {
            new IntroVideoData { clip = Clip("wait", 8), isLooping = true, waitForTap = true },
            new IntroVideoData { clip = Clip("after", 40) },
        };

        // The finger is already down as the clip starts, and stays down.
        InputSimulator.Press(default);
        _game.Host.RunFrame();
        _view.ShowView();
        for (var i = 0; i < 20; i++)
        {
            InputSimulator.Drag(default);
            _game.Host.RunFrame();
        }

        Assert.Equal("wait", _player.clip!.name);
        Assert.True(_player.isPlaying);
        InputSimulator.Release(default);
        _game.Host.RunFrames(3);
        Assert.Equal("wait", _player.clip!.name);

        InputSimulator.Press(default);
        _game.Host.RunFrame();
        Assert.Equal("after", _player.clip!.name);
    }

    [Fact]
    public void ObjectsSwitchOnOnceTheClipPassesTheirFrameAndAreLeftAloneWhileTheFirstStaysOn()
    {
        var objects = Enumerable.Range(0, 3).Select(i => new SceneObject("Shown" + i)).ToList();
        objects.ForEach(o => o.SetActive(false));
        var gone = new SceneObject("Gone");
        _view.introVideoDatas = new[]
        {
            new IntroVideoData { clip = Clip("long", 60), enableAtFrame = 30, objectsToEnable = objects.ToList(), disableAtFrame = 10, objectsToDisable = { gone } },
        };
        _view.ShowView();

        _game.Host.RunUntil(() => _player.frame >= 29, 100);
        Assert.All(objects, o => Assert.False(o.ActiveSelf));
        Assert.False(gone.ActiveSelf);
        _game.Host.RunFrames(2);
        Assert.All(objects, o => Assert.True(o.ActiveSelf));

        // The scene turns one of them off again: with the first still on, the clip does not switch them back.
        objects[2].SetActive(false);
        gone.SetActive(true);
        _game.Host.RunFrames(5);
        Assert.False(objects[2].ActiveSelf);
        Assert.False(gone.ActiveSelf);
    }

    [Fact]
    public void SkipEndsTheIntroAtOnceAndItsEndRunsOnce()
    {
        var hint = new SceneObject("Hint");
        hint.SetActive(false);
        _view.introVideoDatas = new[]
        {
            new IntroVideoData { clip = Clip("one", 20) },
            new IntroVideoData { clip = Clip("two", 80), enableAtFrame = 30, objectsToEnable = { hint } },
        };
        _view.ShowView();
        RunToNextClip();
        _game.Host.RunFrames(4);

        _view.OnButtonClick_Skip();
        _view.OnButtonClick_Skip();
        _game.Host.RunFrames(60);
        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(MainView.FirstTimeLoadKey));
        Assert.Equal(1, _mode.loads);
    }

    [Fact]
    public void TheIntroStepCompletesOnTheFirstRaiseOnly()
    {
        var step = new SceneObject("Step").AddComponent<IntroAnimationStep>();
        var completions = 0;
        step.StartStep(() => completions++);
        IntroAnimationStep.RaiseOnAnimationComplete();
        IntroAnimationStep.RaiseOnAnimationComplete();
        Assert.Equal(1, completions);
    }

    /// <summary>A mode that only counts the level loads asked of it.</summary>
    public sealed class CountingMode : BaseMode
    {
        public int loads;

        public override void OnGameLoad() => loads++;
    }
}
