using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One group's sprites, parallel to its nodes.</summary>
public class BunchImage
{
    public List<SpriteRenderer> bunchImages = new();

    public void Init() => bunchImages = new List<SpriteRenderer>();
}
