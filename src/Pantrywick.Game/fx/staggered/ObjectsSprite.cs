using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The sprite renderers of one animated target.</summary>
public class ObjectsSprite
{
    public List<SpriteRenderer> listImages = new();

    public void SetSprite(SpriteRenderer[] renderers) => listImages = new List<SpriteRenderer>(renderers);
}
