using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The deals tab's animations: the cards cascading in after a draw, and a card's bounce when it is taken.</summary>
public sealed class DailyDealsViewAnimations : Behaviour
{
    public WithCurvePlayerInOrder? curvePlayer;

    public void PlayRefreshAnimation() => curvePlayer?.Animate();

    public void PlayDealBuyAnimation(DailyDealView dailyDealView) => dailyDealView.GetComponent<ScaleWithCurve>()?.Play();
}
