using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The home view's developer button for the login calendar: there exactly while its test panel's switch is on.</summary>
public sealed class DailyRewardsHomeViewTestButton : Behaviour
{
    protected override void OnEnable() => SceneObject.SetActive(GameProfile.Current?.isShowDailyRewardsTestPanel == true);
}
