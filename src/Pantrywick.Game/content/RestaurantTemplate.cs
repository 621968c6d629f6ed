namespace QuarnProj;

/// <summary>
/// A restaurant's kitchen as content ("restaurantPrefab" of its data file): the drawn pieces back to front,
/// the devices, the walking graph, the customer slots and the areas the gameplay camera must and may show.
/// <see cref="Restaurant.Instantiate"/> builds the scene objects from it.
/// </summary>
public class RestaurantTemplate
{
    /// <summary>The colour behind everything ("#RRGGBB"), seen only where a very tall or wide window passes the art.</summary>
    public string backgroundColor = "#F7E3C0";

    public List<KitchenPieceInfo> pieces = new();
    public List<KitchenPieceInfo> devices = new();
    public List<KitchenNodeInfo> nodes = new();
    public List<CustomerSlotInfo> customerSlots = new();

    /// <summary>How the restaurant's food items are drawn, element by element (the food map of every slot).</summary>
    public List<FoodMapElementInfo> foodMap = new();

    /// <summary>The size of the food map's art in the order bubbles, relative to its size in the kitchen.</summary>
    public float customerFoodMapScale = 0.6f;

    /// <summary>The area the camera must show at least; none keeps the camera's own.</summary>
    public TemplateBounds? minAllowedBounds;

    /// <summary>The area the camera may show at most; none leaves it open.</summary>
    public TemplateBounds? maxAllowedBounds;
}
