using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The lives: a level costs one, a won level gives it back, and spent lives refill one by one on the game
/// clock. The clock is a source given to the manager (the game clock's counter unless set), so the refill can
/// be tested on a fixed counter.
/// </summary>
public sealed class MetaSystemManager : Behaviour
{
    public const int DefaultMaxLives = 5;
    public const float DefaultLifeRefillSeconds = 30f * 60f;

    public int maxLivesCount = DefaultMaxLives;
    public float lifeRefillSeconds = DefaultLifeRefillSeconds;

    /// <summary>The game clock's counter in seconds.</summary>
    public Func<double> clock = () => ClockManager.Instance?.systemTime ?? 0d;

    static MetaSystemManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MetaSystemManager? Instance { get; private set; }

    private static MetaSystemPlayerData? Record => DataManager.Instance?.playerData?.metaSystemPlayerData;

    /// <summary>Refreshes the lives; true when one is available (or infinite lives run). Without a lives record play is allowed.</summary>
    public bool CanPlay()
    {
        RefreshLives();
        var record = Record;
        return record == null || record.isInfinateLivesOn || record.currentLives > 0;
    }

    public bool IsLifeFull() => Record is not { } record || record.currentLives >= maxLivesCount;

    /// <summary>Takes one life (starting the refill when the lives were full) and saves; nothing while infinite lives run.</summary>
    public void OnLifeUse()
    {
        RefreshLives();
        var record = Record;
        if (record == null || record.isInfinateLivesOn || record.currentLives <= 0)
        {
            return;
        }

        if (record.currentLives >= maxLivesCount)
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

        record.currentLives = Math.Min(maxLivesCount, record.currentLives + numberOfLives);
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

        if (record.currentLives >= maxLivesCount)
        {
            return;
        }

        if (record.lastLivesSpendTime <= 0d)
        {
            record.currentLives = maxLivesCount;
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

        record.currentLives = Math.Min(maxLivesCount, record.currentLives + gained);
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
