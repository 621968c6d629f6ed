using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The sprite renderers of one animated group.</summary>
public class Objects_Sprite
{
    public List<SpriteRenderer> listImages = new();

    public void Init() => listImages = new List<SpriteRenderer>();

    public void SetSprite(SpriteRenderer[] renderers) => listImages.AddRange(renderers);
}
