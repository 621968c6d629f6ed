using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Sets a text and plays its animator state (a "-50" that fades away).</summary>
public class AlphaTextAnimation : Behaviour
{
    public Text? targetText;
    public Animator? textAnimator;
    public string animationIDToPlay = "";

    public void OnPlayAnimation() => textAnimator?.Play(animationIDToPlay, -1, 0f);

    public void OnPlayAnimation(string text)
    {
        UiLabel.Set(targetText, text);
        OnPlayAnimation();
    }
}
