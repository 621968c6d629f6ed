/*
 * Opens the booster purchase popup on a real common canvas and checks its effect on the time
 * scale, the gems and the booster stock. The constructor starts a run, adds the scene loader,
 * builds the canvas and takes the popup from BoosterPurchaseView.Current, so the build must come
 * before that read. Each test sets the player's gems, opens the popup, lets frames pass and then
 * acts on it.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.BoosterShop;

/// <summary>The booster purchase popup on the common canvas: the time scale by the pause flag, and buying at the catalogue's price.</summary>
public sealed class BoosterPurchaseViewTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly BoosterPurchaseView _popup;

    public BoosterPurchaseViewTests()
    {
        _scope.StartRun();
        new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        var common = RectTransform.Create("CommonCanvas");
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());
        _popup = BoosterPurchaseView.Current!;
        _scope.Game.Host.RunFrames(1);
    }

    public void Dispose()
    {
        // The time scale is global, so a row that ends at 0 would leave later tests paused.
        GameTime.TimeScale = 1f;
        _scope.Dispose();
    }

    /// <summary>
    /// Runs enough frames for an opening or closing popup to reach its final state before the
    /// asserts.
    /// </summary>
    private void Settle() => _scope.Game.Host.RunFrames(20);

    [Theory]
    [InlineData(true, 1f, 0f, "back", 1f)] // the in-level button: still while open, back to 1 on the back key
    [InlineData(true, 1f, 0f, "buy", 1f)]
    [InlineData(false, 0f, 0f, "back", 0f)] // from the pause view: its own 0 is left alone
    [InlineData(false, 0f, 0f, "buy", 0f)]
    [InlineData(false, 1f, 1f, "close", 1f)] // the pre-level popup on the map
    public void TheTimeScaleFollowsThePauseFlag(bool pause, float before, float whileOpen, string how, float after)
    {
        // Covers the price in the "buy" rows; a refused purchase would leave the popup open.
        SaveTestScope.Player.Gem = 1000;
        GameTime.TimeScale = before;
        BoosterPurchaseView.Open(BoosterType.INSTANT_COOK, pause);
        Settle();
        Assert.True(_popup.SceneObject.ActiveSelf);
        Assert.Equal(whileOpen, GameTime.TimeScale);

        switch (how)
        {
            case "back":
                _popup.OnBackButtonPressed();
                break;
            case "buy":
                _popup.OnButtonClick_Buy();
                break;
            default:
                _popup.HideView();
                break;
        }

        Settle();
        Assert.Equal(after, GameTime.TimeScale);
        // Closing is checked only where time runs again; the rows that end at 0 check just the
        // time scale.
        if (after > 0f)
        {
            Assert.False(_popup.SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0, true)] // exactly the price leaves 0
    [InlineData(-1, false)]
    public void BuyingTakesTheCataloguePriceOnlyWhenTheGemsCoverIt(int extraGems, bool bought)
    {
        var info = DataManager.Instance!.boostersData.GetBoostersInfoOf(BoosterType.MAGIC_DISH)!;
        SaveTestScope.Player.Gem = info.boosterPurchasePrice + extraGems;
        var before = BoostersHandler.GetStock(BoosterType.MAGIC_DISH);
        var refreshed = 0;
        // Counts refresh signals; the using ends the subscription with the test, so the static
        // source keeps no reference to it.
        using var _ = BoostersHandler.OnBoosterRefreshSource.Subscribe(() => refreshed++);

        _popup.ShowView(BoosterType.MAGIC_DISH, false);
        Settle();
        Assert.Equal("x" + info.boosterPurchaseQuantity, _popup.boosterQuantity!.Value);
        _popup.OnButtonClick_Buy();
        Settle();

        // With one gem too few, the balance stays at price - 1: nothing is taken, no refresh is
        // sent and the popup stays open.
        Assert.Equal(bought ? 0 : info.boosterPurchasePrice - 1, SaveTestScope.Player.Gem);
        Assert.Equal(before + (bought ? info.boosterPurchaseQuantity : 0), BoostersHandler.GetStock(BoosterType.MAGIC_DISH));
        Assert.Equal(bought ? 1 : 0, refreshed);
        Assert.Equal(!bought, _popup.SceneObject.ActiveSelf);
    }
}
