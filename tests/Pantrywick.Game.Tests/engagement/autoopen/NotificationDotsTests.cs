/*
 * Tests when the daily task dot and the settings dot on the map are checked again. Dot builds a
 * button whose first check happens as it is enabled; after that a test changes the data behind the
 * dot and either raises the refresh event or switches the object off and on. A dot keeps its last
 * state until such a check, so each data change is paired with a trigger that should, or should
 * not, pick it up.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.AutoOpen;

/// <summary>The map's dots on a started save: each re-checks when enabled, the refresh-driven ones on the refresh event while enabled.</summary>
public sealed class NotificationDotsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly MapSceneUIManager _ui;

    public NotificationDotsTests()
    {
        Runtime.Reset();
        _scope.StartManager();
        _ui = new SceneObject("MapUi").AddComponent<MapSceneUIManager>();
        _ui.panelHomeView = new SceneObject("Home").AddComponent<HomeView>();
    }

    public void Dispose() => _scope.Dispose();

    private static T Dot<T>(SceneObject? parent = null) where T : BaseUISystemNotificationChecker, new()
    {
        var button = new SceneObject(typeof(T).Name);
        // The button stays inactive until the parent and the dot image are set. Otherwise the
        // check on enabling would run before notificationImageParent had a value.
        button.SetActive(false);
        if (parent != null)
        {
            button.SetParent(parent);
        }

        var dot = button.AddComponent<T>();
        dot.notificationImageParent = new SceneObject("Dot");
        dot.notificationImageParent.SetParent(button);
        button.SetActive(true);
        return dot;
    }

    private static List<DailyTaskData> Tasks
    {
        get
        {
            // A missing record is created and stored on first use, so the list handed back belongs
            // to the save and edits to it are seen by the dot.
            var record = SaveTestScope.Player.dailyTaskSystemData ??= new DailyTaskSystemData();
            return record.currentTask;
        }
    }

    [Fact]
    public void TheDailyTaskDotFollowsAFinishedUnclaimedTaskOnRefreshOnlyWhileTheHomeViewIsUp()
    {
        Tasks.Clear();
        Tasks.Add(new DailyTaskData { taskID = "a", isTaskComplete = true });
        var dot = Dot<DailyTaskUiNotificationChecker>(_ui.panelHomeView!.SceneObject);
        Assert.True(dot.IsNotificationShown);

        // Behind a popup the dot keeps what it showed.
        Tasks[0].isRewardCollected = true;
        // The home view is the parent of the dot's button, so hiding it disables the dot as well
        // and the refresh below goes unheard.
        _ui.panelHomeView.SceneObject.SetActive(false);
        EventManager.RaiseOnRefreshNotifications();
        Assert.True(dot.IsNotificationShown);

        // Back on the home view the dot is enabled again and checks.
        _ui.panelHomeView.SceneObject.SetActive(true);
        Assert.False(dot.IsNotificationShown);
        // The first task's reward is already collected, so only this second task can bring the dot
        // back.
        Tasks.Add(new DailyTaskData { taskID = "b", isTaskComplete = true });
        EventManager.RaiseOnRefreshNotifications();
        Assert.True(dot.IsNotificationShown);
    }

    [Fact]
    public void TheSettingsDotStaysUntilEveryPageWasVisitedAndADisabledDotHearsNoRefresh()
    {
        var view = new SceneObject("Social").AddComponent<SocialMediaView>();
        view.SceneObject.SetActive(false);
        _ui.panelSocialMediaView = view;
        var pages = new[] { "Pictures", "Videos" }.Select(name => new SocialMediaLinkData { socialMediaName = name, rewardCount = 5 }).ToList();
        foreach (var page in pages)
        {
            var button = new SceneObject(page.socialMediaName).AddComponent<SocialMediaLinkUIButton>();
            button.socialMediaLinkData = page;
            view.socialMediaLinkUIButtons.Add(button);
        }

        var dot = Dot<SettingsViewNotificationChecker>();
        Assert.True(dot.IsNotificationShown);

        // One page of two is visited, which leaves one, so the dot must stay.
        pages[0].IsMediaLinkVisited = true;
        EventManager.RaiseOnRefreshNotifications();
        Assert.True(dot.IsNotificationShown);

        pages[1].IsMediaLinkVisited = true;
        // Nothing is left to visit now, but the dot is disabled before the event is raised and so
        // still shows its old state.
        dot.SceneObject.SetActive(false);
        EventManager.RaiseOnRefreshNotifications();
        Assert.True(dot.IsNotificationShown);
        dot.SceneObject.SetActive(true);
        Assert.False(dot.IsNotificationShown);

        // Without the map's panels there is nothing to visit.
        Prefs.DeleteKey(pages[0].VisitPrefsKey);
        // The first page's visit mark has just been deleted, so a page would be waiting if the
        // panels were still there. The hidden dot is therefore due to the missing panels and not
        // to visited pages.
        SceneObject.DestroyImmediate(_ui.SceneObject);
        EventManager.RaiseOnRefreshNotifications();
        Assert.False(dot.IsNotificationShown);
    }
}
