using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// A scene aid that draws four red lines for two seconds, each ending at the object's position, from points taken
/// from its sprite's border and bounds: the border as a point, the bounds' maximum, and the position moved by the
/// bounds' half size and by its full size.
/// </summary>
public sealed class SpriteBoundDrawer : Behaviour
{
    public SpriteRenderer? spriteRenderer;

    public void DebugCorners()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer == null)
        {
            return;
        }

        var position = Transform.Position;
        var bounds = spriteRenderer.Bounds;
        var border = spriteRenderer.Sprite?.Border ?? Vector4.Zero;
        var extent = new Vector3(bounds.Size / 2f, 0f);
        var size = new Vector3(bounds.Size, 0f);
        foreach (var start in new[] { new Vector3(border.X, border.Y, border.Z), new Vector3(bounds.Max, 0f), position - extent, position + size })
        {
            DebugLines.Draw(start, position, TransformDebugger.Red, TransformDebugger.ShownSeconds);
        }
    }
}
