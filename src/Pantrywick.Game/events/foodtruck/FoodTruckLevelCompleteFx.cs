using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>An event level's won effect: the restaurant's panel with the food truck on it, and the same count-up of the level's rewards.</summary>
public sealed class FoodTruckLevelCompleteFx : BaseLevelCompleteFX
{
    /// <summary>The truck picture on the panel.</summary>
    public SceneObject? truckObject;

    /// <summary>The restaurant's star picture, which an event win does not earn.</summary>
    public SceneObject? leafObject;

    public override void ShowAnimation(GameOverView view)
    {
        base.ShowAnimation(view);

        // An event win earns no stars.
        leafObject?.SetActive(false);
        truckObject?.SetActive(true);
    }

    public override IEnumerator DoAnim() => CountUpRewards();

    protected override void OnDisable()
    {
        truckObject?.SetActive(false);
        base.OnDisable();
    }
}
