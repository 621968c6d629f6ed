using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The treasure hunt: a daily chain of cards on the map, taken front first, each paid its own way. An immediate step
/// of the map scene's start-up list, set up at every map arrival: it reads the remote record into the card sets,
/// restarts the chain on a new local calendar day (<see cref="TreasureHuntHandler"/>.DayRule) and sets up the
/// hunt's button and popup. A taken card is granted here, in <see cref="ClaimCard"/>, and saved before it is shown.
/// </summary>
public sealed partial class TreasureHuntHandler : Behaviour, ManagerInitBehaviour
{
    public static string TREASUREHUNT_CURRENT_DATA_KEY = "TreasureHuntCurrentDataKey";
    public string TREASUREHUNT_TIME = "TreasureHuntTime";

    /// <summary>The window of cards the popup shows.</summary>
    public const int WindowSize = 6;

    public Sprite? rewardBoosterSprite;
    public Sprite? coinSprite;
    public Sprite? gemSprite;
    public TreasureHuntRCParser? treasureHuntRC;

    /// <summary>The popup and its home button, handed by the map's builder.</summary>
    public TreasureHuntPopup? treasureHuntPopup;

    private bool _isFirstInitComplete;
    public TreasureHuntAllSetSO _treasureHuntAllSetSO = new();
    private TreasureHuntProgressData _treasureHuntProgressData = new();
    private TreasureHuntSetDataSO? _currentTreasureHuntSetDataSO;

    static TreasureHuntHandler()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TreasureHuntHandler? Instance { get; private set; }

    /// <summary>The progress record as loaded (a copy is never handed out: views ask the operations below).</summary>
    public TreasureHuntProgressData ProgressData => _treasureHuntProgressData;

    public bool IsEventRunning => _treasureHuntAllSetSO.isEnable && Utility.IsLevelReachedOrPassed(_treasureHuntAllSetSO.unlockAt);

    public bool CanShow() => _treasureHuntProgressData.canAutoOpenTreasureHunt && IsEventRunning;

    public DateTime GetEndTime() => _treasureHuntAllSetSO.GetEndTime();

    /// <summary>The front card's index (cards taken today), as the analytics report it; 0 off the map.</summary>
    public static int GetCurrentCardIndex() => Instance?._treasureHuntProgressData.lastCollectedCardIndex ?? 0;

    private List<CardData> Cards => _currentTreasureHuntSetDataSO?.cardDatas ?? new List<CardData>();

    /// <summary>The window: the cards from the front one up to <see cref="GetEndIndex"/>.</summary>
    public List<CardData> GetCurrentCardData()
    {
        var cards = Cards;
        var start = Math.Clamp(_treasureHuntProgressData.lastCollectedCardIndex, 0, cards.Count);
        return cards.GetRange(start, GetEndIndex() - start);
    }

    public int GetEndIndex() => Math.Clamp(_treasureHuntProgressData.lastCollectedCardIndex + WindowSize, 0, Cards.Count);

    public int GetCurrentRemainingCardsLength()
    {
        var count = Cards.Count;
        var taken = _treasureHuntProgressData.lastCollectedCardIndex;
        return taken + WindowSize < count ? WindowSize : Math.Max(0, count - taken);
    }

    /// <summary>The card that enters the window's last place after a card is taken.</summary>
    public CardData? GetThirdCardData()
    {
        var index = GetEndIndex() - 1;
        var cards = Cards;
        return index >= 0 && index < cards.Count ? cards[index] : null;
    }

    public bool IsAllRewardClaimInCurrentSet() => _treasureHuntProgressData.lastCollectedCardIndex >= Cards.Count;

    public void OnInitManager()
    {
        _isFirstInitComplete = SceneLoader.Instance?.loadingFromSceneType == SceneType.Home_UI;
        LoadEventData();
        if (!IsEventRunning)
        {
            return;
        }

        Log.Info("TreasureHunt init");
        SetData();
        RegisterCardGrants();
    }

    /// <summary>The home button with its countdown, and the popup with today's window.</summary>
    public void SetData()
    {
        var popup = treasureHuntPopup;
        if (popup == null)
        {
            return;
        }

        if (popup.treasureHuntButton is { } button)
        {
            button.Init();
            button.SetTimer(RefreshAllData);
        }

        popup.SetPopup(GetCurrentCardData(), RefreshAllData);
    }

