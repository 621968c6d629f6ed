using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The top bar's gems counter: follows the bus total unless the bar is frozen for a reward flight.</summary>
public class GemTopBarViewComponent : BaseTopBarViewComponent
{
    public Text? gemText;

    public GemTopBarViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.GEMS;
    }

    public override void OnRefreshTopBarComponent()
    {
        base.OnRefreshTopBarComponent();
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.gem);
        }
    }

    /// <summary>Shows the total from before a reward of <paramref name="gems"/> that has already been credited.</summary>
    public void OnGemRefreshForReward(int gems)
    {
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.gem - gems);
        }
    }

    protected override void OnEnable() => Own(EventManager.Sources.onGemChange.Subscribe(OnGemRefresh));

    private void OnGemRefresh(int total)
    {
        if (isUpdateOnDataChange)
        {
            Write(total);
        }
    }

    private void Write(int total) => UiLabel.Set(gemText, FormatTotal(total));
}
