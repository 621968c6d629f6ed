/*
 * Adds no fields: its type alone is what FreePurchaseButton checks for.
 */
namespace Brask.CommonPurchaseSystem;

public class FreePurchaseDataSO : BasePurchaseDataSO
{
}
