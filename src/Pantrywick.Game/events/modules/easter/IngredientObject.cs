/*
 * Shows one inventory entry through widgets that may each be left unset, in which case that part
 * is skipped. IngredientsView sets the picture, then the kind, then the count.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.EasterEvent;

/// <summary>One ingredient of the inventory row: its picture and count; an empty kind plays its greyed-out state.</summary>
public sealed class IngredientObject : Behaviour
{
    public const string IdleAnimation = "IdleAnimation";
    public const string PlayAnimation = "PlayAnimation";

    public Image? ingredientImage;
    public Text? IngredientQtyText;
    /// <summary>
    /// Written by IngredientsView on each refresh, and the key by which it searches its objects.
    /// </summary>
    public TokenType ingredientType;
    public Animator? animator;

    public void SetIngredientSprite(Sprite? sprite)
    {
        if (ingredientImage != null)
        {
            ingredientImage.Sprite = sprite;
        }
    }

    public void SetIngredientValue(int count)
    {
        if (IngredientQtyText != null)
        {
            IngredientQtyText.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The count alone picks the state: 3 plays IdleAnimation, 0 or less plays PlayAnimation.
        animator?.Play(count > 0 ? IdleAnimation : PlayAnimation);
    }
}
