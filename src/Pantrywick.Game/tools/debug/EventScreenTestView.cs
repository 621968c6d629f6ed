/*
 * Lets a developer move the weekly event to a chosen level and change its calendar dates. The date
 * buttons check the typed text and write it to the loaded calendar without saving. The level
 * button checks the number against the event's level count, then starts the SetLevel routine,
 * which resets progress, rewards and upgrades, waits, fills in the rewards of the levels before,
 * saves and refreshes the event screen. On enabling, the panel hides itself unless its switch is
 * on.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The weekly event screen's developer panel: moves the event's progress to any of its levels, as if the levels
/// before it were won and their road steps claimed, and changes the loaded calendar's start and end in memory.
/// </summary>
public sealed class EventScreenTestView : Behaviour
{
    /// <summary>
    /// Two-digit parts are required, so a month or hour typed with one digit is refused.
    /// </summary>
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";
    public const string LevelSetLogLine = "Event level set";

    public InputField? eventLevelNumberInputField;
    public InputField? eventStartTimeField;
    public InputField? eventEndTimeField;

    /// <summary>
    /// Looked up afresh at each use and null while there is no manager, so callers go through null
    /// checks.
    /// </summary>
    private static FoodTruckEventManager? Event => FoodTruckEventManager.Instance;

    public void OnSet_StartTime()
    {
        // A missing calendar or a malformed date leaves the start as it was, without a message.
        // IsDate is false for null, which is why the field can be read without a check below.
        if (Event?.EventDownloadDataSO is { } calendar && IsDate(eventStartTimeField?.Text))
        {
            // Trimmed because IsDate ignores outer spaces when it checks the text, and they would
            // otherwise be kept in the calendar.
            calendar.startDate = eventStartTimeField!.Text.Trim();
        }
    }

    public void OnSet_EndTime()
    {
        if (Event?.EventDownloadDataSO is { } calendar && IsDate(eventEndTimeField?.Text))
        {
            calendar.endDate = eventEndTimeField!.Text.Trim();
        }
    }

    public void OnSet_LevelNumber()
    {
        var typed = eventLevelNumberInputField?.Text.Trim() ?? string.Empty;
        // Without event content the count is 0, so the check below refuses every number.
        var count = Event?.EventData?.levelsInfo.levelsOfInfo.Count ?? 0;
        if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level) || level <= 0 || level > count)
        {
            Log.Warning($"Event test panel: \"{typed}\" is not an event level (1 to {count}); the event's progress is unchanged");
            return;
        }

        // Run as a routine because the change is made in two parts with a wait between them.
        StartRoutine(SetLevel(level));
    }

    /// <summary>Exactly month/day/year with a 24-hour time and seconds, as the calendar keeps its dates.</summary>
    public static bool IsDate(string? text) =>
        DateTime.TryParseExact(text?.Trim(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out _);

    protected override void OnEnable()
    {
        if (GameProfile.Current?.canShowEventScreenTestPanel != true)
        {
            // Returns before the date boxes are filled, as a hidden panel needs no values.
            SceneObject.SetActive(false);
            return;
        }

        if (Event?.EventDownloadDataSO is { } calendar)
        {
            eventStartTimeField?.SetTextWithoutNotify(calendar.startDate);
            eventEndTimeField?.SetTextWithoutNotify(calendar.endDate);
        }
    }

    private static IEnumerator SetLevel(int level)
    {
        var manager = Event;
        var player = DataManager.Instance?.playerData;
        var game = GameManager.Instance;
        var restaurants = RestaurantManager.Instance;
        // Everything needed is checked before the first change, so a missing part can't leave the
        // save half reset.
        if (manager?.EventData is not { } content || player == null || game == null || restaurants == null)
        {
            Log.Warning("Event test panel: the event's content, the save or the level managers are missing; nothing is changed");
            yield break;
        }

        game.currentLevel = new Level(player.GetCurrentEventProgressLevel());
        // The restaurant manager is given the event's data first, because the upgrade setup below
        // takes no arguments and has to find it there.
        restaurants.currentRestaurantData = content.restaurantData;
        restaurants.currentRestaurantLevelsData = content.levelsInfo;
        restaurants.InitRestaurantUpgradeInfoForEvent();

        player.eventProgressData = new EventProgressData(0, 0, 1);
        // Claims start from none and are filled in again further down, so moving to a lower level
        // also drops the claims of later ones.
        player.eventRewardsCollected = new List<string>();
        player.lastEventRewardCollected = string.Empty;
        player.GetCurrentEventProgressLevel().levelNumber = level;

        // A stored record of the event restaurant's upgrades starts again from the defaults.
        if (player.upgradeStateData.Find(s => s.worldId == 0) is { } upgrades)
        {
            // Builds a new list with one entry per upgradable, each at its default state. When the
            // save has no such record, none is created.
            upgrades.upgradeStateInfos = content.restaurantData.upgradeInfo.upgradables
                .Select(u => new UpgradeStateInfo { upgradableId = u.upgradableComponent.upgradableTitle, upgradableState = u.upgradableComponent.defaultUpgradeState })
                .ToList();
        }

        // Progress and upgrades are already reset at this point, but the claims are not yet filled
        // in and nothing has been saved by this routine.
        yield return null;

        // Level 1 has no levels before it, so its claims stay empty and the eligibility flags are
        // left alone.
        if (level > 1)
        {
            if (player.eventPlayerData != null)
            {
                player.eventPlayerData.isEligibleForCompletionReward = false;
                player.eventPlayerData.isEligibleForParticipationReward = true;
            }

            // The road's steps of the levels won before; a road shorter than that gives what it has.
            var road = manager.EventRewardData?.eventRewardDataInfos ?? new List<EventRewardDataInfo>();
            // Stops one step short of the last level won, which is recorded separately below. For
            // level 5 it adds steps 0, 1 and 2; for level 2 it adds none.
            for (var i = 0; i <= level - 3 && i < road.Count; i++)
            {
                player.eventRewardsCollected.Add(road[i].GetRewardPrefsKey());
            }

            // The step of the last level won, index 3 for level 5. The index can't be negative as
            // level is at least 2, and on a shorter road the last claim stays as reset above.
            if (level - 2 < road.Count)
            {
                player.lastEventRewardCollected = road[level - 2].GetRewardPrefsKey();
            }
        }

        // Saved only once progress, upgrades and claims agree, and before the screen is refreshed;
        // without an open map scene the refresh is skipped.
        DataManager.SavePlayerData();
        MapSceneUIManager.Instance?.panelEventScreenView?.OnRefreshView();
        Log.Info($"{LevelSetLogLine}: {level}");
    }
}
