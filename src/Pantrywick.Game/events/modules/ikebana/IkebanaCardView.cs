/*
 * Shows one milestone card and carries its claim from tap to refresh. Init caches the card's own
 * point and the previous card's, so it must run before SetView, which picks the button state and
 * moves the bar. A tap first books the claim with IkebanaManager, then blocks the screen's taps
 * while the pot animation plays; ClaimReward follows as its callback and unblocks them.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.IkebanaEvent;

/// <summary>One card of the road: its bar from the previous card's point to its own, its point, and its claim button.</summary>
public sealed class IkebanaCardView : Behaviour
{
    public const string IdleState = "Idal Animation";
    public const string StopState = "Stop Animation";
    public const float FillDelay = 0.5f;
    public const float FillSeconds = 1f;

    public QuarnProj.UIPerfectFill? _progressBar;
    public Button? _claimButton;
    public Text? _openAtProgressText;
    public Animator? _giftBoxAnimator;
    public SceneObject? _closedGiftBox;
    public SceneObject? _rayGO;
    public int _index;
    public int _openAtProgressAmount;
    public int _startProgressAmount;
    public float _clampedAmount;
    /// <summary>
    /// Starts outside the 0 to 1 range of a fill, so the first value, even 0, counts as a change.
    /// </summary>
    public float _previousClampedAmount = -1f;
    public IkebanaCardData? _myIkebanaData;

    private Routine? _fill;

    public void Init(int index)
    {
        _index = index;
        var manager = IkebanaManager.Instance;
        // A view with no card behind its index gets no data, and SetClaimButton then leaves its
        // widgets alone.
        if (manager == null || index >= manager.CardCount)
        {
            return;
        }

        _myIkebanaData = manager.GetIkebanaData(index);
        // With cards opening at 10 and 25, the second card's bar runs from 10 to 25; the first
        // card's starts at 0.
        _startProgressAmount = manager.GetStartingProgressAmount(index);
        _openAtProgressAmount = _myIkebanaData.openAtProgress;
        if (_openAtProgressText != null)
        {
            _openAtProgressText.Value = _openAtProgressAmount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetView()
    {
        SetClaimButton();
        SetSlider(IkebanaManager.Instance?.CurrentData.progressAmount ?? 0);
    }

    public void SetClaimButton()
    {
        var manager = IkebanaManager.Instance;
        if (manager == null || _myIkebanaData == null)
        {
            return;
        }

        var reached = manager.IsProgessHigherThenRequired(_index);
        var claimed = manager.CurrentData.IsAlreadyClaimed(_index);
        // A claimable card gets a live button and rays; a reached and claimed one hides the button
        // and shows the closed box. The rest, including a reached card whose predecessor is
        // unclaimed, show a disabled button.
        if (manager.IsClaimable(_index))
        {
            _giftBoxAnimator?.Play(IdleState);
            SetButton(true, true);
            _closedGiftBox?.SetActive(false);
            _rayGO?.SetActive(true);
        }
        else if (reached && claimed)
        {
            _giftBoxAnimator?.Play(StopState);
            _rayGO?.SetActive(false);
            SetButton(false, false);
            _closedGiftBox?.SetActive(true);
        }
        else
        {
            _closedGiftBox?.SetActive(false);
            _giftBoxAnimator?.Play(StopState);
            SetButton(true, false);
            _rayGO?.SetActive(false);
        }
    }

    /// <summary>The bar's fill for progress <paramref name="progress"/>: 0 at the previous card's point, 1 at this card's.</summary>
    public static float GetFill(int progress, int start, int openAt) =>
        openAt == start ? (progress >= openAt ? 1f : 0f) : Math.Clamp(1f - ((openAt - progress) / (float)(openAt - start)), 0f, 1f);

    public void SetSlider(int progress)
    {
        // From 10 to 25, progress 16 gives 1 - 9/15 = 0.4. When both points are equal there is no
        // span to divide by, and the fill is 0 or 1.
        _clampedAmount = GetFill(progress, _startProgressAmount, _openAtProgressAmount);
        if (_fill != null)
        {
            // A running animation is stopped first, or its later frames would overwrite the new
            // fill.
            StopRoutine(_fill);
            _fill = null;
        }

        // Only a changed fill on an active card whose span contains the progress is animated;
        // otherwise the bar is set at once. A repeated value during an animation therefore jumps
        // to the end. This path leaves _previousClampedAmount as it was, so later values are
        // compared with the last animated one.
        if (progress < _startProgressAmount || progress > _openAtProgressAmount || _clampedAmount == _previousClampedAmount || !SceneObject.ActiveInHierarchy)
        {
            SetFill(_clampedAmount);
            return;
        }

        _previousClampedAmount = _clampedAmount;
        _fill = StartAnimation(_clampedAmount);
    }

    public Routine StartAnimation(float fill) => StartRoutine(Animate(fill));

    public void OnClaimButtonClick()
    {
        var manager = IkebanaManager.Instance;
        var ui = IkebanaUIManager.Instance;
        // ClaimCard both checks and books, so a second tap gets false and stops here, and the
        // grant does not wait for the animation.
        if (manager == null || !manager.ClaimCard(_index))
        {
            return;
        }

        // Taps go off only after a successful claim, so a refused one leaves the screen usable.
        ui?.ToggleUiInteractibility(false);
        _giftBoxAnimator?.Play(StopState);
        if (_claimButton != null)
        {
            _claimButton.Interactable = false;
        }

        var pots = ui?.ikebanaPortAnimationHandler;
        // With no pot animation to call back, the claim is finished here, or taps would stay off.
        if (pots == null)
        {
            ClaimReward();
            return;
        }

        pots.PlayPortAnimation(_index, ClaimReward);
    }

    /// <summary>
    /// The rewards were handed out in ClaimCard; this step only has the manager save, refresh the
    /// view and report the claim.
    /// </summary>
    public void ClaimReward()
    {
        IkebanaManager.Instance?.OnClaimReward(_index);
        IkebanaUIManager.Instance?.ToggleUiInteractibility(true);
    }

    private void SetButton(bool shown, bool interactable)
    {
        if (_claimButton == null)
        {
            return;
        }

        _claimButton.SceneObject.SetActive(shown);
        _claimButton.Interactable = interactable;
    }

    private IEnumerator Animate(float fill)
    {
        yield return Wait.Seconds(FillDelay);
        // The bar grows from empty, not from its earlier fill: for a target of 0.8 it shows 0.2 at
        // t = 0.25.
        for (var t = 0f; t < 1f; t += GameTime.DeltaTime / FillSeconds)
        {
            SetFill(fill * t);
            yield return null;
        }

        // The loop ends without drawing t = 1, so the exact target is set here.
        SetFill(fill);
        _fill = null;
    }

    private void SetFill(float fill)
    {
        if (_progressBar != null)
        {
            _progressBar.Fill(fill);
        }
    }
}
