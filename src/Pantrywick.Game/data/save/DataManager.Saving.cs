using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

public partial class DataManager
{
    /// <summary>Writes the whole live save record under "PlayerData" through the atomic writer.</summary>
    public static void SavePlayerData()
    {
        var manager = Instance;
        if (manager == null || manager.playerData == null)
        {
            Log.Warning("SavePlayerData: there is no save record to write yet");
            return;
        }

        // Straight to UTF-8 in the store's reused buffer: the record is neither held as text, copied, nor checked again.
        Prefs.SetRecord(PlayerDataKey, manager.playerData, Json.Options);
        Prefs.Save();
    }

    /// <summary>Writes the whole live session record under "SessionData".</summary>
    public static void SaveSessionData()
    {
        var manager = Instance;
        if (manager == null || manager.sessionData == null)
        {
            return;
        }

        Prefs.SetString(SessionDataKey, Json.Serialize(manager.sessionData));
        Prefs.Save();
    }
}
