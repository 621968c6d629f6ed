using System.Globalization;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.LevelBot;

public sealed partial class Campaign
{
    /// <summary>
    /// The map as a player meets it: what plays or opens by itself first (a task's clip, a reward box, the login
    /// calendar, the free spin, the lives popup), then the to-do list when its dot says the stars buy a task, else Play.
    /// </summary>
    private bool LookAtMap()
    {
        _visitedMap = true;
        var ui = MapSceneUIManager.Instance;
        if (ui == null)
        {
            return false;
        }

        if (CustomPlayableDirector.Instance?.IsRunning == true)
        {
            // A bought task's clip: the theme it offers first is kept.
            return ui.panelRenderElementChangeView is { SceneObject.ActiveSelf: true } themes && Press(themes.selectButton?.SceneObject) || true;
        }

        if (ui.panelCommonChestAnimationView is { SceneObject.ActiveSelf: true } chest)
        {
            return PressFirstReady(chest.canvasGroupTaptoOpen?.SceneObject, chest.canvasGroupTaptoContinue?.SceneObject) || true;
        }

        if (DailyRewardUIManager.Instance?.dailyRewardView is { SceneObject.ActiveSelf: true } calendar)
        {
            return PressFirstReady(calendar.cgClaimButton?.SceneObject, calendar.closeButton) || true;
        }

        if (ui.panelDailySpinView is DailySpinView { SceneObject.ActiveSelf: true } spin)
        {
            return LookAtSpin(spin);
        }

        if (CommonUIManger.Instance?.lifeRestoreView is { SceneObject.ActiveSelf: true } lives)
        {
            return LookAtLivesPopup(lives);
        }

        if (UpgradeShopView.Instance is { SceneObject.ActiveSelf: true } shop)
        {
            // Opened by the map's chain on its daily deals; the bot's player buys nothing there.
            return Press(Named(shop.SceneObject, "CloseButton"));
        }

        if (ui.panelToDoTasksView is { SceneObject.ActiveSelf: true } list && LookAtToDoList(list))
        {
            return true;
        }

        if (PreLevelViewBuilder.View is { SceneObject.ActiveSelf: true } popup)
        {
            var play = Named(popup.SceneObject, "PlayButton");
            if (UiFinger.Ready(play))
            {
                // What the level bot's player buys before a level that brings an item sold rather than given.
                if (DataManager.Instance?.playerData is { } player)
                {
                    LevelRunner.BuyFirstStatesUnlockedHere(player, title => _output.WriteLine($"shop   {title} bought before {LevelRunner.Name(DataManager.GetCurrentProgressLevel())} (coins {player.Coin} left)"));
                }
            }

            return Press(play);
        }

        if (PressAnyClose())
        {
            return true;
        }

        if (ui.panelHomeView is not { SceneObject.ActiveInHierarchy: true } home || !ui.OnGetUIInputState() || !MapVisit.ChainDone())
        {
            return false;
        }

        // The Tasks button's dot says the stars buy a task; otherwise Play (which opens the list itself once the levels are all played).
        var tasks = Named(home.SceneObject, "TasksButton");
        var dot = tasks?.GetComponent<TasksCompleteNotificationCheckerUI>()?.notificationObject;
        return dot is { ActiveInHierarchy: true } ? Press(tasks) : Press(Named(home.SceneObject, "PlayButton"));
    }

    /// <summary>The wheel opens by itself with a free spin: the prize is taken, the free spin turned, then the wheel closed.</summary>
    private bool LookAtSpin(DailySpinView spin)
    {
        if (SceneObject.FindObjectOfType<SpinWheelRewardView>() is { SceneObject.ActiveInHierarchy: true } prize)
        {
            return Press(Named(prize.SceneObject, "ClaimButton")) || true;
        }

        var jackpot = Named(spin.SceneObject, "TapToClaimButton");
        if (UiFinger.Ready(jackpot))
        {
            return Press(jackpot);
        }

        var free = DailySpinManager.Instance?.dailySpinAvailabilityState == DailySpinAvailabilityState.FREE;
        if (free && spin.coinSpinWheelButton is { } turn && UiFinger.Ready(turn.SceneObject))
        {
            return Press(turn.SceneObject);
        }

        return !free && Press(spin.closetButton?.SceneObject) || true;
    }

