namespace Pantrywick.Engine.Input;

/// <summary>
/// Implemented by components on an object with a <see cref="Collider2D"/> to hear the pointer in the world.
/// A tap is a press and a release on the same object; hover follows the top-most object under the pointer.
/// </summary>
public interface IWorldPointerHandler
{
    void OnWorldPointerDown()
    {
    }

    /// <summary>The pointer that went down on this object was released (wherever it is now).</summary>
    void OnWorldPointerUp()
    {
    }

    void OnWorldTap()
    {
    }

    void OnWorldHoverEnter()
    {
    }

    void OnWorldHoverExit()
    {
    }
}
