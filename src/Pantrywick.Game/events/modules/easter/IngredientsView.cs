/*
 * Copies the inventory onto the row's existing objects by position, entry 0 to object 0; it
 * creates and removes none.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.EasterEvent;

/// <summary>The inventory row: one object per inventory entry, in inventory order.</summary>
public sealed class IngredientsView : Behaviour
{
    public List<IngredientObject> ingredientObjects = new();

    public void SetInventoryData(IngredientImages images, List<TokenData> inventory)
    {
        // Stops at the shorter list: of 5 entries on 4 objects the fifth is not shown, and with 3
        // entries the fourth object keeps its earlier content.
        for (var i = 0; i < inventory.Count && i < ingredientObjects.Count; i++)
        {
            var item = ingredientObjects[i];
            item.SetIngredientSprite(images.GetSprite(inventory[i].tokenType));
            item.ingredientType = inventory[i].tokenType;
            item.SetIngredientValue(inventory[i].qty);
        }
    }

    public void StartRemoveIngredientAnimation(TokenType kind) => _ = ingredientObjects.FirstOrDefault(o => o.ingredientType == kind);
}
