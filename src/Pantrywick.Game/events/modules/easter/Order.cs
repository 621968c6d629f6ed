using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Brask.EasterEvent;

/// <summary>One order of the board: its id, picture, ingredient lines and the progress points it pays.</summary>
public sealed class Order
{
    public int orderIndex;
    public Sprite? orderImage;
    public List<TokenData> order = new();
    public int rewardValue;
}
