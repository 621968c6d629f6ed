using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Owner of the save record ("PlayerData") and the session record ("SessionData"): loads or creates them at
/// start-up, writes them on request and applies every reward. The operations are static and act on the live
/// manager, so features call <c>DataManager.SavePlayerData()</c> and <c>DataManager.OnClaimQuantityReward(...)</c>.
/// A stored record that cannot be read is never replaced silently: its text is kept under a backup key, the
/// player is told, and only then a new record is made.
/// </summary>
public partial class DataManager : Singleton<DataManager>, ManagerInitIenumeratorBehaviour
{
    public const string PlayerDataKey = "PlayerData";
    public const string SessionDataKey = "SessionData";

    /// <summary>The development profiles; <see cref="developmentProfile"/> is the one in use.</summary>
    public DevelopmentProfileSettings? developmentProfileSettings;

    /// <summary>The game's tuning data (configured).</summary>
    public GameData? gameData;

    /// <summary>The shared art catalogue of rewards, currencies, goals and constraints (configured).</summary>
    public CommonSpriteData? commonSpriteData;

    /// <summary>The booster catalogue: names and pictures by kind.</summary>
    public BoosterGeneralInfo boostersData = BoosterGeneralInfo.CreateDefault();

    /// <summary>The live save record; set by the start-up routine before any feature starts.</summary>
    public PlayerData playerData = null!;

    /// <summary>The live session record; set at the end of the start-up routine.</summary>
    public SessionData sessionData = null!;

    /// <summary>Calendar-day counts on which a retention event is sent.</summary>
    public List<int> analyticsDays = new();

    /// <summary>The date of the last session day, set while counting calendar days.</summary>
    public DateTime previousDay;

    /// <summary>Whole days between <see cref="previousDay"/> and today, set while counting calendar days.</summary>
    public int dayDifference;

    /// <summary>What the player is to be told after a stored record had to be set aside; null when nothing happened.</summary>
    public string? recoveryMessage;

    static DataManager()
    {
        Runtime.RegisterResetHook(() => onRecordRecovered = null);
    }

    /// <summary>Raised with a message for the player when a stored record could not be read and was set aside.</summary>
    public static event Action<string>? onRecordRecovered;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<Action<string>> onRecordRecovered =
            new(h => DataManager.onRecordRecovered += h, h => DataManager.onRecordRecovered -= h);
    }

    /// <summary>The active development profile.</summary>
    public DevelopmentProfile? developmentProfile => developmentProfileSettings?.developmentProfile;

    /// <summary>The stored "PlayerData" text; empty when absent.</summary>
    public static string PlayerDataText
    {
        get => Prefs.GetString(PlayerDataKey);
        set
        {
            // Stored as a JSON value, not an escaped string; written once at the end of the frame.
            Prefs.SetRecord(PlayerDataKey, value);
            Prefs.Save();
        }
    }

    /// <summary>The stored "SessionData" text; empty when absent.</summary>
    public static string SessionDataText => Prefs.GetString(SessionDataKey);
}
