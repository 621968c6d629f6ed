/*
 * Tests how deals and priced buttons decide between free, ad, paid and refused, and checks the
 * symbols for currency codes. The constructor builds the least the purchasers look up: a data
 * manager, a deals manager with one record for the deal, and an open shop on its deals tab.
 * Purchasers answer through the two callbacks of a request, which write into one list, so a test
 * sees the kind, order and number of answers. The purchasers do not count a take in the record; a
 * test does that itself through Taken.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>
/// The deal purchasers against a deals record and a scripted rewarded ad, the currency purchase button on a
/// small card, and the currency symbols of the price texts.
/// </summary>
public sealed class PurchasersTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly DataManager _data;
    private readonly DailyDealsManager _deals;
    private readonly DailyDealSO _deal = new() { dealUniqueID = "DailyDeal0_0", dealLimit = 3 };
    private readonly List<string> _outcome = new();

    public PurchasersTests()
    {
        _data = _scope.StartManager();
        _deals = new SceneObject("DailyDealsManager").AddComponent<DailyDealsManager>();
        // The record is tied to the deal by its ID, and its purchased count decides whether a free
        // take is left.
        _deals.dailyDealsPlayerData.dailyDealPersistantDatas.Add(new DailyDealPersistantData { dailyDealID = _deal.dealUniqueID });

        // A deal's ad pays only while the upgrade shop is open on the map on its deals tab.
        var shop = new SceneObject("UpgradeShopView").AddComponent<UpgradeShopView>();
        shop.dailyDealsView = new SceneObject("DailyDealsView", shop.SceneObject).AddComponent<DailyDealsView>();
        new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>().panelUpgradeShopView = shop;
    }

    public void Dispose() => _scope.Dispose();

    private PlayerData Player => _data.playerData;

    /// <summary>
    /// Each call makes a fresh request, but the answers share one list, so a second payout for one
    /// ad would show as an extra entry.
    /// </summary>
    private DailyDealPurchaserObject Request() =>
        new(_deal, r => _outcome.Add("success"), r => _outcome.Add("failed: " + r.dailyDealsPurchaseFailedReason));

    /// <summary>
    /// With one free purchase allowed, a count of 0 reads "Free" and a count of 1 moves the deal on
    /// to its ad.
    /// </summary>
    private void Taken() => _deals.dailyDealsPlayerData.dailyDealPersistantDatas[0].dailyDealsPurchasedCount++;

    [Fact]
    public void AFreeOrAdDealIsFreeForItsFreeTakesThenOneTapStartsOneAdThatPaysOnce()
    {
        // Installed after the constructor has started the data manager, because Install switches
        // ads on in the live manager's profile.
        var ads = ScriptedRewardedAdHandler.Install();
        var purchaser = new FreeOrAdPurchaser { numberOfFreePurchases = 1 };

        Assert.Equal(("Free", true), (purchaser.GetCostString(_deal), purchaser.IsFree(_deal)));
        purchaser.TryToPurchaseDailyDeal(Request());
        Assert.Equal(new[] { "success" }, _outcome);
        Assert.Equal(0, ads.shows);
        Taken();

        Assert.Equal(("Get", false), (purchaser.GetCostString(_deal), purchaser.IsFree(_deal)));
        purchaser.TryToPurchaseDailyDeal(Request());
        // The second tap comes while the first ad is still open and must be swallowed, so the show
        // count stays at 1.
        purchaser.TryToPurchaseDailyDeal(Request());
        Assert.Equal(1, ads.shows);
        Assert.True(purchaser.isPurchaseGoing);

        // Finish runs the watched action before the shown one, so the payout and the end of the
        // purchase are both done when it returns.
        ads.Finish(earned: true);
        Assert.Equal(new[] { "success", "success" }, _outcome);
        Assert.False(purchaser.isPurchaseGoing);

        // An ad closed early pays nothing and leaves the purchaser ready for the next tap.
        purchaser.TryToPurchaseDailyDeal(Request());
        ads.Finish(earned: false);
        Assert.False(purchaser.isPurchaseGoing);
        // The count stays at 2 because an ad closed early reports neither success nor failure.
        Assert.Equal(2, _outcome.Count);
        purchaser.TryToPurchaseDailyDeal(Request());
        Assert.Equal(3, ads.shows);
    }

    /// <summary>
    /// The rows sit on the edge: 50 coins pay a price of 50 and leave 0, 49 are refused and stay
    /// 49, and a price of 0 succeeds even with no coins.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0, "success")]
    [InlineData(49, 50, 49, "failed: Not Enough Coins!")]
    [InlineData(0, 0, 0, "success")]
    public void ACoinDealTakesItsPriceOnlyFromEnoughCoins(int coins, int cost, int coinsAfter, string outcome)
    {
        Player.coin = coins;
        _deal.purchaseCost = cost;
        var purchaser = new CoinPurchaser();

        Assert.Equal((cost == 0, coins >= cost, cost.ToString()), (purchaser.IsFree(_deal), purchaser.CanPurchaseDailyDeal(_deal), purchaser.GetCostString(_deal)));
        purchaser.TryToPurchaseDailyDeal(Request());

        Assert.Equal(new[] { outcome }, _outcome);
        Assert.Equal(coinsAfter, Player.coin);
    }

    /// <summary>
    /// With a price of 30, a balance of 30 is just enough and 29 is one short; the toast names the
    /// currency that is lacking.
    /// </summary>
    [Theory]
    [InlineData(RewardType.COIN, 30, true, "")]
    [InlineData(RewardType.COIN, 29, false, "Not Enough Coins!")]
    [InlineData(RewardType.GEM, 29, false, "Not Enough Gems!")]
    [InlineData(RewardType.TICKETS, 30, true, "")]
    [InlineData(RewardType.TICKETS, 29, false, "Not Enough Tickets!")]
    public void ACurrencyButtonChecksTheBalanceFirstAndOnAShortfallTakesNothingAndRunsNothing(RewardType currency, int balance, bool bought, string toast)
    {
        // The common canvas has to exist before the click, because a shortfall is reported through
        // its toast view.
        var common = RectTransform.Create("CommonCanvas");
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());
        _data.commonSpriteData = CommonSpriteData.Load();
        (Player.coin, Player.gem, Player.tickets) = (balance, balance, balance);
        var card = RectTransform.Create("Card");
        var button = card.SceneObject.AddComponent<CurrencyBasedPurchaseButton>();
        button._costText = UiKit.Label("Cost", card, "", 30f, new System.Numerics.Vector2(100f, 40f));
        var paid = 0;

        button.SetData(currency, 30, () => paid++);
        button.OnButtonClick();
        _scope.Game.Host.RunFrames(2);

        Assert.Equal("30", button._costText.Value);
        Assert.Equal(bought ? 1 : 0, paid);
        // The three balances start equal, so the one read here must be that of the currency under
        // test; tickets are the default case.
        var after = currency switch { RewardType.COIN => Player.coin, RewardType.GEM => Player.gem, _ => Player.tickets };
        Assert.Equal(bought ? balance - 30 : balance, after);
        // Hidden toasts stay out of the comparison, so a purchase that went through must leave no
        // toast on screen.
        var toasts = CommonUIManger.Instance!.panelToastMessageView!.generatedToasts.Where(t => t.SceneObject.ActiveSelf).Select(t => t.textMessage!.Value);
        Assert.Equal(bought ? Array.Empty<string>() : new[] { toast }, toasts.ToArray());
    }

    /// <summary>
    /// Unknown codes such as ABC come back unchanged. The comparison is exact, so the right-to-left
    /// mark after the AED symbol and the space after the AFN one are part of the result.
    /// </summary>
    [Theory]
    [InlineData("USD", "$")]
    [InlineData("XOF", "XOF")]
    [InlineData("ABC", "ABC")]
    [InlineData("", "")]
    [InlineData("INR", "रु")]
    [InlineData("RUB", "р.")]
    [InlineData("TRY", "TL")]
    [InlineData("CHF", "fr.")]
    [InlineData("PHP", "PhP")]
    [InlineData("AED", "د.إ.\u200F")]
    [InlineData("AFN", "؋ ")]
    public void APriceCodeGivesTheFixedSymbolOrItselfWhenUnknown(string code, string symbol) =>
        Assert.Equal(symbol, CurrencyHelper.GetCurrencySymbol(code));
}
