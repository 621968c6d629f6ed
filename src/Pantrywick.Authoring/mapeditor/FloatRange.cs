namespace QuarnProj;

/// <summary>A pair of floats: a grid's columns and rows, a cell's width and height, or two ratios.</summary>
public class FloatRange
{
    public float x;
    public float y;

    public FloatRange()
    {
    }

    public FloatRange(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}
