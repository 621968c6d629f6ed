/*
 * Shows an order's tokens as figures in a basket, plays a timed clip, then glides the basket to a
 * target while shrinking it. SetBasketOrder picks the figures, and StartAnimation stores the
 * target and callback in fields before starting Fly. Fly reads those fields as it runs, so a
 * second start before the first ends changes both for the earlier run too.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.EasterEvent;

/// <summary>The basket that carries an order's tokens from the inventory to its slot.</summary>
public sealed class BasketMoveAnimation : Behaviour
{
    public const string InAnimation = "InAnimation";
    public const float InSeconds = 3.5f;

    public Animator? animator;
    public SceneObject? redEgg;
    public SceneObject? blueEgg;
    public SceneObject? redRibbon;
    public SceneObject? blueRibbion;
    public SceneObject? teddy;
    public Action? onAnimationComplate;
    public Order? _currentOrder;
    public int _orderIndex;
    public Vector3 EndPos;

    private IEnumerable<SceneObject?> Figures => new[] { redEgg, blueEgg, redRibbon, blueRibbion, teddy };

    public void SetBasketOrder(Order? order, int orderIndex)
    {
        _currentOrder = order;
        _orderIndex = orderIndex;
        foreach (var figure in Figures)
        {
            figure?.SetActive(false);
        }

        // A null order leaves the figures hidden; quantities are ignored, and a kind without a
        // figure is skipped.
        foreach (var line in order?.order ?? new List<TokenData>())
        {
            FigureOf(line.tokenType)?.SetActive(true);
        }
    }

    public Routine StartAnimation(Vector3 end, Action onComplete)
    {
        EndPos = end;
        onAnimationComplate = onComplete;
        SceneObject.SetActive(true);
        return StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        if (animator != null)
        {
            animator.Enabled = true;
            animator.Play(InAnimation, -1, 0f);
        }

        yield return Wait.Seconds(InSeconds);
        if (animator != null)
        {
            animator.Enabled = false;
        }

        // Captured after the clip, so the pose restored at the end is the one the clip left.
        var home = Transform.Position;
        var scale = Transform.LocalScale;
        for (var t = 0f; t < 1f;)
        {
            t += GameTime.DeltaTime;
            var k = Math.Min(t, 1f);
            // Starts from the current position, not from home, so steps compound: with k at 0.25,
            // 0.5, 0.75 and 1, the distance left is 75%, 37.5%, about 9% and 0.
            Transform.Position = Vector3.Lerp(Transform.Position, EndPos, k);
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, new Vector3(0.3f, 0.3f, 1f), k);
            yield return null;
        }

        foreach (var figure in Figures)
        {
            figure?.SetActive(false);
        }

        // Restored before the callback, which therefore finds the figures hidden but the basket
        // object still active.
        Transform.Position = home;
        Transform.LocalScale = scale;
        onAnimationComplate?.Invoke();
    }

    private SceneObject? FigureOf(TokenType kind) => kind switch
    {
        TokenType.RedEgg => redEgg,
        TokenType.BlueEgg => blueEgg,
        TokenType.RedRibbon => redRibbon,
        TokenType.BlueRibbon => blueRibbion,
        TokenType.TeddyChocolate => teddy,
        _ => null,
    };
}
