using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;
using Xunit;
using static Pantrywick.Game.Tests.Tutorials.LessonFixture;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>
/// The whole game headless in world 1's first level: the level's queue of lessons holds play back until the
/// last is over, then the mode's play start arms the event-started lessons, and the first burnt food starts
/// the burn lesson once, with the idle hint held meanwhile.
/// </summary>
public sealed class LevelLessonTests : IDisposable
{
    private readonly StartedGame _started = new();
    private readonly List<bool> _inputStates = new();

    public LevelLessonTests()
    {
        // World 1's authored lessons stay out of the way: these tests queue and arm their own.
        Prefs.SetInt(World1Lessons.FirstLevelKey, 0);
        _started.PlayLevel();
        StartedGame.DropAuthoredEventLessons();
        var listener = new SceneObject("InputListener").AddComponent<Listener>();
        listener.onState = _inputStates.Add;
    }

    public void Dispose() => _started.Dispose();

    private List<AnalyticsEventLine> Events(string name)
    {
        Prefs.Flush();
        var file = Path.Combine(_started.Game.Platform.DataFolder, LocalAnalyticsService.FileName);
        return (File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>())
            .Select(l => Pantrywick.Engine.Serialization.Json.Deserialize<AnalyticsEventLine>(l)!)
            .Where(e => e.name == name)
            .ToList();
    }

    [Fact]
    public void TwoQueuedLessonsHoldPlayUntilTheSecondEndsAndTheAllOverActionRunsOnce()
    {
        var manager = TutorialManager.Instance!;
        var mode = GameManager.Instance!.currentMode!;
        var first = Lesson("First", Held);
        var second = Lesson("Second", Held);
        ((HeldStep)first.steps[0]).stepAnalyticsID = "First_Tap";
        var alreadyPlayed = Lesson("Played", Held);
        Prefs.SetInt("Played", 0);
        manager.Init(new List<Tutorial> { first, alreadyPlayed, second });
        Assert.Equal(new[] { first, second }, manager.currentTutorial);

        var allOver = 0;
        manager.StartTutorial(() =>
        {
            allOver++;
            mode.OnGamePlayStart();
        });
        Assert.Equal(new[] { false }, _inputStates);
        Assert.True(manager.IsTutorialRunning());
        Assert.True(CommonUIManger.isTutorialRunning!());

        Finish(first);
        Assert.Equal(1, ((HeldStep)second.steps[0]).starts);
        Assert.Equal(0, allOver);
        Assert.Equal(new[] { false, false }, _inputStates);

        Finish(second);
        Assert.Equal(1, allOver);
        Assert.Equal(new[] { false, false, true }, _inputStates);
        Assert.False(manager.IsTutorialRunning());
        Assert.False(Tutorial.IsRunning);
        Assert.Equal(new[] { "First_Tap" }, Events("TutorialStep").Select(e => e.parameters["StepName"]));

        // A replay finds the queue empty: the action is stored, not called, and play starts through the mode.
        var replayed = 0;
        manager.StartTutorial(() => replayed++);
        Assert.Equal(0, replayed);
        Assert.Equal(1, ((HeldStep)first.steps[0]).starts);
    }

    [Fact]
    public void TheFirstBurntFoodStartsTheBurnLessonOnceAndHoldsTheIdleHintUntilItIsOver()
    {
        var global = GlobalGameplayTutorialManager.Instance!;
        var hint = DynamicTutorialManager.Instance!;
        var burn = Lesson<GlobalTutorial>("BurnTut", Held);
        burn.eventRegisterComponent = burn.SceneObject.AddComponent<FoodBurnEventRegisterComponent>();
        global.globalTutorials.Add(burn);
        var step = (HeldStep)burn.steps[0];

        // Armed only when play becomes interactable: a burn while a queued lesson runs is not even heard.
        var queued = Lesson("Queued", Held);
        TutorialManager.Instance!.Init(new List<Tutorial> { queued });
        TutorialManager.Instance.StartTutorial(GameManager.Instance!.currentMode!.OnGamePlayStart);
        FoodCooker.RaiseOnFoodBurn();
        Assert.Equal(0, step.starts);
        Finish(queued);

        FoodCooker.RaiseOnFoodBurn();
        Assert.Equal(1, step.starts);
        Assert.True(GlobalGameplayTutorialManager.IsRunning);
        Assert.False(hint.canTap);

        // A second burn while it runs is dropped, as is one after it was played, in this level or a replay's.
        FoodCooker.RaiseOnFoodBurn();
        Finish(burn);
        Assert.False(GlobalGameplayTutorialManager.IsRunning);
        _started.Run(() => hint.canTap, 40);
        Assert.Equal(0, Prefs.GetInt("BurnTut", 1));
        global.OnInitTutorialManager();
        FoodCooker.RaiseOnFoodBurn();
        Assert.Equal(1, step.starts);
    }

    [Theory]
    [InlineData("another scripted lesson runs", 1, false, true)]
    [InlineData("played, even with the flag ignored", 0, true, false)]
    [InlineData("not played", 1, false, false)]
    public void AnEventStartedLessonStartsOnlyUnplayedAndAlone(string name, int flag, bool ignore, bool otherRunning)
    {
        var burn = Lesson<GlobalTutorial>("BurnTut", Held);
        burn.eventRegisterComponent = burn.SceneObject.AddComponent<FoodBurnEventRegisterComponent>();
        burn.doesIgnorePrefsState = ignore;
        burn.level = new Level(3, 3, 3);
        Prefs.SetInt("BurnTut", flag);
        var other = Lesson("Other", Held);
        if (otherRunning)
        {
            other.StartTutorial(null);
        }

        burn.OnInitTutorial();
        FoodCooker.RaiseOnFoodBurn();

        // The level test does not apply: a lesson for another level starts in any level that carries it.
        var starts = flag == 1 && !otherRunning;
        Assert.True(starts == (((HeldStep)burn.steps[0]).starts == 1), name);
        Assert.Equal(flag, Prefs.GetInt("BurnTut", 1));
    }

    private sealed class Listener : Behaviour
    {
        public Action<bool>? onState;

        protected override void OnEnable() => Own(InputManager.Sources.onSetInputButtonState.Subscribe(s => onState?.Invoke(s)));
    }
}
