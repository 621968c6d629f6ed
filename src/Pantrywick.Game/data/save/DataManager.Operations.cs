using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The data manager's wake duties, its small stores and the progress guard.</summary>
public partial class DataManager
{
    public const string SavedRestaurantsKey = "SavedRestaurants";
    public const string PlayerProgressKey = "PlayerProgress";
    public const int TargetFrameRate = 60;

    /// <summary>The screen's safe area, cached when the manager wakes and when the orientation changes.</summary>
    public Rect safeAreaRect;

    /// <summary>A stored integer under "PlayerProgress" (0 when absent).</summary>
    public static int PlayerProgress
    {
        get => Prefs.GetInt(PlayerProgressKey);
        set
        {
            Prefs.SetInt(PlayerProgressKey, value);
            Prefs.Save();
        }
    }

    public Rect GetSafeArea() => safeAreaRect;

    public void OnInitSafeAreaRect() => safeAreaRect = Pantrywick.Engine.UI.SafeArea.Rect;

    /// <summary>Switches multi-touch input: on while the map's home view shows, off in a level.</summary>
    public static void SetMultiTouch(bool state) => Input.MultiTouchEnabled = state;

    /// <summary>Appends a restaurant key to the "/"-joined list under "SavedRestaurants".</summary>
    public static void SaveRestaurant(string key)
    {
        var stored = Prefs.GetString(SavedRestaurantsKey);
        Prefs.SetString(SavedRestaurantsKey, stored.Length == 0 ? key : stored + "/" + key);
        Prefs.Save();
    }

    public static bool IsSaved(string key) => Array.IndexOf(Prefs.GetString(SavedRestaurantsKey).Split('/'), key) >= 0;

    /// <summary>
    /// A record whose progress list is missing or empty cannot say where the player is: the first restaurant's
    /// progress is set again and every other member is kept. The record as it was is kept aside first, so the
    /// change leaves a trace. True when the progress was set again.
    /// </summary>
    public static bool CheckForPlayerDataReInitialization()
    {
        var player = Instance?.playerData;
        if (player == null || player.restaurantProgressDatas is { Count: > 0 })
        {
            return false;
        }

        RecordBackup.KeepAside(PlayerDataKey, Utility.SerializeObject(player), "member \"restaurantProgressDatas\" is missing or empty");
        Log.Warning("DataManager: the save record has no progress; the first restaurant's progress is set again");
        player.SetInitialProgressData();
        SavePlayerData();
        return true;
    }

    protected override void Awake()
    {
        base.Awake();

        // A scene that sets no converter (a gallery, a test rig) gets one beside the save record, on the tuned curve.
        currencyConversionHandler ??= SceneObject.AddComponent<CurrencyConversionHandler>();
        OnInitSafeAreaRect();
        Screen.TargetFrameRate = TargetFrameRate;
        Screen.KeepDisplayAwake = true;
    }
}
