/*
 * Switches between two images according to whether a social access token is stored. OnRefreshView
 * does the work: initialization, a login state change and a received picture all lead to it.
 */
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The social avatar's display: the plain picture while not connected, the account's picture once connected.</summary>
public sealed class FacebookAvatarUIView : AvatarUIView
{
    public Image? facebookProfileImage;

    public override void OnInitializeAvatar() => OnRefreshView();

    public override void OnRefreshView()
    {
        // Both images are hidden first, so each path below shows at most one.
        avatarImage?.SceneObject.SetActive(false);
        facebookProfileImage?.SceneObject.SetActive(false);
        if (string.IsNullOrEmpty(SocialLoginBridge.Current.FbAccessToken))
        {
            avatarImage?.SceneObject.SetActive(true);
            return;
        }

        if (facebookProfileImage == null)
        {
            return;
        }

        facebookProfileImage.SceneObject.SetActive(true);
        // Until the manager has a picture, the image keeps the sprite it already has, such as the
        // placeholder from the avatar's template.
        if (FacebookManager.Instance?.proPicSprite is { } picture)
        {
            facebookProfileImage.Sprite = picture;
        }
    }

    protected override void OnEnable()
    {
        Own(FacebookManager.OnFacebookLoginStateChangedSource.Subscribe(OnRefreshView));
        Own(FacebookManager.OnProPicReceivedSource.Subscribe(OnPictureReceived));
    }

    /// <summary>
    /// The argument is not needed: the refresh reads proPicSprite, which CheckForFBLogin sets
    /// before it raises the event.
    /// </summary>
    private void OnPictureReceived(Sprite picture) => OnRefreshView();
}
