using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The level's booster manager, kept with the restaurant manager so that the pre-level popup on the map and
/// the level share one list. <see cref="activeBoosters"/> is built in three steps: the pre-level choice
/// (<see cref="ActivateBooster"/> with ON_GAME_START, no stock taken), the level load
/// (<see cref="OnActivateBoosters()"/>: running infinite boosters join, every activation is announced) and the
/// game start (stock taken). It empties when the game ends and when a restart begins.
/// Views select with <see cref="ActivateBooster"/>, deselect with <see cref="DeactivateBooster"/>, read stock
/// through <see cref="GetBoosterQuantityData"/> and <see cref="CanActivateBooster"/>, and refresh on <see cref="onBoosterRefresh"/>.
/// </summary>
public sealed class BoostersHandler : Behaviour
{
    public List<BoosterType> activeBoosters = new();
    public List<BaseInstantBooster> instantBoosters = new();
    public BoosterUnlockData boosterUnlockDataSO = new();
    public int numberOfMinutesForInfBooster = 30;
    public BoosterType infinateBoosterTypeToAdd = BoosterType.NO_FOOD_BURN;

    // Entries active through an infinite record take no stock; settled entries have had their start handled
    // (stock taken or use counted), so a second start in the same play never charges them again.
    private readonly HashSet<BoosterType> _infiniteEntries = new();
    private readonly HashSet<BoosterType> _settledEntries = new();

    static BoostersHandler()
    {
        Runtime.RegisterResetHook(() =>
        {
            onBoosterActivate = null;
            onBoosterRefresh = null;
        });
    }

    public static event Action<BoosterType>? onBoosterActivate;

    public static event Action? onBoosterRefresh;

    public static readonly EventSource<Action<BoosterType>> OnBoosterActivateSource = new(h => onBoosterActivate += h, h => onBoosterActivate -= h);

    public static readonly EventSource<Action> OnBoosterRefreshSource = new(h => onBoosterRefresh += h, h => onBoosterRefresh -= h);

    /// <summary>The live manager, through the restaurant manager.</summary>
    public static BoostersHandler? Current => RestaurantManager.Instance?.boostersHandler;

    private static PlayerData? Player => DataManager.Instance?.playerData;

    public static void RaiseOnBoosterActivate(BoosterType boosterType) => onBoosterActivate?.Invoke(boosterType);

    public static void RaiseOnBoosterRefresh() => onBoosterRefresh?.Invoke();

    /// <summary>The player's stock record of a type, or null.</summary>
    public static BoosterQuantityData? GetBoosterQuantityData(BoosterType boosterType) => Player?.GetBoosterData(boosterType);

    /// <summary>The stock of a type; 0 without a record.</summary>
    public static int GetStock(BoosterType boosterType) => GetBoosterQuantityData(boosterType)?.numberOfBoosters ?? 0;

