using Pantrywick.Engine.UI;

namespace Brask.ClosetSystem;

/// <summary>One tab button of the closet popup: the cosmetic type it shows.</summary>
public class CosmeticTypeTabButton
{
    public CosmeticType cosmeticType = new();
    public Button? tabButton;
}
