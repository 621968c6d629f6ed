/*
 * SoundManager's three id switches turn these values into the start, middle and end sounds of a
 * cooking device.
 */
namespace QuarnProj;

public enum CookingDeviceSoundType
{
    None = 0,
    Fry = 1,
    Boil = 2,
    Drink = 3,
    Topping = 4,
    Mixer = 5,
    Freezer = 6,
    Cow = 7,
    Chicken = 8,
}
