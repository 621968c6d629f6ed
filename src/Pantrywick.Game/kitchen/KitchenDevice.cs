using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A device of the kitchen as the template places it: its signature and its art. It hides itself when the
/// level is below the device's unlock level. Cooking behaviour comes with the kitchen subsystem.
/// </summary>
public sealed class KitchenDevice : Behaviour, IElementInitBehaviour
{
    public string signature = string.Empty;

    public void Init()
    {
        var data = RestaurantManager.Instance?.currentRestaurantData;
        var level = LevelManager.Instance?.currentLevelInfo?.level.levelNumber ?? 1;
        if (data?.restaurantFoodData.GetSignature(signature) is not { } sig)
        {
            return;
        }

        var unlock = data.unlockInfo.unlockEquipmentInfos.Find(u => u.cookingEquipment == sig);
        SceneObject.SetActive(unlock == null || unlock.unlockLevel <= level);
    }
}
