namespace QuarnProj;

/// <summary>A pair of integers.</summary>
public sealed class IntRange
{
    public int x;
    public int y;

    public IntRange(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}
