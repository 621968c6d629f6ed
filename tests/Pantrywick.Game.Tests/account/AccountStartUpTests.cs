/*
 * Boots the game on the local backend with the social login type already in the preferences, and
 * checks what the start-up leaves behind. Launch resets the runtime but keeps the store folder and
 * the token, so calling it twice acts as one player starting the game again. Managers are read
 * through Instance after each launch, since the reset comes before the boot.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>The whole start-up of a player signed in socially, on the local backend.</summary>
public sealed class AccountStartUpTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly string _store;
    private readonly string _token = LocalSocialToken.Issue("ada");
    private FakeSocialLogin _social = new();

    public AccountStartUpTests()
    {
        _store = Path.Combine(_scope.Game.Platform.DataFolder, "shared-backend");
    }

    public void Dispose() => _scope.Dispose();

    private void Launch(bool offline = false)
    {
        // The reset goes first; preferences, settings and the social side are then put in place
        // before Boot, whose start-up login depends on them.
        Runtime.Reset();
        _scope.ReopenPrefs();
        LocalBackendSettings.Current = new LocalBackendSettings { storeFolder = _store, answerDelaySeconds = 0.5f, offline = offline, protectedStoreKey = Convert.ToBase64String(new byte[32]) };
        _social = new FakeSocialLogin { FbAccessToken = _token, AnswerWith = true };
        SocialLoginBridge.Current = _social;
        Prefs.SetInt(GameLoginManager.LoginTypeKey, (int)GameLoginType.FACEBOOK);
        StartedGame.Boot(_scope.Game);
    }

    [Fact]
    public void StartUpLogsTheSignedInPlayerInBeforeTheStartScreenAndFindsTheAccountOnTheNextLaunch()
    {
        Launch();

        Assert.Equal(PlayfabLoginState.LoggedIn, PlayFabManager.Instance!.playFabLoginAPI!.loginState);
        Assert.Equal(GameLoginType.FACEBOOK, GameLoginManager.Instance!.GameLoginType);
        var id = PlayFabManager.Instance.GetPlayfabUserID();
        // The login is already done here; the extra frames let the first upload reach the store,
        // which is then read through a separate store object on the same folder.
        _scope.Game.Host.RunFrames(8);
        var account = new LocalBackendStore(_store).Snapshot().Accounts[id];
        Assert.Contains("PlayerData", account.Data.Keys);

        Launch();
        Assert.Equal(id, PlayFabManager.Instance!.GetPlayfabUserID());
        Assert.NotNull(PlayFabManager.Instance.lastLoginTime);
        _scope.Game.Host.RunUntil(() => PlayFabManager.Instance.playfabPlayerDataHandler!.playfabJsonData.Count > 0, 20);
    }

    [Fact]
    public void AnOfflineBackendDoesNotHoldTheStartUp()
    {
        Launch(offline: true);

        Assert.Equal(PlayfabLoginState.LogginFailed, PlayFabManager.Instance!.playFabLoginAPI!.loginState);
        Assert.False(PlayFabManager.Instance.loginProcess.loginResult);
        // The fake social side is set to answer yes, so the logout follows from the backend's
        // failure.
        Assert.Contains("logout", _social.Calls);
    }
}
