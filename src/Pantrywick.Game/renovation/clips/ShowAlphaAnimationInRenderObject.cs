/*
 * Gathers the target's sprites, either when the clip initialises its steps or when this step
 * starts, and drives their colour from one routine. The list is shared by collecting, fading and
 * ending, so it must be filled before the first SetAlpha. End empties it and then reports the step
 * over.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Fades every sprite below <see cref="targetTransform"/> as white with the curve's alpha over <see cref="fadeAnimationTime"/>.</summary>
public class ShowAlphaAnimationInRenderObject : BasePlayable
{
    public Transform? targetTransform;
    public Curve fadeAnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float fadeAnimationTime = 0.5f;
    public bool isAssignOnAnimationStart;
    public List<SpriteRenderer> spriteRenderersToChangeAlphaAnimationsTo = new();

    public override void OnInitPlayable()
    {
        if (!isAssignOnAnimationStart)
        {
            CollectSprites();
        }
    }

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        if (isAssignOnAnimationStart)
        {
            CollectSprites();
        }

        SetAlpha(fadeAnimationCurve.Evaluate(0f));
        // Leaves before Fade would divide by zero; the sprites keep the curve's starting alpha.
        if (fadeAnimationTime <= 0f)
        {
            End();
            return;
        }

        StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        var t = 0f;
        // With a 0.5 s fade and 0.25 s frames, t reads 0.5, 1 and then 1.5, since exactly 1 still
        // passes the test.
        while (t <= 1f)
        {
            // Not clamped: the last frame reads the curve just past its end, as authored.
            t += GameTime.DeltaTime / fadeAnimationTime;
            SetAlpha(fadeAnimationCurve.Evaluate(t));
            yield return null;
        }

        End();
    }

    private void End()
    {
        spriteRenderersToChangeAlphaAnimationsTo.Clear();
        OnPlayableEnd();
    }

    private void CollectSprites()
    {
        // Without a target the list is empty, yet the step still runs its time.
        spriteRenderersToChangeAlphaAnimationsTo = targetTransform?.SceneObject.GetComponentsInChildren<SpriteRenderer>(true) ?? new List<SpriteRenderer>();
    }

    private void SetAlpha(float alpha)
    {
        foreach (var sprite in spriteRenderersToChangeAlphaAnimationsTo)
        {
            if (sprite.IsAlive())
            {
                sprite.Color = new Color(1f, 1f, 1f, alpha);
            }
        }
    }
}
