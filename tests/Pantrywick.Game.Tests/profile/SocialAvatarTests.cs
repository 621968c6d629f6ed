/*
 * Tests the social avatar on a ProfileRig with a fake login whose token decides whether the
 * account counts as connected. Applying while unconnected only starts the sign-in; the choice is
 * completed when the login state event arrives with a token set.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Game.Tests.Account;
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>The social avatar: its picture by login state, and applying it unconnected through the sign-in.</summary>
public sealed class SocialAvatarTests : IDisposable
{
    private readonly ProfileRig _rig = new();
    private readonly FakeSocialLogin _social = new();
    private readonly FacebookAvatarInfo _avatar;

    public SocialAvatarTests()
    {
        // The fake is in place before the login manager is created, so the manager meets it from
        // the start.
        SocialLoginBridge.Current = _social;
        new SceneObject("GameLoginManager").AddComponent<GameLoginManager>();
        _rig.UseCatalogue();
        _avatar = new FacebookAvatarInfo
        {
            uniqueAvatarID = "social",
            avatarSprite = Sprites.Get("art/profile/avatar-social.svg"),
            tempAvatarSprite = Sprites.Get("art/profile/avatar-social-waiting.svg"),
        };
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void UnconnectedItShowsItsOwnPictureAndConnectedTheWaitingOneUntilThePictureIsThere()
    {
        Assert.Same(_avatar.avatarSprite, _avatar.GetAvatarSprite());

        _social.FbAccessToken = "token";

        // A token alone connects the account, but no picture has been loaded, so the waiting
        // sprite is shown.
        Assert.Same(_avatar.tempAvatarSprite, _avatar.GetAvatarSprite());
    }

    [Fact]
    public void ApplyingItUnconnectedStartsTheSignInAndAppliesItOnceTheAccountIsConnected()
    {
        var changes = 0;
        var hidden = 0;
        using var _ = EventManager.Sources.onPlayerProfileSelectionChange.Subscribe(() => changes++);
        FacebookAvatarInfo.hideProfileEditView = () => hidden++;

        _avatar.OnApplyAvatar();
        Assert.Equal(new[] { "sign-in Customlogin" }, _social.Calls);
        Assert.Equal(1, hidden);
        // The sign-in is still pending, so the player keeps the free avatar and nothing is applied
        // early.
        Assert.Equal("free", ProfileRig.Profile.currentSelectedAvatarID);

        _social.FbAccessToken = "token";
        // Raised twice on purpose: the waiting choice must be applied by the first event only,
        // which is why one selection change is expected.
        FacebookManager.RaiseOnFacebookLoginStateChanged();
        FacebookManager.RaiseOnFacebookLoginStateChanged();

        Assert.Equal(("social", 1), (ProfileRig.Profile.currentSelectedAvatarID, changes));
        // Once worn, the avatar has nothing left to apply.
        Assert.False(_avatar.CanApply());
    }
}
