/*
 * Drives the profile page, the edit popup and the top bar avatar through their buttons, and checks
 * what they show, what the player's profile holds and what is saved. The constructor starts a run,
 * builds the common canvas, installs the catalogue, and only then builds and links the views.
 * Tests advance time with Run, because showing, hiding and scrolling take several frames, and find
 * tiles by id among the active ones. State is reached through the static player of the save scope,
 * so every test gets a fresh scope and disposes it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>
/// The profile's views as built for the map, over a small catalogue: a free chef, a baker the player has just
/// unlocked (badged), a locked noodle cook; a free wood frame, a honey frame for coins, a gem frame for gems and
/// a frame that is neither owned nor unlocked.
/// </summary>
public sealed class ProfileViewsTests : IDisposable
{
    /// <summary>
    /// Owns the game host and the saved player; it is created first and its disposal ends the
    /// test's game.
    /// </summary>
    private readonly SaveTestScope _scope = new();
    private readonly PlayerProfileManager _manager;
    private readonly PlayerProfileView _page;
    private readonly PlayerProfileEditView _edit;
    private readonly PlayerProfileTopBarComponentView _bar;
    private readonly PlayerProfileNotificationChecker _barDot;

    public ProfileViewsTests()
    {
        // The run has to start before anything else, since the managers and views below work on
        // its player data.
        _scope.StartRun();
        var common = RectTransform.Create("CommonCanvas");
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());

        var managers = new SceneObject("Profile");
        managers.AddComponent<ProfanityCheckManager>();
        _manager = managers.AddComponent<PlayerProfileManager>();
        // Installed before the views are built, so they meet this catalogue from their first
        // frame.
        _manager.UseCatalogue(Catalogue());

        // As the map scene builds them: every field set before the components wake.
        using (Runtime.BeginBuild())
        {
            var canvas = RectTransform.Create("MapSceneCanvas");
            canvas.SceneObject.AddComponent<Canvas>();
            canvas.SceneObject.AddComponent<GraphicRaycaster>();
            var ui = new SceneObject("MapUi").AddComponent<MapSceneUIManager>();
            _bar = PlayerProfileViewsBuilder.BuildTopBarAvatar(canvas);
            _barDot = _bar.SceneObject.GetComponent<PlayerProfileNotificationChecker>()!;
            // The same page and popup objects are also registered on the map's UI manager, so code
            // that opens them through it reaches the instances under test.
            _page = ui.panelPlayerProfileView = PlayerProfileViewsBuilder.BuildProfilePage(canvas);
            _edit = ui.panelPlayerProfileEditView = PlayerProfileViewsBuilder.BuildEditPopup(canvas);
            // Comes last because it needs all three views to exist; it joins the bar, the page and
            // the popup to each other.
            PlayerProfileViewsBuilder.Link(_bar, _page, _edit);
        }

        // One frame passes before each test, so the views have woken and the top bar's dot can be
        // read without running more.
        Run(1);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Looked up on each use, so assertions see the player's current profile object and not one
    /// captured earlier.
    /// </summary>
    private static PlayerProfileData Profile => SaveTestScope.Player.playerProfileData!;

    private AvatarsEditView Avatars => _edit.avatarsEditView!;

    private FramesEditView Frames => _edit.framesEditView!;

    private PlayerProfileEditPreviewView Preview => _edit.playerProfileEditPreviewView!;

    [Fact]
    public void TheNewAvatarsBadgeClearsOnceSeenAfterTheShowAnimationAndThenTheDotsGoOut()
    {
        // This is the dot on the popup's avatars tab; the one in _barDot sits on the top bar. Both
        // reflect the same unseen avatar.
        var avatarsTabDot = _edit.tabView!.avatarsTab!.SceneObject.GetComponent<AvatarUnlockNotificationChecker>()!;
        Assert.True(_barDot.IsNotificationShown);

        _edit.ShowView();
        var baker = Tile("avatar_baker");
        Assert.True(baker.notificationParent!.ActiveSelf);
        Assert.True(avatarsTabDot.IsNotificationShown);

        // The popup is still scaling in: the tile is not yet counted as seen.
        Run(1);
        // IsAvatarUnlocked means newly unlocked and not yet seen. It turns false below although
        // the baker stays available to wear.
        Assert.True(_manager.IsAvatarUnlocked(baker.avatarInfo!));

        Run(12);
        // Being seen clears the manager's state, the tile's badge and both dots together; a dot
        // left on would point the player to nothing new.
        Assert.False(_manager.IsAvatarUnlocked(baker.avatarInfo!));
        Assert.False(baker.notificationParent.ActiveSelf);
        Assert.False(avatarsTabDot.IsNotificationShown);
        Assert.False(_barDot.IsNotificationShown);
    }

    [Fact]
    public void TilesListFreeThenUnlockedThenLockedAndALockedTileIgnoresTaps()
    {
        _edit.ShowView();
        Run(12);
        // The catalogue holds chef, noodle, baker, so the expected order proves sorting by state.
        // Inactive tiles are filtered out because generated ones may be kept hidden for reuse.
        Assert.Equal(new[] { "avatar_chef", "avatar_baker", "avatar_noodle" }, Avatars.generatedAvatarViews.Where(t => t.SceneObject.ActiveSelf).Select(t => t.avatarInfo!.uniqueAvatarID));

        var noodle = Tile("avatar_noodle");
        Assert.True(noodle.lockedAvatarParent!.ActiveSelf);
        Assert.False(noodle.unlockedAvatarParent!.ActiveSelf);
        // Invoking the click directly reaches the handler whatever the pointer would hit, so the
        // refusal has to come from the tile's own logic. The chef, selected on opening, stays
        // selected.
        noodle.tapButton!.OnClick.Invoke();
        Assert.Equal("avatar_chef", Avatars.currentSelectedAvatarView!.avatarInfo!.uniqueAvatarID);
    }

    [Fact]
    public void ApplyWearsThePickedAvatarSavesItAndTheTopBarFollows()
    {
        _edit.ShowView();
        Run(12);

        // The equipped avatar is selected on opening: nothing to apply.
        Assert.True(Tile("avatar_chef").selectedObjectParent!.ActiveSelf);
        Assert.False(Preview.profileApplyButton!.SceneObject.ActiveSelf);
        Assert.True(Preview.equippedStateParent!.ActiveSelf);

        // Through the pointer, as a person taps: the marks and looks over the tile take no taps.
        InputSimulator.Tap(((RectTransform)Tile("avatar_baker").Transform).ScreenRect().Center);
        // The simulated tap is handled over the following frames, unlike OnClick.Invoke, which
        // acts at once.
        Run(3);
        Assert.True(Preview.profileApplyButton.SceneObject.ActiveSelf);
        Assert.Equal("Baker", Preview.selectedInfoNameText!.Value);
        // Picking only changes the preview; the profile's avatar id changes when Apply is pressed.
        Assert.Equal("avatar_baker", Preview.playerProfileAvatarAndFrameView!.currentAvatarUIView!.GetAvatarInfo()!.uniqueAvatarID);

        Preview.profileApplyButton.OnClick.Invoke();
        Assert.Equal("avatar_baker", Profile.currentSelectedAvatarID);
        // Looks in the stored save text, since the assertion above would also pass if only the
        // object in memory had changed.
        Assert.Contains("\"currentSelectedAvatarID\":\"avatar_baker\"", SaveTestScope.StoredPlayerData);
        Assert.False(Preview.profileApplyButton.SceneObject.ActiveSelf);
        Assert.True(Tile("avatar_baker").equippedObjectParent!.ActiveSelf);
        Assert.False(Tile("avatar_chef").equippedObjectParent!.ActiveSelf);
        // No frame runs between Apply and this check, so the top bar has to follow within the
        // click itself.
        Assert.Equal("avatar_baker", _bar.playerProfileAvatarAndFrameView!.currentAvatarUIView!.GetAvatarInfo()!.uniqueAvatarID);
    }

    [Fact]
    public void FramesListOwnedFirstAndAnUnownedOneOffersBuyAtItsPrice()
    {
        _edit.ShowView();
        _edit.tabView!.framesTab!.tapButton!.OnClick.Invoke();
        Run(2);
        // The hidden frame comes first in the catalogue and has a price, yet is absent: a failed
        // unlock condition keeps an unowned frame off the list. Honey and gem keep their catalogue
        // order.
        Assert.Equal(new[] { "frame_wood", "frame_honey", "frame_gem" }, Frames.generatedAvatarFrameViews.Where(t => t.SceneObject.ActiveSelf).Select(t => t.avatarFrameInfo!.uniqueAvatarFrameID));

        // Once bought, the gem frame joins the owned ones ahead of the honey frame.
        Profile.allAvailableFrameIDs.Add("frame_gem");
        // Calls the static listing directly, so the new order is checked without regenerating the
        // tiles on screen.
        Assert.Equal(new[] { "frame_wood", "frame_gem", "frame_honey" }, FramesEditView.ListedFrames(_manager.avatarFrameDatas).Select(f => f.uniqueAvatarFrameID));
        // Ownership is taken back so that the tap below still meets an unowned frame; an owned one
        // would not offer Buy.
        Profile.allAvailableFrameIDs.Remove("frame_gem");

        FrameTile("frame_gem").tapButton!.OnClick.Invoke();
        Assert.True(Preview.buyButton!.SceneObject.ActiveSelf);
        Assert.False(Preview.profileApplyButton!.SceneObject.ActiveSelf);
        // The bare amount from the frame's purchase info, without a currency name.
        Assert.Equal("25", Preview.buyCostText!.Value);
        Assert.Equal("Sugar Crystal", Preview.selectedInfoNameText!.Value);
    }

    /// <summary>
    /// The gem frame costs 25: with 30 gems the purchase leaves 30 - 25 = 5, and with 24, one
    /// short, nothing is taken and the shop opens.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(24, false)]
    public void BuyingAGemFrameTakesTheGemsAndWearsItOrSendsThePlayerToTheShop(int gems, bool bought)
    {
        var shopSources = new List<ShopViewSourceType>();
        // Stands in for opening the shop and records the source it was asked with, so the test
        // needs no shop view.
        MainShop.opener = shopSources.Add;
        var gemTotals = new List<int>();
        using var listen = EventManager.Sources.onGemChange.Subscribe(gemTotals.Add);
        // Set directly on the player after subscribing. The bought case expects gemTotals to hold
        // exactly one 5, so this assignment must not raise the event; only the purchase does.
        SaveTestScope.Player.gem = gems;
        _edit.ShowView();
        _edit.tabView!.framesTab!.tapButton!.OnClick.Invoke();
        Run(12);
        FrameTile("frame_gem").tapButton!.OnClick.Invoke();

        Preview.buyButton!.OnClick.Invoke();
        Run(12);
        if (bought)
        {
            Assert.Equal(5, SaveTestScope.Player.gem);
            Assert.Equal(new[] { 5 }, gemTotals);
            // Buying also equips: the frame becomes both owned and selected without a separate
            // press of Apply.
            Assert.Equal("frame_gem", Profile.currentSelectedFrameID);
            Assert.Contains("frame_gem", Profile.allAvailableFrameIDs);
            Assert.Contains("\"currentSelectedFrameID\":\"frame_gem\"", SaveTestScope.StoredPlayerData);
            Assert.False(Preview.buyButton.SceneObject.ActiveSelf);
            Assert.True(FrameTile("frame_gem").equippedObjectParent!.ActiveSelf);
            Assert.Equal("frame_gem", _bar.playerProfileAvatarAndFrameView!.currentAvatarFrameUIView!.GetAvatarFrameInfo()!.uniqueAvatarFrameID);
            Assert.Empty(shopSources);
        }
        else
        {
            Assert.Equal(gems, SaveTestScope.Player.gem);
            Assert.DoesNotContain("frame_gem", Profile.allAvailableFrameIDs);
            // Exactly one request is expected, so opening the shop twice would fail too.
            Assert.Equal(new[] { ShopViewSourceType.Upgrade }, shopSources);
            // The popup has to close as the shop opens, or it would remain over it.
            Assert.False(_edit.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void ClosingTheEditPopupReturnsToTheProfilePage()
    {
        // Goes through the page's own edit button, so the page is hidden by the same path that the
        // back button must later undo.
        _page.playerBasicInfoView!.OnButtonClick_EditProfile();
        Run(12);
        Assert.True(_edit.SceneObject.ActiveSelf);
        Assert.False(_page.SceneObject.ActiveSelf);

        _edit.OnBackButtonPressed();
        Run(12);
        Assert.False(_edit.SceneObject.ActiveSelf);
        Assert.True(_page.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePageHidesTheIdWithoutALoginAndARenameShowsAtOnce()
    {
        _bar.OnButtonClick_PlayerProfile();
        Run(12);
        var info = _page.playerBasicInfoView!;
        // The run has no login, so there is no id to show, while renaming is still offered.
        Assert.False(info.playerIDText!.SceneObject.ActiveSelf);
        Assert.True(info.playerNameEditButton!.SceneObject.ActiveSelf);
        Assert.Equal("Player", info.playerNameInputField!.Text);

        info.playerNameEditButton.OnClick.Invoke();
        Run(12);
        var rename = info.playerNameEditView!;
        // The rename field takes focus on opening, so the player can type without tapping it
        // first.
        Assert.True(rename.playerNameInputField!.IsFocused);

        // A refusal keeps the popup open and the name; a good name closes it and the page shows it.
        rename.playerNameInputField.Text = "12345";
        rename.OnButtonClick_Set();
        Run(1);
        Assert.True(rename.SceneObject.ActiveSelf);
        Assert.Equal("Player", info.playerNameInputField.Text);

        rename.playerNameInputField.Text = "Chef Mira";
        rename.OnButtonClick_Set();
        // Read before any frame runs: the page and the profile must change within the Set call,
        // and the 12 frames after it only let the popup finish closing.
        Assert.Equal("Chef Mira", info.playerNameInputField.Text);
        Assert.Equal("Chef Mira", Profile.mainPlayerName);
        Run(12);
        Assert.False(rename.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AProgressRowShowsLevelsAndTheUpgradeShareAndTheListScrollsBackToTheTopWithDraggingBlocked()
    {
        _page.ShowView();
        var list = _page.playerRestaurantProgressInfoView!;
        var information = new PlayerProfileInformation();
        // The share leaves out the starting upgrades: (7 - 3) / (11 - 3) = 4 / 8, shown as 50%.
        information.playerProfileRestaurantProgressInfos.Add(new PlayerProfileRestaurantProgressInfo
        {
            restaurantName = "Honeycrumb Bakery", levelsCompleted = 7, totalLevels = 30, defaultUpgrades = 3, totalUpgrades = 11, upgradesCompleted = 7,
        });
        // Upgrade counts stay at their default 0, which makes the share 0 / 0 and exercises the
        // case with nothing to upgrade.
        information.playerProfileRestaurantProgressInfos.Add(new PlayerProfileRestaurantProgressInfo { restaurantName = "Noodle Bar", totalLevels = 20 });
        var content = list.restaurantProgressesContentParent!;
        // Moves the content away from the top, so that the scroll back has a distance to cover.
        content.AnchoredPosition = new Vector2(0f, 300f);

        list.OnInitPlayerRestaurantProgressInfoView(information);
        var row = list.generatedRestaurantProgressUIViews[0];
        Assert.Equal(("Honeycrumb Bakery", "Levels : 7/30", "Upgrades : 50%"), (row.restuarantNameText!.Value, row.levelProgressText!.Value, row.upgradesProgressText!.Value));

        // Nothing beyond the starting upgrades: shown as done, not a crash.
        Assert.Equal("Upgrades : 100%", list.generatedRestaurantProgressUIViews[1].upgradesProgressText!.Value);

        // Half a second on the test's quarter-second frames, the first step taken at once.
        Assert.InRange(content.AnchoredPosition.Y, 1f, 299f);
        // Dragging stays blocked for the whole scroll, so the player's finger cannot pull against
        // it, and it must return once the content rests at zero.
        Assert.False(list.scrollRect!.Enabled);
        Run(1);
        Assert.False(list.scrollRect.Enabled);
        Run(2);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.True(list.scrollRect.Enabled);

        // Rows are reused: a shorter list hides the extra row.
        information.playerProfileRestaurantProgressInfos.RemoveAt(1);
        list.OnInitPlayerRestaurantProgressInfoView(information);
        // The count stays at 2 because the second view is kept and only deactivated.
        Assert.Equal(2, list.generatedRestaurantProgressUIViews.Count);
        Assert.False(list.generatedRestaurantProgressUIViews[1].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At a quarter of a second per frame, 12 frames give an animation three seconds to finish,
    /// while 1 frame catches it midway.
    /// </summary>
    private void Run(int frames) => _scope.Game.Host.RunFrames(frames);

    /// <summary>
    /// Only active tiles count, as hidden ones may still carry an old avatar. Single throws when
    /// the id is not shown or is shown twice.
    /// </summary>
    private AvatarView Tile(string id) => Avatars.generatedAvatarViews.Single(t => t.SceneObject.ActiveSelf && t.avatarInfo!.uniqueAvatarID == id);

    private FrameView FrameTile(string id) => Frames.generatedAvatarFrameViews.Single(t => t.SceneObject.ActiveSelf && t.avatarFrameInfo!.uniqueAvatarFrameID == id);

    /// <summary>
    /// Entries without conditions are free to use; chef and wood are also listed as defaults. The
    /// lists put noodle before baker and hidden before wood, so the expected orders in the tests
    /// cannot come from catalogue order alone.
    /// </summary>
    private static AvatarAndFrameBundleData Catalogue()
    {
        var chef = new AvatarInfo { uniqueAvatarID = "avatar_chef", avatarName = "Head Chef" };
        var noodle = new AvatarInfo { uniqueAvatarID = "avatar_noodle", avatarName = "Noodle Master", avatarUnlockConditions = { new Fixed(false) } };
        var baker = new AvatarInfo { uniqueAvatarID = "avatar_baker", avatarName = "Baker", avatarUnlockConditions = { new Fixed(true) } };
        var wood = new AvatarFrameInfo { uniqueAvatarFrameID = "frame_wood", avatarFrameName = "Walnut" };
        var hidden = new AvatarFrameInfo { uniqueAvatarFrameID = "frame_hidden", avatarFrameUnlockConditions = { new Fixed(false) }, purchaseCurrencyInfo = new PurchaseCurrencyInfo { currencyType = CurrencyType.GEMS, currencyAmount = 1 } };
        var honey = new AvatarFrameInfo { uniqueAvatarFrameID = "frame_honey", avatarFrameName = "Honey Glaze", purchaseCurrencyInfo = new PurchaseCurrencyInfo { currencyType = CurrencyType.COINS, currencyAmount = 1500 } };
        var gem = new AvatarFrameInfo { uniqueAvatarFrameID = "frame_gem", avatarFrameName = "Sugar Crystal", purchaseCurrencyInfo = new PurchaseCurrencyInfo { currencyType = CurrencyType.GEMS, currencyAmount = 25 } };
        return new AvatarAndFrameBundleData
        {
            avatarDatas = new AvatarDatas { defaultAvatars = { chef }, avatarInfos = { chef, noodle, baker } },
            avatarFrameDatas = new AvatarFrameDatas { defaultAvatarFrames = { wood }, avatarFrameInfos = { hidden, wood, honey, gem } },
        };
    }

    /// <summary>
    /// An unlock condition with a set answer, so a test needs no level progress to lock or unlock
    /// an entry.
    /// </summary>
    private sealed class Fixed(bool passed) : BaseConditionSO
    {
        public override bool IsConditionPassed() => passed;
    }
}
