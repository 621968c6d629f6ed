// Stand-ins for the backend half's surface until it lands on this branch; removed at that merge.
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The numbers are what SetGameLoginType writes to Prefs, so renumbering changes the meaning of
/// choices already saved.
/// </summary>
public enum GameLoginType
{
    NONE = 0,
    GUEST = 1,
    FACEBOOK = 2,
}

public enum LoginApplyType
{
    Autologin = 0,
    Customlogin = 1,
    None = 2,
}

public sealed class LoginPlatformData
{
    public GameLoginType gameLoginType;
    public Pantrywick.Engine.Rendering.Sprite? loginPlatformSprite;
    public string loginPlatformName = string.Empty;
}

public sealed class GameLoginManager : Singleton<GameLoginManager>
{
    public const string LoginTypeKey = "PlayerPrefsGameLoginType";

    public static event Action? onGameLoginStateChanged;

    public static readonly EventSource<Action> OnGameLoginStateChangedSource = new(h => onGameLoginStateChanged += h, h => onGameLoginStateChanged -= h);

    static GameLoginManager()
    {
        // The static event outlives any one manager, so the reset hook drops its handlers;
        // otherwise old subscribers would still be called after a reset.
        Runtime.RegisterResetHook(() => onGameLoginStateChanged = null);
    }

    public GameLoginType TryLoginType = GameLoginType.FACEBOOK;
    public List<LoginPlatformData> loginPlatformDatas = new();
    public FacebookLogin? facebookLogin;
    public bool facebookLoginResultState;
    public bool facebookLoginResponseState;

    /// <summary>
    /// Read from Prefs on every access and cast unchecked, so a stored number outside 0 to 2 comes
    /// back as an unnamed value, without an exception.
    /// </summary>
    public GameLoginType GameLoginType => (GameLoginType)Prefs.GetInt(LoginTypeKey);

    public void SetGameLoginType(GameLoginType type)
    {
        // Compared before the write, since GameLoginType reads the same key. Going from GUEST to
        // FACEBOOK stores 2 and then raises the event, so handlers read the new type; setting
        // FACEBOOK again saves but raises nothing.
        var changed = type != GameLoginType;
        Prefs.SetInt(LoginTypeKey, (int)type);
        Prefs.Save();
        if (changed)
        {
            onGameLoginStateChanged?.Invoke();
        }
    }

    public void OnLoginWithFacebook() => facebookLogin?.OnLoginToFacebook(LoginApplyType.Customlogin);

    public void OnLoginWithFacebookResult(bool result)
    {
        // Stored before the response flag is set, so code that waits for the flag finds the result
        // of this answer.
        facebookLoginResultState = result;
        facebookLoginResponseState = true;
    }

    public LoginPlatformData? GetLoginPlatformData(GameLoginType type) => loginPlatformDatas.Find(p => p.gameLoginType == type);
}

public sealed class PlayFabManager : Singleton<PlayFabManager>
{
    public static event Action? onPlayfabLoginStateChange;

    public static readonly EventSource<Action> OnPlayfabLoginStateChangeSource = new(h => onPlayfabLoginStateChange += h, h => onPlayfabLoginStateChange -= h);

    static PlayFabManager()
    {
        Runtime.RegisterResetHook(() => onPlayfabLoginStateChange = null);
    }

    public DateTime? lastLoginTime;
    public string lastLoginUserID = string.Empty;
    public bool isSwitchingAccount;

    public bool IsLoggedIn() => false;

    public static void RaiseOnPlayfabLoginStateChange() => onPlayfabLoginStateChange?.Invoke();

    public string GetPlayfabUserID() => string.Empty;

    public string GetGuestUsername()
    {
        var id = GetPlayfabUserID();
        // The length check keeps the slice from throwing on a short id: "ABCDEFG" gives
        // Guest_ABCDE, "ABC" gives Guest_ABC.
        return "Guest_" + (id.Length > 5 ? id[..5] : id);
    }

    public void OnFacebookLogoutSuccess()
    {
    }

    public void OnUpdateChangedLocalPlayerData()
    {
    }
}

public sealed class ProtectedLoginStore
{
    private static ProtectedLoginStore? _current;
    private readonly ProtectedStore _store = ProtectedStore.Open(Platform.Current.DataFolder);

    static ProtectedLoginStore()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public static ProtectedLoginStore Current
    {
        // Opened on first use and kept until a reset; the next use then opens the store again from
        // the platform's data folder.
        get => _current ??= new ProtectedLoginStore();
        set => _current = value;
    }

    public string GetString(string key) => _store.GetString(key);

    public void SetString(string key, string? value)
    {
        // A null is stored as an empty string, and each call saves at once.
        _store.SetString(key, value ?? string.Empty);
        _store.Save();
    }
}

public static class LocalSocialToken
{
    /// <summary>
    /// The Guid adds 32 hex digits, so two calls for one id give different tokens: id ab12 gives
    /// lst1.ab12. and then the digits.
    /// </summary>
    public static string Issue(string socialUserId) => "lst1." + socialUserId + "." + Guid.NewGuid().ToString("N");
}
