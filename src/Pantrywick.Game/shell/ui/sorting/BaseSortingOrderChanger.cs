using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Receives the one sorting order that a moving character's sort-order handler computes for all of its
/// parts, so every part of the character moves in front of or behind others together.
/// </summary>
public class BaseSortingOrderChanger : Behaviour
{
    public virtual void OnWorldYPosChange(int sortOrder)
    {
    }
}
