using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The shop's spin card: before the wheel unlocks it names the unlock level; after, its button opens the spin
/// and says "Free" while a free spin is due, else "Spin".
/// </summary>
public class DailySpinShopView : Behaviour
{
    public Button? dailySpinButton;
    public Text? textUnlockDetails;
    public Text? freeText;
    public Text? spinPriceText;

    protected override void OnEnable()
    {
        dailySpinButton?.SceneObject.SetActive(false);
        textUnlockDetails?.SceneObject.SetActive(true);
        var data = DailySpinManager.Instance?.dailySpinDataSO;
        UiLabel.Set(textUnlockDetails, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            GameLocalizationManager.GetTranslation(ShopView.UnlocksAtLevelText), data?.unlockAt.levelNumber ?? 0));
        if (data == null || DataManager.Instance?.playerData == null || !data.IsSystemUnlocked())
        {
            return;
        }

        textUnlockDetails?.SceneObject.SetActive(false);
        dailySpinButton?.SceneObject.SetActive(true);
        Own(DailySpinManager.Sources.onDailySpinStateChange.Subscribe(Refresh));
        Refresh();
    }

    private void Refresh()
    {
        var free = DailySpinManager.Instance?.dailySpinAvailabilityState == DailySpinAvailabilityState.FREE;
        freeText?.SceneObject.SetActive(free);
        spinPriceText?.SceneObject.SetActive(!free);
        if (!free)
        {
            UiLabel.Set(spinPriceText, GameLocalizationManager.GetTranslation(DailySpinView.SpinText));
        }
    }
}
