namespace QuarnProj;

/// <summary>
/// The profile page: the avatar in its frame, the name with its rename button, the account id, one progress
/// row per restaurant and (once the closet provides it) the owned outfits. It rebuilds its information each
/// time it is shown for the own profile.
/// </summary>
public class PlayerProfileView : PopUpView
{
    public const string TitleText = "Profile";

    public PlayerBasicInfoView? playerBasicInfoView;
    public PlayerRestaurantProgressInfoView? playerRestaurantProgressInfoView;

    /// <summary>The outfit preview; the closet builds it, and the page leaves it out until then.</summary>
    public PlayerClosetPreviewView? playerClosetPreviewView;

    public PlayerProfileInformation? playerProfileInformation;

    public override void ShowView()
    {
        base.ShowView();
        ShowSelfProfileView();
    }

    public void ShowSelfProfileView()
    {
        playerProfileInformation = PlayerProfileManager.Instance?.GetSelfPlayerProfileInformation();
        InitParts();
    }

    public void ShowFriendProfileView()
    {
        base.ShowView();
        InitParts();
    }

    /// <summary>The pencil under the avatar: the page closes and the edit popup opens.</summary>
    public void OnButtonClick_EditProfile() => playerBasicInfoView?.OnButtonClick_EditProfile();

    private void InitParts()
    {
        if (playerProfileInformation == null)
        {
            return;
        }

        playerBasicInfoView?.InitView(playerProfileInformation);
        playerRestaurantProgressInfoView?.OnInitPlayerRestaurantProgressInfoView(playerProfileInformation);
        playerClosetPreviewView?.OnInitPlayerClosetPreviewView(playerProfileInformation);
    }
}
