namespace Pantrywick.Engine.UI;

/// <summary>
/// Fill origins by method, as the integer <see cref="Image.FillOrigin"/> reads them.
/// Horizontal: Left 0, Right 1. Vertical: Bottom 0, Top 1. Radial90: BottomLeft 0, TopLeft 1, TopRight 2,
/// BottomRight 3. Radial180 and Radial360: Bottom 0, Left 1, Top 2, Right 3 (180) and Bottom 0, Right 1,
/// Top 2, Left 3 (360).
/// </summary>
public static class FillOrigin
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Bottom = 0;
    public const int Top = 1;

    public const int BottomLeft90 = 0;
    public const int TopLeft90 = 1;
    public const int TopRight90 = 2;
    public const int BottomRight90 = 3;

    public const int Bottom180 = 0;
    public const int Left180 = 1;
    public const int Top180 = 2;
    public const int Right180 = 3;

    public const int Bottom360 = 0;
    public const int Right360 = 1;
    public const int Top360 = 2;
    public const int Left360 = 3;
}
