namespace QuarnProj.LevelEditor;

/// <summary>One restaurant the editor can open: its content, its level list and whether it is an event restaurant.</summary>
public sealed class EditorRestaurantReference
{
    public RestaurantData restaurantData = new();
    public LevelsInfo levelsInfo = new();
    public RestaurantType restaurantType;
}
