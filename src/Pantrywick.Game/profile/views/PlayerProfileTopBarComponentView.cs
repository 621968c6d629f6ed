namespace QuarnProj;

/// <summary>The top bar's avatar in its frame; it follows every profile change and opens the profile page.</summary>
public class PlayerProfileTopBarComponentView : BaseTopBarViewComponent
{
    public PlayerProfileAvatarAndFrameView? playerProfileAvatarAndFrameView;

    /// <summary>The profile page a tap opens (<see cref="PlayerProfileViewsBuilder.Link"/>); none where the scene has no page.</summary>
    public PlayerProfileView? playerProfileView;

    public PlayerProfileTopBarComponentView()
    {
        topBarViewComponentType = TopBarViewComponentType.PLAYER_PROFILE;
    }

    public override void OnRefreshTopBarComponent()
    {
        base.OnRefreshTopBarComponent();
        InitComponent();
    }

    public void InitComponent()
    {
        var manager = PlayerProfileManager.Instance;
        var profile = CurrentPlayerData()?.playerProfileData;
        if (manager?.avatarDatas == null || manager.avatarFrameDatas == null || profile == null)
        {
            return;
        }

        playerProfileAvatarAndFrameView?.InitView(
            manager.avatarDatas.FindAvatarInfoOrReturnDefault(profile.currentSelectedAvatarID),
            manager.avatarFrameDatas.FindAvatarFrameInfoOrReturnDefault(profile.currentSelectedFrameID));
    }

    public void OnButtonClick_PlayerProfile() => playerProfileView?.ShowView();

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onPlayerProfileSelectionChange.Subscribe(InitComponent));
        InitComponent();
    }
}
