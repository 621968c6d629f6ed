/*
 * Tracks a delivery from none through ongoing to delivered; unset fields are NONE.
 */
namespace QuarnProj;

public enum ItemDeliveryState
{
    NONE = 0,
    DELIVERY_ONGOING = 1,
    DELIVERED = 2,
}
