using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Brask.EasterEvent;

/// <summary>
/// The order board: orders made of ingredient tokens are delivered from the inventory, each adding progress points
/// to a milestone bar whose milestones pay through the game's reward entry; a delivered order is replaced by the
/// next of the looping list. The record lives under the key the host gives <see cref="Init"/>.
/// </summary>
public sealed class EasterEventManager : Behaviour
{
    public const int BoardSize = 3;

    public OrdersList _ordersSO = new();
    public IngredientImages _ingredientImagesSO = new();
    public RewardProgressData _rewardProgressDataSO = new();
    public CurrentProgressData _currentData = new();
    public string EASTER_EVENT_DATA = string.Empty;

    static EasterEventManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static EasterEventManager? Instance { get; private set; }

    public OrdersList OrdersSO => _ordersSO;

    public IngredientImages IngredientImagesSO => _ingredientImagesSO;

    public RewardProgressData RewardProgressDataSO => _rewardProgressDataSO;

    public CurrentProgressData CurrentData => _currentData;

    public string EasterEventData
    {
        get => Prefs.GetString(EASTER_EVENT_DATA, Json.Serialize(_currentData));
        set
        {
            Prefs.SetString(EASTER_EVENT_DATA, value);
            Prefs.Save();
        }
    }

    /// <summary>
    /// Reads the record under <paramref name="eventId"/>, or starts one with a full board and the given tokens. A
    /// stored text that cannot be read is kept aside and a new record starts.
    /// </summary>
    public void Init(List<TokenData> tokens, string eventId)
    {
        EASTER_EVENT_DATA = eventId;
        if (_ordersSO.orders.Count == 0 || _rewardProgressDataSO.progressSteps.Count == 0)
        {
            Log.Error($"The Easter event \"{eventId}\" has {_ordersSO.orders.Count} orders and {_rewardProgressDataSO.progressSteps.Count} milestones; it needs both");
        }

        if (Prefs.HasKey(eventId) && LoadData())
        {
            return;
        }

        _currentData = new CurrentProgressData();
        LoadOrders(BoardSize);
        LoadInventory(tokens);
    }

    private bool LoadData()
    {
        var text = Prefs.GetString(EASTER_EVENT_DATA);
        if (Json.TryDeserialize<CurrentProgressData>(text, out var stored, out var error) && stored != null)
        {
            _currentData = stored;
            return true;
        }

        RecordBackup.KeepAside(EASTER_EVENT_DATA, text, error ?? "no Easter event record");
        return false;
    }

    public void LoadOrders(int n)
    {
        var count = _ordersSO.orders.Count;
        for (var i = 0; i < n && count > 0; i++)
        {
            _currentData.currentOrdersIndex.Add(_currentData.nextOrderIndex);
            _currentData.nextOrderIndex++;
            if (_currentData.nextOrderIndex >= count)
            {
                _currentData.nextOrderIndex = 0;
            }
        }

        SaveData();
    }

    public void LoadInventory(List<TokenData> tokens)
    {
        foreach (var token in tokens)
        {
            _currentData.inventory.Add(new TokenData(token.tokenType, token.qty));
        }

        SaveData();
    }

    /// <summary>The orders on the board, in board order.</summary>
    public IEnumerable<Order> BoardOrders =>
        _currentData.currentOrdersIndex.Where(p => p >= 0 && p < _ordersSO.orders.Count).Select(p => _ordersSO.orders[p]);

    public Order? FindCurrentOrder(int orderId) => BoardOrders.FirstOrDefault(o => o.orderIndex == orderId);

    /// <summary>The count of a kind in the inventory; a kind it does not list counts as 0.</summary>
    public int GetIngredientCount(TokenType kind) => _currentData.inventory.FirstOrDefault(t => t.tokenType == kind)?.qty ?? 0;

    /// <summary>
    /// Whether the inventory holds every line of the board order (lines of one kind added up; a kind missing from
    /// the inventory counts as 0). A short inventory raises the shop hook and answers false.
    /// </summary>
    public bool IsOrderDeliverable(int orderId)
    {
        var order = FindCurrentOrder(orderId);
        if (order == null)
        {
            return false;
        }

        foreach (var line in order.order.GroupBy(l => l.tokenType))
        {
            if (GetIngredientCount(line.Key) < line.Sum(l => l.qty))
            {
                EasterEventRewardHanlder.OnShopClick?.Invoke();
                return false;
            }
        }

        return true;
    }

