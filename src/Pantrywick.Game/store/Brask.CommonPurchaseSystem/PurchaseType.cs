/*
 * Numbers the ways to pay explicitly, so reordering the names leaves their values unchanged.
 */
namespace Brask.CommonPurchaseSystem;

public enum PurchaseType
{
    Free = 0,
    IAP = 1,
    Ad = 2,
    Currency = 3,
}
