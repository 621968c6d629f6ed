/*
 * Drives login, logout and time-outs against the local backend through AccountRig, whose fake
 * social side records its calls as text. A login starts either from the player, through
 * LoginWithFacebook or OnLoginWithFacebook, or from the start-up step that OnInitManager returns
 * and that runs until it is settled. Game time moves only when a test steps frames, so answers and
 * limits can be placed in an exact order. The rig's defaults are a 0.5 s backend answer, a 5 s
 * login limit and a 10 s social limit; a test changes them on the settings object the backend was
 * built with, before it starts the login.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

public sealed class BackendLoginTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a rig and its changed
    /// settings are not shared between cases.
    /// </summary>
    private readonly AccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Sends the login and returns without stepping a frame, so the caller can look at the waiting
    /// state. Unlike AccountRig.SignIn it does not set the game login type; callers set FACEBOOK
    /// first, which makes a later fall back to GUEST visible.
    /// </summary>
    private void StartLogin(string socialUser)
    {
        _rig.Social.FbAccessToken = LocalSocialToken.Issue(socialUser);
        _rig.Social.facebookLoginApplyType = LoginApplyType.Customlogin;
        _rig.Manager.LoginWithFacebook();
    }

    [Fact]
    public void ANewAccountUploadsTheWholeRecordAndShowsTheSuccessASecondLater()
    {
        _rig.SetCatalogue((1, 1), (1, 2));
        _rig.Data.playerData.restaurantProgressDatas.Add(new RestaurantProgressData(1, 1, 4));
        // Cleared beforehand, so the true asserted below must come from this login.
        _rig.Manager.loginProcess.isLoginProcessDone = false;

        _rig.SignIn("ada");

        Assert.Equal(PlayfabLoginState.LoggedIn, _rig.Login.loginState);
        // SignIn returns as soon as the state leaves Connecting, which is before the popup; the
        // 1.25 s that follow step past its one-second delay with a little room.
        Assert.DoesNotContain("success popup", _rig.Social.Calls);
        _rig.RunSeconds(1.25f);
        Assert.Contains("success popup", _rig.Social.Calls);
        Assert.True(_rig.Manager.loginProcess is { isLoginProcessDone: true, loginResult: true });
        Assert.Equal(GameLoginType.FACEBOOK, _rig.LoginManager.GameLoginType);
        Assert.Equal(LoginApplyType.None, _rig.Social.facebookLoginApplyType);
        Assert.Equal(_rig.Manager.GetPlayfabUserID(), _rig.Backend.AuthenticationContext.PlayFabId);
        Assert.StartsWith("Guest_", _rig.Manager.GetGuestUsername());
        // Six characters of "Guest_" and five more make 11.
        Assert.Equal(11, _rig.Manager.GetGuestUsername().Length);

        // The whole upload named the catalogue's other restaurant with a null value, which stores nothing.
        var account = new LocalBackendStore(_rig.StoreFolder).Snapshot().Accounts[_rig.Manager.GetPlayfabUserID()];
        Assert.Equal(new[] { "PlayerData", "PublicData", "W1R1" }, account.Data.Keys.Order());
    }

    [Fact]
    public void AnExistingAccountDownloadsItsDataAndKeepsThePreviousIdsAndStamp()
    {
        _rig.SignIn("ada");
        _rig.RunSeconds(2f);
        var id = _rig.Manager.GetPlayfabUserID();
        // A foreign id on the device record shows whether the second login overwrites the stamp;
        // with the account's own id, an overwrite would go unnoticed.
        _rig.Data.playerData.playerDataUserID = "SOMEONE-ELSE";
        _rig.Login.LogOutFromPlayFab();
        Assert.Equal(string.Empty, _rig.Manager.GetPlayfabUserID());
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);

        _rig.SignIn("ada");
        // The download is still to come when SignIn returns, so the test waits for its data
        // separately.
        _rig.Game.Host.RunUntil(() => _rig.Handler.playfabJsonData.Count > 0, 100);

        Assert.Equal(id, _rig.Manager.GetPlayfabUserID());
        Assert.NotNull(_rig.Manager.lastLoginTime);
        Assert.Contains("PlayerData", _rig.Handler.playfabJsonData.Keys);
        Assert.Contains("success popup", _rig.Social.Calls);

        // A login leaves the device record's stamp alone and says what it was, for the download to compare.
        Assert.Equal("SOMEONE-ELSE", _rig.Data.playerData.playerDataUserID);
        Assert.Equal("SOMEONE-ELSE", _rig.Manager.deviceUserIDBeforeLogin);
    }

    [Fact]
    public void AnAnswerAfterTheFiveSecondTimeOutUndoesTheLoginInsteadOfCompletingIt()
    {
        // The answer needs 7 s against a limit of 5 s. The checks fall at 4.75 s (still
        // connecting), 5.25 s (timed out) and 7.75 s, when the late answer has arrived.
        _rig.Settings.answerDelaySeconds = 7f;
        _rig.LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);
        _rig.Manager.loginProcess.isLoginProcessDone = false;
        StartLogin("ada");

        _rig.RunSeconds(4.75f);
        Assert.Equal(PlayfabLoginState.Connecting, _rig.Login.loginState);
        _rig.RunSeconds(0.5f);
        Assert.Equal(PlayfabLoginState.TimeOut, _rig.Login.loginState);
        Assert.Contains("failed popup", _rig.Social.Calls);
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);
        Assert.True(_rig.Manager.loginProcess is { isLoginProcessDone: true, loginResult: false });

        _rig.RunSeconds(2.5f);
        // The late success must leave the timed-out state as it is and no client session behind;
        // otherwise the player would be a guest in the game but logged in at the backend.
        Assert.Equal(PlayfabLoginState.TimeOut, _rig.Login.loginState);
        Assert.Contains("logout", _rig.Social.Calls);
        Assert.False(_rig.Backend.IsClientLoggedIn());
        Assert.False(_rig.Manager.loginProcess.loginResult);
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);
    }

    [Fact]
    public void ASecondLoginIsNotUndoneByTheFirstOnesTimeOut()
    {
        _rig.Settings.answerDelaySeconds = 4f;
        _rig.LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);
        StartLogin("ada");
        _rig.RunSeconds(3f);
        StartLogin("ada");

        // The first answer (at 4 s) is dropped, the first time-out (at 5 s) never runs, the second answer (at 7 s) logs in.
        _rig.RunSeconds(6f);

        Assert.Equal(PlayfabLoginState.LoggedIn, _rig.Login.loginState);
        Assert.Equal(GameLoginType.FACEBOOK, _rig.LoginManager.GameLoginType);
        Assert.DoesNotContain("failed popup", _rig.Social.Calls);
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Log), l => l.Contains("earlier attempt (1) is dropped", StringComparison.Ordinal));
        // The run ends at 9 s, past the second login's own limit at 8 s (3 + 5), so a time-out
        // left armed would have shown its failure by now.
        Assert.Null(_rig.Manager.timeOutHandler);
    }

    [Fact]
    public void ALogoutWhileTheStartUpLoginWaitsEndsTheWaitAndDropsTheAnswer()
    {
        _rig.LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);
        _rig.Social.FbAccessToken = LocalSocialToken.Issue("ada");
        var step = _rig.Manager.OnInitManager()!;
        // Half of the 0.5 s answer delay, so the logout falls while the request is still open; the
        // next 0.5 s carry the test past the moment the answer is due.
        _rig.RunSeconds(0.25f);

        _rig.Login.LogOutFromPlayFab();
        _rig.RunSeconds(0.5f);

        Assert.False(step.IsRunning);
        Assert.False(_rig.Manager.loginProcess.loginResult);
        Assert.Equal(string.Empty, _rig.Manager.GetPlayfabUserID());
        Assert.False(_rig.Backend.IsClientLoggedIn());
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);
    }

    [Fact]
    public void ARefusedLoginShowsTheFailureAndUndoesTheSocialLogin()
    {
        // Offline, the backend answers with an error, so the failure shows within 1 s and does not
        // depend on the 5 s limit.
        _rig.Settings.offline = true;
        _rig.LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);
        StartLogin("ada");
        _rig.RunSeconds(1f);

        Assert.Equal(PlayfabLoginState.LogginFailed, _rig.Login.loginState);
        // The whole list is compared, order included: popups are closed before the failure is
        // shown, and the social logout comes last.
        Assert.Equal(new[] { "close popups", "failed popup", "logout" }, _rig.Social.Calls);
        Assert.True(_rig.Manager.loginProcess is { isLoginProcessDone: true, loginResult: false });
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Log), l => l.StartsWith("Playfab Login Failed...", StringComparison.Ordinal));
    }

    [Fact]
    public void StartUpWithTheSocialTypeButNoTokenLogsOutAndGoesOnAsAGuest()
    {
        _rig.LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);

        var step = _rig.Manager.OnInitManager()!;
        _rig.Game.Host.RunUntil(() => !step.IsRunning, 20);

        Assert.Contains("logout", _rig.Social.Calls);
        Assert.False(_rig.Manager.loginProcess.loginResult);
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);
    }

    [Fact]
    public void StartUpWithAStoredTokenWaitsForTheLogin()
    {
        _rig.LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);
        _rig.Social.FbAccessToken = LocalSocialToken.Issue("ada");

        var step = _rig.Manager.OnInitManager()!;
        // Checked halfway through the answer delay: if the step had ended here, the start-up would
        // go on before the login's result is known.
        _rig.RunSeconds(0.25f);
        Assert.True(step.IsRunning);
        _rig.Game.Host.RunUntil(() => !step.IsRunning, 40);

        Assert.True(_rig.Manager.loginProcess.loginResult);
        Assert.Equal(PlayfabLoginState.LoggedIn, _rig.Login.loginState);
    }

    [Theory]
    [InlineData(GameLoginType.NONE, GameLoginType.GUEST, false)]
    [InlineData(GameLoginType.GUEST, GameLoginType.GUEST, false)]
    [InlineData(GameLoginType.FACEBOOK, GameLoginType.FACEBOOK, true)]
    public void TheGameLoginStepSettlesTheType(GameLoginType stored, GameLoginType settled, bool asksSocial)
    {
        _rig.LoginManager.SetGameLoginType(stored);
        // The social side would say yes in every row, so the stored type alone decides whether it
        // is asked. NONE becomes GUEST without a social call.
        _rig.Social.AnswerWith = true;

        var step = _rig.LoginManager.OnInitManager()!;
        _rig.Game.Host.RunUntil(() => !step.IsRunning, 20);

        Assert.Equal(settled, _rig.LoginManager.GameLoginType);
        Assert.Equal(asksSocial, _rig.Social.Calls.Contains("sign-in Autologin"));

        // Inside the start-up a social yes does not start the backend login; the backend step does.
        Assert.Equal(PlayfabLoginState.None, _rig.Login.loginState);
    }

    [Fact]
    public void AnUnansweredSocialSignInIsGivenUpAndTheGameGoesOnAsAGuest()
    {
        _rig.LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);

        var step = _rig.LoginManager.OnInitManager()!;
        // With no answer set, the rig's 10 s social limit decides: the step still runs at 9.5 s
        // and has ended by 11 s.
        _rig.RunSeconds(9.5f);
        Assert.True(step.IsRunning);
        _rig.RunSeconds(1.5f);
        Assert.False(step.IsRunning);
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);

        // A yes that still arrives is undone, not applied.
        _rig.LoginManager.OnLoginWithFacebookResult(true);
        Assert.Contains("logout", _rig.Social.Calls);
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);
        Assert.Equal(PlayfabLoginState.None, _rig.Login.loginState);
    }

    [Fact]
    public void APlayersSignInHasTheLongLimitWhileTheyTypeThenFailsToAGuest()
    {
        // This limit is separate from the 10 s one that start-up uses. Still waiting at 39 s
        // proves the longer one applies, and 41 s is past it.
        _rig.Settings.playerSignInTimeOutSeconds = 40f;

        // Asked afresh, the sign-in has no apply type yet: the limit follows the login being started.
        _rig.LoginManager.OnLoginWithFacebook();
        _rig.RunSeconds(39f);
        Assert.True(_rig.LoginManager.IsWaitingForSocialAnswer);
        Assert.DoesNotContain("failed popup", _rig.Social.Calls);

        _rig.RunSeconds(2f);
        Assert.False(_rig.LoginManager.IsWaitingForSocialAnswer);
        Assert.Contains("failed popup", _rig.Social.Calls);
        Assert.Equal(GameLoginType.GUEST, _rig.LoginManager.GameLoginType);

        // The popups name the sign-in for what it is: accounts kept on this computer.
        Assert.Equal("Local Accounts", _rig.LoginManager.GetLoginPlatformData(GameLoginType.FACEBOOK)!.loginPlatformName);
    }

    [Fact]
    public void ThePlayersSocialLoginStartsTheBackendLoginOnItsAnswer()
    {
        _rig.Social.FbAccessToken = LocalSocialToken.Issue("ada");
        _rig.Social.AnswerWith = true;

        _rig.LoginManager.OnLoginWithFacebook();
        // Covers two waits in a row: the social yes, and then the backend login it starts, which
        // takes another 0.5 s to answer.
        _rig.RunSeconds(1.5f);

        Assert.Equal(PlayfabLoginState.LoggedIn, _rig.Login.loginState);
        Assert.Equal(GameLoginType.FACEBOOK, _rig.LoginManager.GameLoginType);
    }

    [Fact]
    public void TheSessionIsKeptEncryptedInTheProtectedStoreAndNeverInTheSaveOrTheLog()
    {
        _rig.SignIn("ada");
        _rig.RunSeconds(2f);
        // Writes pending preferences to disk, so the file search below sees what the game saves.
        Prefs.Flush();
        var ticket = _rig.Manager.playFabAuthentication.ClientSessionTicket;
        Assert.NotEmpty(ticket);

        var secrets = ProtectedLoginStore.Current;
        var stored = Json.Deserialize<PlayFabAuthenticationContext>(secrets.GetString(PlayFabLogin.AuthenticationKey))!;
        // The ticket must first be found where it belongs; without this, its absence from the
        // files and the log would prove little.
        Assert.Equal(ticket, stored.ClientSessionTicket);
        // Looks only at files directly in the data folder; the backend's own store sits in a
        // subfolder and is not searched.
        var files = Directory.EnumerateFiles(_rig.Game.Platform.DataFolder, "*", SearchOption.TopDirectoryOnly).Select(File.ReadAllText);
        Assert.DoesNotContain(files, text => text.Contains(ticket, StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Game.Host.Messages, m => m.Message.Contains(ticket, StringComparison.Ordinal));

        // Another app key cannot read it.
        var other = new ProtectedLoginStore(secrets.FilePath, Convert.ToBase64String(Enumerable.Repeat((byte)7, 32).ToArray()));
        // A failed decryption gives an empty string and no exception, the same result as reading
        // the entry after the logout below.
        Assert.Equal(string.Empty, other.GetString(PlayFabLogin.AuthenticationKey));

        _rig.Login.LogOutFromPlayFab();
        Assert.Equal(string.Empty, ProtectedLoginStore.Current.GetString(PlayFabLogin.AuthenticationKey));
    }
}
