/*
 * Builds a small scene with a map UI manager and two views under one parent, then asks the ad
 * conditions directly whether they pass. Each case changes one link in that chain: the manager,
 * the views or their parent.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>An ad show condition holds exactly while its view and all its parents are active, in the scene of its UI manager.</summary>
public sealed class AdShowConditionTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private sealed class Panel : BaseView
    {
    }

    [Theory]
    [InlineData("no map", false)]
    [InlineData("open", true)]
    [InlineData("closed", false)]
    [InlineData("open under a hidden parent", false)]
    public void AConditionHoldsOnlyWhileItsViewIsOpenInItsScene(string @case, bool passed)
    {
        // Without a manager the conditions must answer false and not throw.
        if (@case != "no map")
        {
            var parent = new SceneObject("Parent");
            var panel = new SceneObject("Panel", parent).AddComponent<Panel>();
            var multiplier = new SceneObject("Multiplier", parent).AddComponent<MultiplierAdsView>();
            var map = new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>();
            map.panelDailySpinView = panel;
            map.panelMultipliersView = multiplier;
            panel.SceneObject.SetActive(@case != "closed");
            multiplier.SceneObject.SetActive(@case != "closed");
            // The views stay switched on themselves here, so a condition that looked only at its
            // view's own flag would wrongly pass.
            parent.SetActive(@case != "open under a hidden parent");
        }

        Assert.Equal(passed, new DailySpinAdShowConditionObject().IsConditionPassed());
        Assert.Equal(passed, new AdMultiplierShowConditionObject().IsConditionPassed());
        Assert.False(new TaskAdWatchConditionObject().IsConditionPassed()); // its panel is not set
    }
}
