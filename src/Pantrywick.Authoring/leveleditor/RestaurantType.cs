/*
 * Marks a restaurant reference as regular or event; an unset field reads as regular.
 */
namespace QuarnProj.LevelEditor;

public enum RestaurantType
{
    IN_GAME_RESTAURANT = 0,
    EVENT_RESTAURANT = 1,
}
