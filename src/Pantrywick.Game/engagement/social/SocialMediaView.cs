namespace QuarnProj;

/// <summary>The social-links popup: one button per page of the game on a social network.</summary>
public sealed class SocialMediaView : PopUpView
{
    public const string TitleText = "Community";
    public const string InfoText = "Follow us for news and a gift on your first visit!";

    public List<SocialMediaLinkUIButton> socialMediaLinkUIButtons = new();

    public void OnButtonClick_Close() => HideView();

    public override void OnBackButtonPressed() => OnButtonClick_Close();
}
