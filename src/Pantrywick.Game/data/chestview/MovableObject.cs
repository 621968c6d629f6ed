/*
 * Animates an icon in two independent ways: Start launches a one-off growth routine if
 * isScalingAnimation is already set by then, while Update steps through sprites for as long as
 * isSpriteSheetAnimationOn is set. The start and end positions are only stored; no method here
 * moves the icon.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A reward icon that can grow in on its first frame and flip through a sprite sheet.</summary>
public sealed class MovableObject : Behaviour
{
    public ParticleSystem? blastParticles;
    public Image? currentRewardImage;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public Sprite[] sprites = Array.Empty<Sprite>();
    public float speed = 50f;
    public bool isSpriteSheetAnimationOn;
    public bool isScalingAnimation;
    public Vector3 initialScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve ScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float time;
    public int index;

    public void SetStartEndPosition(Vector3 start, Vector3 end)
    {
        startPosition = start;
        endPosition = end;
    }

    /// <summary>
    /// Ends the growth routine and leaves the scale where it was; sprite flipping runs in Update,
    /// so it carries on.
    /// </summary>
    public void StopAnimation() => StopAllRoutines();

    public void StopSpriteSheetAnimation() => SetDefaultSprite();

    public void SetDefaultSprite()
    {
        isSpriteSheetAnimationOn = false;
        index = 0;
        if (currentRewardImage != null && sprites.Length > 0)
        {
            currentRewardImage.Sprite = sprites[0];
        }
    }

    public void PlayBlastParticle()
    {
        if (blastParticles != null)
        {
            blastParticles.SceneObject.SetActive(true);
            blastParticles.Play();
        }
    }

    protected override void Start()
    {
        if (isScalingAnimation)
        {
            StartRoutine(Scale());
        }
    }

    protected override void Update()
    {
        if (!isSpriteSheetAnimationOn || sprites.Length == 0)
        {
            return;
        }

        // Counts sprite steps, not seconds: at speed 50 a sprite is due every 0.02 s. A 0.016 s
        // frame adds 0.8, so the flip comes on the second frame, and the 0.6 overshoot is dropped.
        time += GameTime.DeltaTime * speed;
        if (time >= 1f)
        {
            time = 0f;
            index = (index + 1) % sprites.Length;
            if (currentRewardImage != null)
            {
                currentRewardImage.Sprite = sprites[index];
            }
        }
    }

    private IEnumerator Scale()
    {
        var t = 0f;
        while (isScalingAnimation && t < 1f)
        {
            // Growth lasts 1 / 1.25 = 0.8 s; the clamp makes the last step evaluate the curve at
            // exactly 1.
            t = Math.Min(1f, t + GameTime.DeltaTime * 1.25f);
            Transform.LocalScale = initialScale + (endScale - initialScale) * ScaleCurve.Evaluate(t);
            yield return null;
        }
    }
}
