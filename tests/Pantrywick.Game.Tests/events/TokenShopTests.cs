/*
 * Exercises the token shop's rules on a small hand-built canvas, with a scripted ad handler and a
 * clock the test sets. Launch performs a whole start: it sets the time, re-reads the saves, then
 * builds the event manager, the ad handler and the shop in that order, and tests call it again to
 * imitate a restart. Progress through the ad pass lives in stored preferences and tokens in the
 * event's own saved record, so both must outlast a relaunch. Most tests open the shop, press
 * buttons through the view's handlers and compare balance, watch count and ads shown in one tuple,
 * while a few check the bar, the countdown text and content loading directly.
 */
using Brask.RewardSystem;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using static Pantrywick.Game.Tests.Events.TokenEventKit;

namespace Pantrywick.Game.Tests.Events;

/// <summary>
/// The token shop on a bare canvas over a running event of its own, as the board opens it: the ad pass's slots,
/// bar and reset, and the gem offer. Clock, ads and saves are the test's.
/// </summary>
public sealed class TokenShopTests : IDisposable
{
    /// <summary>
    /// An evening start means the eight-hour wait crosses midnight and ends at 02:05:09 the next
    /// day.
    /// </summary>
    private static readonly DateTime Start = new(2024, 3, 7, 18, 5, 9);

    private readonly SaveTestScope _scope = new();
    private TokenEventManager _event = null!;
    private TokenShopManager _shop = null!;
    private ScriptedRewardedAdHandler _ads = null!;

    public TokenShopTests() => Launch();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Builds new data on each read, so a relaunch gets fresh slots and offers. The rewards 20, 30
    /// and 50 give running totals of 20, 50 and 100, which show which slot paid.
    /// </summary>
    private static TokenShopData Content => new()
    {
        resetTime = 8f,
        adPassSlots =
        {
            new TokenAdPassSlotData { slotIndex = 0, tokenReward = 20 },
            new TokenAdPassSlotData { slotIndex = 1, tokenReward = 30 },
            new TokenAdPassSlotData { slotIndex = 2, tokenReward = 50 },
        },
        tokenShopItemDatas =
        {
            new TokenShopItemData { purchaseType = PuchaseType.GEM_PURCHASE, gemPurchaseCost = 40, rewardDatas = { new RewardData(RewardType.SHELL, 100) } },
            new TokenShopItemData { iAPProductType = IAPProductType.TOKENEVENTIAP_1, purchaseType = PuchaseType.IAP_PURCHASE, defaultPrice = "$0.99", rewardDatas = { new RewardData(RewardType.SHELL, 300) } },
        },
    };

    private TokenShopView View => _shop.tokenShopView!;

    private List<TokenAdPassSlotView> Slots => View.tokenAdPassView!.tokenAdPassSlots;

    private TokenAdPassView Pass => View.tokenAdPassView!;

    private static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    /// <summary>
    /// The time goes to the clock with a zero offset, and the stored moment is later compared with
    /// Start itself, so the game has to read the same wall time back.
    /// </summary>
    private void SetNow(DateTime local) => _scope.Game.Clock.SetUtcNow(new DateTimeOffset(local, TimeSpan.Zero));

    private void Run(int frames) => _scope.Game.Host.RunFrames(frames);

