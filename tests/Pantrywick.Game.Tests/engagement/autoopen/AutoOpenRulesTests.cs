/*
 * Checks when the rate-us, closet and daily task checkers allow their popups, using a started save
 * and a scene loader that reports the map. Each test first sets the state a rule depends on, such
 * as the current level, the scene the player came from, a stored flag or a map panel, and then
 * asks the checker directly without running the chain. IsViewOpenConditionPassed gives the bare
 * rule, while OnCheckForPopUpOpen and OnStartAutoOpenCheck show what is opened and what is
 * recorded.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.AutoOpen;

/// <summary>
/// The chain members' rules on a started save: rate-us keys and prompt levels, the offers' skip counter, the
/// closet's once-only flag and the daily task's immediate check.
/// </summary>
public sealed class AutoOpenRulesTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly SceneLoader _loader;

    public AutoOpenRulesTests()
    {
        Runtime.Reset();
        _scope.StartManager();
        _loader = new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        _loader.sceneType = SceneType.Map_Scene;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Writes the level into the last restaurant progress entry, so the save must already hold at
    /// least one.
    /// </summary>
    private static void At(int world, int restaurant, int level) =>
        SaveTestScope.Player.restaurantProgressDatas[^1].currentLevel = new Level(world, restaurant, level);

    private static RateUsAutoOpenChecker RateUs(params Level[] prompts)
    {
        var checker = new SceneObject("RateUs").AddComponent<RateUsAutoOpenChecker>();
        checker.rateUsPromptLevels = prompts.ToList();
        return checker;
    }

    [Fact]
    public void RateUsMarksItsPromptLevelByRestaurantAndLevelNumberSoAnotherWorldsSameLevelIsNotOfferedAgain()
    {
        var checker = RateUs(new Level(1, 2, 5), new Level(2, 2, 5));
        _loader.loadingFromSceneType = SceneType.GamePlay;
        At(1, 2, 5);
        Assert.True(checker.IsViewOpenConditionPassed());

        checker.OnRateUsShownInLevel();
        // The key carries restaurant 2 and level 5 but no world. Level (2, 2, 5) is a prompt level
        // too, yet it shares this key with (1, 2, 5) and is therefore refused below.
        Assert.Equal(1, Prefs.GetInt("RateUsShowStateInRest2Level5"));
        Assert.False(checker.IsViewOpenConditionPassed());
        At(2, 2, 5);
        Assert.False(checker.IsViewOpenConditionPassed());
    }

    /// <summary>
    /// The columns are the case name, whether feedback was given, the scene the player came from,
    /// the level number and the expected answer. Each refused row differs from the first one in a
    /// single value, so that value alone must cause the refusal.
    /// </summary>
    public static TheoryData<string, bool, SceneType, int, bool> RateUsCases => new()
    {
        { "at a prompt level after a level", false, SceneType.GamePlay, 8, true },
        { "from the start screen", false, SceneType.Home_UI, 8, false },
        { "after feedback was given", true, SceneType.GamePlay, 8, false },
        { "at a level that is not a prompt", false, SceneType.GamePlay, 7, false },
    };

    [Theory]
    [MemberData(nameof(RateUsCases))]
    public void RateUsIsOfferedOnlyAfterALevelAtAPromptLevelUntilFeedbackWasGiven(string name, bool feedback, SceneType from, int level, bool offered)
    {
        var checker = RateUs(new Level(1, 1, 8));
        if (feedback)
        {
            checker.OnRateUsFeedback();
        }

        _loader.loadingFromSceneType = from;
        At(1, 1, level);
        // The case name serves as the failure message, so a failing row can be told from the
        // others.
        Assert.True(offered == checker.IsViewOpenConditionPassed(), name);
    }

    [Fact]
    public void WithoutItsPopupRateUsOpensNothingAndMarksNothing()
    {
        var checker = RateUs(new Level(1, 1, 8));
        _loader.loadingFromSceneType = SceneType.GamePlay;
        At(1, 1, 8);
        Assert.False(checker.OnCheckForPopUpOpen());
        // The pattern accepts both a null routine and one that has already ended; only a routine
        // still running fails here.
        Assert.False(checker.OnStartAutoOpenCheck() is { IsRunning: true });
        Assert.Equal(0, Prefs.GetInt(checker.KeyOf(new Level(1, 1, 8))));
    }

    [Fact]
    public void TheClosetMemberWithoutAClosetPopupEndsAtOnceAndKeepsItsOnceOnlyFlagForWhenThereIsOne()
    {
        new SceneObject("MapUi").AddComponent<MapSceneUIManager>();
        var checker = new SceneObject("Closet").AddComponent<ClosetViewAutoOpenChecker>();
        // The rule passes, so it is the missing popup alone that stops the two calls below.
        Assert.True(checker.IsViewOpenConditionPassed());
        Assert.False(checker.OnStartAutoOpenCheck() is { IsRunning: true });
        Assert.False(checker.OnCheckForPopUpOpen());
        // The key must be absent altogether: a stored flag would use up the single opening before
        // the player had seen the closet.
        Assert.False(Prefs.HasKey(checker.closetViewOpenStateKey));

        // With a closet popup it opens once, holds the chain while the popup is up, and never again.
        var popup = new SceneObject("ClosetPopup").AddComponent<Brask.ClosetSystem.ClosetView>();
        popup.SceneObject.SetActive(false);
        MapSceneUIManager.Instance!.panelClosetShopView = popup;
        var routine = checker.OnStartAutoOpenCheck()!;
        Assert.True(popup.SceneObject.ActiveSelf);
        // No frame has run since the start, so the flag is written as the popup opens and not when
        // it closes.
        Assert.Equal(1, Prefs.GetInt(checker.closetViewOpenStateKey));
        _scope.Game.Host.RunFrames(3);
        Assert.True(routine.IsRunning);
        popup.SceneObject.SetActive(false);
        _scope.Game.Host.RunFrames(2);
        Assert.False(routine.IsRunning);
        Assert.False(checker.IsViewOpenConditionPassed());
    }

    [Fact]
    public void TheDailyTaskImmediateCheckOpensTheTaskPopupInPlaceOfTheHomeView()
    {
        var ui = new SceneObject("MapUi").AddComponent<MapSceneUIManager>();
        ui.panelHomeView = new SceneObject("Home").AddComponent<HomeView>();
        var popup = new SceneObject("TaskPopup").AddComponent<BaseView>();
        popup.SceneObject.SetActive(false);
        ui.panelDailyTaskView = popup;
        var tasks = new SceneObject("DailyTasks").AddComponent<DailyTaskManager>();
        tasks.config = () => new DailyTaskConfigData { isDailyTaskOn = true, openLevel = new Level(1, 1, 1) };
        var checker = new SceneObject("TaskChecker").AddComponent<DailyTaskAutoOpenChecker>();
        Assert.False(checker.OnCheckForPopUpOpen());
        // Only the day change differs between the refused check above and the accepted one below,
        // so it is what decides.
        tasks.isDayChange = true;
        Assert.True(checker.OnCheckForPopUpOpen());
        Assert.True(popup.SceneObject.ActiveSelf);
        // A home view that is still active but has its hide pending counts as replaced, so the
        // test need not wait for the hide to finish.
        Assert.False(ui.panelHomeView.SceneObject.ActiveSelf && !ui.panelHomeView.IsHidePending);

        // The immediate check records nothing: the chain's routine clears the day change.
        Assert.True(tasks.isDayChange);
    }
}
