using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A sprite flipbook for world sprites at <see cref="speed"/> frames per scaled second.</summary>
public class FrameAnimation : Behaviour
{
    public Sprite[] sprites = [];
    public SpriteRenderer? animationSprite;
    public float speed;

    /// <summary>Starts at 1 so the first frame shows at the first update.</summary>
    public float time = 1f;

    public int currentIndex;

    protected override void Update()
    {
        time += speed * GameTime.DeltaTime;
        if (time < 1f || sprites.Length == 0 || animationSprite == null)
        {
            return;
        }

        animationSprite.Sprite = sprites[currentIndex % sprites.Length];
        time = 0f;
        currentIndex = (currentIndex + 1) % sprites.Length;
    }
}
