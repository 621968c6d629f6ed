/*
 * Plays the social sign-in through the real dialogs and managers: the game login asks
 * FacebookManager, which opens the sign-in view, and the outcome comes back as two flags on
 * GameLoginManager that TakeAnswer reads and clears. Other tests cover the cached account picture,
 * logging out and the typed confirmation for replacing progress. The UiTestScope supplies the
 * shared popups and the host that advances frames, so a test waits for focus before it types and
 * for a panel before it checks a switch between panels.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Shell.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>The local social sign-in, the stored login state and the progress choice's typed confirmation.</summary>
public sealed class SocialLoginPopupsTests : IDisposable
{
    private readonly UiTestScope _ui = new();
    private readonly FacebookManager _social;
    private readonly GameLoginManager _login;
    private int _stateChanges;

    public SocialLoginPopupsTests()
    {
        // The two managers are built and joined by hand: facebookLogin is the link through which
        // the game login reaches the social side.
        _login = new SceneObject("GameLoginManager").AddComponent<GameLoginManager>();
        _social = new SceneObject("FacebookManager").AddComponent<FacebookManager>();
        _social.Init();
        _login.facebookLogin = _social;
        FacebookManager.onFacebookLoginStateChanged += () => _stateChanges++;
    }

    public void Dispose() => _ui.Dispose();

    private FacebookUIHandler Popups => _ui.Common.facebookUIHandler!;

    private SocialSignInView SignIn => _ui.Common.socialSignInView!;

    /// <summary>
    /// Text of the newest toast still active, or null when none is showing. Inactive toasts stay in
    /// the list and are skipped, so an old message is not mistaken for a new one.
    /// </summary>
    private static string? Toast(UiTestScope ui) =>
        ui.Common.panelToastMessageView!.generatedToasts.LastOrDefault(t => t.SceneObject.ActiveSelf)?.textMessage?.Value;

    [Fact]
    public void SigningInStoresTokenIdAndUserDataAndAnswersTheLoginWithoutLoggingTheToken()
    {
        _login.OnLoginWithFacebook();
        Assert.True(Popups.facebookConnectingPanel!.SceneObject.ActiveSelf);
        Assert.True(SignIn.SceneObject.ActiveSelf);

        WaitForFocus(SignIn.accountNameField!);
        // The spaces and the capital are deliberate: the name is stored trimmed as "Alice", while
        // the id equals the one made from "alice", so letter case does not split an account.
        SignIn.accountNameField!.Type("  Alice ");
        SignIn.OnButtonClick_SignIn();

        var token = ProtectedLoginStore.Current.GetString(FacebookManager.AccessTokenKey);
        Assert.True(_social.IsFbLoggedIn());
        Assert.Equal(SocialAccount.FromName("alice")!.id, Prefs.GetString(FacebookManager.FbIdKey));
        Assert.Contains("\"name\":\"Alice\"", Prefs.GetString(FacebookManager.FbUserDataKey));
        // The token belongs in the protected store only. It must not show up in the plain
        // preferences here, nor in the log messages checked further down.
        Assert.DoesNotContain(token, Prefs.GetString(FacebookManager.FbUserDataKey));
        Assert.Equal(true, TakeAnswer());
        Assert.Equal(1, _stateChanges);
        Assert.False(SignIn.SceneObject.ActiveSelf);
        Assert.False(Popups.facebookConnectingPanel.SceneObject.ActiveSelf);
        Assert.DoesNotContain(_ui.Host.Messages, m => m.Message.Contains(token));

        // Without a profile name the player is shown by the social account's name.
        Assert.Equal("Alice", DataManager.GetPlayerName());
    }

    [Fact]
    public void TheAccountsPictureIsCachedShownAndReadAgainAtTheNextStartAndABrokenFileKeepsThePlaceholder()
    {
        var received = 0;
        FacebookManager.onProPicReceived += _ => received++;
        _login.OnLoginWithFacebook();
        WaitForFocus(SignIn.accountNameField!);
        SignIn.accountNameField!.Type("Alice");
        SignIn.OnButtonClick_SignIn();

        var file = FacebookManager.FBProfilePicCachePath + FacebookManager.ProfilePicFileName;
        Assert.True(File.Exists(file));
        // Vector2 with one argument sets both components, so the picture must be square.
        Assert.Equal(new Vector2(LocalAccountPicture.Size), _social.proPicSprite!.Texture.Size);
        Assert.False(_social.proPicSprite.Texture.IsMissing);
        Assert.Equal(Vector2.Zero, _social.proPicSprite.Pivot);
        Assert.True(_social.myFbUserData.picture.isProfilePictureReady);
        Assert.Equal(1, received);

        // The next start reads the cached file again.
        _social.proPicSprite = null;
        // The sprite was cleared, so only the cached file can bring it back. The picture event
        // fires again as well, which takes the count to 2.
        _social.Init();
        Assert.Equal(new Vector2(LocalAccountPicture.Size), _social.proPicSprite!.Texture.Size);
        Assert.True(_social.myFbUserData.picture.isProfilePictureReady);
        Assert.Equal(2, received);

        // Text in place of an image: Init must leave the sprite null and the ready flag false,
        // raise no event, so the count stays at 2, and log a message naming the file.
        File.WriteAllText(file, "not a picture");
        _social.proPicSprite = null;
        _social.Init();
        Assert.Null(_social.proPicSprite);
        Assert.False(_social.myFbUserData.picture.isProfilePictureReady);
        Assert.Equal(2, received);
        Assert.Contains(_ui.Host.Messages, m => m.Message.Contains(file) && m.Message.Contains("placeholder"));
    }

    [Fact]
    public void CancelFailsTheLoginShowsTheFailedPopupAndRetryAsksAgain()
    {
        _login.OnLoginWithFacebook();
        SignIn.OnButtonClick_Cancel();

        // False means the login was answered and failed, unlike null, which means no answer has
        // come. Taking it also clears the flag, so the true after the retry is certainly a new
        // answer.
        Assert.Equal(false, TakeAnswer());
        Assert.False(_social.IsFbLoggedIn());
        Assert.Equal("Player", DataManager.GetPlayerName());
        Assert.Equal(GameLoginType.GUEST, _login.GameLoginType);
        Assert.True(Popups.facebookFailedPanel!.SceneObject.ActiveSelf);

        Popups.facebookFailedPanel.OnRetry();
        Assert.True(SignIn.SceneObject.ActiveSelf);
        WaitForFocus(SignIn.accountNameField!);
        SignIn.accountNameField!.Type("Bob");
        SignIn.OnButtonClick_SignIn();
        Assert.Equal(true, TakeAnswer());
    }

    [Fact]
    public void AnEmptyNameIsRefusedWithAToastAndTheDialogStays()
    {
        _login.OnLoginWithFacebook();
        WaitForFocus(SignIn.accountNameField!);
        SignIn.accountNameField!.Type("   ");
        SignIn.OnButtonClick_SignIn();

        Assert.True(SignIn.SceneObject.ActiveSelf);
        // A refused name is not a failed login: nothing is reported, and the login stays open for
        // another try.
        Assert.Null(TakeAnswer());
        Assert.Equal("Input can't be empty !", Toast(_ui));
    }

    [Fact]
    public void LoggingOutWithoutATokenOnlyResetsTheApplyType()
    {
        _social.facebookLoginApplyType = LoginApplyType.Customlogin;
        _social.LogoutToFb();

        // With no token stored there is no login to end, so the state event must not fire even
        // though the apply type is reset.
        Assert.Equal(LoginApplyType.None, _social.facebookLoginApplyType);
        Assert.Equal(0, _stateChanges);
    }

    [Fact]
    public void TheTypedConfirmationRefusesEmptyAndWrongCaseAndClosingReturnsToTheChoice()
    {
        var progress = Popups.facebookProgressPanel!;
        var confirm = progress.facebookDataProgressConformationView!;
        // Sets a known phrase, which also appears in the prompt below. The comparison respects
        // case, so "Confirm" is turned down.
        confirm.confirmString = "CONFIRM";
        Popups.ActiveFacebookProgressPopup();
        progress.OnServer();
        // The panels change over several frames, so the test runs the host until the new one is
        // active, with 200 as the limit.
        _ui.Host.RunUntil(() => confirm.SceneObject.ActiveSelf, 200);
        Assert.False(progress.SceneObject.ActiveSelf);
        Assert.Equal("Enter CONFIRM to confirm the selection of this progress.", confirm.msgText!.Value);
        Assert.Equal("Save Server Data?", confirm.headerText!.Value);

        confirm.OnButtonClick_Confirm();
        Assert.Equal("Input can't be empty !", Toast(_ui));

        WaitForFocus(confirm.confirmInputField!);
        confirm.confirmInputField!.Type("Confirm");
        confirm.OnButtonClick_Confirm();
        Assert.Equal("That's not valid input !", Toast(_ui));
        Assert.True(confirm.SceneObject.ActiveSelf);

        confirm.OnBackButtonPressed();
        _ui.Host.RunUntil(() => progress.SceneObject.ActiveSelf && !confirm.SceneObject.ActiveSelf, 200);
        // Back does nothing on the choice itself: the panel stays open until the player picks a
        // side.
        progress.OnBackButtonPressed();
        Assert.True(progress.SceneObject.ActiveSelf);

        progress.OnServer();
        _ui.Host.RunUntil(() => confirm.SceneObject.ActiveSelf, 200);
        // The rejected "Confirm" must not carry over when the view opens a second time.
        Assert.Equal(string.Empty, confirm.confirmInputField.Text);
        WaitForFocus(confirm.confirmInputField);
        confirm.confirmInputField.Type("CONFIRM");
        confirm.OnButtonClick_Confirm();

        // No complete cloud copy was downloaded: nothing is restored, no restart, and the choice comes back.
        _ui.Host.RunUntil(() => progress.SceneObject.ActiveSelf, 200);
        Assert.False(confirm.SceneObject.ActiveSelf);
        Assert.False(_ui.Common.panelGameRestartView!.SceneObject.ActiveSelf);
        Assert.Equal("The saved progress could not be loaded.", Toast(_ui));
    }

    /// <summary>
    /// A field takes input only once it has focus, which comes some frames after its dialog opens.
    /// Reaching the limit of 200 means focus never came, and the test fails here rather than at a
    /// later, less telling check.
    /// </summary>
    private void WaitForFocus(Pantrywick.Engine.UI.InputField field) => Assert.True(_ui.Host.RunUntil(() => field.IsFocused, 200) < 200);

    /// <summary>The social login's answer to the game login since the last look, if any.</summary>
    private bool? TakeAnswer()
    {
        // The response flag says whether an answer has arrived and the result flag says which. The
        // result is read only when the response flag is set, since its value means nothing before
        // that.
        if (!_login.facebookLoginResponseState)
        {
            return null;
        }

        _login.facebookLoginResponseState = false;
        return _login.facebookLoginResultState;
    }
}
