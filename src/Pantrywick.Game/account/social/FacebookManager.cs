using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The social-login state: the access token (protected store), the social id and the user data (preferences),
/// and the login, relogin and logout operations. Connected means a token is stored. The network's own sign-in
/// is the local dialog (<see cref="SocialSignInView"/>), which always answers the waiting login.
/// </summary>
public sealed class FacebookManager : Singleton<FacebookManager>, ManagerInitIenumeratorBehaviour, ISocialLoginBridge
{
    public const string AccessTokenKey = "FB_ACCCESSTOKEN";
    public const string FbIdKey = "FB_ID";
    public const string FbUserDataKey = "FB_User_Data";
    public const string ProfilePicFolderName = "FB";
    public const string ProfilePicFileName = "ProfilePic";

    public static event Action? onFacebookLoginStateChanged;
    public static event Action<Sprite>? onProPicReceived;

    public static readonly EventSource<Action> OnFacebookLoginStateChangedSource =
        new(h => onFacebookLoginStateChanged += h, h => onFacebookLoginStateChanged -= h);

    public static readonly EventSource<Action<Sprite>> OnProPicReceivedSource =
        new(h => onProPicReceived += h, h => onProPicReceived -= h);

    static FacebookManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            onFacebookLoginStateChanged = null;
            onProPicReceived = null;
        });
    }

    public FbUserData myFbUserData = new();
    public FacebookUIHandler? facebookUIHandler;
    public Sprite? proPicSprite;
    public LoginApplyType facebookLoginApplyType { get; set; } = LoginApplyType.None;

    public bool isAccountRelogin { get; set; }
    public List<string> permission = new() { "public_profile", "email" };
    public FacebookLoginSucessHandler? facebookLoginSucessHandler;
    public FacebookLogoutSucessHandler? facebookLogoutSucessHadler;
    public bool isInit;

    /// <summary>The local sign-in dialog standing in for the network's own screen.</summary>
    public SocialSignInView? socialSignInView;

    private static ProtectedLoginStore Protected => ProtectedLoginStore.Current;

    public string FbAccessToken => Protected.GetString(AccessTokenKey);

    public string FbID => Prefs.GetString(FbIdKey);

    public string fbUserDataJson => Prefs.GetString(FbUserDataKey);

    public static string FBProfilePicCachePath => Path.Combine(Platform.Current.DataFolder, ProfilePicFolderName) + Path.DirectorySeparatorChar;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == this)
        {
            // The backend login reaches the social sign-in through the bridge from the first frame on, unless
            // another social side (a test's stand-in) was put there first.
            if (!SocialLoginBridge.IsSet)
            {
                SocialLoginBridge.Current = this;
            }

            MakeHandlers();
        }
    }

    protected override void OnDestroy()
    {
        SocialLoginBridge.Clear(this);
        base.OnDestroy();
    }

    public Routine? OnInitManager()
    {
        facebookLoginApplyType = LoginApplyType.None;
        return StartRoutine(InitRoutine());
    }

    private IEnumerator InitRoutine()
    {
        isInit = false;
        Init();
        while (isInit)
        {
            yield return null;
        }
    }

    public void Init()
    {
        MakeHandlers();
        facebookUIHandler?.DeActiveAllObject();
        GetAndSetMyFBUserData();
        CheckForFBLogin();
    }

    /// <summary>
    /// With a token and a cached picture file, reads the picture, keeps it in <see cref="proPicSprite"/> and hands it
    /// to the avatar widgets. A file that is not a picture is reported and leaves the placeholder in place.
    /// </summary>
    public void CheckForFBLogin()
    {
        var path = FBProfilePicCachePath + ProfilePicFileName;
        if (!IsFbLoggedIn() || !File.Exists(path))
        {
            return;
        }

        var texture = Textures.LoadFile(path);
        if (texture.IsMissing)
        {
            Log.Warning($"Profile picture '{path}' could not be read ({texture.Error}); the placeholder is shown");
            return;
        }

        proPicSprite = new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero, name: ProfilePicFileName);
        myFbUserData.picture.isProfilePictureReady = true;
        RaiseOnProPicReceived(proPicSprite);
    }

    /// <summary>Writes the account's picture (PNG bytes) to the picture file, making its folder when missing.</summary>
    public void CacheProfilePic(byte[] png)
    {
        var path = FBProfilePicCachePath + ProfilePicFileName;
        try
        {
            Directory.CreateDirectory(FBProfilePicCachePath);
            File.WriteAllBytes(path, png);
            Log.Info("File cached to : " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Profile picture '{path}' could not be written: {ex.Message}");
        }
    }

    public bool IsFbLoggedIn() => !string.IsNullOrEmpty(FbAccessToken);

    public void OnLoginToFacebook(LoginApplyType loginApplyType)
    {
        facebookLoginApplyType = loginApplyType;
        LoginToFb();
    }

    public void ActiveFacebookFailedPopup() => facebookUIHandler?.ActiveFacebookFailedPopup();

    public void ActiveFacebookSuccessPopup() => facebookUIHandler?.ActiveFacebookSucessPopup();

    public void ShowNewAccountPopup() => facebookUIHandler?.ActiveFacebookNewAccountCreatedPopUp();

    public void CloseAllSocialPopups()
    {
        if (socialSignInView.IsAlive())
        {
            socialSignInView!.Dismiss();
        }

        facebookUIHandler?.DeActiveAllObject();
    }

    public void LoginToFb()
    {
        switch (facebookLoginApplyType)
        {
            case LoginApplyType.Autologin:
                if (!string.IsNullOrEmpty(fbUserDataJson) && IsFbLoggedIn() && !string.IsNullOrEmpty(FbID))
                {
                    GameLoginManager.Instance?.OnLoginWithFacebookResult(true);
                }
                else
                {
                    TryFBLogin();
                }

                break;
            case LoginApplyType.Customlogin:
                TryFBLogin();
                break;
        }
    }

    /// <summary>Shows the connecting popup and the local sign-in dialog over it.</summary>
    public void TryFBLogin()
    {
        if (GameLoginManager.Instance is { } login)
        {
            login.TryLoginType = GameLoginType.FACEBOOK;
        }

        facebookUIHandler?.ActiveFacebookConnectingPopup();
        if (socialSignInView.IsAlive())
        {
            socialSignInView!.Ask(OnSignInAnswered);
        }
        else
        {
            OnSignInAnswered(null);
        }
    }

    /// <summary>The sign-in dialog's answer: an account name, or null for Cancel.</summary>
    public void OnSignInAnswered(string? accountName)
    {
        var account = SocialAccount.FromName(accountName);
        if (account == null)
        {
            Log.Info("Social sign-in cancelled");
            facebookLoginSucessHandler?.OnFbLoginFailed();
            GameLoginManager.Instance?.OnLoginWithFacebookResult(false);
            return;
        }

        var token = LocalSocialToken.Issue(account.id);
        Protected.SetString(AccessTokenKey, token);
        Prefs.SetString(FbIdKey, account.id);
        myFbUserData = new FbUserData { id = account.id, name = account.name, email = account.email };
        Prefs.SetString(FbUserDataKey, Json.Serialize(myFbUserData));
        Prefs.Save();
        Log.Info($"Social sign-in as \"{account.name}\"");
        CacheProfilePic(LocalAccountPicture.Png(account.id));
        CheckForFBLogin();

        // A player who signed in is a social player from now on, so the next launch logs in again by itself.
        GameLoginManager.Instance?.SetGameLoginType(GameLoginType.FACEBOOK);
        RaiseOnFacebookLoginStateChanged();
        facebookLoginSucessHandler?.OnFbLoginSuccess(token);
        GameLoginManager.Instance?.OnLoginWithFacebookResult(true);
    }

    public void LogoutToFb()
    {
        if (IsFbLoggedIn())
        {
            ClearTokenAndId();
            GameLoginManager.Instance?.SetGameLoginType(GameLoginType.GUEST);
            RaiseOnFacebookLoginStateChanged();
            PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.FB_LOGOUT);
            PlayFabManager.Instance?.OnFacebookLogoutSuccess();
        }

        facebookLoginApplyType = LoginApplyType.None;
    }

    public void OnLogoutToFBOnly()
    {
        if (IsFbLoggedIn())
        {
            ClearTokenAndId();
        }
    }

    public void ReloginToFacebook()
    {
        isAccountRelogin = true;
        Log.Info("Re Logging In To Facebook !");
        OnLogoutToFBOnly();
        LoginToFb();
    }

    public void GetAndSetMyFBUserData()
    {
        myFbUserData = Json.Deserialize<FbUserData>(fbUserDataJson) ?? new FbUserData();
        myFbUserData.picture ??= new Picture();
    }

    public void InitCallback()
    {
        isInit = true;
        Log.Info("Fb is not initialized");
    }

    public void GetMyData() => Log.Info("Getting my data !!");

    public bool IsFbInitialized() => false;

    public void InitializeFacebook()
    {
    }

    public void FetchUserProfilePic()
    {
    }

    /// <summary>The network's overlay pauses the game while it covers it.</summary>
    public void OnHideUnity(bool isGameShown) => GameTime.TimeScale = isGameShown ? 1f : 0f;

    public static void RaiseOnFacebookLoginStateChanged() => onFacebookLoginStateChanged?.Invoke();

    public static void RaiseOnProPicReceived(Sprite proPic) => onProPicReceived?.Invoke(proPic);

    private void MakeHandlers()
    {
        var common = CommonUIManger.Instance;
        facebookUIHandler ??= common?.facebookUIHandler;
        socialSignInView ??= common?.socialSignInView;
        facebookLoginSucessHandler = new FacebookLoginSucessHandler(facebookUIHandler);
        facebookLogoutSucessHadler = new FacebookLogoutSucessHandler(facebookUIHandler);

        // The login popups show the platform's sign; a platform entry without a picture gets ours.
        foreach (var platform in GameLoginManager.Instance?.loginPlatformDatas ?? new List<LoginPlatformData>())
        {
            platform.loginPlatformSprite ??= Sprites.Get("art/" + SocialLoginViewBuilder.PlatformArt);
        }
    }

    private void ClearTokenAndId()
    {
        Protected.SetString(AccessTokenKey, string.Empty);
        Prefs.SetString(FbIdKey, string.Empty);
        Prefs.Save();
    }
}
