using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The lives: a level costs one, a won level gives it back, and spent lives refill one by one on the game
/// clock; rewards grant an infinite-lives window in minutes. The tuning comes from <see cref="MetaSystemData"/>;
/// the clock is a source given to the manager (the game clock's counter unless set), so the refill can be
/// tested on a fixed counter.
/// </summary>
public sealed class MetaSystemManager : Behaviour, ManagerInitBehaviour
{
    public const int DefaultMaxLives = MetaSystemData.DefaultMaxLivesCount;

    public MetaSystemData metaSystemData = new();

    /// <summary>The game clock's counter in seconds.</summary>
    public Func<double> clock = () => ClockManager.Instance?.systemTime ?? 0d;

    static MetaSystemManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MetaSystemManager? Instance { get; private set; }

    public int MaxLivesCount => metaSystemData.maxLivesCount;

    private float lifeRefillSeconds => metaSystemData.minutesToRefillOneLife * 60f;

    /// <summary>The maximum of the live manager, else of the shipped tuning.</summary>
    public static int ConfiguredMaxLivesCount => Instance?.MaxLivesCount ?? MetaSystemData.DefaultMaxLivesCount;

    public void OnInitManager()
    {
    }

    /// <summary>Fills the lives and starts, or lengthens, the infinite-lives window; saves the record.</summary>
    public bool OnAddInfLife(int minutes)
    {
        var lives = Record;
        if (lives == null)
        {
            return false;
        }

        lives.currentLives = MaxLivesCount;
        var now = TimeHandler.GetNowTickTime();
        if (lives.isInfinateLivesOn)
        {
            lives.infinateLivesOverTime += minutes * 60d;
        }
        else
        {
            lives.infinateLivesStartTime = now;
            lives.infinateLivesOverTime = now + minutes * 60d;
        }

        lives.isInfinateLivesOn = true;
        DataManager.SavePlayerData();
        return true;
    }

    private static MetaSystemPlayerData? Record => DataManager.Instance?.playerData?.metaSystemPlayerData;

    /// <summary>Refreshes the lives; true when one is available (or infinite lives run). Without a lives record play is allowed.</summary>
    public bool CanPlay()
    {
        RefreshLives();
        var record = Record;
        return record == null || record.isInfinateLivesOn || record.currentLives > 0;
    }

    public bool IsLifeFull() => Record is not { } record || record.currentLives >= MaxLivesCount;

    /// <summary>Takes one life (starting the refill when the lives were full) and saves; nothing while infinite lives run.</summary>
    public void OnLifeUse()
    {
        RefreshLives();
        var record = Record;
        if (record == null || record.isInfinateLivesOn || record.currentLives <= 0)
        {
            return;
        }

        if (record.currentLives >= MaxLivesCount)
        {
            record.lastLivesSpendTime = clock();
        }

        record.currentLives--;
        DataManager.SavePlayerData();
    }

    /// <summary>Adds lives unless infinite lives run, then refreshes. The caller saves.</summary>
    public void OnAddLivesOnlyIfInfinateLivesIsNotOn(int numberOfLives)
    {
        var record = Record;
        if (record == null || record.isInfinateLivesOn)
        {
            return;
        }

        record.currentLives = Math.Min(MaxLivesCount, record.currentLives + numberOfLives);
        RefreshLives();
    }

    /// <summary>
    /// Ends a finished infinite window and refills spent lives for every whole refill period gone by. A record that
    /// never spent a life (no refill running) holds full lives, so an older record stored before lives existed plays.
    /// A counter below the refill's start (a reboot) restarts the refill from now.
    /// </summary>
    public void RefreshLives()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        var now = clock();
        if (record.isInfinateLivesOn && now >= record.infinateLivesOverTime)
        {
            record.isInfinateLivesOn = false;
        }

        if (record.currentLives >= MaxLivesCount)
        {
            return;
        }

        if (record.lastLivesSpendTime <= 0d)
        {
            record.currentLives = MaxLivesCount;
            return;
        }

        if (now < record.lastLivesSpendTime)
        {
            record.lastLivesSpendTime = now;
            return;
        }

        var gained = (int)((now - record.lastLivesSpendTime) / lifeRefillSeconds);
        if (gained <= 0)
        {
            return;
        }

        record.currentLives = Math.Min(MaxLivesCount, record.currentLives + gained);
        record.lastLivesSpendTime += gained * (double)lifeRefillSeconds;
    }

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
