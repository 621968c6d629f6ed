/*
 * Plays the special offer through a started game, from remote configuration to handler, map
 * button, popup, store sheet and saved player data. A test usually calls SwitchOn to edit the
 * configuration and initialise the handler again, then EnterMap to load the map and clear other
 * popups out of the way, and then taps and waits on conditions. The static properties look up the
 * current singletons on each access, so they follow the scene as it is rebuilt. Time comes from
 * the game's test clock, which the countdown test moves by hand.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>
/// The shipped special offer switched on, on the real map: shown past the unlock level with its countdown on
/// the bottom bar, opening by itself two levels on or after three levels in a session, hidden at its period's
/// end, and sold through the store sheet once (single purchase) or again and again (multi purchase).
/// </summary>
public sealed class SpecialOfferTests : IDisposable
{
    /// <summary>
    /// Has to equal the id in the shipped record, which SwitchOn asserts.
    /// </summary>
    private const string OfferId = "SpecialOffer_WinterFeast";

    // The test clock starts on 7 March 2024, 18:05:09 UTC (local time is UTC).
    private static readonly DateTime End = new(2024, 3, 10, 0, 0, 0);

    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static SpecialOfferHandler Handler => SpecialOfferHandler.Instance!;

    private static InformMessageView Info => CommonUIManger.Instance!.informMessageView!;

    /// <summary>
    /// Null while the local store has no sheet, so waits can poll it before a purchase has begun.
    /// </summary>
    private static LocalStoreSheetView? Sheet => ((LocalPlatformStore)IAPManager.instance!.purchaseService!).SheetView;

    /// <summary>
    /// Null when the map built no offer popup. More than one would throw, so a duplicate fails the
    /// test as well.
    /// </summary>
    private static SpecialOfferView? View => Ui.specialOfferView.SingleOrDefault();

    /// <summary>
    /// Inactive buttons are searched too, so null means that the bar has no such button at all, not
    /// that it is merely hidden.
    /// </summary>
    private static SpecialOfferButton? BottomBarButton => Ui.bottomBar!.SceneObject.GetComponentsInChildren<SpecialOfferButton>(includeInactive: true).SingleOrDefault();

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    /// <summary>
    /// Rounds up to whole frames so that at least the requested time passes: with a step of 0.25 s,
    /// 1.05 s becomes 5 frames.
    /// </summary>
    private void Seconds(float seconds) => _started.Host.RunFrames((int)Math.Ceiling(seconds / _started.Host.StepSeconds));

    /// <summary>
    /// A popup can be active and still not accept input, so tests wait for both before they tap or
    /// press.
    /// </summary>
    private static bool Ready(PopUpView? view) => view != null && view.SceneObject.ActiveSelf && view.cg is { Interactable: true };

    /// <summary>Switches the shipped record on with the offer's period around the test clock, and reads it again.</summary>
    private static void SwitchOn(bool multiPurchase = false)
    {
        // The edits are made on the object that the configuration lookup returns, and the handler
        // picks them up only when it is initialised again at the end. Call this before EnterMap.
        // The dates are written day first, so the period runs from 1 to 10 March and contains the
        // clock's start on 7 March.
        var config = AnalyticsManager.GetRemoteConfig<NewSpecialOfferConfigData>()!;
        config.isActive = true;
        var offer = config.offerData.Single();
        Assert.Equal(OfferId, offer.offerId);
        offer.startDateS = "01-03-2024 00:00:00";
        offer.endDateS = "10-03-2024 00:00:00";
        offer.isMultiPurchase = multiPurchase;
        Handler.OnInitManager();
    }

    /// <summary>Into the map at this level of the first restaurant, the login calendar taken when it opens.</summary>
    private void EnterMap(int level, int levelsThisSession = 0)
    {
        // Story, lessons, level and session count are all set before the scene loads, because the
        // map decides during its opening what to show and what to open.
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        Player.restaurantProgressDatas[^1].currentLevel.levelNumber = level;
        DataManager.Instance!.sessionData!.LevelsCompletedInSession = levelsThisSession;
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        var chain = SceneObject.Find("MapManagers")!.GetComponent<AutoOpenPopupHandler>()!;
        // Each poll dismisses whatever popup is in the way. The wait ends when the login reward is
        // gone and either the chain has finished or the offer popup is open; without the second
        // case, an offer that opened by itself while the chain was still on would keep the wait
        // going to its frame limit.
        Run(() =>
        {
            StartedGame.ClaimLoginRewardIfShown();
            CloseLaunchOfferIfShown();
            StartedGame.CloseDailyChainPopupIfShown();
            return DailyRewardUIManager.Instance?.dailyRewardView is not { SceneObject.ActiveSelf: true } &&
                   (!chain.IsAutoOpenProcessOn || View is { SceneObject.ActiveSelf: true });
        }, 2400);
        Seconds(1f);
    }

    /// <summary>The launch offer, which opens by itself earlier in the map's chain, is closed as a player would.</summary>
    private static void CloseLaunchOfferIfShown()
    {
        // Polled repeatedly, so it does nothing until the popup accepts input and nothing again
        // once it is closed.
        if (MapSceneUIManager.Instance?.panelLaunchOffersView is { } launch && launch.SceneObject.ActiveSelf && launch.cg is { Interactable: true })
        {
            launch.OnBackButtonPressed();
        }
    }

    /// <summary>
    /// The unlock level is 5: level 5 shows nothing and level 6 shows the button without opening
    /// the popup. Level 7, two past the unlock, opens it, and so does level 6 once three levels
    /// were completed in the session.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, false)]
    [InlineData(6, 0, true, false)]
    [InlineData(7, 0, true, true)]
    [InlineData(6, 3, true, true)]
    public void TheOfferShowsStrictlyPastItsUnlockLevelAndOpensByItselfTwoLevelsOnOrAfterThreeLevelsInTheSession(int level, int levelsThisSession, bool shown, bool opens)
    {
        SwitchOn();
        EnterMap(level, levelsThisSession);

        Assert.Equal(shown, BottomBarButton != null);
        Assert.Equal(shown, View != null);
        Assert.Equal(opens, View is { SceneObject.ActiveSelf: true });
        if (opens)
        {
            Assert.True(View!.isOfferAutoOpened);
            // The home panel may still be active here, provided its hiding is already pending.
            Assert.False(Ui.panelHomeView!.SceneObject.ActiveSelf && !Ui.panelHomeView.IsHidePending);
        }
    }

    [Fact]
    public void TheCountdownCountsToTheEndOnUtcInItsThreeFormsAndThePeriodsEndClosesThePopup()
    {
        SwitchOn();
        EnterMap(6);
        UiTap.Tap(BottomBarButton!.SceneObject.GetComponent<Button>()!);
        Run(() => Ready(View));

        // The form depends on the time left: days and hours from one day up, hours and minutes
        // below that, minutes and seconds under an hour. The first two forms end in a space, which
        // is part of the expected text.
        foreach (var (left, text) in new[]
                 {
                     (new TimeSpan(1, 5, 3, 0), "01d 05h "),
                     (new TimeSpan(0, 2, 7, 0), "02h 07m "),
                     (new TimeSpan(0, 0, 9, 4), "09m 04s"),
                 })
        {
            // The routine ticks each second: the text follows within one tick.
            _started.Game.Clock.SetUtcNow(new DateTimeOffset(End - left, TimeSpan.Zero));
            Seconds(1.05f);
            var shown = View!.timerText!.Value;
            // The tick may show the set time or one second less. At 2 h 7 min the second choice
            // already reads "02h 06m ", so both texts are accepted. The button on the bar must
            // agree with the popup exactly.
            Assert.True(shown == text || shown == SpecialOfferCountdown.Format(left - TimeSpan.FromSeconds(1)), $"{left}: {shown}");
            Assert.Equal(shown, BottomBarButton!.timerText!.Value);
        }

        // The end itself still counts (both ends are inclusive); a second later the open popup closes and the count stops.
        _started.Game.Clock.SetUtcNow(new DateTimeOffset(End, TimeSpan.Zero));
        Seconds(1.05f);
        Assert.True(View!.SceneObject.ActiveSelf);
        Assert.Equal("00m 00s", View.timerText!.Value);
        _started.Game.Clock.SetUtcNow(new DateTimeOffset(End.AddSeconds(1), TimeSpan.Zero));
        Seconds(2f);
        Assert.False(View.SceneObject.ActiveSelf);
        // Closing at the end of the period also brings the home panel back.
        Assert.True(Ui.panelHomeView!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Follows one purchase from the tap on the button to the next visit to the map. The grant is
    /// the same in both cases; the purchase record, the button and the handler's active list
    /// differ.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASinglePurchaseOfferIsRecordedWithItsGrantAndRetiresWhileAMultiPurchaseOfferStaysOnSale(bool multiPurchase)
    {
        SwitchOn(multiPurchase);
        EnterMap(6);
        // The store must be initialised, and the internet check must answer online through a fake
        // client, before a purchase can go through without a real network.
        Run(() => IAPManager.instance!.IsInitialized());
        ((ApiInternetChecker)InternetChecker.Instance!.GetInternetChecker(InternetCheckMethodType.API_CALL)!).webRequestClient = new FakeWebRequestClient { Online = true };
        UiTap.Tap(BottomBarButton!.SceneObject.GetComponent<Button>()!);
        Run(() => Ready(View));
        var card = View!.subView[0];
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal("$2.99", card.buttonPriceText!.Value);
        Assert.Equal("$ 5.98", card.packFalsePriceText!.Value);
        // Read before the purchase, so the grant can be checked as a difference whatever the
        // starting balance is.
        var gems = Player.gem;

        UiTap.Tap(card.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "BuyButton"));
        Run(() => Ready(Sheet));
        Sheet!.OnButtonClick_Buy();
        Run(() => Ready(Info));

        // Granted and, for a single-purchase offer, recorded in the same save, before the player even presses OK.
        Assert.Equal(gems + card.shopPackIAPData.gemsValue, Player.gem);
        // Compared as raw text against the stored save, so the property names, their spelling and
        // their order must match what the serializer writes for the record.
        var recorded = $"{{\"offerID\":\"{OfferId}\",\"isSpecialOfferPurchas\":true}}";
        Assert.Equal(!multiPurchase, SaveTestScope.StoredPlayerData.Contains(recorded, StringComparison.Ordinal));

        Info.OnButtonClick_OK();
        Seconds(2f);
        // A retired offer's popup is still in the UI manager's list and is only inactive, whereas
        // its button is gone from the bar.
        Assert.False(View.SceneObject.ActiveSelf);
        Assert.Equal(multiPurchase ? 0 : 1, Player.specialOfferData.specialOfferInfos.Count);
        Assert.Equal(multiPurchase, BottomBarButton != null);
        Assert.Equal(multiPurchase, Handler.activeOffers.Count == 1);

        // Back on the map later: a bought single-purchase offer is not built again.
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        Seconds(2f);
        Assert.Equal(multiPurchase, BottomBarButton != null);
    }

    /// <summary>
    /// An id is kept when it has the offer prefix followed by a plain name. Another prefix, path
    /// characters after the prefix, or the prefix with nothing behind it drops the record.
    /// </summary>
    [Theory]
    [InlineData("SpecialOffer_WinterFeast", true)]
    [InlineData("W1R1Data", false)]
    [InlineData("SpecialOffer_../../prefs", false)]
    [InlineData("SpecialOffer_", false)]
    [InlineData("", false)]
    public void OnlyOfferIdsOfTheOffersOwnFormAreKeptAndLookedUp(string offerId, bool kept)
    {
        var config = AnalyticsManager.GetRemoteConfig<NewSpecialOfferConfigData>()!;
        config.isActive = true;
        var offer = config.offerData.Single();
        offer.offerId = offerId;
        offer.startDateS = "01-03-2024 00:00:00";
        offer.endDateS = "10-03-2024 00:00:00";
        Handler.OnInitManager();

        Assert.Equal(kept, Handler.HandlerConfig.offerData.Count == 1);
        // A dropped record must also leave a warning that names the field by its path, and a kept
        // one must leave none.
        Assert.Equal(kept, !_started.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning).Any(m => m.Contains("offerData[0].offerId", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Three conditions must meet for a drop: bought, single purchase and outside the period.
    /// Changing any one of them, as the other rows do, keeps the record.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    public void AtStartUpOnlyABoughtSinglePurchaseOfferOutsideItsPeriodIsDropped(bool inPeriod, bool bought, bool multiPurchase, bool kept)
    {
        var config = AnalyticsManager.GetRemoteConfig<NewSpecialOfferConfigData>()!;
        config.isActive = true;
        var offer = config.offerData.Single();
        offer.startDateS = inPeriod ? "01-03-2024 00:00:00" : "01-02-2024 00:00:00";
        // The expired period ends at 18:05:08, one second before the clock's start at 18:05:09, so
        // the row tests the edge of the period.
        offer.endDateS = inPeriod ? "10-03-2024 00:00:00" : "07-03-2024 18:05:08";
        offer.isMultiPurchase = multiPurchase;
        if (bought)
        {
            // Added before the handler is initialised, because that is when the drop is decided.
            Player.specialOfferData.specialOfferInfos.Add(new SpecialOfferInfo { offerID = OfferId, isSpecialOfferPurchas = true });
        }

        Handler.OnInitManager();

        Assert.Equal(kept, Handler.HandlerConfig.offerData.Count == 1);
    }

    [Fact]
    public void EachCardShowsEverythingItsPackGrants()
    {
        SwitchOn();
        EnterMap(6);
        UiTap.Tap(BottomBarButton!.SceneObject.GetComponent<Button>()!);
        Run(() => Ready(View));

        // A text counts as shown only if its parent line is active in the hierarchy. A line that
        // the pack does not fill therefore reads as null, whatever text it still holds.
        static string? Line(Text? value) => value != null && value.Transform.Parent!.SceneObject.ActiveInHierarchy ? value.Value : null;
        var shown = View!.subView.Select(c => (Line(c.diamondsPriceText), Line(c.coinsPriceText), Line(c.infinateLifeAmountText),
            c.boosterIAPViews.Count(b => b.SceneObject.ActiveSelf))).ToList();
        // The first pack grants no infinite life, hence the null; the second fills all three lines
        // and shows three boosters.
        Assert.Equal(new (string?, string?, string?, int)[] { ("x120", "x500", null, 2), ("x300", "x1500", "1h", 3) }, shown);

        // The lines a pack fills sit side by side without overlapping.
        var lines = new[] { View.subView[1].diamondsPriceText!, View.subView[1].coinsPriceText!, View.subView[1].infinateLifeAmountText! }
            .Select(t => ((RectTransform)t.Transform.Parent!).AnchoredPosition.X).ToList();
        Assert.Equal(lines.Order(), lines);
        // The order check alone would accept equal positions, so the distinct count rules out
        // lines on top of each other.
        Assert.Equal(3, lines.Distinct().Count());
    }

    [Fact]
    public void TheShippedRecordIsOffAndLeavesTheMapWithoutOffers()
    {
        // SwitchOn is left out on purpose of the case: level 7 would open the popup if the record
        // were active, so the empty map is due to the record being off.
        EnterMap(7);

        Assert.False(Handler.HandlerConfig.isActive);
        Assert.Null(BottomBarButton);
        Assert.Empty(Ui.specialOfferView);
    }
}
