/*
 * Measures when each reward of a claimed pack starts to fly, by stepping a game clock of 0.05 s
 * and watching the cards' scale. The constructor builds the common canvas, which owns the overlay,
 * then a shop with a single pack of gems and three boosters, and gives the card its top bar. The
 * test starts the claim directly, without a purchase, and notes the first frame at which each
 * booster card grows.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>A card's claim after the success popup's OK, on a fine clock: gems at once, each booster row 0.2 s after the one before.</summary>
public sealed class ShopClaimFlightTests : IDisposable
{
    /// <summary>
    /// Four steps make one gap of 0.2 s, so cards that start together can be told from cards that
    /// start in turn.
    /// </summary>
    private const float Step = 0.05f;

    private readonly GameTestHost _game = new(Step);
    private readonly ShopPackUI _card;
    private readonly TopBarComponenetViewSystem _shopBar;

    public ShopClaimFlightTests()
    {
        var common = RectTransform.Create("CommonCanvas");
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());
        var canvas = RectTransform.Create("MapCanvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var shop = ShopViewBuilder.BuildShop(canvas, new[]
        {
            new ShopPackIAPData
            {
                iapProductType = IAPProductType.SPECIAL_BUNDLE_1, gemsValue = 20,
                boostersIAPPackDatas =
                {
                    new BoostersIAPPackData { boosterType = BoosterType.NO_FOOD_BURN, numberOfBoosters = 2 },
                    new BoostersIAPPackData { boosterType = BoosterType.INSTANT_COOK, numberOfBoosters = 3 },
                    new BoostersIAPPackData { boosterType = BoosterType.DOUBLE_COINS, numberOfBoosters = 4 },
                },
            },
        });
        shop.SceneObject.SetActive(true);
        _shopBar = shop.topBarComponenetViewSystem!;
        _card = shop.listShopPackUI[0];
        // The card must know the shop's bar before the claim, since that bar holds the counters
        // the goods fly into.
        _card.OnSetUI(_shopBar);
        _game.Host.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BoosterCardsPopInZeroPointTwoAndPointFourSecondsAfterOkWhileTheGemsStreamAtOnce()
    {
        var overlay = CommonUIManger.Instance!.panelCommonInAppPurchaseRewardAnimation!;
        _card.PlayClaimAnimation();

        Assert.True(overlay.SceneObject.ActiveSelf);
        Assert.True(overlay.effectGem!.SceneObject.ActiveSelf);
        var items = overlay.SceneObject.GetComponentsInChildren<CommonRewardAnimationItem>(true).Where(i => i.SceneObject.ActiveSelf).ToList();
        // The amounts also prove the order of the list, which the index arithmetic below relies
        // on.
        Assert.Equal(new[] { "2", "3", "4" }, items.Select(i => i.textRewardAmount!.Value));

        // The first frame at which each card has begun to grow.
        var started = new float?[items.Count];
        var t = 0f;
        // The limit of one second ends the loop if a card never starts; its entry then stays null
        // and fails below.
        while (t < 1f && started.Any(s => s == null))
        {
            _game.Host.RunFrames(1);
            t += Step;
            for (var i = 0; i < items.Count; i++)
            {
                if (started[i] == null && items[i].Transform.LocalScale.X > 0f)
                {
                    started[i] = t;
                }
            }
        }

        for (var i = 0; i < items.Count; i++)
        {
            Assert.NotNull(started[i]);
            // Card 2 may start from 0.4 s to 0.551 s: three steps of leeway for frame rounding and
            // 0.001 for float error.
            Assert.InRange(started[i]!.Value, i * ShopPackUI.BoosterFlightGap, i * ShopPackUI.BoosterFlightGap + 3 * Step + 0.001f);
        }

        // The windows alone would accept starts at 0.15 s and 0.2 s, so the distance between
        // neighbours is checked as well.
        Assert.True(started[1] - started[0] > 0.1f && started[2] - started[1] > 0.1f);
    }
}
