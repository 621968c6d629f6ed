using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The lives system's manager: the tuning a new record takes its lives from, and the infinite-lives window
/// that rewards grant in minutes. Times are readings of the game clock.
/// </summary>
public sealed class MetaSystemManager : Behaviour, ManagerInitBehaviour
{
    public MetaSystemData metaSystemData = new();

    static MetaSystemManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MetaSystemManager? Instance { get; private set; }

    public int MaxLivesCount => metaSystemData.maxLivesCount;

    /// <summary>The maximum of the live manager, else of the shipped tuning.</summary>
    public static int ConfiguredMaxLivesCount => Instance?.MaxLivesCount ?? MetaSystemData.DefaultMaxLivesCount;

    public void OnInitManager()
    {
    }

    /// <summary>Fills the lives and starts, or lengthens, the infinite-lives window; saves the record.</summary>
    public bool OnAddInfLife(int minutes)
    {
        var lives = DataManager.Instance?.playerData?.metaSystemPlayerData;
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

    protected override void Awake()
    {
        Instance = this;
    }
}
