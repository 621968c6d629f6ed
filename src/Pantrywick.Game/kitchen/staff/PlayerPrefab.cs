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

        if (worldSpriteSortOrderHandler != null)
        {
            worldSpriteSortOrderHandler.parentTransform = player.Transform;
            worldSpriteSortOrderHandler.OnSpriteOrderChange();
        }

        // The component goes; the character it set up stays.
        Invoke(() => Destroy(this), 1f);
    }
}
