/*
 * Gives two availability states explicit numbers, so reordering the members leaves their values
 * unchanged.
 */
namespace QuarnProj;

public enum RestaurantAvailabilityState
{
    AVAILABLE = 0,
    COMMING_SOON = 1,
}
