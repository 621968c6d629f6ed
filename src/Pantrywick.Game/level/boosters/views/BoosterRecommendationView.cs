/*
 * Sets the marks each time the view is enabled, from the booster types
 * BoosterRecommendationManager returns for the level's goals and constraints.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The recommended marks on the level popup's burn-proof, double-coins and instant-cook buttons.</summary>
public sealed class BoosterRecommendationView : Behaviour
{
    public SceneObject? instantCook;
    public SceneObject? burnProof;
    public SceneObject? doubleCoins;

    public void InitView()
    {
        var manager = BoosterRecommendationManager.Instance;
        // Without a manager, or with recommendations off, the marks keep the state they had, as
        // the hiding below is not reached.
        if (manager == null || !manager.isBoosterRecommendationOn)
        {
            return;
        }

        instantCook?.SetActive(false);
        burnProof?.SetActive(false);
        doubleCoins?.SetActive(false);
        // A type in both lists just switches its mark on twice; one without a case here changes
        // nothing.
        foreach (var type in manager.GetLevelGoalTypeRecommendedBoosters().Concat(manager.GetConstraintTypeRecommendedBoosters()))
        {
            switch (type)
            {
                case BoosterType.NO_FOOD_BURN:
                    burnProof?.SetActive(true);
                    break;
                case BoosterType.DOUBLE_COINS:
                    doubleCoins?.SetActive(true);
                    break;
                case BoosterType.INSTANT_COOK:
                    instantCook?.SetActive(true);
                    break;
            }
        }
    }

    protected override void OnEnable() => InitView();
}
