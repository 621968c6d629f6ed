/*
 * Plays through the closet popup in a started game whose map has finished loading, calling the
 * views' click methods in place of real taps. Two outfits have to be told apart: PreviewWears
 * looks at the one tried on in the popup, while Saved reads the one in the stored save, and only
 * Wear or Save carries the first into the second. Popups, lists and photos need frames to move on,
 * so tests run frames until a condition holds or a limit is reached. Photo tests must also answer
 * the pending screen capture themselves.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using ClosetView = Brask.ClosetSystem.ClosetView;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>
/// The closet popup on the real map: its tabs by type, trying on and storing outfits, buying into the new-outfit
/// popup, Wear into the photo and its picture, Continue back to the shop, and the profile's outfit arrows.
/// </summary>
public sealed class ClosetPopupTests : IDisposable
{
    private readonly StartedGame _started = new();

    public ClosetPopupTests()
    {
        GameManager.Instance!.LoadMapScene();
        // Waits for the scene type, the end of the loading process and an active home view
        // together. Comparing with true makes a manager or panel that does not exist yet count as
        // not ready.
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                           MapSceneUIManager.Instance?.panelHomeView?.SceneObject.ActiveSelf == true, 600);
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static ClosetView View => (ClosetView)MapSceneUIManager.Instance!.panelClosetShopView!;

    private static NewSkinObtainedView Obtained => MapSceneUIManager.Instance!.panelNewSkinObtainedView!;

    /// <summary>
    /// Lists the ids in the order of the cells, so the tests check the sorting as well as the
    /// selection.
    /// </summary>
    private static string[] Shown<TCell>(ClosetTabView<TCell> tab) where TCell : ClosetCellView =>
        tab.ShownCells.Select(c => c.GetMyCosmeticItem()!.cosmeticItemID.id).ToArray();

    /// <summary>
    /// Goes through the stored text and not through Player, so an outfit that was only tried on, or
    /// only changed in memory, does not show up here.
    /// </summary>
    private static string[] Saved() => ClosetFixture.Entries(Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!.closetSystemPlayerData!.equippedPlayerSkinData!);

    private static bool PreviewWears(string id) => View.PreviewOutfit.GetEquippedSkinIDList().Contains(id);

    private void Open()
    {
        View.ShowView();
        _started.Host.RunFrames(20);
    }

    [Fact]
    public void TheTabsListTheirTypeNotOwnedFirstTryItemsOnAndTheWardrobeStartsAgainFromTheSavedOutfit()
    {
        // Owning one hat and not the other is what makes the "not owned first" order visible in
        // the hat tab.
        Player.closetSystemPlayerData!.allAvailableCosmeticItemIDList.Add(new CosmeticId("hat_sky"));
        // Despite its name this answers whether a first opening has already taken place: false
        // before Open and true after it.
        Assert.False(View.IsFirstTimeOpened());
        Open();
        Assert.True(View.IsFirstTimeOpened());
        Assert.True(View.IsShopOpen);
        Assert.Equal(new[] { "outfit_sky" }, Shown(View.closetShopView!));
        Assert.Equal("40", UiLabel.Get(View.closetShopView!.buyButtonText));

        // A type with more entries shows them, not-owned first; the surplus cells and their pages stay hidden.
        View.OnButtonClick_Tab(new CosmeticType("hat"));
        Assert.Equal(new[] { "hat_classic", "hat_sky" }, Shown(View.closetShopView));
        // Two hats fill cells 0 and 1, so cell 2 is surplus. Its parent is checked because the
        // page around it must be hidden too.
        Assert.False(View.closetShopView.closetShopItemViewList[2].Transform.Parent!.SceneObject.ActiveSelf);
        // No cell has been tapped yet: opening a tab already focuses its first item and tries it
        // on.
        Assert.True(PreviewWears("hat_classic"));
        Assert.Equal(GameLocalizationManager.GetTranslation(ClosetShopView.FreeText), UiLabel.Get(View.closetShopView.buyButtonText));
        Assert.False(View.closetShopView.closetShopItemViewList[0]._aquiredSpriteParent!.ActiveSelf);
        Assert.True(View.closetShopView.closetShopItemViewList[1]._aquiredSpriteParent!.ActiveSelf);

        // Tapping the second cell tries it on; tapping it again changes nothing.
        var second = View.closetShopView.closetShopItemViewList[1];
        View.closetShopView.OnSelectSkin(second);
        View.closetShopView.OnSelectSkin(second);
        Assert.Same(second, View.closetShopView.currentFocusedClosetShopItemView);
        Assert.True(PreviewWears("hat_sky"));

        // An owned item shows no price and no Buy.
        Assert.False(View.closetShopView.buyButtonParent!.ActiveSelf);

        // The wardrobe shows the saved outfit again, and only owned items.
        View.OnButtonClick_Wardrobe();
        Assert.True(View.IsWardrobeOpen);
        // hat_classic was only tried on in the shop, so the change to the wardrobe drops it from
        // the preview.
        Assert.False(PreviewWears("hat_classic"));
        View.OnButtonClick_Tab(new CosmeticType("hat"));
        Assert.Equal(new[] { "hat_sky" }, Shown(View.closetWardrobeView!));
        Assert.True(View.closetWardrobeView!._discardButton!.ActiveSelf);

        // Wear puts the focused item on and stores it; it is then marked worn and Wear hides.
        Assert.True(View.closetWardrobeView._equipButton!.ActiveSelf);
        View.closetWardrobeView.OnButtonClick_Equip();
        _started.Host.RunFrames(1);
        Assert.Contains("hat:hat_sky", Saved());
        Assert.False(View.closetWardrobeView._equipButton.ActiveSelf);
        Assert.True(View.closetWardrobeView._closetItemViewList[0]._equippedSpriteParent!.ActiveSelf);

        // Remove takes the type off the preview, Reset brings back the saved outfit, Save stores what the preview wears.
        View.closetWardrobeView.OnButtonClick_Discard();
        Assert.False(PreviewWears("hat_sky"));
        // This is the popup's own discard, not the tab's. The tab's takes the hat off the preview,
        // while this one goes back to the saved outfit, which has worn hat_sky since Wear.
        View.OnButtonClick_Discard();
        Assert.True(PreviewWears("hat_sky"));
        // The reset has put the hat back on, so it must come off again before Save can store an
        // outfit without one.
        View.closetWardrobeView.OnButtonClick_Discard();
        View.OnButtonClick_Save();
        _started.Host.RunFrames(1);
        Assert.DoesNotContain(Saved(), e => e.StartsWith("hat:", StringComparison.Ordinal));

        // The back key closes the popup outside a photo.
        View.OnBackButtonPressed();
        // Run's result is compared with its limit: a value below 120 means the condition was met
        // before the limit was used up.
        Assert.True(_started.Run(() => !View.SceneObject.ActiveSelf, 120) < 120);
    }

    [Fact]
    public void AnOutfitNotOwnedIsNotPhotographed()
    {
        Open();
        // The shop opens with outfit_sky tried on although the player does not own it, which is
        // the case the photo must refuse.
        Assert.True(PreviewWears("outfit_sky"));
        View.OnButtonClick_ScreenShot();
        Assert.False(View.IsPhotoRunning);
        Assert.True(View.isBackButtonAllowed);
    }

    [Fact]
    public void ABoughtItemIsPresentedOnceAndWearStoresItThenThePhotoRefusesBackUntilItsPictureIsClosed()
    {
        Open();
        View.OnButtonClick_Tab(new CosmeticType("hat"));
        // With no hat owned, hat_classic is the second cell. In the tab test it comes first only
        // because hat_sky is owned there and moves behind it.
        View.closetShopView!.OnSelectSkin(View.closetShopView.closetShopItemViewList[1]);

        // Bought (free) and saved before the popup shows; a second Buy changes nothing.
        View.closetShopView.OnButtonClick_Buy();
        View.closetShopView.OnButtonClick_Buy();
        Assert.True(ClosetSystemManager.IsCosmeticItemAcquired(new CosmeticId("hat_classic")));
        Assert.True(Obtained.SceneObject.ActiveSelf);
        Assert.False(View.closetShopView.buyButtonParent!.ActiveSelf);

        // Wear during the pop-in and again: one store, one photo.
        Obtained.OnButtonClick_Wear();
        Obtained.OnButtonClick_Wear();
        // Wear was tapped first, so this Continue must have no effect: the wardrobe and the photo
        // follow below, not the shop.
        Obtained.OnButtonClick_Continue();
        _started.Host.RunFrames(1);
        Assert.Contains("hat:hat_classic", Saved());
        Assert.True(_started.Run(() => View.IsPhotoRunning && !Obtained.SceneObject.ActiveSelf, 120) < 120);
        Assert.True(View.IsWardrobeOpen);

        // The back key waits for the photo; the capture is answered as the window answers it after drawing.
        View.OnBackButtonPressed();
        Assert.True(View.SceneObject.ActiveSelf);
        // The photo asks for its capture some frames after it starts, so the answer has to wait
        // until a request is pending.
        Assert.True(_started.Run(() => ScreenCapture.PendingCount > 0, 300) < 300);
        // Supplies four bytes for each pixel, so a capture of 2 by 2 pixels would need 16 bytes.
        ScreenCapture.OnFrameDrawn((_, _, w, h) => new byte[w * h * 4]);
        var share = View.screenShotShareView!;
        // Waits until the picture is up and accepts taps; a tap sent earlier could be ignored. The
        // pattern also lets a view without a canvas group pass.
        Assert.True(_started.Run(() => share.SceneObject.ActiveSelf && share.cg is not { Interactable: false }, 300) < 300);
        var picture = MapSceneManager.Instance!.screenShotMaker!.takenScreenShotData!;
        Assert.True(File.Exists(picture.screenShotSavePath));
        // A colon is not allowed in Windows file names, so a time of day in the name must be
        // written without one.
        Assert.DoesNotContain(":", picture.screenShotName);

        // Save copies it into the pictures folder's album (saved only once the copy is there).
        share.OnButtonClick_Save();
        share.OnButtonClick_Save();
        var album = MapSceneManager.Instance.screenShotMaker.AlbumFolder;
        // Taps are refused while the copy is being made, so their return marks the moment when the
        // album can be checked.
        Assert.True(_started.Run(() => share.isTapAllowed, 60) < 60);
        Assert.True(File.Exists(Path.Combine(album, picture.screenShotName)));
        Assert.StartsWith(Platform.Current.PicturesFolder, album);

        // Closing the picture ends the photo: its file is deleted and the back key works again.
        share.OnButtonClick_Close();
        Assert.True(_started.Run(() => !View.IsPhotoRunning, 120) < 120);
        // The picture at its first path is only temporary; what the player keeps is the copy that
        // Save put into the album.
        Assert.False(File.Exists(picture.screenShotSavePath));
        Assert.True(View.isBackButtonAllowed);

        // Starts the game again on the same save, which shows that both the purchase and the worn
        // hat were stored and did not live only in memory.
        StartedGame.Relaunch(_started.Scope);
        Assert.True(ClosetSystemManager.IsCosmeticItemAcquired(new CosmeticId("hat_classic")));
        Assert.Contains("hat_classic", ClosetSystemManager.WornOutfit.GetEquippedSkinIDList());
    }

    /// <summary>The cell in the list's middle (the ring): the one the player sees as chosen.</summary>
    private static TCell InTheRing<TCell>(ClosetTabView<TCell> tab) where TCell : ClosetCellView =>
        tab.ShownCells.MinBy(c => MathF.Abs(tab.midTransform!.InverseTransformPoint(c.Transform.Position).X))!;

    private static string NameOf(ClosetCellView cell) => GameLocalizationManager.GetTranslation(cell.GetMyCosmeticItem()!.cosmeticItemName);

    [Fact]
    public void AfterWearingABoughtOutfitTheWardrobeHasItsFocusedItemInTheRingAndATapSnapsAnotherIn()
    {
        // Enough to pay for outfit_sky, which costs 40 gems and is the focused item when the shop
        // opens.
        Player.gem = 200;
        Open();
        View.closetShopView!.OnButtonClick_Buy();
        Assert.True(_started.Run(() => Obtained.SceneObject.ActiveSelf && Obtained.cg is not { Interactable: false }, 120) < 120);
        Obtained.OnButtonClick_Wear();
        Assert.True(_started.Run(() => View.IsPhotoRunning && !Obtained.SceneObject.ActiveSelf, 120) < 120);
        Assert.True(_started.Run(() => ScreenCapture.PendingCount > 0, 300) < 300);
        ScreenCapture.OnFrameDrawn((_, _, w, h) => new byte[w * h * 4]);
        var share = View.screenShotShareView!;
        Assert.True(_started.Run(() => share.SceneObject.ActiveSelf && share.cg is not { Interactable: false }, 300) < 300);
        share.OnButtonClick_Close();
        Assert.True(_started.Run(() => !View.IsPhotoRunning, 120) < 120);
        // Gives the wardrobe's list time to come to rest before positions are measured.
        _started.Host.RunFrames(30);

        // The saved outfit's item is focused, sits in the ring (in focus, drawn large) and is the name shown.
        var tab = View.closetWardrobeView!;
        Assert.Equal(2, tab.ShownCells.Count());
        var focused = tab.currentFocusedClosetItemView!;
        Assert.Equal("outfit_sky", focused.GetMyCosmeticItem()!.cosmeticItemID.id);
        // The focused cell and the cell in the middle are worked out separately, one from the
        // tab's field and one from positions, so a list that focuses an item without scrolling to
        // it fails here.
        Assert.Same(focused, InTheRing(tab));
        Assert.Equal(new[] { true, false }, tab.ShownCells.Select(c => c.itemFocusState));
        Assert.Equal(NameOf(focused), UiLabel.Get(tab._skinNameText));

        // Tapping the other cell focuses it, tries it on and snaps it into the ring; tapping it again changes nothing.
        var other = tab.ShownCells.Single(c => c != focused);
        other.OnTapped();
        _started.Host.RunFrames(30);
        // The second tap comes after the list has settled, so any movement it caused would show in
        // the checks below.
        other.OnTapped();
        _started.Host.RunFrames(30);
        Assert.Same(other, tab.currentFocusedClosetItemView);
        Assert.Same(other, InTheRing(tab));
        Assert.True(other.itemFocusState && !focused.itemFocusState);
        Assert.Equal(NameOf(other), UiLabel.Get(tab._skinNameText));
        Assert.True(PreviewWears(other.GetMyCosmeticItem()!.cosmeticItemID.id));
    }

    [Fact]
    public void TheWardrobeOpensWithTheWornItemInTheRingWhenItIsNotOnTheFirstPage()
    {
        // The worn item is outfit_classic. The added outfit is listed before it, which pushes the
        // worn one to index 1, so the list has to scroll on opening.
        Player.closetSystemPlayerData!.allAvailableCosmeticItemIDList.Add(new CosmeticId("outfit_sky"));
        Open();
        View.OnButtonClick_Wardrobe();
        _started.Host.RunFrames(30);

        var tab = View.closetWardrobeView!;
        Assert.Equal(new[] { "outfit_sky", "outfit_classic" }, Shown(tab));
        Assert.Same(tab._closetItemViewList[1], tab.currentFocusedClosetItemView);
        Assert.Same(tab.currentFocusedClosetItemView, InTheRing(tab));
        Assert.Equal(NameOf(tab.currentFocusedClosetItemView!), UiLabel.Get(tab._skinNameText));
    }

    [Fact]
    public void APictureFolderThatCannotBeWrittenRefusesTheSaveAndSaysSo()
    {
        var maker = MapSceneManager.Instance!.screenShotMaker!;
        var picture = Path.Combine(_started.Game.Platform.DataFolder, "ScreenShare(20240305-140709).png");
        // A real picture of one pixel is written first, so the save has a source to copy and can
        // fail only at its target.
        File.WriteAllBytes(picture, PngEncoder.Encode(new byte[4], 1, 1));
        maker.takenScreenShotData = new ScreenShotData(null, picture) { screenShotName = Path.GetFileName(picture) };
        // A plain file stands where a folder is needed, so "Pictures" cannot be created below it;
        // this works without touching any access rights.
        var blocker = Path.Combine(_started.Game.Platform.DataFolder, "not-a-folder");
        File.WriteAllText(blocker, string.Empty);
        _started.Game.Platform.PicturesFolder = Path.Combine(blocker, "Pictures");
        _started.Host.ExpectError(ScreenShotMaker.PermissionNotGrantedError);

        // The routine reports through this object, which is why the test keeps it and reads it
        // once the routine has ended.
        var result = new SavePhotoActionResultData();
        var save = maker.OnSaveScreenShot(result);
        _started.Run(() => !save.IsRunning, 30);

        Assert.False(result.isPhotoSaved);
        Assert.False(maker.permissionState);
    }

    [Fact]
    public void ContinueLeavesTheSavedOutfitAndReturnsToTheShop()
    {
        Player.coin = 5000;
        // Taken before the popup opens, so the comparison at the end covers both the purchase and
        // the Continue.
        var before = Saved();
        Open();
        View.OnButtonClick_Tab(new CosmeticType("hat"));
        View.closetShopView!.OnButtonClick_Buy();
        // The focused hat costs 1500 coins, and 5000 - 1500 = 3500. The price is taken by Buy
        // itself, before the player picks Wear or Continue.
        Assert.Equal(3500, Player.coin);
        _started.Host.RunFrames(2);
        Obtained.OnButtonClick_Continue();
        // The reverse of the Wear test: Continue was tapped first, so this Wear must neither store
        // the outfit nor start a photo.
        Obtained.OnButtonClick_Wear();
        Assert.True(_started.Run(() => !Obtained.SceneObject.ActiveSelf, 120) < 120);
        Assert.Equal(before, Saved());
        Assert.True(View.IsShopOpen);
        Assert.False(View.IsPhotoRunning);
        Assert.True(View.isBackButtonAllowed);
        Assert.True(Prefs.GetInt(ClosetView.ClosetFirstOpenedEventStateKey) == 1);
    }

    [Fact]
    public void TheProfileArrowsStepThroughTheShownProfilesOwnedOutfits()
    {
        var panel = PlayerClosetPreviewView.Build((Pantrywick.Engine.UI.RectTransform)View.Transform.Parent!, new System.Numerics.Vector2(240f, 650f), default);
        // Three owned items give the positions 0 to 2. The friend's outfit has no hat and other
        // shoes than the owned pair, so each step can be told apart in the preview.
        var friend = new PlayerProfileInformation
        {
            availableClosetItems = new List<CosmeticId> { new("outfit_classic"), new("hat_sky"), new("shoes_gold") },
            equippedPlayerSkinData = ClosetFixture.Outfit("outfit:outfit_classic", "shoes:shoes_red"),
        };

        panel.OnInitPlayerClosetPreviewView(friend);
        Assert.Equal("Outfits Owned : 3", UiLabel.Get(panel.availableSkinCountText));
        // Each entry holds the position and whether the previous and next arrows can be tapped,
        // starting with the state before any step.
        var steps = new List<(int, bool, bool)> { (panel.currentSelectedSkin, panel.prevButton!.Interactable, panel.nextButton!.Interactable) };
        for (var i = 0; i < 3; i++)
        {
            panel.OnButtonClick_Next();
            steps.Add((panel.currentSelectedSkin, panel.prevButton.Interactable, panel.nextButton.Interactable));
        }

        // Three steps on three items go 0, 1, 2 and then stay at 2: a Next on the last item is
        // ignored and does not wrap round to the first.
        Assert.Equal(new[] { (0, false, true), (1, true, true), (2, true, false), (2, true, false) }, steps);
        // Position 2 is shoes_gold, so the preview must follow the steps and not just the counter.
        Assert.Contains("shoes_gold", panel.previewView!.previewPlayer!.playerSkinData!.GetEquippedSkinIDList());
        panel.OnButtonClick_Previous();
        Assert.Equal(1, panel.currentSelectedSkin);

        // A profile without any closet data must load without failing and leave both arrows off,
        // although the panel still had a position from the friend before.
        panel.OnInitPlayerClosetPreviewView(new PlayerProfileInformation());
        Assert.False(panel.prevButton.Interactable || panel.nextButton.Interactable);
    }
}