    /// <summary>Pays the order's points, takes its lines, puts the next order on the board and saves. Refused when short.</summary>
    public Order? DeliverOrder(int orderId)
    {
        var order = FindCurrentOrder(orderId);
        if (order == null || !IsOrderDeliverable(orderId))
        {
            Log.Warning($"The Easter event order {orderId} cannot be delivered; nothing is taken");
            return null;
        }

        DeliverFromInventory(orderId);
        LoadOrders(1);
        AddProgress(order.rewardValue);
        var added = _ordersSO.orders[_currentData.currentOrdersIndex[^1]];
        var ui = EasterEventUIManager.Instance;
        if (ui.IsAlive())
        {
            ui!.ingredientsView?.SetInventoryData(_ingredientImagesSO, _currentData.inventory);
            ui.ordersView?.UpdateOrderSlot(orderId, added, _ingredientImagesSO);
        }

        SaveData();
        return added;
    }

    public void DeliverFromInventory(int orderId)
    {
        var position = _ordersSO.orders.FindIndex(o => o.orderIndex == orderId);
        var order = _ordersSO.orders[position];
        UpdateInventory(order.order);
        _currentData.currentOrdersIndex.Remove(position);
    }

    public void UpdateInventory(List<TokenData> lines)
    {
        foreach (var line in lines)
        {
            RemoveIngredients(line.tokenType, line.qty);
        }
    }

    /// <summary>Adds points, pays every milestone they reach, refreshes the bar and saves.</summary>
    public void AddProgress(int points)
    {
        _currentData.currentProgressValue += points;
        var paid = PayReachedMilestones();
        var ui = EasterEventUIManager.Instance;
        if (ui.IsAlive() && ui!.rewardProgress != null)
        {
            ui.rewardProgress.SetProgressText(this, paid);
        }

        SaveData();
    }

    /// <summary>
    /// Pays, in order, every unpaid milestone whose point the progress has reached; after the last one the bar starts
    /// over from milestone 0 with the points beyond it. The player and this record are saved before the host's hook
    /// hears of a payment. Returns how many paid.
    /// </summary>
    public int PayReachedMilestones()
    {
        var steps = _rewardProgressDataSO.progressSteps;
        var paid = 0;
        while (steps.Count > 0)
        {
            var index = Math.Clamp(_currentData.lastCollectMilestoneIndex, 0, steps.Count - 1);
            var step = steps[index];
            if (step.progressPoint <= 0 || _currentData.currentProgressValue < step.progressPoint)
            {
                break;
            }

            foreach (var reward in step.rewardDataList)
            {
                DataManager.OnClaimQuantityReward(reward.rewardName, reward.quantity, string.Empty);
            }

            Log.Info($"Eater Event {index}");
            if (index == steps.Count - 1)
            {
                _currentData.currentProgressValue -= step.progressPoint;
            }

            IncreaseMilestoneIndex();
            DataManager.SavePlayerData();
            paid++;
            EasterEventRewardHanlder.OnRewardClaiamed?.Invoke(step.rewardDataList);
        }

        return paid;
    }

    public void AddIngredients(TokenType kind, int amount)
    {
        var entry = _currentData.inventory.FirstOrDefault(t => t.tokenType == kind);
        if (entry != null)
        {
            entry.qty += amount;
            SaveData();
        }
    }

    public void RemoveIngredients(TokenType kind, int amount)
    {
        var entry = _currentData.inventory.FirstOrDefault(t => t.tokenType == kind);
        if (entry != null)
        {
            entry.qty -= amount;
            SaveData();
        }
    }

    /// <summary>The next milestone; after the last, back to the first with the bar emptied.</summary>
    public void IncreaseMilestoneIndex()
    {
        var count = _rewardProgressDataSO.progressSteps.Count;
        _currentData.lastCollectMilestoneIndex++;
        if (_currentData.lastCollectMilestoneIndex >= count)
        {
            Log.Info($"Eater Event {_currentData.lastCollectMilestoneIndex}");
            _currentData.lastCollectMilestoneIndex = 0;
        }

        _currentData.lastCollectMilestoneIndex = Math.Clamp(_currentData.lastCollectMilestoneIndex, 0, Math.Max(0, count - 1));
        SaveData();
    }

    /// <summary>The milestone being filled, or null without milestones.</summary>
    public ProgressionReward? CurrentMilestone
    {
        get
        {
            var steps = _rewardProgressDataSO.progressSteps;
            return steps.Count == 0 ? null : steps[Math.Clamp(_currentData.lastCollectMilestoneIndex, 0, steps.Count - 1)];
        }
    }

    public void ResetEvent()
    {
        _currentData.currentProgressValue = 0;
        var ui = EasterEventUIManager.Instance;
        if (ui.IsAlive() && ui!.rewardProgress != null)
        {
            ui.rewardProgress.ResetProgress(this);
        }

        SaveData();
    }

    public void SaveData()
    {
        if (string.IsNullOrEmpty(EASTER_EVENT_DATA))
        {
            return;
        }

        EasterEventData = Json.Serialize(_currentData);
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
