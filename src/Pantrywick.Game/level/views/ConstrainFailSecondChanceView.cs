/*
 * Offers a way on after a broken rule. ShowView titles the popup from the violated rule, then
 * fills in the player's gems and the price. Continue spends that price, saves and resumes the
 * level with true, or opens the mini shop when the gems fall short; Close and the back button
 * resume it with false.
 */
using System.Globalization;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The second chance after a broken level rule: continue for gems (no customers or seconds are added), or close.</summary>
public sealed class ConstrainFailSecondChanceView : PopUpView
{
    public Text? titleText;
    public Text? totalGemText;
    public Text? numberOfGemToRevive;

    /// <summary>The remote second-chance record; a developer scene gives its own.</summary>
    public Func<AddCustomerData?> offerSource = AnalyticsManager.GetRemoteConfig<AddCustomerData>;

    /// <summary>
    /// Asks offerSource at each read; a null record falls back to the price in a new
    /// AddCustomerData.
    /// </summary>
    private int Price => (offerSource() ?? new AddCustomerData()).gemCountFor3Customer;

    /// <summary>
    /// The text is also the translation key. An empty result makes ShowView leave the title as it
    /// stands.
    /// </summary>
    public static string TitleKey(EventBasedConstraintType type) => type switch
    {
        EventBasedConstraintType.NO_FOOD_BURN => "Food Burned!",
        EventBasedConstraintType.NO_ANGRY_CUSTOMER => "Customer Angry!",
        EventBasedConstraintType.NO_DUSTBIN => "Food Wasted!",
        EventBasedConstraintType.NO_CLIENT_LOSS => "Customer Left!",
        _ => string.Empty,
    };

    public override void ShowView()
    {
        base.ShowView();
        var key = TitleKey(GameplayManager.CurrentGamePlayData.violatedEventBasedConstraint);
        if (key.Length > 0)
        {
            UiLabel.Set(titleText, GameLocalizationManager.GetTranslation(key));
        }

        UpdateGemCount();
        UiLabel.Set(numberOfGemToRevive, Price.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateGemCount() =>
        UiLabel.Set(totalGemText, (DataManager.Instance?.playerData?.Gem ?? 0).ToString(CultureInfo.InvariantCulture));

    public void OnButtonClick_Continue()
    {
        // Read once, so the amount checked is the amount spent.
        var price = Price;
        var player = DataManager.Instance?.playerData;
        if (player == null || !player.HasEnoughGems(price))
        {
            // Nothing is spent and the popup is not hidden here; UpdateGemCount goes along as the
            // shop's callback to rewrite the balance.
            GameplayUIManager.Instance?.panelMiniShopView?.ShowView(ShopViewSourceType.SecondChace, UpdateGemCount);
            return;
        }

        HideView();
        AnalyticsManager.Log_AddCustomers("Gem");
        player.Spend(CurrencyType.GEMS, price);
        DataManager.SavePlayerData();
        GameplayManager.Instance?.OnResumeGameWithExtraCustomers(true);
    }

    public void OnButtonClick_Close()
    {
        HideView();
        GameplayManager.Instance?.OnResumeGameWithExtraCustomers(false);
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();
}