    /// <summary>Select for the next start (ON_GAME_START, nothing consumed) or use at once (INSTANT).</summary>
    public bool ActivateBooster(BoosterType boosterType, ActivationType activationType)
    {
        switch (activationType)
        {
            case ActivationType.INSTANT:
                return GetInstantBooster(boosterType)?.OnActivateBooster() ?? false;
            case ActivationType.ON_GAME_START:
                if (GetStock(boosterType) <= 0 || IsActive(boosterType))
                {
                    return false;
                }

                activeBoosters.Add(boosterType);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A free use of an instant booster (the serving meter's reward): no stock, no use events.</summary>
    public bool ForceActivateInstantBooster(BoosterType boosterType) => GetInstantBooster(boosterType)?.OnForceActivateBooster() ?? false;

    public BaseInstantBooster? GetInstantBooster(BoosterType boosterType) => instantBoosters.Find(b => b.IsAlive() && b.myBoosterType == boosterType);

    public void DeactivateBooster(BoosterType boosterType)
    {
        activeBoosters.Remove(boosterType);
        _infiniteEntries.Remove(boosterType);
        _settledEntries.Remove(boosterType);
    }

    public void AddToActivatedBoosters(BoosterType boosterType)
    {
        if (!activeBoosters.Contains(boosterType))
        {
            activeBoosters.Add(boosterType);
        }
    }

    public bool IsActive(BoosterType boosterType) => activeBoosters.Contains(boosterType);

    /// <summary>Whether the type is active in this level through an infinite record.</summary>
    public bool IsActiveThroughInfiniteRecord(BoosterType boosterType) => _infiniteEntries.Contains(boosterType);

    public bool CanActivateBooster(BoosterType boosterType) => GetStock(boosterType) > 0;

    public bool IsBoosterUnlocked(BoosterType boosterType)
    {
        // Without a loaded save there is no progress to compare: nothing is offered as unlocked.
        if (Player is not { restaurantProgressDatas.Count: > 0 })
        {
            return false;
        }

        return Utility.IsGreaterOrEqual(Utility.CompareLevel(DataManager.GetCurrentProgressLevel(), GetBoosterUnlockedLevel(boosterType)));
    }

    /// <summary>The type's unlock level; the first level when the table has no entry for it.</summary>
    public Level GetBoosterUnlockedLevel(BoosterType boosterType) => boosterUnlockDataSO.GetUnlockInfo(boosterType)?.unlockAt ?? new Level(1, 1, 1);

    /// <summary>
    /// The level load: running infinite boosters join the list (each type once), a choice whose stock has run
    /// out since it was made is dropped, and every entry is announced.
    /// </summary>
    public void OnActivateBoosters()
    {
        var player = Player;
        if (player != null)
        {
            var now = TimeHandler.GetNowDateTime();
            player.OnRefreshInfinateBoosterData(now);
            foreach (var record in player.infinateBoosterQuantityDatas)
            {
                if (record.GetOverTime() is { } end && (end - now).TotalSeconds > 0)
                {
                    AddToActivatedBoosters(record.boosterType);
                    _infiniteEntries.Add(record.boosterType);
                }
            }
        }

        activeBoosters.RemoveAll(type =>
        {
            var drop = !_infiniteEntries.Contains(type) && !_settledEntries.Contains(type) && GetStock(type) <= 0;
            if (drop)
            {
                Log.Warning($"BoostersHandler: {type} was chosen but its stock is empty; it is not activated");
            }

            return drop;
        });

        foreach (var type in activeBoosters.ToList())
        {
            AnalyticsEvent_UsePregameBooster(type);
            RaiseOnBoosterActivate(type);
        }
    }

    /// <summary>Boosters chosen in the pause popup: charged and started at once; one without stock or already active is skipped.</summary>
    public void OnActivateBoosters(List<BoosterType> boosters)
    {
        var started = new List<BoosterType>();
        foreach (var type in boosters)
        {
            if (IsActive(type) || started.Contains(type) || !TakeOne(type))
            {
                continue;
            }

            RaiseUseEvents(type);
            started.Add(type);
        }

        if (started.Count > 0)
        {
            DataManager.SavePlayerData();
        }

        foreach (var type in started)
        {
            AddToActivatedBoosters(type);
            _settledEntries.Add(type);
            RaiseOnBoosterActivate(type);
        }
    }

    /// <summary>A restart from inside a level: the ended play's boosters leave the list; fresh choices of the replay popup stay.</summary>
    public void OnRestartBegin()
    {
        activeBoosters.RemoveAll(type => _infiniteEntries.Contains(type) || _settledEntries.Contains(type) || !IsBeforeLevelBooster(type));
        _infiniteEntries.Clear();
        _settledEntries.Clear();
        foreach (var booster in instantBoosters)
        {
            if (booster.IsAlive())
            {
                booster.OnPlayEnded();
            }
        }
    }

    /// <summary>The four boosters chosen before a level (burn-proof, instant cook, waiter, double coins).</summary>
    public static bool IsBeforeLevelBooster(BoosterType boosterType) => boosterType is >= BoosterType.NO_FOOD_BURN and <= BoosterType.DOUBLE_COINS;

    /// <summary>The four boosters used with a tap during play.</summary>
    public static bool IsInstantBooster(BoosterType boosterType) => boosterType is >= BoosterType.JET_SKET and <= BoosterType.LOLIPOP;

    /// <summary>The restaurant mode sends its booster event, the weekly event's mode its own; any other mode nothing.</summary>
    public void AnalyticsEvent_UseInGameBooster(BoosterType boosterType)
    {
        switch (CurrentModeType())
        {
            case ModeType.NORMAL_MODE:
                AnalyticsManager.LogBoosterUsedIngame(boosterType);
                break;
            case ModeType.FOODTRUCK_EVENT_MODE:
                AnalyticsManager.FoodTruck_LogBoosterUsedIngame(boosterType);
                break;
        }
    }

    public void AnalyticsEvent_UsePregameBooster(BoosterType boosterType)
    {
        switch (CurrentModeType())
        {
            case ModeType.NORMAL_MODE:
                AnalyticsManager.LogBoosterUsedPregame(boosterType);
                break;
            case ModeType.FOODTRUCK_EVENT_MODE:
                AnalyticsManager.FoodTruck_LogBoosterUsedPregame(boosterType);
                break;
        }
    }

    private static ModeType CurrentModeType() => GameManager.Instance?.currentMode is { } mode && mode.IsAlive() ? mode.modeType : ModeType.NONE;

    /// <summary>Developer action: an infinite booster of the configured type and length.</summary>
    public void AddTestInfinateBooster() => Player?.AddInfinateBooster(infinateBoosterTypeToAdd, numberOfMinutesForInfBooster);

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onGameStart.Subscribe(OnGameStart));
        Own(EventManager.Sources.onGameEnd.Subscribe(OnGameEnd));
    }

    private void OnGameStart()
    {
        // Only a charged booster changes the save; a start with nothing to charge writes nothing.
        var charged = false;
        foreach (var type in activeBoosters.ToList())
        {
            if (_settledEntries.Contains(type))
            {
                continue;
            }

            if (!_infiniteEntries.Contains(type))
            {
                if (TakeOne(type))
                {
                    charged = true;
                }
                else
                {
                    Log.Warning($"BoostersHandler: {type} has no stock left at the start; it was not charged");
                }
            }

            _settledEntries.Add(type);
            RaiseUseEvents(type);
        }

        if (charged)
        {
            DataManager.SavePlayerData();
        }
    }

    private void OnGameEnd()
    {
        activeBoosters.Clear();
        _infiniteEntries.Clear();
        _settledEntries.Clear();
    }

    private static bool TakeOne(BoosterType type)
    {
        var stock = GetBoosterQuantityData(type);
        if (stock == null || stock.numberOfBoosters <= 0)
        {
            return false;
        }

        stock.numberOfBoosters--;
        return true;
    }

    private static void RaiseUseEvents(BoosterType type)
    {
        EventManager.RaiseOnUseBooster(1);
        switch (type)
        {
            case BoosterType.INSTANT_COOK:
                EventManager.RaiseOnUseInstaCookBooster(1);
                break;
            case BoosterType.NO_FOOD_BURN:
                EventManager.RaiseOnUseBurnProofBooster(1);
                break;
            case BoosterType.DOUBLE_COINS:
                EventManager.RaiseOnUseDoubleCoinBooster(1);
                break;
        }
    }

}
