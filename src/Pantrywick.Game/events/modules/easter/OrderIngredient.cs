using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.EasterEvent;

/// <summary>One ingredient line of an order slot.</summary>
public sealed class OrderIngredient : Behaviour
{
    public Image? image;
    public Text? count;
}
