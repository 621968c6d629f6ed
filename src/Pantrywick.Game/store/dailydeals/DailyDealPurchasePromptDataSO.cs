namespace QuarnProj;

/// <summary>The question asked before a deal is bought; <see cref="purchasePromptMessage"/> is a translation key.</summary>
public class DailyDealPurchasePromptDataSO
{
    public string purchasePromptMessage = "";
}
