/*
 * Prepares save data and an event manager for one chosen step, then opens the matching view. All
 * the work happens in Start, which relies on home, screen and step having been assigned by then.
 * It reuses living managers or adds its own, loads the event content, sets dates, state, lives and
 * progress to agree with the step, and shows views last so that they open on finished data.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Sets the weekly event gallery up on its first frame: a save past level 14 of the first restaurant, the event
/// manager on the shipped content in the state the step shows, then the view.
/// </summary>
public sealed class FoodTruckEventGalleryStart : Behaviour
{
    public enum Step
    {
        Screen,
        Home,
        PreEvent,
        Lives,
        Ended,
    }

    public const string ContentKey = "FoodTruckEvent_PierGrill";

    public HomeView? home;
    public EventScreenView? screen;
    public Step step;

    protected override void Start()
    {
        // Without both views nothing is set up, and the managers and save stay untouched.
        if (home == null || screen == null)
        {
            return;
        }

        var data = DataManager.Instance.IsAlive() ? DataManager.Instance! : SceneObject.AddComponent<DataManager>();
        // The sample save is made only when none is loaded. An existing one is kept, and the lines
        // below write the step's lives, level and rewards into it.
        if (data.playerData == null)
        {
            data.playerData = new PlayerData { coin = 2400, gem = 60, restaurantProgressDatas = { new RestaurantProgressData(1, 1, 16) } };
            data.playerData.InitEventPlayerData();
            data.sessionData = new SessionData();
        }

        data.commonSpriteData ??= CommonSpriteData.Load();
        var manager = FoodTruckEventManager.Instance.IsAlive() ? FoodTruckEventManager.Instance! : SceneObject.AddComponent<FoodTruckEventManager>();
        manager.eventData = Json.LoadFileOrDefault<FoodTruckEventData>(Path.Combine(AssetPaths.Root, "remote", ContentKey + ".json"), "Weekly event content", "the gallery shows an empty event");
        // The window opened a day ago and closes in 27 hours, or closed an hour ago for Ended.
        // Invariant formatting keeps the date text the same whatever the machine's culture.
        manager.eventDownloadDataSO = new EventDownloadDataSO
        {
            eventDownloadId = ContentKey,
            startDate = TimeHandler.GetNowDateTime().AddDays(-1).ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
            endDate = TimeHandler.GetNowDateTime().AddHours(step == Step.Ended ? -1 : 27).ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
        };
        // Set by hand and must agree with the dates above.
        manager.currentEventState = step == Step.Ended ? EventState.Ended : EventState.Started;

        var player = data.playerData;
        var record = player.eventPlayerData!;
        record.currentLives = step == Step.Lives ? 2 : 4;
        record.lastLivesSpendTime = TimeHandler.GetNowTickTime();
        player.eventProgressData!.currentLevel.levelNumber = step == Step.Ended ? 3 : 2;
        if (step == Step.Screen)
        {
            player.lastEventRewardCollected = "FoodTruckEventReward1";
        }

        // Level 3 with two step rewards collected and the eligibility flag set leaves the
        // completion reward to be claimed.
        if (step == Step.Ended)
        {
            player.eventRewardsCollected.AddRange(new[] { "FoodTruckEventReward1", "FoodTruckEventReward2" });
            record.isEligibleForCompletionReward = true;
        }

        switch (step)
        {
            case Step.Home:
                home.ShowView();
                home.OnCheckForEnableButtons();
                break;
            case Step.Lives:
                // The screen opens first, so that the popup comes up over it; PreEvent follows the
                // same order.
                screen.ShowView();
                CommonUIManger.Instance?.eventLifeRestoreView?.ShowView();
                break;
            case Step.PreEvent:
                screen.ShowView();
                screen.OnButtonClick_EventPlay();
                break;
            // Covers Screen and Ended, which both show the event screen with the home view hidden.
            default:
                home.HideView();
                screen.ShowView();
                break;
        }
    }
}
