using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One flight of an <see cref="ObjectMover"/>: the object that flies, from where to where.</summary>
public sealed class objcetData
{
    public Transform? startPosition;
    public Transform? endPosition;
    public SceneObject? reward;
}
