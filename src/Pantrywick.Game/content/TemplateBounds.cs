using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>An area of the kitchen in world units: its lower-left corner and its size.</summary>
public class TemplateBounds
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect ToRect() => new(x, y, width, height);
}
