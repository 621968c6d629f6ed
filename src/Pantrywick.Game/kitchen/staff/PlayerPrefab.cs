using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The chef's character template: hands the chef its hands, character, sorting and skates effect, then goes.</summary>
public sealed class PlayerPrefab : Behaviour
{
    public PlayerCharacterController? playerCharacterController;
    public WorldSpriteSortOrderHandler? worldSpriteSortOrderHandler;
    public List<PlayerFoodSlot> foodSlots = new();
    public FlashBoosterFX? flashBoosterFX;

    public void OnInitPlayerPrefab(BasePlayer player)
    {
        player.foodSlots = foodSlots;
        player.characterController = playerCharacterController;
        player.worldSpriteSortOrderHandler = worldSpriteSortOrderHandler;
        player.flashBoosterFX = flashBoosterFX;
        if (player.playerPathFinder != null)
        {
            player.playerPathFinder.worldSpriteSortOrderHandler = worldSpriteSortOrderHandler;
        }

        if (playerCharacterController != null)
        {
            playerCharacterController.player = player;
        }

        // Each hand shows its item through its own copy of the restaurant's food map, one order above the character.
        if (RestaurantManager.Instance?.currentRestaurantData?.foodMapPrefab is { } foodMap)
        {
            foreach (var slot in foodSlots)
            {
                var copy = SceneObject.Instantiate(foodMap, slot.Transform);
                slot.foodMapper = copy.GetComponent<FoodMapper>();
                if (worldSpriteSortOrderHandler != null && copy.GetComponent<Pantrywick.Engine.Rendering.SortingGroup>() is { } group)
                {
                    var changer = copy.AddComponent<SortingGroupOrderChanger>();
                    changer.sortingGroup = group;
                    changer.offset = 1;
                    worldSpriteSortOrderHandler.spriteChangers.Add(changer);
                }
            }
        }

        if (worldSpriteSortOrderHandler != null)
        {
            worldSpriteSortOrderHandler.parentTransform = player.Transform;
            worldSpriteSortOrderHandler.OnSpriteOrderChange();
        }

        // The component goes; the character it set up stays.
        Invoke(() => Destroy(this), 1f);
    }
}
