using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Where the heroine walks at one restaurant ("W{0}R{1}"), and her size there.</summary>
public class CharacterMoveData
{
    public string restId = string.Empty;
    public float characterSizeMultiplier = 1f;
    public List<Transform> moveTransformList = new();
}
