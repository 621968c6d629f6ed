using System.Numerics;

namespace QuarnProj;

/// <summary>
/// The map's 2:1 isometric projection. A grid step in i goes one tile half-width right and a half-height down,
/// a step in j the same to the left; one tile is 256×128 art pixels at <see cref="PixelsPerUnit"/>. Pictures
/// further down the screen draw over those above them.
/// </summary>
public static class IsoGrid
{
    public const float PixelsPerUnit = 200f;
    public const float HalfWidth = 128f / PixelsPerUnit;
    public const float HalfHeight = 64f / PixelsPerUnit;

    /// <summary>Orders of the three ground bands; depth-sorted pictures start above them.</summary>
    public const int WaterOrder = -30000;
    public const int GroundOrder = -20000;
    public const int ObjectOrderBase = 0;

    public static Vector3 ToWorld(float i, float j, float height = 0f) =>
        new((i - j) * HalfWidth, -(i + j) * HalfHeight + height * 2f * HalfHeight, 0f);

    /// <summary>Front-most last: the depth grows with i + j, in hundredths of a tile.</summary>
    public static int DepthOrder(float i, float j) => ObjectOrderBase + (int)MathF.Round((i + j) * 100f);

    /// <summary>The depth order of a point on the ground (height 0) given in world units.</summary>
    public static int DepthOrderAt(Vector3 world) => ObjectOrderBase + (int)MathF.Round(-world.Y / HalfHeight * 100f);
}
