using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Makes a sprite's alpha flicker between random values at random rates; scaled time.</summary>
public class CommonSpriteAnimationWithCurve : Behaviour
{
    /// <summary>Range of segment rates per second.</summary>
    public Vector2 speedRange = new(5f, 10f);

    public Vector2 alphaRange = new(0f, 1f);
    public SpriteRenderer? spriteRenderer;

    /// <summary>Progress in the current segment; kept across disable and enable.</summary>
    public float i;

    public float speed;
    public Color currentColor;
    public Color nextColor;

    public IRng Random { get; set; } = Rng.Shared;

    /// <summary>Picks a new segment from the colour shown now.</summary>
    public void SetValues()
    {
        if (spriteRenderer == null)
        {
            return;
        }

        currentColor = spriteRenderer.Color;
        nextColor = currentColor.WithAlpha(Random.Range(alphaRange.X, alphaRange.Y));
        speed = Random.Range(speedRange.X, speedRange.Y);
    }

    protected override void OnEnable() => SetValues();

    protected override void Update()
    {
        if (spriteRenderer == null)
        {
            return;
        }

        i += GameTime.DeltaTime * speed;
        spriteRenderer.Color = Color.LerpUnclamped(currentColor, nextColor, i);
        if (i > 1f)
        {
            i = 0f;
            SetValues();
        }
    }
}
