using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The chef's warning beside a popup that a life is at stake; it slides in on real time, so it moves while the game is frozen.</summary>
public sealed class LifeLossInfoView : BaseView
{
    /// <summary>The chef's slide beside the popup: the moving part, on real time.</summary>
    public RectTransform? raruAnimation;

    /// <summary>The heroine in the slide, dressed as the player dresses her; optional.</summary>
    public SpineCharacterPopupAnimation? raruPopupAnimation;
    public SceneObject? lifeLossPopup;
    public Vector2 shownPosition;
    public Vector2 hiddenPosition;
    public float slideTime = 0.35f;

    public override void ShowView()
    {
        base.ShowView();
        lifeLossPopup?.SetActive(true);
        raruAnimation?.SceneObject.SetActive(true);
        if (raruPopupAnimation != null)
        {
            raruPopupAnimation.charactorToAnimate?.SceneObject.SetActive(true);
            raruPopupAnimation.charactorToAnimate?.GetComponent<SkeletonGraphicSpineCharacterController>()?.OnInitializePlayer(new Brask.ClosetSystem.PlayerSkinData(Brask.ClosetSystem.ClosetSystemManager.WornOutfit));
            raruPopupAnimation.WaitAndPlayFullAnimation(0f);
        }
        StopAllRoutines();
        if (raruAnimation != null)
        {
            StartRoutine(Slide(hiddenPosition, shownPosition, null));
        }
    }

    public override void HideView()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        GameplayUIManager.Instance?.OnSetUIPanelsInputState(true);
        StopAllRoutines();
        if (raruAnimation == null)
        {
            base.HideView();
            return;
        }

        StartRoutine(Slide(shownPosition, hiddenPosition, base.HideView));
    }

    public override void OnBackButtonPressed()
    {
    }

    private IEnumerator Slide(Vector2 from, Vector2 to, Action? then)
    {
        var t = 0f;
        while (t < 1f)
        {
            t = slideTime > 0f ? Math.Min(1f, t + GameTime.UnscaledDeltaTime / slideTime) : 1f;
            var eased = 1f - (1f - t) * (1f - t);
            raruAnimation!.AnchoredPosition = Vector2.Lerp(from, to, eased);
            yield return null;
        }

        then?.Invoke();
    }
}