    /// <summary>
    /// Out of lives: the free refill (a rewarded ad) when the popup offers it, else a wait for the next life (the
    /// clock moved on where the host can, real time otherwise) and the popup closed.
    /// </summary>
    private bool LookAtLivesPopup(LifeRestoreView lives)
    {
        var manager = MetaSystemManager.Instance;
        if (manager == null || manager.CanPlay())
        {
            return Press(lives.SceneObject.GetComponentsInChildren<Pantrywick.Engine.UI.Button>().FirstOrDefault(b => b.Name == "CloseButton")?.SceneObject) || true;
        }

        if (lives.adWatchLifeAddButton is { } ad && UiFinger.Ready(ad.SceneObject) && Press(ad.SceneObject))
        {
            Result.FreeRefills++;
            _output.WriteLine("lives  out of lives: the free refill (a rewarded ad) taken");
            return true;
        }

        if (_skipTime == null)
        {
            // In the window the wait is real time: the popup's count goes up as lives refill.
            _idleSince = GameTime.RealTimeAsDouble;
        }
        else if (!UiFinger.Ready(lives.adWatchLifeAddButton?.SceneObject))
        {
            var wait = Math.Max(1, manager.GetRemainingTimeToIncreaseOneLife() + 1);
            _skipTime(TimeSpan.FromSeconds(wait));
            _skipped += wait;
            Result.LifeWaits++;
            _output.WriteLine($"lives  out of lives: waited {Clock(wait)} for a life");
        }

        return true;
    }

    /// <summary>
    /// The first row in the list's order that the stars buy (the completion row once it unlocks), else the list
    /// closed; false while a popup lies over it.
    /// </summary>
    private bool LookAtToDoList(ToDoTaskView list)
    {
        if (list.toDoTasksViewAnimations?.IsPlaying == true)
        {
            return true;
        }

        var close = Named(list.SceneObject, "CloseButton");
        if (!MapSceneUIManager.Instance!.OnGetUIInputState() || !UiFinger.Ready(close))
        {
            // Something the map's chain opened lies over the list (or it is not taking clicks yet).
            return false;
        }

        var stars = DataManager.Instance?.playerData?.star ?? 0;
        foreach (var slot in list.taskInfoUIViews.Where(s => s.SceneObject.ActiveSelf))
        {
            switch (slot.currentInitTaskView)
            {
                case RestaurantCompletionTaskView completion:
                    if (UiFinger.Ready(completion.downloadButton?.SceneObject))
                    {
                        Press(completion.downloadButton!.SceneObject);
                        return true;
                    }

                    if (UiFinger.Ready(completion.unlockButton?.SceneObject))
                    {
                        Bought(completion.task, 0, Press(completion.unlockButton!.SceneObject));
                        return true;
                    }

                    if (completion.downloadProgressFill is { SceneObject.ActiveInHierarchy: true })
                    {
                        // The next restaurant downloads; the row offers its unlock when it is in.
                        return true;
                    }

                    break;
                case { } row when row.GetTask() is { } task && task.GetRequiredStarsToComplete() <= stars && task.IsTaskInteractable():
                    var buy = row.GetButtonTransform()?.SceneObject;
                    if (UiFinger.Ready(buy))
                    {
                        Bought(task, task.GetRequiredStarsToComplete(), Press(buy));
                    }

                    return true;
            }
        }

        if (!Press(close))
        {
            return true;
        }

        // Closed with nothing bought: a campaign that keeps coming back to it with no level won between is stuck.
        var level = LevelRunner.Name(DataManager.GetCurrentProgressLevel());
        _fruitlessListOpenings = _listOpenedFor == level ? _fruitlessListOpenings + 1 : 1;
        _listOpenedFor = level;
        if (_fruitlessListOpenings > MaxFruitlessListOpenings)
        {
            Result.Failure = $"the to-do list offers nothing {stars} stars buy, and the map keeps sending the player to it (at {level})";
        }

        return true;
    }

    /// <summary>Notes a task bought with a tap that landed.</summary>
    private void Bought(QuarnProj.Task? task, int price, bool tapped)
    {
        if (tapped && task != null)
        {
            _fruitlessListOpenings = 0;
            var id = task.GetTask().taskID;
            Result.Tasks.Add((id, price));
            var left = (DataManager.Instance?.playerData?.star ?? 0) - price;
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"task   {id,-34} {price} stars ({left} left)"));
        }
    }
}
