/*
 * Sets the target renderer's size to the source's size plus an offset, on enable, every Update or
 * on request, as the two flags and callers choose; nothing happens while either renderer is
 * missing.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Gives a sliced or tiled sprite another sprite's size plus an offset.</summary>
public class SpriteSizeUpdater : Behaviour
{
    public bool isSetOnUpdate;
    public bool isSetOnEnable;
    public Vector2 sizeOffset;
    public SpriteRenderer? spriteRendererToCopyFrom;
    public SpriteRenderer? targetSpriteRenderer;

    public void CopySize()
    {
        if (spriteRendererToCopyFrom != null && targetSpriteRenderer != null)
        {
            // A source of 4 by 2 with an offset of (1, 0.5) gives 5 by 2.5.
            targetSpriteRenderer.Size = spriteRendererToCopyFrom.Size + sizeOffset;
        }
    }

    protected override void OnEnable()
    {
        targetSpriteRenderer ??= GetComponent<SpriteRenderer>();
        if (isSetOnEnable)
        {
            CopySize();
        }
    }

    protected override void Update()
    {
        if (isSetOnUpdate)
        {
            CopySize();
        }
    }
}
