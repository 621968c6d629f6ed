/*
 * Moves a list's content panel inside its scroll view, either at once or by a timed glide. Rows
 * are registered first, then OnPlayUnlockAnimation waits, glides to the first one and starts them
 * all. LerpToTarget works out the destination for both the jump and the glide. The registered rows
 * and the target are shared state that is cleared when the sequence ends.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Scrolls the upgrade list so a row is in view, and plays the unlock of the rows that became available since
/// the player last looked: glide to the first, then all of them together.
/// </summary>
public sealed class RestaurantUpgradeViewUnlockAnimation : Behaviour
{
    public List<UpgradeHeader> unlockAnimationsToCallAt = new();
    public float clearViewPadding = 20f;
    public LayoutGroup? layoutGroup;
    public ScrollRect? scrollRect;
    public RectTransform? contentPanel;
    public float targetReachTime = 0.45f;
    public Curve targetLerpAnimationCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    public UpgradeHeader? targetUpgradeHeader;

    private Routine? _glide;

    public void OnRegisterUnlockAnimation(UpgradeHeader header)
    {
        // Only the first row registered since the last clear becomes the scroll target.
        targetUpgradeHeader ??= header;
        unlockAnimationsToCallAt.Add(header);
    }

    public void OnPlayUnlockAnimation(float delay, Action? onComplete)
    {
        // With nothing registered the callback runs at once, without the delay, so a waiting
        // caller still continues.
        if (unlockAnimationsToCallAt.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        StartRoutine(UnlockSequence(delay, onComplete));
    }

    public void ClearUnlockAnimations()
    {
        unlockAnimationsToCallAt.Clear();
        targetUpgradeHeader = null;
    }

    public void OnSetPanelPositionToHeader(UpgradeHeader header)
    {
        if (contentPanel != null)
        {
            contentPanel.LocalPosition = LerpToTarget(header);
        }
    }

    public void PlayLerpAnimationToTheTarget(UpgradeHeader header)
    {
        // A running glide is stopped first, otherwise two routines would write the panel's
        // position in the same frames.
        if (_glide != null)
        {
            StopRoutine(_glide);
        }

        _glide = StartRoutine(Glide(LerpToTarget(header)));
    }

    /// <summary>The content position that brings the row into view; a row already in view leaves it as it is.</summary>
    public Vector3 LerpToTarget(UpgradeHeader row)
    {
        if (contentPanel == null || scrollRect == null)
        {
            return Vector3.Zero;
        }

        var viewport = scrollRect.ViewRect;
        var viewportHeight = viewport.Rect.Height;
        var maxScroll = Math.Abs(contentPanel.Rect.Height - viewportHeight);
        var position = contentPanel.LocalPosition;
        var rowHeight = ((RectTransform)row.Transform).Rect.Height;
        var c = viewport.InverseTransformPoint(row.Transform.Position).Y;
        // Limits for the row's centre in viewport space. With a viewport of 600, a row of 100 and
        // padding 20, they are 230 and -230; a centre at 300 lowers the content's Y by 70, one at
        // -300 raises it by 70, both kept within 0 and maxScroll.
        var top = viewportHeight / 2f - (rowHeight / 2f + clearViewPadding);
        var bottom = rowHeight / 2f - viewportHeight / 2f + clearViewPadding;
        if (c > top)
        {
            position = new Vector3(position.X, Math.Clamp(position.Y - Math.Abs(c - top), 0f, maxScroll), 0f);
        }

        if (c < bottom)
        {
            position = new Vector3(position.X, Math.Clamp(contentPanel.LocalPosition.Y + Math.Abs(c - bottom), 0f, maxScroll), 0f);
        }

        return position;
    }

    private IEnumerator UnlockSequence(float delay, Action? onComplete)
    {
        yield return Wait.Seconds(delay);
        if (targetUpgradeHeader != null)
        {
            yield return Glide(LerpToTarget(targetUpgradeHeader));
        }

        yield return Wait.Seconds(0.1f);
        // Iterates over a copy, so a header may change the registered list while its unlock
        // starts.
        foreach (var header in unlockAnimationsToCallAt.ToList())
        {
            header.PlayUnlockAnimation();
        }

        yield return Wait.Seconds(1f);
        onComplete?.Invoke();
        // Cleared after the callback, which can therefore still read the registered rows.
        ClearUnlockAnimations();
    }

    private IEnumerator Glide(Vector3 target)
    {
        // Closer than 0.1 units (0.01 squared) counts as arrived, so no frame is spent.
        if (contentPanel == null || Vector3.DistanceSquared(contentPanel.LocalPosition, target) < 0.01f)
        {
            yield break;
        }

        var start = contentPanel.LocalPosition;
        var t = 0f;
        while (t <= 1f)
        {
            // The clamp cuts off any curve overshoot, keeping the panel between start and target.
            contentPanel.LocalPosition = start + (target - start) * Math.Clamp(targetLerpAnimationCurve.Evaluate(t), 0f, 1f);
            t += targetReachTime > 0f ? GameTime.DeltaTime / targetReachTime : 2f;
            yield return null;
        }
    }
}