    /// <summary>
    /// Takes <paramref name="card"/>: grants its rewards through the one claim path, saves the player, then moves the
    /// chain on and saves its record, all before anything is shown. Only the front card moves the chain. A card that
    /// is no longer in front (the day restarted while its purchase was open) is still granted when it was paid in coins,
    /// gems or money, since the price is gone, and refused when it was free or an ad's, which a person can take again.
    /// </summary>
    public bool ClaimCard(CardData card)
    {
        var front = _treasureHuntProgressData.lastCollectedCardIndex;
        var cards = Cards;
        var isFront = front < cards.Count && ReferenceEquals(cards[front], card);
        var paid = card.PurchaseType is Brask.CommonPurchaseSystem.PurchaseType.IAP or Brask.CommonPurchaseSystem.PurchaseType.Currency;
        if (!isFront && !paid)
        {
            Log.Warning($"Treasure hunt: a card that is not in front (front {front}) was taken; nothing is granted");
            return false;
        }

        foreach (var reward in card.rewardDatas)
        {
            DataManager.OnClaimQuantityReward(reward.rewardName, reward.quantity, string.Empty);
        }

        DataManager.SavePlayerData();
        if (isFront)
        {
            OnCardPurchaseSuccess();
        }
        else
        {
            Log.Warning($"Treasure hunt: a paid card behind the front one (front {front}) was granted; the chain stays where it is");
        }

        return isFront;
    }

    /// <summary>One card taken: the front moves on, the set is marked complete after its last card, the record saved.</summary>
    public void OnCardPurchaseSuccess()
    {
        _treasureHuntProgressData.lastCollectedCardIndex++;
        if (IsAllRewardClaimInCurrentSet())
        {
            _treasureHuntProgressData.isCurrentSetComplete = true;
        }

        SaveData();
    }

    /// <summary>
    /// The end of the hunt day while the map is open: the popup closes, the chain restarts for the new day, and the
    /// button comes back with the new day's countdown (left hidden, the home view's enabler would show it again with
    /// the old day's countdown already run out).
    /// </summary>
    public void RefreshAllData()
    {
        var popup = treasureHuntPopup;
        if (popup != null && popup.SceneObject.ActiveSelf)
        {
            popup.HideView();
        }

        if (popup?.treasureHuntButton is { } button && button.SceneObject.ActiveSelf)
        {
            button.SceneObject.SetActive(false);
        }

        SelectNextSet();
        LoadEventData();
        if (IsEventRunning && GetEndTime() > TimeHandler.GetNowDateTime())
        {
            SetData();
            RegisterCardGrants();
        }
    }

    /// <summary>Restarts the current set at its first card and saves.</summary>
    public void SelectNextSet()
    {
        _treasureHuntProgressData.isCurrentSetComplete = false;
        _treasureHuntProgressData.lastCollectedCardIndex = 0;
        SaveData();
    }

    public void SaveData()
    {
        TreasureHuntPlayerDataString = Utility.SerializeObject(_treasureHuntProgressData);
        Prefs.Save();
    }

    /// <summary>The auto-open routine's start: the flag is spent and the session's won levels counted afresh.</summary>
    public void OnAutoOpened()
    {
        _treasureHuntProgressData.canAutoOpenTreasureHunt = false;
        SaveData();
        if (DataManager.Instance?.sessionData is { } session)
        {
            session.LevelsCompletedForTreasureHunt = 0;
            DataManager.SaveSessionData();
        }
    }

    public string TreasureHuntPlayerDataString
    {
        get => Prefs.GetString(TREASUREHUNT_CURRENT_DATA_KEY);
        set => Prefs.SetString(TREASUREHUNT_CURRENT_DATA_KEY, value);
    }

    public string GetTreasureHuntTime() => Prefs.GetString(TREASUREHUNT_TIME, Pantrywick.Engine.Serialization.DateText.ToText(TimeHandler.GetInitialTime()));

    public void SetTreasureHuntTime(string text)
    {
        Prefs.SetString(TREASUREHUNT_TIME, text);
        Prefs.Save();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
