using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Brask.IkebanaEvent;

/// <summary>
/// The flower-arrangement road: the host feeds progress points; cards open at their progress and are claimed in
/// order, each watering the arrangement to that milestone's pot. The record lives under the host's key.
/// </summary>
public sealed class IkebanaManager : Behaviour
{
    public IkebanaRewardsSO _ikebanaSO = new();
    public int _defaultProgressAmount;
    public IkebanaProgressData _currentData = new();
    public RewardSpriteDataSO? _rewardSpriteDataSO;
    public string IKEBANA_DATA_KEY = "IkebanaData";
    public string _eventKey = string.Empty;

    static IkebanaManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static IkebanaManager? Instance { get; private set; }

    public IkebanaProgressData CurrentData => _currentData;

    public int CardCount => _ikebanaSO.ikebanaDatasList.Count;

    public string IkebanaDataPrefs
    {
        get => Prefs.GetString(IKEBANA_DATA_KEY, Json.Serialize(_currentData));
        set
        {
            Prefs.SetString(IKEBANA_DATA_KEY, value);
            Prefs.Save();
        }
    }

    public void SetData(string key, int defaultProgress)
    {
        IKEBANA_DATA_KEY = key;
        _eventKey = key;
        _defaultProgressAmount = defaultProgress;
        Init();
    }

    public void Init()
    {
        _rewardSpriteDataSO?.Init();
        LoadCurrentData();
    }

    /// <summary>A first start stores a record with the default progress; later starts read it. Unreadable text is kept aside.</summary>
    public void LoadCurrentData()
    {
        if (Prefs.HasKey(IKEBANA_DATA_KEY))
        {
            var text = Prefs.GetString(IKEBANA_DATA_KEY);
            if (Json.TryDeserialize<IkebanaProgressData>(text, out var stored, out var error) && stored != null)
            {
                stored.claimedRewardIndexList ??= new List<int>();
                _currentData = stored;
                return;
            }

            RecordBackup.KeepAside(IKEBANA_DATA_KEY, text, error ?? "no Ikebana record");
        }

        _currentData = new IkebanaProgressData { progressAmount = _defaultProgressAmount };
        SaveData();
    }

    public void IncreseProgress(int amount)
    {
        _currentData.UpdateProgressAmount(amount);
        RefreshView();
        SaveData();
    }

    /// <summary>Progress reached the card's point, it is not claimed, and the card before it is.</summary>
    public bool IsClaimable(int index) =>
        index >= 0 && index < CardCount && IsProgessHigherThenRequired(index)
        && !_currentData.IsAlreadyClaimed(index) && _currentData.IsPreviousRewardClaimed(index);

    public bool IsProgessHigherThenRequired(int index) => _currentData.progressAmount >= GetIkebanaData(index).openAtProgress;

    /// <summary>
    /// Claims a claimable card: it is booked and saved, and the host grants its rewards, in the same frame, before any
    /// watering is shown; a second call for the same card does nothing. Returns whether it claimed.
    /// </summary>
    public bool ClaimCard(int index)
    {
        if (!IsClaimable(index))
        {
            return false;
        }

        var card = GetIkebanaData(index);
        card.GiveReward();
        _currentData.AddClaimedRewardIndex(index);
        SaveData();
        if (IkebanaRewardHandler.OnRewardClaiamed is { } grant)
        {
            grant(card.roadReward);
        }
        else
        {
            Log.Warning($"Ikebana card {index} was claimed with no reward hook set; nothing was granted");
        }

        return true;
    }

    /// <summary>The end of a claim's watering: the view follows the record and the analytics hook hears of it.</summary>
    public void OnClaimReward(int index)
    {
        SaveData();
        RefreshView();
        IkebanaAnalyticsHandler.OnChestCollected?.Invoke(_eventKey);
    }

    public void ResetEvent()
    {
        Prefs.DeleteKey(IKEBANA_DATA_KEY);
        _currentData = new IkebanaProgressData();
        SaveData();
        var ui = IkebanaUIManager.Instance;
        if (ui.IsAlive())
        {
            ui!.ResetEvent();
        }
    }

    public void SaveData() => IkebanaDataPrefs = Json.Serialize(_currentData);

    public IkebanaCardData GetIkebanaData(int index) => _ikebanaSO.ikebanaDatasList[index];

    public int GetStartingProgressAmount(int index) => index == 0 ? 0 : GetIkebanaData(index - 1).openAtProgress;

    public Sprite? GetSprite(string rewardName) => _rewardSpriteDataSO?.GetSprite(rewardName);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static void RefreshView()
    {
        var ui = IkebanaUIManager.Instance;
        if (ui.IsAlive())
        {
            ui!.ikebanaBarView?.Init();
        }
    }
}
