/*
 * Tests the rules that decide whether a lesson may start, how its steps run and when its played
 * flag is written. The constructor sets up a bare host with a game manager, a data manager and a
 * player whose progress is 1-2-4; lessons and conditions read these without being handed them.
 * Lessons come from the shared fixture as chains of instant steps, which finish inside their own
 * start, and held steps, which wait until Finish releases them. The played flag is a stored
 * integer under the lesson's name, where 0 means played and a missing value or 1 means unplayed.
 * Static running flags tell whether a lesson holds the game, so each test disposes the host.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;
using Xunit;
using static Pantrywick.Game.Tests.Tutorials.LessonFixture;

namespace Pantrywick.Game.Tests.Tutorials;

public sealed class TutorialFrameworkTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// managers are created as scene objects.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly GameManager _manager;
    private readonly DataManager _data;

    public TutorialFrameworkTests()
    {
        _manager = new SceneObject("GameManager").AddComponent<GameManager>();
        _data = new SceneObject("DataManager").AddComponent<DataManager>();
        _data.playerData = new PlayerData();
        // Gives the progress level 1-2-4 that the rows using the progress level are compared with.
        _data.playerData.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 4));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The lesson belongs to 1-1-3 in every row. The played level is compared with it part by part
    /// from the left: 1-2-1 is later because 2 beats 1 in the middle, although its last number is
    /// smaller. Without an override the two must be equal; with one, the result must be the
    /// expected one, so 1-1-2 passes for Lesser.
    /// </summary>
    public static TheoryData<string, int?, bool, string, bool, CompareLevelResult, bool, bool> StartRules => new()
    {
        // name, flag (null: never written), ignore flag, played level, override, expected result, progress level, starts
        { "never played", null, false, "1-1-3", false, CompareLevelResult.Equal, false, true },
        { "flag 1", 1, false, "1-1-3", false, CompareLevelResult.Equal, false, true },
        { "played", 0, false, "1-1-3", false, CompareLevelResult.Equal, false, false },
        { "played, flag ignored", 0, true, "1-1-3", false, CompareLevelResult.Equal, false, true },
        { "any other value counts as played", 2, false, "1-1-3", false, CompareLevelResult.Equal, false, false },
        { "a level earlier", null, false, "1-1-2", false, CompareLevelResult.Equal, false, false },
        { "a level later", null, false, "1-1-4", false, CompareLevelResult.Equal, false, false },
        { "a later restaurant outweighs the level number", null, false, "1-2-1", false, CompareLevelResult.Equal, false, false },
        { "earlier, override Lesser", null, false, "1-1-2", true, CompareLevelResult.Lesser, false, true },
        { "later, override Grater", null, false, "2-1-1", true, CompareLevelResult.Grater, false, true },
        { "equal, override Grater", null, false, "1-1-3", true, CompareLevelResult.Grater, false, false },
        { "progress level 1-2-4 is later than 1-1-3", null, false, "1-1-3", true, CompareLevelResult.Grater, true, true },
        { "progress level, no override", null, false, "1-1-3", false, CompareLevelResult.Equal, true, false },
    };

    [Theory]
    [MemberData(nameof(StartRules))]
    public void TheStartRuleReadsThePlayedFlagThenTheLevelThenTheConditions(
        string name, int? flag, bool ignore, string played, bool isOverride, CompareLevelResult expected, bool progress, bool starts)
    {
        var lesson = Lesson("Lesson", Held);
        lesson.level = new Level(1, 1, 3);
        lesson.doesIgnorePrefsState = ignore;
        lesson.isConditionOverride = isOverride;
        lesson.expectedCompareLevelResult = expected;
        lesson.isUseProgressLevel = progress;
        // A null flag leaves the key unwritten, which is a different case from a stored 1 even
        // though both allow the start.
        if (flag is { } value)
        {
            Prefs.SetInt("Lesson", value);
        }

        var parts = played.Split('-').Select(int.Parse).ToArray();
        _manager.currentLevel = new Level(parts[0], parts[1], parts[2]);
        Assert.True(starts == lesson.CanStartTutorial(), name);

        // A condition that fails holds any lesson back; the first failure ends the check.
        var failing = lesson.SceneObject.AddComponent<BaseTutorialCondition>();
        var later = lesson.SceneObject.AddComponent<CountingCondition>();
        lesson.tutorialConditions.Add(failing);
        lesson.tutorialConditions.Add(later);
        Assert.False(lesson.CanStartTutorial(), name);
        Assert.Equal(0, later.checks);
    }

    [Fact]
    public void StepsRunInOrderAndInstantStepsChainInsideOneCallThenTheFlagIsWritten()
    {
        var order = new List<string>();
        var lesson = Lesson("Chain", Instant, Instant, Held, Instant);
        var done = 0;
        lesson.StartTutorial(() => done++);

        // The two instant steps ran within the start; the held one waits, still unplayed.
        Assert.Equal(2, lesson.currentStepIndex);
        Assert.True(Tutorial.IsRunning);
        // The second argument is returned when the key is missing, so reading 1 here means that
        // nothing has marked the lesson as played.
        Assert.Equal(1, Prefs.GetInt("Chain", 1));
        Assert.Equal(0, ((InstantStep)lesson.steps[3]).starts);

        // Releasing the held step lets the last instant step run within the same call, so
        // completion and the flag can be checked without running a frame.
        Finish(lesson);
        Assert.Equal(1, ((InstantStep)lesson.steps[3]).starts);
        Assert.Equal(1, done);
        Assert.False(Tutorial.IsRunning);
        Assert.Equal(0, Prefs.GetInt("Chain", 1));
        Assert.False(lesson.CanStart());
    }

    [Fact]
    public void MarkedOnLoadTheFlagIsWrittenAtTheStartSoLeavingMidwayCountsAsPlayed()
    {
        var marked = Lesson("Marked", Held);
        marked.isMarkSaveOnTutorialLoad = true;
        var unmarked = Lesson("Unmarked", Held);

        marked.StartTutorial(null);
        unmarked.StartTutorial(null);

        Assert.Equal(0, Prefs.GetInt("Marked", 1));
        // The lesson is running, but its flag is still unwritten, so by the flag alone it could
        // start again.
        Assert.True(unmarked.CanStart());
    }

    [Fact]
    public void ALessonThatGoesWithItsSceneMidwayNoLongerHoldsTheGameAndStaysUnplayed()
    {
        var scripted = Lesson("Left", Held);
        var global = Lesson<GlobalTutorial>("LeftGlobal", Held);
        // The global lesson is started and destroyed before the scripted one starts, so a flag
        // left on by the first cannot be mistaken for the second one running.
        global.StartTutorial();
        Assert.True(GlobalGameplayTutorialManager.IsRunning);
        SceneObject.DestroyImmediate(global.SceneObject);
        Assert.False(GlobalGameplayTutorialManager.IsRunning);
        Assert.False(Tutorial.IsRunning);

        scripted.StartTutorial(null);
        SceneObject.DestroyImmediate(scripted.SceneObject);
        Assert.False(Tutorial.IsRunning);
        Assert.Equal(1, Prefs.GetInt("Left", 1));

        // A finished lesson going later does not touch the flag of one running then.
        var done = Lesson("Done", Instant);
        // Its only step is instant, so this lesson has finished before the next one starts.
        done.StartTutorial(null);
        var running = Lesson("Running", Held);
        running.StartTutorial(null);
        SceneObject.DestroyImmediate(done.SceneObject);
        Assert.True(Tutorial.IsRunning);
    }

    /// <summary>
    /// A state passes when it is at most the target, and a running delivery's state is used in
    /// place of the stored one. In the first row the delivery's 2 exceeds the target 1 although 1
    /// is stored; in the third, the stored 1 is within 2; in the fourth, 3 is not.
    /// </summary>
    [Theory]
    [InlineData("delivery towards 2, target 1: fails though the stored state is 1", 2, 1, 1, false)]
    [InlineData("delivery towards 1, target 1", 1, 0, 1, true)]
    [InlineData("no delivery, stored 1, target 2 (at most)", null, 1, 2, true)]
    [InlineData("no delivery, stored 3, target 2", null, 3, 2, false)]
    public void TheUpgradeConditionCountsARunningDeliveryByItsTargetState(string name, int? delivery, int stored, int target, bool passes)
    {
        var restaurant = new SceneObject("Restaurant").AddComponent<RestaurantManager>();
        restaurant.upgradeStateData = new UpgradeStateData();
        restaurant.upgradeStateData.upgradeStateInfos.Add(new UpgradeStateInfo { upgradableId = "Oven", upgradableState = stored });
        // Without a delivery the list of timed upgrades stays empty and the stored state decides.
        if (delivery is { } towards)
        {
            restaurant.upgradeStateData.timeUpgrades.Add(new TimeUpgrade(5f, "Oven", towards));
        }

        var condition = new SceneObject("Condition").AddComponent<IsUpgradeDoneTutorialCondition>();
        condition.targetUpgradeID = "Oven";
        condition.targetUpgradeState = target;
        Assert.True(passes == condition.IsConditionPassed(), name);

        // An upgrade with neither a stored state nor a delivery fails; it is not treated as being
        // at state 0, which would be within the target.
        condition.targetUpgradeID = "Grater";
        Assert.False(condition.IsConditionPassed());
    }

    private sealed class CountingCondition : BaseTutorialCondition
    {
        public int checks;

        /// <summary>
        /// Returns true so that this condition can never be the reason a lesson is held back; only
        /// the count matters.
        /// </summary>
        public override bool IsConditionPassed()
        {
            checks++;
            return true;
        }
    }
}
