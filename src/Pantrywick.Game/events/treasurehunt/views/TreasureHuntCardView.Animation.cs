/*
 * Runs a hunt card's motions as routines, one at a time. The public entry points all go through
 * Restart, which keeps the running routine in _motion and stops it before starting the next. Each
 * motion locks the purchase button first, and only a card whose hierarchyCount is 0, the front
 * one, ends with an enabled button or an unlock animation. Set _cardData and hierarchyCount before
 * starting an entry or a move, because the routines read them to choose the coloured base.
 */
using System.Collections;
using System.Numerics;
using Brask.CommonPurchaseSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The card's motions, on scaled time: entry, exit, and moving forward (base fade, then slide, then the front card's unlock).</summary>
public sealed partial class TreasureHuntCardView
{
    /// <summary>The coloured base of a purchase kind: free blue, store purple, ad pink; a currency card keeps its plain card.</summary>
    public Image? BaseFor(PurchaseType type) => type switch
    {
        PurchaseType.Free => blueBaseImage,
        PurchaseType.IAP => purpleBaseImage,
        PurchaseType.Ad => pinkBaseImage,
        _ => null,
    };

    public void PlayCardInAnimation()
    {
        SceneObject.SetActive(true);
        Restart(CardIn());
    }

    /// <summary>
    /// An inactive card is skipped entirely, so the popup gets no OnCardPurchaseSuccess from it.
    /// </summary>
    public void PlayCardOutAnimation()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Restart(CardOut());
    }

    /// <summary>Moves the card to <paramref name="endPosition"/>: its base fades in, it slides there in 0.4 s, and a new front card unlocks.</summary>
    public void SetCardImages(Vector2 endPosition)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Restart(MoveForward(endPosition));
    }

    /// <summary>
    /// A motion stopped midway leaves scale, alpha and position as they were, and a stopped exit
    /// never reaches its call to the popup.
    /// </summary>
    private void Restart(IEnumerator motion)
    {
        if (_motion != null)
        {
            StopRoutine(_motion);
        }

        _motion = StartRoutine(motion);
    }

    /// <summary>
    /// Hides all four bases first, since the card may have held another place before. The front
    /// card takes yellow whatever its kind; a currency card further back shows none.
    /// </summary>
    private void ShowBases(bool fade)
    {
        foreach (var image in new[] { blueBaseImage, pinkBaseImage, yellowBaseImage, purpleBaseImage })
        {
            image?.SceneObject.SetActive(false);
        }

        var kind = _cardData?.PurchaseType ?? PurchaseType.Free;
        var shown = hierarchyCount == 0 ? yellowBaseImage : BaseFor(kind);
        if (shown == null)
        {
            return;
        }

        shown.SceneObject.SetActive(true);
        shown.Color = shown.Color.WithAlpha(fade ? 0f : 1f);
    }

    private IEnumerator CardIn()
    {
        SetPurchaseButtonCanClick(false);
        ShowBases(fade: false);
        var group = canvasGroup;
        for (var t = 0f; t < CardInTime; t += GameTime.DeltaTime)
        {
            var k = t / CardInTime;
            // Scale runs from 0.7 to 1, so halfway it is 0.85 with alpha 0.5. The loop ends before
            // k reaches 1, hence the exact values set after it.
            Transform.LocalScale = Vector3.One * (0.7f + (0.3f * k));
            if (group != null)
            {
                group.Alpha = k;
            }

            yield return null;
        }

        Transform.LocalScale = Vector3.One;
        if (group != null)
        {
            group.Alpha = 1f;
        }

        _motion = null;
        SetPurchaseButtonCanClick(hierarchyCount == 0);
    }

    private IEnumerator CardOut()
    {
        SetPurchaseButtonCanClick(false);
        var group = canvasGroup;
        for (var t = 0f; t < CardOutTime; t += GameTime.DeltaTime)
        {
            var k = t / CardOutTime;
            Transform.LocalScale = Vector3.One * (1f + (0.2f * k));
            if (group != null)
            {
                group.Alpha = 1f - k;
            }

            yield return null;
        }

        _motion = null;
        SceneObject.SetActive(false);
        Transform.LocalScale = Vector3.One;
        // Called last, with _motion already cleared and the card hidden at normal scale, so the
        // popup can start a new motion on this card at once.
        popup?.OnCardPurchaseSuccess(this);
    }

    private IEnumerator MoveForward(Vector2 endPosition)
    {
        SetPurchaseButtonCanClick(false);
        ShowBases(fade: true);
        var kind = _cardData?.PurchaseType ?? PurchaseType.Free;
        // Must pick the same image as ShowBases, which has just set it to alpha 0. With no base
        // the card slides straight away.
        var fading = hierarchyCount == 0 ? yellowBaseImage : BaseFor(kind);
        if (fading != null)
        {
            var target = Color.White;
            for (var t = 0f; t < imageAnimationTime; t += GameTime.DeltaTime)
            {
                fading.Color = target.WithAlpha(t / imageAnimationTime);
                yield return null;
            }

            fading.Color = target;
        }

        var from = Rect.AnchoredPosition;
        for (var t = 0f; t < SlideTime; t += GameTime.DeltaTime)
        {
            Rect.AnchoredPosition = Vector2.Lerp(from, endPosition, Math.Clamp(t / SlideTime, 0f, 1f));
            yield return null;
        }

        Rect.AnchoredPosition = endPosition;
        _motion = null;
        if (hierarchyCount == 0)
        {
            _currentPurchaseButton?.PlayUnlockAnimation();
        }
        else
        {
            SetPurchaseButtonCanClick(false);
        }
    }
}
