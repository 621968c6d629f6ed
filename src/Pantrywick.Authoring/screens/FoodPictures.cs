using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Draws a servable's picture as the kitchen does, through the restaurant's food map at upgrade index 0: the sprites
/// of the matching components, stacked on their common origin and scaled together to fit a box.
/// </summary>
public sealed class FoodPictures
{
    private readonly RestaurantData _restaurant;
    private readonly FoodMapper? _mapper;
    private readonly SceneObject? _map;

    public FoodPictures(RestaurantData restaurant, Transform parent)
    {
        _restaurant = restaurant;
        if (restaurant.foodMapPrefab != null)
        {
            _map = SceneObject.Instantiate(restaurant.foodMapPrefab, parent);
            _map.SetActive(false);
            _mapper = _map.GetComponent<FoodMapper>();
            _mapper?.InitMap(0);
        }
    }

    public RestaurantData Restaurant => _restaurant;

    /// <summary>Destroys the map object the pictures were taken from.</summary>
    public void Release()
    {
        if (_map.IsAlive())
        {
            SceneObject.Destroy(_map!);
        }
    }

    public List<Sprite> SpritesOf(string id)
    {
        var servable = id.Length == 0 ? null : _restaurant.restaurantFoodData.GetServable(id);
        return servable == null || _mapper == null ? new List<Sprite>() : _mapper.GetSpritesForFood(new ServableObject(servable));
    }

    /// <summary>Replaces the children of <paramref name="box"/> with the food's picture; false when it has none.</summary>
    public bool Show(RectTransform box, string id)
    {
        EditorKit.Clear(box);
        var sprites = SpritesOf(id);
        if (sprites.Count == 0)
        {
            return false;
        }

        // The layers share the origin their pivots sit on; the box holds the union of their extents.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var sprite in sprites)
        {
            min = Vector2.Min(min, -sprite.Pivot * sprite.Size);
            max = Vector2.Max(max, (Vector2.One - sprite.Pivot) * sprite.Size);
        }

        var extent = max - min;
        var size = box.SizeDelta;
        var scale = MathF.Min(size.X / MathF.Max(extent.X, 1e-4f), size.Y / MathF.Max(extent.Y, 1e-4f));
        var centre = (min + max) / 2f;
        foreach (var sprite in sprites)
        {
            var image = RectTransform.Create(sprite.Name, box).SceneObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
            image.RectTransform.Pivot = sprite.Pivot;
            image.RectTransform.SizeDelta = sprite.Size * scale;
            image.RectTransform.AnchoredPosition = -centre * scale;
        }

        return true;
    }
}
