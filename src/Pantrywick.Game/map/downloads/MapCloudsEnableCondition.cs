using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A cloud cover standing in for a restaurant area that is not on the device: shown until the area is loaded.</summary>
public class MapCloudsEnableCondition : Behaviour
{
    public int worldId;
    public int restaurantId;

    public void Check()
    {
        var downloaded = MapSceneManager.Instance?.IsRestaurantDataDownloaded(worldId, restaurantId) == true;
        if (SceneObject.ActiveSelf == downloaded)
        {
            SceneObject.SetActive(!downloaded);
        }
    }

    protected override void OnEnable() => Check();
}
