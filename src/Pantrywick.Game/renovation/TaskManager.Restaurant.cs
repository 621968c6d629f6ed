using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>Completing a restaurant: the booking, the reward box, the next list and the way to it.</summary>
public partial class TaskManager
{
    /// <summary>Seconds the camera takes to the next restaurant's area, and the wait before its to-do list opens.</summary>
    public const float TravelTime = 2f;
    public const float TravelWait = 2.5f;

    /// <summary>
    /// The completion task was taken. In one frame, so in one write: the task booked COMPLETED, the next
    /// restaurant opened, stars cleared and the rolled reward box stored as owed; then the reward routine.
    /// </summary>
    public void OnRestaurantComplete()
    {
        var completion = currentCompletingTask as RestaurantCompletionTask ?? currentDoneTask as RestaurantCompletionTask;
        if (completion == null)
        {
            Log.Warning("TaskManager: a restaurant completion started without its completion task");
            return;
        }

        TaskStateOverlay.Release(completion.taskID);
        var rewards = GetMysteryBoxRewardData();
        BookTask(completion);
        currentCompletingTask = null;
        StorePendingReward(new RestaurantCompletionRewardData
        {
            worldId = completion.targetRestaurantWorld,
            restaurantId = completion.targetRestaurantIndex,
            rewards = rewards.rewardQuantityInfos,
        });
        DataManager.CheckForNextRestaurantLevelAdd();
        DataManager.OnRemoveRemainingStars();
        DataManager.SavePlayerData();
        StartRoutine(RestaurantRewardRoutine());
    }

    /// <summary>Rolls the restaurant-unlock mystery box of the game data.</summary>
    public MysteryBoxRewardData GetMysteryBoxRewardData() =>
        DataManager.Instance?.gameData?.restuarntUnlockMysteryBoxData.GetRewardData() ?? new MysteryBoxRewardData();

    private IEnumerator RestaurantRewardRoutine()
    {
        var processing = CommonUIManger.Instance?.processingView;
        processing?.ShowView();

        // The popup is drawn before the list's content load can hold the frame.
        yield return null;
        if (Player is { } player)
        {
            yield return player.AddCurrentRestaurantTasksData();
        }

        processing?.HideView();
        var granted = ClaimPendingRestaurantReward();
        OnInitCurrentTasks();
        DataManager.SavePlayerData();
        if (granted != null)
        {
            PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.RESTAURANT_COMPLETED);
        }

        var rewards = granted?.rewards ?? new List<RewardQuantityInfo>();
        onRestaurantRewardGranted?.Invoke(rewards);
        if (Panel is { } panel)
        {
            panel.OnPlayGiftBoxAnimation(rewards, OnRestaurantRewardClaimedAnimationComplete);
        }
        else
        {
            OnRestaurantRewardClaimedAnimationComplete();
        }
    }

    /// <summary>The reward box has been shown: the next restaurant's list, or the game-complete popup when none follows.</summary>
    public void OnRestaurantRewardClaimedAnimationComplete()
    {
        EventManager.RaiseOnRestaurantComplete();
        if (!DataManager.AreCurrentRestaurantLevelsCompleted())
        {
            OnCheckForNewTasksListAssign();
            return;
        }

        map?.ShowHome();
        map?.ShowGameComplete();
        map?.SetMapInput(true);
    }

    /// <summary>To the new restaurant when its world is on the map; else the home view (and a due map tutorial).</summary>
    public void OnCheckForNewTasksListAssign()
    {
        var last = DataManager.Instance?.playerData?.GetLastProgressData();
        if (last != null && map != null && map.IsWorldShown(last.currentLevel.worldId))
        {
            StartRoutine(TravelToNewRestaurant(map, last.currentLevel));
            return;
        }

        var tutorialDue = map?.IsTutorialDue() == true;
        map?.ShowHome();
        map?.SetMapInput(true);
        if (tutorialDue)
        {
            map!.StartDueTutorial();
        }
    }

    private IEnumerator TravelToNewRestaurant(IRenovationMap to, Level level)
    {
        yield return to.TravelToArea(Utility.GetRestaurantSignatureFromIndex(level.worldId, level.restaurantId), TravelTime, TravelWait);
        if (Panel is { } panel)
        {
            panel.ShowView();
        }
        else
        {
            to.ShowHome();
        }
    }

    /// <summary>The reward box owed to the player, or none.</summary>
    public static RestaurantCompletionRewardData? GetPendingRestaurantReward()
    {
        if (!Prefs.IsInitialized || !Prefs.HasKey(RestaurantCompletionRewardData.PrefsKey))
        {
            return null;
        }

        var text = Prefs.GetString(RestaurantCompletionRewardData.PrefsKey);
        if (!Json.TryDeserialize<RestaurantCompletionRewardData>(text, out var data, out var error))
        {
            // Kept as it is: a later build may read it; the player loses nothing by its staying.
            Log.Error($"TaskManager: the preference \"{RestaurantCompletionRewardData.PrefsKey}\" could not be read ({error}); the owed restaurant reward is not granted");
            return null;
        }

        return data;
    }

    /// <summary>Grants the owed reward box and clears it; the caller saves the record in the same frame. None when nothing is owed.</summary>
    public static RestaurantCompletionRewardData? ClaimPendingRestaurantReward()
    {
        var data = GetPendingRestaurantReward();
        if (data == null)
        {
            return null;
        }

        new MysteryBoxData().OnClaimReward(new MysteryBoxRewardData { rewardQuantityInfos = data.rewards });
        Prefs.DeleteKey(RestaurantCompletionRewardData.PrefsKey);
        Prefs.Save();
        return data;
    }

    /// <summary>
    /// Start-up: a reward box owed by a completion that did not finish (the game closed during it) is granted with
    /// the next restaurant's task list, and saved.
    /// </summary>
    public static IEnumerator ResumePendingRestaurantReward()
    {
        if (GetPendingRestaurantReward() is not { } pending || DataManager.Instance?.playerData is not { } player)
        {
            yield break;
        }

        yield return player.AddCurrentRestaurantTasksData();
        ClaimPendingRestaurantReward();
        DataManager.SavePlayerData();
        Log.Info($"TaskManager: the reward of world {pending.worldId} restaurant {pending.restaurantId} was granted on this launch ({string.Join(", ", pending.rewards)})");
    }

    private static void StorePendingReward(RestaurantCompletionRewardData data)
    {
        if (!Prefs.IsInitialized)
        {
            return;
        }

        Prefs.SetString(RestaurantCompletionRewardData.PrefsKey, Json.Serialize(data));
        Prefs.Save();
    }
}
