using Brask.CommonPurchaseSystem;
using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>One card of a treasure-hunt set: what it gives and how it is paid.</summary>
public sealed class CardData
{
    public List<RewardData> rewardDatas = new();

    [System.Text.Json.Serialization.JsonConverter(typeof(PurchaseDataSOJsonConverter))]
    public BasePurchaseDataSO purchaseDataSO = new FreePurchaseDataSO();

    public PurchaseType PurchaseType => purchaseDataSO.purchaseType;
}
