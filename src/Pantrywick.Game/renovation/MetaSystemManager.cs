using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// The lives: a level costs one, a won level gives it back, and spent lives refill one by one on the game
/// clock; rewards grant an infinite-lives window in minutes. It also keeps the charges of the gem ad. The
/// tuning comes from <see cref="MetaSystemData"/>; the game clock and the wall clock are sources given to the
/// manager, so refills, windows and reboots can be tested on fixed clocks. Nothing ticks here but the mirror:
/// every rule runs when asked (a query, a command, the lives counter's one-second refresh).
/// </summary>
public sealed partial class MetaSystemManager : Behaviour, ManagerInitBehaviour
{
    public const int DefaultMaxLives = MetaSystemData.DefaultMaxLivesCount;

    public delegate void OnAdGemStateChanged();

    public MetaSystemData metaSystemData = new();

    /// <summary>A mirror of the record's lives, copied every frame.</summary>
    public int currentLifeCount;

    /// <summary>Seconds of a just-won infinite window that the remaining-time queries leave out while its reward is shown.</summary>
    public int extraInfinateLifeTimeToAdd;

    /// <summary>The game clock's counter in seconds.</summary>
    public Func<double> clock = () => ClockManager.Instance?.systemTime ?? 0d;

    /// <summary>The wall clock in Unix seconds (UTC), read only to carry the stored times over a reboot.</summary>
    public Func<double> wallClock = () => Platform.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000d;

    static MetaSystemManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onAdGemStateChanged = null;
        });
    }

    public static MetaSystemManager? Instance { get; private set; }

    /// <summary>Raised each time a gem-ad charge is used.</summary>
    public static event OnAdGemStateChanged? onAdGemStateChanged;

    public static class Sources
    {
        public static readonly EventSource<OnAdGemStateChanged> onAdGemStateChanged =
            new(h => MetaSystemManager.onAdGemStateChanged += h, h => MetaSystemManager.onAdGemStateChanged -= h);
    }

    public static void RaiseOnAdGemStateChanged() => onAdGemStateChanged?.Invoke();

    public int MaxLivesCount => metaSystemData.maxLivesCount;

    public int MinutesToRefillOneLife => metaSystemData.minutesToRefillOneLife;

    /// <summary>The maximum of the live manager, else of the shipped tuning.</summary>
    public static int ConfiguredMaxLivesCount => Instance?.MaxLivesCount ?? MetaSystemData.DefaultMaxLivesCount;

    /// <summary>The record's lives; the setter does not save.</summary>
    public int CurrentLifeCount
    {
        get => Record?.currentLives ?? MaxLivesCount;
        set
        {
            if (Record is { } record)
            {
                record.currentLives = value;
            }
        }
    }

    public bool IsInfinateLifeOn => Record?.isInfinateLivesOn ?? false;

    private double RefillSeconds => metaSystemData.minutesToRefillOneLife * 60d;

    private static MetaSystemPlayerData? Record => DataManager.Instance?.playerData?.metaSystemPlayerData;

    /// <summary>Start-up: the gem-ad charges with the built-in reset hours, the lives, then the remote gem-ad tuning.</summary>
    public void OnInitManager()
    {
        InitWatchAdGemData();
        OnRefreshLifeSystem();
        metaSystemData.Init();
    }

    /// <summary>The gem-ad charge check alone.</summary>
    public void InitData() => InitWatchAdGemData();

    public void SetExtraInfinateLifeTime(int time) => extraInfinateLifeTimeToAdd = time;

    public void SaveData() => DataManager.SavePlayerData();

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void Update()
    {
        currentLifeCount = CurrentLifeCount;
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
