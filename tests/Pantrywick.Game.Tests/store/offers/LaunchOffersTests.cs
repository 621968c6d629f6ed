/*
 * Exercises the launch offer in a fully started game, first through its data object and then
 * through the map. The data tests set the player's level and the stored start time, move the
 * clock, and read whether the window is open and what its countdown says. A separate theory checks
 * which variant of the interface is applied for a given remote value. The last test runs frames
 * through popup, purchase and map strip, so its steps depend on each other's order.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>The launch offer in the started game: its window on the clocks, its countdown, the A/B choice, and the map's button, popup and store flow.</summary>
public sealed class LaunchOffersTests : IDisposable
{
    private const int UnlockLevel = 6;
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static LaunchOffersData Data => LaunchOffersManager.Instance!.launchOffersData;

    private static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>
    /// The plain local clock, without the extra hours that the clock manager can add.
    /// </summary>
    private DateTime Now => _started.Game.Clock.GetLocalNow().DateTime;

    private static void AtLevel(int level) => Player.GetProgressData(1, 1)!.currentLevel.levelNumber = level;

    /// <summary>
    /// Stores the start as invariant text, the form in which the first stamp is written. That form
    /// has whole seconds, so fractions are lost.
    /// </summary>
    private void StartedAgo(TimeSpan elapsed) => Data.LaunchOfferUnlockTime = (Now - elapsed).ToString(CultureInfo.InvariantCulture);

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    /// <summary>
    /// Only the two largest units show and the rest is cut off, so 2 days, 3 hours and 10 minutes
    /// read "2d 3h". Zero seconds left still counts as running; one second later the offer is over
    /// and no text is read.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3 * 3600 + 10 * 60, "2d 3h")]
    [InlineData(3 * 3600 + 5 * 60, "3h 5m")]
    [InlineData(3600 + 30 * 60, "1h 30m")]
    [InlineData(3600, "1h 0m")]
    [InlineData(59 * 60 + 5, "59m 5s")]
    [InlineData(0, "0m 0s")]
    [InlineData(-1, null)]
    public void TheCountdownReadsDaysAndHoursThenHoursAndMinutesThenMinutesAndSecondsAndEndsAfterZero(int secondsLeft, string? shown)
    {
        AtLevel(UnlockLevel);
        // Elapsed time is the window less the time left, so with 3600 seconds left the start lies
        // one hour short of a whole window ago. More time left than the window holds puts the
        // start in the future.
        StartedAgo(TimeSpan.FromHours(Data.offerDurationAfterUnlockInHours) - TimeSpan.FromSeconds(secondsLeft));

        Assert.Equal(shown != null, Data.IsLaunchOfferIsOnGoing());
        if (shown != null)
        {
            Assert.Equal(shown, Data.GetOffetDurationTime());
        }
    }

    [Fact]
    public void TheFirstWindowStartsAtTheUnlockLevelOnThePlainClockAndANewOneOnlyAfterTheGapWithNothingBought()
    {
        AtLevel(UnlockLevel - 1);
        Data.SetLaunchOfferUnlockTimeIfNull();
        Data.CheckForOfferReInit();
        // Below the unlock level neither call may leave a stamp.
        Assert.False(Prefs.HasKey(LaunchOffersData.launchOfferUnlockTimePrefsKey));

        // The developer offsets move the clock manager's now, not the first stamp.
        AtLevel(UnlockLevel);
        ClockManager.Instance!.extraTimeInHours = 10;
        Data.SetLaunchOfferUnlockTimeIfNull();
        Assert.Equal(Now.ToString(CultureInfo.InvariantCulture), Data.LaunchOfferUnlockTime);
        // The stamp ignores the 10 extra hours but the remaining time counts them, so the window
        // is 10 hours shorter at once.
        Assert.Equal(TimeSpan.FromHours(Data.offerDurationAfterUnlockInHours - 10), Data.GetOffetDurationTimeSpan());
        ClockManager.Instance.extraTimeInHours = 0;

        // The window and then its gap run out; a second short of the gap's end nothing restarts.
        var cycle = TimeSpan.FromHours(Data.offerDurationAfterUnlockInHours + Data.offerDurationGapInHours);
        // One cycle is the window plus its gap. The clock stops a second short of it, then goes
        // two seconds further to land one second past the end.
        _started.Game.Clock.Advance(cycle - TimeSpan.FromSeconds(1));
        Data.CheckForOfferReInit();
        Assert.False(Data.IsLaunchOfferIsOnGoing());

        _started.Game.Clock.Advance(TimeSpan.FromSeconds(2));
        Data.CheckForOfferReInit();
        Assert.Equal(Now.ToString(CultureInfo.InvariantCulture), Data.LaunchOfferUnlockTime);
        Assert.Equal(TimeSpan.FromHours(Data.offerDurationAfterUnlockInHours), Data.GetOffetDurationTimeSpan());

        // One pack bought: an ended window never comes back.
        Player.stats!.iapPurchased.Add(Data.launchOfferIAPDatas[0].iapProductType);
        // More than a full cycle has passed, enough for a restart had nothing been bought.
        _started.Game.Clock.Advance(cycle + TimeSpan.FromHours(1));
        Data.CheckForOfferReInit();
        Assert.False(Data.IsLaunchOfferIsOnGoing());
    }

    /// <summary>
    /// Text that is no date reads as an ended offer and raises no exception. The restart check then
    /// writes a new start without waiting for a gap.
    /// </summary>
    [Fact]
    public void ABrokenStartCountsAsOverAndIsReplacedByTheNextRestartCheck()
    {
        AtLevel(UnlockLevel);
        Data.LaunchOfferUnlockTime = "not a date";
        Assert.False(Data.IsLaunchOfferIsOnGoing());
        Data.CheckForOfferReInit();
        Assert.True(Data.IsLaunchOfferIsOnGoing());
    }

    /// <summary>
    /// A null record or an empty name means that no test runs, and only then does isDefault count.
    /// A name must match exactly, so "a" does not select "A", and "B" hides variant "A" even when
    /// it is the default.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("", true, true)]
    [InlineData("", false, false)]
    [InlineData("A", false, true)]
    [InlineData("A", true, true)]
    [InlineData("a", false, false)]
    [InlineData("B", true, false)]
    public void AVariantAppliesWhenTheRemoteNamesItAndTheDefaultOnlyWhenNoTestRuns(string? remote, bool isDefault, bool applied)
    {
        var shown = new SceneObject("Badge");
        // Starts hidden, so being active afterwards can only come from the setter.
        shown.SetActive(false);
        var price = new SceneObject("Price").AddComponent<Pantrywick.Engine.UI.Text>();
        var setter = new SceneObject("Variant").AddComponent<LaunchOffersTestUISetter>();
        setter.isDefault = isDefault;
        setter.launchOfferUITestData = new LaunchOfferUITestData { launchOfferUITestIDString = "A", priceTextOutlineColor = "#3F8F2E" };
        setter.gameobjectsOfTest.Add(shown);
        setter.priceTextOutlines.Add(price);

        setter.OnCheckForTestIDAndSetUI(remote == null ? null : new ABTestData { launchOfferUIVersion = remote });

        Assert.Equal(applied, shown.ActiveSelf);
        Assert.Equal(applied, price.OutlineColor == UiPalette.Fern);
    }

    [Fact]
    public void AtTheUnlockLevelTheMapShowsTheCountdownOpensThePopupByItselfSellsAPackAndDropsTheButtonWhenTheWindowEnds()
    {
        // Story and lessons are marked as played before the map loads, so that they do not come
        // before the offer popup.
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        AtLevel(UnlockLevel);
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        var ui = () => MapSceneUIManager.Instance;
        // The conditions run in order on each check: a login reward or daily popup is dealt with
        // first, and the offer popup is looked at only when neither was shown. It must also accept
        // input, not merely be visible.
        Run(() => !StartedGame.ClaimLoginRewardIfShown() && !StartedGame.CloseDailyChainPopupIfShown() && ui()?.panelLaunchOffersView is { } v && v.SceneObject.ActiveSelf && v.cg is { Interactable: true }, 1500);
        var popup = ui()!.panelLaunchOffersView!;
        Assert.True(LaunchOffersManager.Instance!.isLaunchOfferPopUpAutoOpened);
        Assert.Equal("Ends in : 2d 0h", popup.offerRemainingTimeText!.Value);

        // The shipped remote record names variant "A": its badges show.
        Assert.All(popup.shopPackUIs, c => Assert.True(c.Transform.Find("BestDeal")!.SceneObject.ActiveSelf));
        var card = popup.shopPackUIs[0];
        Assert.Equal("$ 4.98", card.packFalsePriceText!.Value);

        // Bought through the store sheet: granted and saved before the message, the card then shows it bought.
        ((ApiInternetChecker)InternetChecker.Instance!.GetInternetChecker(InternetCheckMethodType.API_CALL)!).webRequestClient = new FakeWebRequestClient { Online = true };
        // The store gets its online answer from the fake client set just before, and the purchase
        // waits until it is ready.
        Run(() => IAPManager.instance!.IsInitialized());
        var gems = Player.gem;
        card.OnButtonClick_BuyPack();
        // A function and not a value, because the sheet may not exist until a purchase opens it.
        var sheet = () => ((LocalPlatformStore)IAPManager.instance!.purchaseService!).SheetView;
        Run(() => sheet() is { } s && s.SceneObject.ActiveSelf && s.cg is { Interactable: true });
        sheet()!.OnButtonClick_Buy();
        var info = CommonUIManger.Instance!.informMessageView!;
        Run(() => info.SceneObject.ActiveSelf && info.cg is { Interactable: true });
        Assert.Equal(gems + card.shopPackIAPData!.gemsValue, Player.gem);
        // Checked while the message is still open, which shows that the save does not wait for the
        // player's OK.
        Assert.Contains($"\"gem\":{Player.gem}", SaveTestScope.StoredPlayerData);
        Assert.False(card.buyButton!.SceneObject.ActiveSelf);
        Assert.True(card.purchasedButton!.SceneObject.ActiveSelf);
        info.OnButtonClick_OK();

        // A bought pack's button only tells; the other pack is still for sale, so the button stays.
        card.OnButtonClick_BuyPack();
        // A few frames give a sheet the chance to open, so that its absence means something.
        _started.Host.RunFrames(4);
        Assert.False(sheet() is { } again && again.SceneObject.ActiveSelf);
        // The chain goes on to the closet, which opens by itself at this level; it is closed as a player would.
        popup.HideView();
        Run(() => !popup.SceneObject.ActiveSelf && !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone() && ui()!.panelHomeView!.SceneObject.ActiveSelf);
        var strip = ui()!.panelHomeView!.offersButtonView!;
        var button = strip.buttons.OfType<LaunchOffersButtonView>().Single();
        // Both texts are accepted, because any time gone from a two-day window turns "2d 0h" into
        // "1d 23h".
        Run(() => button.offerDurationTimeText!.Value == "2d 0h" || button.offerDurationTimeText.Value == "1d 23h");

        // The window ends: at zero the countdown still shows, one second on the button is gone from the strip.
        _started.Game.Clock.Advance(TimeSpan.FromHours(Data.offerDurationAfterUnlockInHours) - (Now - DateTime.Parse(Data.LaunchOfferUnlockTime, CultureInfo.InvariantCulture)));
        // The clock was moved by the window less the time already gone, which leaves exactly zero.
        // The button is still there at that point, as in the countdown theory.
        Run(() => button.offerDurationTimeText!.Value == "0m 0s", 20);
        _started.Game.Clock.Advance(TimeSpan.FromSeconds(1));
        Run(() => !button.IsAlive(), 20);
        // The first restaurant's offer keeps its own button in the strip.
        Assert.Equal(new[] { "W1R1RestaurantOffer" }, strip.buttons.Select(b => b.GetID()));
    }
}
