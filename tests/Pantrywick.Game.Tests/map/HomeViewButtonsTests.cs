/*
 * Drives the home view's calendar, deals and shop buttons on a loaded map and checks that control
 * returns to the home view after each. The constructor loads the map, claims the login reward,
 * closes the arrival popups and waits for HomeReady, so each test starts with the home view up and
 * taking input. Tests open a screen by a tap or a direct handler call, run frames until it shows,
 * close it, then wait on HomeReady again. The game is reached through static instances, and
 * Dispose ends the started game.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The home view's ways back to the daily features on the real map: the login calendar after today's claim, the
/// daily-deals shortcut, and the shop button taking the map panels' input while the shop opens.
/// </summary>
public sealed class HomeViewButtonsTests : IDisposable
{
    private readonly StartedGame _started = new();

    public HomeViewButtonsTests()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        // Set before the deals are initialised and the map loads, so both already see the last
        // restaurant at level 7.
        Player.restaurantProgressDatas[^1].currentLevel.levelNumber = 7;
        DailyDealsManager.Instance!.InitializeDailyDeals();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        // Remembers that the claim happened. Without it the wait could end before the calendar
        // first appears, because a missing or inactive view also passes the second half of the
        // condition.
        var calendarTaken = false;
        Run(() =>
        {
            calendarTaken |= StartedGame.ClaimLoginRewardIfShown();
            return calendarTaken && DailyRewardUIManager.Instance?.dailyRewardView is not { SceneObject.ActiveSelf: true };
        }, 1800);
        // A frame that closes a popup counts as not finished, so MapChainDone is only asked on a
        // frame with no popup left to close.
        Run(() => !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone(), 1800);
        Run(HomeReady, 600);
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static HomeView Home => Ui.panelHomeView!;

    private static bool HomeReady() => Home.SceneObject.ActiveSelf && !Home.IsHidePending && Ui.OnGetUIInputState();

    /// <summary>
    /// Tests compare the returned number with the limit they passed in: below it means the
    /// condition was met in time, so both numbers must change together.
    /// </summary>
    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    /// <summary>
    /// Finds inactive buttons too, which is why tests assert ActiveInHierarchy separately. Single
    /// throws when the name is missing or used twice.
    /// </summary>
    private static Button HomeButton(string name) => Home.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    [Fact]
    public void TheCalendarReopensAfterTodaysClaimShowsItTakenAndClosesBackToTheHomeView()
    {
        var calendar = DailyRewardUIManager.Instance!.dailyRewardView!;
        var coins = Player.coin;
        var gems = Player.gem;
        var button = HomeButton("DailyRewardButton");
        Assert.True(button.SceneObject.ActiveInHierarchy);

        UiTap.Tap(button);
        Assert.True(Run(() => calendar.SceneObject.ActiveSelf && !Home.SceneObject.ActiveSelf, 200) < 200);
        Assert.False(calendar.cgClaimButton!.Interactable);
        Assert.True(calendar.closeButton!.ActiveSelf);

        // Today's reward was taken: tapping the calendar grants nothing again.
        calendar.OnTapToContinue();
        Assert.Equal((coins, gems), (Player.coin, Player.gem));

        UiTap.Tap(calendar.closeButton.GetComponent<Button>()!);
        Assert.True(Run(() => !calendar.SceneObject.ActiveSelf && HomeReady(), 300) < 300);
    }

    [Fact]
    public void TheDealsShortcutOpensTheUpgradeShopOnItsDealsTabAndTheHomeViewComesBackAfter()
    {
        var button = HomeButton("DailyDealsButton");
        Assert.True(button.SceneObject.ActiveInHierarchy);

        UiTap.Tap(button);
        Assert.True(Run(() => UpgradeShop.IsOpen && UpgradeShop.ShopView!.dailyDealsView is { SceneObject.ActiveSelf: true }, 600) < 600);
        Assert.True(Run(() => !Home.SceneObject.ActiveSelf, 200) < 200);

        _started.Host.RunFrames(60);
        UpgradeShop.ShopView!.OnButtonClick_Close();
        Assert.True(Run(() => !UpgradeShop.IsOpen && HomeReady(), 400) < 400);
    }

    [Fact]
    public void TheShopButtonTakesThePanelsInputUntilTheShopHasClosed()
    {
        var shop = Ui.panelShopView!;
        Home.OnButtonClick_Shop();
        // Read with no frame run since the click, so the handler itself must have taken the input,
        // before the shop has finished opening.
        Assert.False(Ui.OnGetUIInputState());
        Assert.True(Run(() => shop.SceneObject.ActiveSelf && shop.cg is { Interactable: true }, 200) < 200);
        Assert.Equal(ShopViewSourceType.ShopButton, shop.listShopPackUI[0].shopViewSourceType);

        shop.OnButtonClick_Close();
        // HomeReady includes the panels' input state, so this wait also proves that the input was
        // given back.
        Assert.True(Run(() => !shop.SceneObject.ActiveSelf && HomeReady(), 300) < 300);
    }
}
