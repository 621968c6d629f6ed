using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The avatar that shows the social account's picture. Without a connected account it is the catalogue's own
/// picture and applying it starts the social sign-in; connected, it shows the stored picture (or
/// <see cref="tempAvatarSprite"/> until the picture is there).
/// </summary>
public sealed class FacebookAvatarInfo : AvatarInfo
{
    /// <summary>Hides the profile edit popup while it is open; the popup sets it while enabled.</summary>
    public static Action? hideProfileEditView;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? tempAvatarSprite;

    private Subscription? _waitingForLogin;

    static FacebookAvatarInfo()
    {
        Runtime.RegisterResetHook(() => hideProfileEditView = null);
    }

    private static bool IsConnected => !string.IsNullOrEmpty(SocialLoginBridge.Current.FbAccessToken);

    public override bool CanApply() => !IsConnected || base.CanApply();

    public override Sprite? GetAvatarSprite()
    {
        if (!IsConnected)
        {
            return avatarSprite;
        }

        return FacebookManager.Instance?.proPicSprite ?? tempAvatarSprite;
    }

    public override void OnApplyAvatar()
    {
        if (IsConnected)
        {
            base.OnApplyAvatar();
            return;
        }

        hideProfileEditView?.Invoke();
        _waitingForLogin?.Dispose();
        _waitingForLogin = FacebookManager.OnFacebookLoginStateChangedSource.Subscribe(OnLoginStateChanged);
        GameLoginManager.Instance?.OnLoginWithFacebook();
    }

    /// <summary>The social avatar's display: the catalogue picture, or the account's picture once connected.</summary>
    protected override Template CreateTemplate() => new("Avatar_" + uniqueAvatarID, () =>
    {
        var rect = Pantrywick.Engine.UI.RectTransform.Create("Avatar_" + uniqueAvatarID, null);
        rect.Stretch();
        var plain = Pantrywick.Engine.UI.RectTransform.Create("AvatarImage", rect);
        plain.Stretch();
        var image = plain.SceneObject.AddComponent<Pantrywick.Engine.UI.Image>();
        image.Sprite = avatarSprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var social = Pantrywick.Engine.UI.RectTransform.Create("FacebookProfileImage", rect);
        social.Stretch();
        var socialImage = social.SceneObject.AddComponent<Pantrywick.Engine.UI.Image>();
        socialImage.Sprite = tempAvatarSprite;
        socialImage.PreserveAspect = true;
        socialImage.RaycastTarget = false;
        var view = rect.SceneObject.AddComponent<FacebookAvatarUIView>();
        view.avatarImage = image;
        view.facebookProfileImage = socialImage;
        return rect.SceneObject;
    });

    private void OnLoginStateChanged()
    {
        _waitingForLogin?.Dispose();
        _waitingForLogin = null;
        if (IsConnected)
        {
            base.OnApplyAvatar();
            EventManager.RaiseOnPlayerProfileSelectionChange();
        }
    }
}
