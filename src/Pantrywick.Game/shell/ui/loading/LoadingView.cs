using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Sits under the closed curtains while a scene loads: a progress bar, the current restaurant's food, a
/// random tip (a tap shows another) and an animated "Loading" text.
/// </summary>
public sealed class LoadingView : BaseView, IPointerClickHandler
{
    public const float LoadingTextStepSeconds = 2f;

    public UIPerfectFill? loadingBar;
    public Image? imageRestaurantFood;
    public Text? loadingText;
    public Text? loadingTipText;
    public LoadingViewTips loadingViewTipsData = new();
    public LoadingViewRestaurantFoodImage loadingViewRestaurantFoodImage = new();
    public UIAnimationViewGroup? uiAnimationViewGroup;
    public int tipIndex;

    public override void ShowView()
    {
        base.ShowView();
        uiAnimationViewGroup?.StartInAnimation(null, 0f);
    }

    public override void HideView()
    {
        // On a curtain the view fades as it rises with it; with no curtain behind it, it goes at once rather
        // than fade over the scene that is already there.
        var curtains = SceneObject.GetComponent<LoadingCurtainFollower>()?.curtains ?? CommonUIManger.Instance?.panelCurtainAnimationView;
        var onCurtain = curtains?.fullCurtainSpineAnimator?.SceneObject.ActiveInHierarchy == true;
        if (uiAnimationViewGroup != null && SceneObject.ActiveInHierarchy && onCurtain)
        {
            uiAnimationViewGroup.StartOutAnimation(base.HideView, 0f);
        }
        else
        {
            base.HideView();
        }
    }

    public void SetBar(float fill) => loadingBar?.Fill(Math.Clamp(fill, 0f, 1f));

    public void SetLoadingText(string text) => UiLabel.Set(loadingText, text);

    public void SetRandomTip() => UiLabel.Set(loadingTipText, GameLocalizationManager.GetTranslation(loadingViewTipsData.GetRandomTipKey()));

    public void SetNextTip()
    {
        var tips = loadingViewTipsData.listLoadingViewTips;
        if (tips.Count == 0)
        {
            return;
        }

        tipIndex = Math.Clamp(tipIndex, 0, tips.Count - 1);
        UiLabel.Set(loadingTipText, GameLocalizationManager.GetTranslation(tips[tipIndex]));
        tipIndex = (tipIndex + 1) % tips.Count;
    }

    public void OnPointerClick(PointerEventData eventData) => SetRandomTip();

    /// <summary>
    /// The translation of "Loading" followed by no, one and two dots, two scaled seconds each; it never
    /// shows three dots. The boot view runs the same routine.
    /// </summary>
    public static IEnumerator LoadingTextRoutine(Action<string> setText)
    {
        var loading = GameLocalizationManager.GetTranslation("Loading");
        var text = loading;
        var counter = 0;
        setText(text);
        var step = Wait.Seconds(LoadingTextStepSeconds);
        while (true)
        {
            yield return step;
            text += ".";
            counter++;
            if (counter == 3)
            {
                loading = GameLocalizationManager.GetTranslation("Loading");
                text = loading;
                counter = 0;
            }

            setText(text);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (imageRestaurantFood != null)
        {
            var art = loadingViewRestaurantFoodImage.GetCurrentRestaurantFoodSprite();
            if (art.Length > 0)
            {
                imageRestaurantFood.Sprite = Sprites.Get(art);
            }
        }

        SetRandomTip();
        StartRoutine(LoadingTextRoutine(SetLoadingText));
        SetBar(0f);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
    }
}