    /// <summary>A run of the game: saves re-read, the event's manager and the board's shop built afresh, the shop's lesson already played.</summary>
    private void Launch()
    {
        // Each launch puts the clock back to Start, so a relaunch adds no waiting time of its own.
        SetNow(Start);
        _scope.StartRun();
        // Gems are set after the saves are read, or the loaded player would replace them. 60
        // covers one offer at 40 but not two.
        SaveTestScope.Player.gem = 60;
        Prefs.SetInt(TokenShopBuilder.TutorialKey, 0);
        _event = StandAlone(Running(TimeHandler.GetNowDateTime()));
        // Loads the saved record into the new manager, which is how tokens earned before a
        // relaunch come back.
        _event.LoadData();
        _ads = ScriptedRewardedAdHandler.Install();
        var canvas = RectTransform.Create("BoardCanvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _shop = TokenShopBuilder.Build(canvas, Content);
    }

    private void OpenShop()
    {
        // Opening only starts the popup's entrance, so the helper waits until it accepts input.
        Assert.True(TokenShopManager.Open());
        _scope.Game.Host.RunUntil(() => View.cg is { Interactable: true }, 200);
    }

    /// <summary>The next slot's button, as a player presses it, and the ad watched to its reward.</summary>
    private void WatchNext()
    {
        // The stored watch count doubles as the index of the next slot. Calling this once all
        // slots are used would run past the end of the list, so the cycle must have reset first.
        var slot = Slots[TokenAdPassUIManager.TotalAdWatch];
        Assert.True(Shown(slot.adBuutonGO));
        slot.OnAdButtonClick();
        _ads.Finish(earned: true);
    }

    [Fact]
    public void OneEntryOpensTheShopOnABareCanvasAsTheEasterHookDoesAndNothingOpensWithoutABoard()
    {
        // The Easter hook and the shop's own entry must reach the same popup, so it is closed
        // fully between the two before opening it again.
        Brask.EasterEvent.EasterEventRewardHanlder.OnShopClick!.Invoke();
        Assert.True(View.SceneObject.ActiveSelf);
        View.OutAnimation();
        _scope.Game.Host.RunUntil(() => !View.SceneObject.ActiveSelf, 200);

        OpenShop();
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Equal("0", View.tokenCountText!.Value);
        Assert.Equal("$0.99", View.tokenShopItemViews[1].priceTextIap!.Value);

        SceneObject.DestroyImmediate(_shop.SceneObject);
        // With the shop's object gone, opening reports false instead of throwing.
        Assert.False(TokenShopManager.Open());
    }

    [Fact]
    public void EachSlotPaysOnceInTurnAndTheLastStoresTheMomentAndShowsTheCountdownWhileLaterSuccessesPayNothing()
    {
        OpenShop();
        Assert.Equal(new[] { true, false, false }, Slots.Select(s => Shown(s.adBuutonGO)));
        Assert.Equal(new[] { "20", "30", "50" }, Slots.Select(s => s.tokenCountText!.Value));

        var balances = new List<int>();
        for (var slot = 0; slot < 3; slot++)
        {
            WatchNext();
            balances.Add(_event.TokenCount);
            Assert.Equal(slot + 1, Prefs.GetInt(TokenAdPassUIManager.TotalAdWatchKey));
            // The moment is stored only with the third ad, since the wait starts once the whole
            // pass is used.
            Assert.Equal(slot == 2, Prefs.HasKey(TokenAdPassUIManager.ADPASS_TIME));
            // Lets the flight of tokens finish, because the next round asserts that the following
            // slot's button is showing.
            Run(12);
        }

        Assert.Equal(new[] { 20, 50, 100 }, balances);
        Assert.Contains("\"playerTokenCount\":100", Prefs.GetString(TokenEventManager.RecordKeyPrefix + EventId));
        Assert.Equal(TimeHandler.SerializeDate(Start), Prefs.GetString(TokenAdPassUIManager.ADPASS_TIME));
        Assert.True(Shown(Pass.resetTimerGO));
        // The clock has not moved since the last ad, so the full eight hours remain.
        Assert.Equal("8h 0m", Pass.timerText!.Value);
        Assert.All(Slots, s => Assert.False(Shown(s.adBuutonGO) || Shown(s.bubbleGO)));

        // A late or repeated answer, the free path, another press: nothing more is paid or counted.
        Slots[2].OnAdSuccess();
        Slots[2].OnFreeButtonClick();
        Slots[2].OnAdButtonClick();
        Assert.Equal((100, 3, 3), (_event.TokenCount, TokenAdPassUIManager.TotalAdWatch, _ads.shows));
    }

    [Fact]
    public void ASecondPressOnAWaitingAdAndAPressDuringTheFlightPayTheSlotOnce()
    {
        OpenShop();
        var first = Slots[0];
        first.OnAdButtonClick();
        first.OnAdButtonClick();
        // The second press came before the ad was answered, so one ad was shown and one answer is
        // due.
        Assert.Equal(1, _ads.shows);
        _ads.Finish(earned: true);
        Assert.Equal(20, _event.TokenCount);

        // The bubble is bursting and the tokens about to fly: the slot's button is gone and a press pays nothing.
        Assert.False(Shown(first.adBuutonGO));
        first.OnAdButtonClick();
        first.OnAdSuccess();
        Run(2);
        // The repeated success is refused too: another payment would give 40 tokens and a count of
        // 2.
        Assert.Equal((20, 1, 1), (_event.TokenCount, TokenAdPassUIManager.TotalAdWatch, _ads.shows));

        // A skipped ad pays nothing and the slot can be asked again.
        Run(12);
        // The count stays at 1 after a skipped ad, so the same slot is pressed again. Its 30
        // tokens then bring 20 up to 50.
        Slots[1].OnAdButtonClick();
        _ads.Finish(earned: false);
        Slots[1].OnAdButtonClick();
        _ads.Finish(earned: true);
        Assert.Equal((50, 2), (_event.TokenCount, TokenAdPassUIManager.TotalAdWatch));
    }

    [Fact]
    public void TheAdConditionFailsOnceTheShopClosesSoAnAdAskedForThenIsNotShownAndPaysNothing()
    {
        OpenShop();
        // The condition object is made once and asked twice, so its answer has to follow the
        // popup's state at the time of asking.
        var condition = new TokenEventShopAdShowConditionObject();
        Assert.True(condition.IsConditionPassed());

        View.OutAnimation();
        _scope.Game.Host.RunUntil(() => !View.SceneObject.ActiveSelf, 200);
        Assert.False(condition.IsConditionPassed());
        Slots[0].OnAdButtonClick();
        Assert.Equal((0, 0, 0), (_ads.shows, _event.TokenCount, TokenAdPassUIManager.TotalAdWatch));
    }

    [Fact]
    public void ThePassResetsWhenItsHoursHavePassedWhileTheShopIsOpenAndAfterARestartAlike()
    {
        OpenShop();
        for (var slot = 0; slot < 3; slot++)
        {
            WatchNext();
            Run(12);
        }

        // A restart finds the cycle waiting.
        Prefs.Flush();
        // The relaunch must find all 100 tokens and the three watched ads, with the timer still
        // showing.
        Launch();
        OpenShop();
        Assert.Equal((100, 3), (_event.TokenCount, TokenAdPassUIManager.TotalAdWatch));
        Assert.True(Shown(Pass.resetTimerGO));

        // One second before the end pins the boundary: the countdown reads 1s here, and at exactly
        // eight hours the pass resets.
        SetNow(Start.AddHours(8).AddSeconds(-1));
        Run(5);
        Assert.Equal("1s", Pass.timerText!.Value);
        SetNow(Start.AddHours(8));
        Run(5);
        Assert.Equal(0, TokenAdPassUIManager.TotalAdWatch);
        Assert.False(Prefs.HasKey(TokenAdPassUIManager.ADPASS_TIME));
        Assert.False(Shown(Pass.resetTimerGO));
        Assert.Equal(new[] { true, false, false }, Slots.Select(s => Shown(s.adBuutonGO)));
        // With nothing watched in the new cycle the bar stands at one of three slots, not at zero.
        Assert.Equal(1f / 3f, Pass.uIPerfectFill!.fill, 3);
        WatchNext();
        // The first slot pays its 20 again on top of the 100 kept from the last cycle.
        Assert.Equal(120, _event.TokenCount);
    }

    [Fact]
    public void AStoredCountBeyondTheSlotsWaitsItsHoursFromNowRatherThanForEver()
    {
        // Five watched ads with no stored moment is a state that normal play with three slots does
        // not produce. Opening the shop has to cut the count to 3 and start the wait from the
        // current time, or the pass would have no end to wait for.
        Prefs.SetInt(TokenAdPassUIManager.TotalAdWatchKey, 5);
        Prefs.Flush();
        Launch();
        OpenShop();
        Assert.Equal(3, TokenAdPassUIManager.TotalAdWatch);
        Assert.Equal("8h 0m", Pass.timerText!.Value);

        SetNow(Start.AddHours(8));
        Run(5);
        Assert.Equal(0, TokenAdPassUIManager.TotalAdWatch);
    }

    /// <summary>
    /// The bar counts the slot now on offer as reached: one used of three gives (1 + 1) / 3. It is
    /// capped at full when all are used, and no slots gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1f / 3f)]
    [InlineData(1, 3, 2f / 3f)]
    [InlineData(2, 3, 1f)]
    [InlineData(3, 3, 1f)]
    [InlineData(0, 0, 0f)]
    public void TheBarShowsTheShareOfTheSlotInReach(int used, int slots, float share) =>
        Assert.Equal(share, TokenAdPassView.Share(used, slots), 4);

    /// <summary>
    /// Seconds are dropped once hours show. Days are the exception to the two units, as that row
    /// keeps its minutes and reads 1d 2h 3m.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, "1d 2h 3m")]
    [InlineData(0, 2, 3, 4, "2h 3m")]
    [InlineData(0, 0, 3, 4, "3m 4s")]
    [InlineData(0, 0, 0, 59, "59s")]
    [InlineData(0, 0, 0, 0, "0s")]
    public void TheCountdownShowsItsTwoLargestUnits(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, TokenAdPassView.FormatCountdown(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void AGemOfferSellsOnlyWithTheGemsAndAPressDuringItsFlightBuysNothingMore()
    {
        OpenShop();
        var offer = View.tokenShopItemViews[0];
        var raised = new List<int>();
        // Records the balance at each signal, so a single entry of 100 shows one signal, raised
        // after the tokens were added.
        using var refresh = TokenShopManager.Sources.OnTokenBalanceChanged.Subscribe(() => raised.Add(_event.TokenCount));

        offer.OnBuyClick();
        // The first purchase leaves 20 gems and starts the flight, so this press must change
        // neither gems nor tokens.
        offer.OnBuyClick();
        Assert.Equal((20, 100), (SaveTestScope.Player.gem, _event.TokenCount));
        Assert.Equal(new[] { 100 }, raised);
        Assert.Contains("\"gem\":20", SaveTestScope.StoredPlayerData);
        Assert.Contains("\"playerTokenCount\":100", Prefs.GetString(TokenEventManager.RecordKeyPrefix + EventId));
        Assert.Equal("100", View.tokenCountText!.Value);

        // Past the flight, 20 gems buy nothing.
        Run(12);
        offer.OnBuyClick();
        Assert.Equal((20, 100), (SaveTestScope.Player.gem, _event.TokenCount));
    }

    [Fact]
    public void NoGemsAreTakenWhileTheEventIsNotRunning()
    {
        OpenShop();
        // Swaps in a schedule built around nine days earlier and has the manager parse it, which
        // ends the event while the shop is still open. The offer is affordable with 60 gems, so
        // the refusal comes from the event and not the price.
        _event.tokenEventConfig = Running(Start.AddDays(-9));
        _event.ParseRemoteData();
        View.tokenShopItemViews[0].OnBuyClick();
        Assert.Equal((60, 0), (SaveTestScope.Player.gem, _event.TokenCount));
    }

    [Fact]
    public void TheLessonRunsOnTheFirstOpeningOnceThePopupHasComeToRestAndNeverAgain()
    {
        // Launch marked the lesson as played, so the key is removed to get a first opening.
        Prefs.DeleteKey(TokenShopBuilder.TutorialKey);
        Assert.True(TokenShopManager.Open());
        Assert.False(Tutorial.IsRunning);
        _scope.Game.Host.RunUntil(() => Tutorial.IsRunning, 200);
        Assert.True(View.cg!.Interactable);

        // The lesson takes two taps. Frames before each tap let its step come up, and frames after
        // let the tap be handled.
        for (var step = 0; step < 2; step++)
        {
            Run(2);
            InputSimulator.Tap(new Vector2(40f, 40f));
            Run(3);
        }

        Assert.False(Tutorial.IsRunning);
        // The default of 1 makes this pass only if the lesson itself wrote the 0.
        Assert.Equal(0, Prefs.GetInt(TokenShopBuilder.TutorialKey, 1));

        View.OutAnimation();
        _scope.Game.Host.RunUntil(() => !View.SceneObject.ActiveSelf, 200);
        OpenShop();
        Run(4);
        Assert.False(Tutorial.IsRunning);
    }

    [Fact]
    public void ContentThatPaysNothingIsLeftOutWithItsFileAndEntryNamed()
    {
        var file = Path.Combine(_scope.Game.Platform.DataFolder, "TokenShopData.json");
        // Each fault has a sound neighbour. The negative reset time falls back to 8, the slot that
        // pays 0 and the offer without rewards are dropped, and the slots left are sorted by
        // index, so 20 comes before 30.
        File.WriteAllText(file, """
            { "resetTime": -1,
              "adPassSlots": [ { "slotIndex": 1, "tokenReward": 30 }, { "slotIndex": 0, "tokenReward": 0 }, { "slotIndex": 0, "tokenReward": 20 } ],
              "tokenShopItemDatas": [ { "purchaseType": 0, "gemPurchaseCost": 40, "rewardDatas": [] }, { "purchaseType": 0, "gemPurchaseCost": 10, "rewardDatas": [ { "rewardName": 19, "quantity": 5 } ] } ] }
            """);
        // The errors are announced to the host before loading, as the load is meant to log them.
        _scope.Game.Host.ExpectError(file);
        var data = TokenShopData.Load(file);

        Assert.Equal(8f, data.resetTime);
        Assert.Equal(new[] { (0, 20), (1, 30) }, data.adPassSlots.Select(s => (s.slotIndex, s.tokenReward)));
        Assert.Equal(10, Assert.Single(data.tokenShopItemDatas).gemPurchaseCost);
        var errors = _scope.Game.Host.Messages.Where(m => m.Message.Contains(file)).Select(m => m.Message).ToList();
        Assert.Contains(errors, m => m.Contains("\"resetTime\""));
        // The number in the message is the entry's position in the file, not its slot index, which
        // is 0 for this entry.
        Assert.Contains(errors, m => m.Contains("\"adPassSlots[1]\""));
        Assert.Contains(errors, m => m.Contains("\"tokenShopItemDatas[0]\""));
    }

    [Fact]
    public void TheShippedContentHasThreeAdSlotsAndAGemAndAnInAppOfferOfTokens()
    {
        var data = TokenShopData.Load();
        Assert.Equal(3, data.adPassSlots.Count(s => !s.isFree));
        Assert.True(data.resetTime > 0f);
        Assert.Equal(new[] { PuchaseType.GEM_PURCHASE, PuchaseType.IAP_PURCHASE }, data.tokenShopItemDatas.Select(o => o.purchaseType));
        Assert.All(data.tokenShopItemDatas, o => Assert.Equal(RewardType.SHELL, Assert.Single(o.rewardDatas).rewardName));
        Assert.NotNull(IAPManagerProducts().Find(p => p == data.tokenShopItemDatas[1].iAPProductType));
    }

    /// <summary>
    /// Lists the products in the store catalogue. They are made nullable so that a failed search
    /// gives null; with the plain enum it would give the default value and the not-null check would
    /// pass regardless.
    /// </summary>
    private static List<IAPProductType?> IAPManagerProducts() =>
        Json.LoadFileOrDefault<List<IAPShopPlatformData>>(Path.Combine(AssetPaths.Root, "data", "store", "IAPShopPlatformDatas.json"), "catalogue", "none")
            .SelectMany(p => p.iAPShopBundleIDData?.products ?? new()).Select(p => (IAPProductType?)p.iapProductType).ToList();
}
