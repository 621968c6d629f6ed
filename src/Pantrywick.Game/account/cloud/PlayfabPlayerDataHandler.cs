using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The cloud copy of the save: uploads it, downloads it after a login and decides between the device and the
/// cloud. A differing cloud copy is never overwritten unasked, and a restore happens only from a complete copy.
/// </summary>
public sealed partial class PlayfabPlayerDataHandler : Behaviour
{
    static PlayfabPlayerDataHandler()
    {
        Runtime.RegisterResetHook(() => Current = null);
    }

    /// <summary>The running handler, for the progress popups.</summary>
    public static PlayfabPlayerDataHandler? Current { get; private set; }

    public DataSendType currentOperationDataSendType;

    protected override void Awake()
    {
        if (!Current.IsAlive())
        {
            Current = this;
        }
    }

    public void SaveServerData()
    {
    }

    public void SendWholePlayerData()
    {
    }

    /// <summary>The device side of the progress choice.</summary>
    public ProgressSideInfo GetDeviceSideInfo()
    {
        var manager = PlayFabManager.Instance;
        var player = DataManager.Instance?.playerData;
        var lastUserId = manager?.lastLoginUserID;
        var info = new ProgressSideInfo
        {
            userID = string.IsNullOrEmpty(lastUserId) ? manager?.GetPlayfabUserID() ?? string.Empty : lastUserId,
            time = DateTime.UtcNow,
        };
        if (player != null)
        {
            info.completedLevels = player.GetLastProgressData()?.currentLevel.GetUniqueLevelNo();
            info.coin = player.coin;
            info.gem = player.gem;
            info.tickets = player.tickets;
        }

        return info;
    }

    public ProgressSideInfo GetServerSideInfo() => new()
    {
        userID = PlayFabManager.Instance?.GetPlayfabUserID() ?? string.Empty,
        time = PlayFabManager.Instance?.lastLoginTime ?? DateTime.UtcNow,
    };

    private static void Note(string message) => Log.Info(message);
}
