using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// A daily task kind whose behaviour is its row of <see cref="DailyTaskKinds"/>, named by <see cref="kind"/>:
/// the kinds differ only in their event, their amount rule, their unlock rule and their Go target, so they share
/// this one class and the kind assets carry the rest (texts, art, targets, rewards).
/// </summary>
public sealed class DailyTaskKind : BaseDailyTask
{
    /// <summary>The row's name in <see cref="DailyTaskKinds"/>.</summary>
    public string kind = string.Empty;

    /// <summary>The combo size a <see cref="DailyTaskKinds.GetCombo"/> task counts.</summary>
    public int targetValue;

    /// <summary>The level from which a <see cref="DailyTaskUnlockRule.LevelReached"/> kind is unlocked.</summary>
    public LevelNumberData? levelNumberData;

    /// <summary>Art of the card's icon and reward picture, under assets/art.</summary>
    public string icon = string.Empty;
    public string rewardImage = string.Empty;

    private DailyTaskKindRow? row;

    public DailyTaskKind()
    {
    }

    public DailyTaskKind(DailyTaskKindRow row, string taskID)
    {
        kind = row.kind;
        this.row = row;
        this.taskID = taskID;
    }

    /// <summary>The kind's row; null for a kind name the table lacks (such a kind counts nothing).</summary>
    public DailyTaskKindRow? Row => row ??= DailyTaskKinds.Find(kind);

    public override void OnSubscribe()
    {
        if (Row is { } r)
        {
            Listen(r.busEvent);
        }
    }

    public override void UpdateTask(int value)
    {
        switch (Row?.amount)
        {
            case DailyTaskAmountRule.Base:
                base.UpdateTask(value);
                break;
            case DailyTaskAmountRule.StreakOrRestart:
                if (value == 0 && GetTaskData() is { isTaskComplete: false } entry)
                {
                    entry.taskCurrentCount = 0;
                }

                base.UpdateTask(value);
                break;
            case DailyTaskAmountRule.WinWithoutBurning:
                CountCleanWin(value, d => d.noFoodBurnCount);
                break;
            case DailyTaskAmountRule.WinWithoutLosingCustomer:
                CountCleanWin(value, d => d.losingCustomerCount);
                break;
            case DailyTaskAmountRule.WinWithoutTrash:
                CountCleanWin(value, d => d.noDustbinCount);
                break;
            case DailyTaskAmountRule.ComboAtTarget:
                if (value == targetValue)
                {
                    base.UpdateTask(1);
                }

                break;
        }
    }

    public override bool IsDailyTaskUnlock() => Row?.unlock switch
    {
        DailyTaskUnlockRule.Always => true,
        DailyTaskUnlockRule.BoosterUnlocked => RestaurantManager.Instance?.boostersHandler is { } boosters &&
                                               (Row.boosters ?? Array.Empty<BoosterType>()).Any(boosters.IsBoosterUnlocked),
        DailyTaskUnlockRule.SpinWheelUnlocked => DailySpinManager.Instance?.dailySpinDataSO.IsSystemUnlocked() == true,
        DailyTaskUnlockRule.LevelReached => levelNumberData != null && Utility.IsLevelReachedOrPassed(levelNumberData.levelNumber),
        _ => false,
    };

    /// <summary>Go: the task popup closes and the place where this task is done opens.</summary>
    public override void OnButtonClick_TaskComplete()
    {
        HideDailyTaskView();
        var map = DailyMap.Current;
        switch (Row?.go ?? DailyTaskGoTarget.PreLevelView)
        {
            case DailyTaskGoTarget.PreLevelView:
                PreLevelViewBuilder.OpenForCurrentLevel();
                break;
            case DailyTaskGoTarget.ToDoListView:
                map?.ToDoPanel?.ShowView();
                break;
            case DailyTaskGoTarget.UpgradeShop:
                // As the home view's own button: the home view makes way and comes back when the shop closes.
                if (map?.OpenUpgradeShopFromHome() != true)
                {
                    UpgradeShop.Open();
                }

                break;
            case DailyTaskGoTarget.ClosetShopView:
                map?.ClosetShop?.ShowView();
                break;
            case DailyTaskGoTarget.SpinView:
                map?.HideHome();
                map?.DailySpinPanel?.ShowView();
                break;
        }
    }

    /// <summary>Resolves the kind's art once it is loaded; a kind without art keeps none.</summary>
    public void LoadArt()
    {
        taskIcon = icon.Length > 0 ? Sprites.Get("art/" + icon) : null;
        taskRewardImage = rewardImage.Length > 0 ? Sprites.Get("art/" + rewardImage) : null;
    }

    /// <summary>A won level counts only when the result record of that level shows none of the counted faults.</summary>
    private void CountCleanWin(int value, Func<GamePlayData, int> faults)
    {
        var gameplay = GameplayManager.Instance;
        if (gameplay.IsAlive() && faults(gameplay!.gamePlayData) == 0)
        {
            base.UpdateTask(value);
        }
    }
}
