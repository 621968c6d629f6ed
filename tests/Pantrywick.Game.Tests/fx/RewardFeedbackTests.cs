/*
 * Exercises the reward feedback popup through its reward, token and live-offer forms, then its
 * text and sprite helpers and the bubble tip. The constructor puts a player record with known
 * balances in place before any popup exists, because the counters start from those balances. Popup
 * builds the view with short timings; tests call ShowView, read the slots at once, then run frames
 * until the popup closes or calls back.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

/// <summary>The reward feedback popup's three show forms, and the bubble tip.</summary>
public sealed class RewardFeedbackTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, and the popup's 0.25 s interval is four such
    /// frames.
    /// </summary>
    private const float Step = 0.0625f;

    private readonly GameTestHost _game = new(Step);
    private readonly PlayerData _data;
    private readonly RectTransform _canvas;

    public RewardFeedbackTests()
    {
        var manager = new SceneObject("Data").AddComponent<QuarnProj.DataManager>();
        _data = manager.playerData = new PlayerData();
        // These are the balances after the purchase; the offer test expects its counters to start
        // lower by the amount bought.
        _data.coin = 500;
        _data.gem = 40;
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
        _game.Host.RunFrame();
    }

    public void Dispose() => _game.Dispose();

    private CommonRewardFeedback Popup(int slots = 4)
    {
        CommonRewardFeedback popup;
        // The timings are set inside the build scope so they are in place before the popup wakes;
        // the frame after it lets the popup start before a test uses it.
        using (Runtime.BeginBuild())
        {
            popup = RewardFlightBuilder.BuildRewardFeedback(_canvas, slots);
            popup.feedbackInterval = 0.25f;
            popup.waitTime = 0.5f;
            popup.feedbackSpeed = new System.Numerics.Vector2(0.25f, 0.5f);
        }

        _game.Host.RunFrame();
        return popup;
    }

    /// <summary>
    /// Reads only the slots that are switched on, pairing text and object by index, so leftover
    /// text in hidden slots does not count.
    /// </summary>
    private static string[] Texts(CommonRewardFeedback popup) =>
        popup.quantityText.Where((_, i) => popup.boostObject[i].ActiveSelf).Select(t => t.Value).ToArray();

    [Fact]
    public void TheRewardRecordFormShowsEachRewardInItsSlotThenClosesAndCallsBackOnce()
    {
        var popup = Popup();
        var calls = 0;
        var start = GameTime.RealTime;
        float? closedAt = null;
        // The callback records real time, and its count would show a second call. With isOnlyGems
        // set the coin counter is hidden while the popup is open.
        popup.ShowView([new RewardData(RewardType.COIN, 100), new RewardData(RewardType.INFINITE_LIFE, 30)], () =>
        {
            calls++;
            closedAt = GameTime.RealTime - start;
        }, isOnlyGems: true);

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(["x100", "x30 Min"], Texts(popup));
        Assert.False(popup.boostObject[2].ActiveSelf);
        Assert.False(popup.coinsObj!.ActiveSelf);
        Assert.Equal(2, popup.numberofBoosts);

        _game.Host.RunUntil(() => !popup.SceneObject.ActiveSelf, 400);
        Assert.Equal(1, calls);

        // 0.5 + 2 × interval + hold, then 1 s, two departures of 0.15 s, the last one's y + 0.15, and 0.5.
        var expected = 0.5f + 2 * 0.25f + 0.5f + 1f + 0.15f + 0.15f + 0.5f + 0.15f + 0.5f;
        // The sum is 3.95 s; the tolerance of 0.2 s allows about three frames of rounding across
        // the separate waits.
        Assert.Equal(expected, closedAt!.Value, 0.2f);
        Assert.True(popup.coinsObj.ActiveSelf, "the counters come back when the popup closes");
    }

    [Fact]
    public void TheTokenFormShowsBareAmountsAndFliesEachItemToTheTokenTarget()
    {
        var popup = Popup();
        var done = false;
        popup.ShowView([new TokenData(TokenType.BlueEgg, 7), new TokenData(TokenType.RedRibbon, 12)], () => done = true, isOnlyGems: false);
        // Token amounts carry no "x", unlike rewards, and each item in use has the shared endPos
        // as its target.
        Assert.Equal(["7", "12"], Texts(popup));
        Assert.Equal([popup.endPos, popup.endPos], popup.targetTransform);
        _game.Host.RunUntil(() => done, 400);
    }

    [Fact]
    public void TheOfferFormFillsItsPartsInOrderAndCountsTheStripUpToTheTotals()
    {
        var popup = Popup(slots: 6);
        popup.waitTime = 2.5f; // long enough for the strip's wait and count-up
        var done = false;
        // Slots are filled in a fixed order: coins, gems, life, no-ads, then boosters. A flag is
        // enough to take a slot, so zero coins still show "x0", and no-ads takes one with an empty
        // text and the booster target.
        popup.ShowView(new LiveOfferRewardData
        {
            isCoin = true,
            coins = 0,
            isGem = true,
            gems = 15,
            isInfiniteLife = true,
            infiniteLife = 30,
            isNoAd = true,
            iapBoostersData = [new RewardData(RewardType.BOOSTER_SKATES, 2)],
        }, () => done = true);

        Assert.Equal(["x0", "x15", "30min", "", "x2"], Texts(popup));
        Assert.Equal([popup.coinPos, popup.gemEndPos, popup.lifeEndPos, popup.boosterEndPos, popup.boosterEndPos], popup.targetTransform);
        Assert.True(popup.topBarShowing, "gems were bought, so the strip counts up");
        // The strip starts at the balance less the purchase, 40 − 15 = 25 gems. No coins were
        // bought, so coins stay at 500.
        Assert.Equal("25", popup.textGem!.Value);
        Assert.Equal(500, popup.currentCoin);

        // The text is collected every frame to show that 40 was on display at some point before
        // the popup finished.
        var gemTexts = new List<string>();
        _game.Host.RunUntil(() =>
        {
            gemTexts.Add(popup.textGem.Value);
            return done;
        }, 400);
        Assert.Contains("40", gemTexts);
        Assert.Equal(40, popup.currentGems);
    }

    [Fact]
    public void MoreRewardsThanSlotsShowTheFirstOnesAndWarn()
    {
        var popup = Popup(slots: 2);
        // Three rewards meet two slots: the third is dropped with a warning instead of running
        // past the slot list. The callback is null here.
        popup.ShowView([new RewardData(RewardType.COIN, 1), new RewardData(RewardType.GEM, 2), new RewardData(RewardType.TICKETS, 3)], null, false);
        Assert.Equal(2, popup.numberofBoosts);
        Assert.Contains(_game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("3 rewards for 2 slots"));
    }

    [Fact]
    public void AnUnshowableRewardTypeIsReportedAndShowsNoPicture()
    {
        _game.Host.ExpectError("Please pass valid reward type!");
        Assert.Null(CommonRewardFeedback.GetRewardSprite(RewardType.CHEST));
    }

    /// <summary>
    /// Only the infinite life quantity is a time and gets " Min"; the others are plain counts.
    /// </summary>
    [Theory]
    [InlineData(RewardType.INFINITE_LIFE, 30, "x30 Min")]
    [InlineData(RewardType.COIN, 30, "x30")]
    [InlineData(RewardType.BOOSTER_WAITER, 2, "x2")]
    public void RewardRecordTexts(RewardType type, int quantity, string expected) =>
        Assert.Equal(expected, CommonRewardFeedback.GetRewardDisplayText(new RewardData(type, quantity)));

    [Fact]
    public void ABubbleTipFillsItsRowsShowsOnceAndHidesItselfAfterItsTime()
    {
        var tip = FxFixtures.Build<BubbleTip>("tip", t =>
        {
            for (var i = 0; i < 3; i++)
            {
                var row = new SceneObject("row " + i, t.SceneObject).AddComponent<ToolTipRewardObj>();
                row.boosterCount = RectTransform.Create("count", row.Transform).SceneObject.AddComponent<Text>();
                t.toolTipRewards.Add(row);
            }
        });
        // The tip is hidden before Init, so the rows are filled while it is inactive and ShowTip
        // is what opens it.
        tip.SceneObject.SetActive(false);
        tip.Init([new RewardData(RewardType.INFINITE_LIFE, 30), new RewardData(RewardType.COIN, 30)]);
        // The tip writes its amounts without the popup's "x". Two rewards fill two of the three
        // rows and the spare row is switched off.
        Assert.Equal(["30 Min", "30"], tip.toolTipRewards.Take(2).Select(r => r.boosterCount!.Value));
        Assert.False(tip.toolTipRewards[2].SceneObject.ActiveSelf);

        tip.ShowTip();
        _game.Host.RunFrames((int)(2f / Step));
        tip.ShowTip(); // a tap on an open bubble neither restarts nor extends it
        // Two seconds have already passed, so closing 0.5 to 0.8 s later means a total of about
        // 2.5 to 2.8 s. Had the second ShowTip restarted the time, the wait here would be at least
        // that long again.
        var frames = _game.Host.RunUntil(() => !tip.SceneObject.ActiveSelf, 100);
        Assert.InRange(frames * Step, 0.5f, 0.8f);
    }
}
