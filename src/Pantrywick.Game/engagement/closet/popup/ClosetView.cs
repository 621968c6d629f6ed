/*
 * Runs the closet popup from opening to closing and links the preview, the two lists and the top
 * bar. ShowView and OpenViewToScreenShot share BeginOpen and PrepareTabs, then bring up the shop
 * or the wardrobe, which puts the type back to the default and refreshes. RefreshView hands
 * _currentSelectedTab to whichever list is active. Outfit changes go to the preview player first
 * and reach ClosetSystemManager only when the outfit is stored. HideView leaves a pending routine
 * in _closing, which a reopening has to cancel.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The closet popup: the preview character, the wardrobe and shop tabs with one tab button per cosmetic type,
/// Save and Discard, the switch between the tabs, add gems, close and the photo. Tried-on items live only on
/// the preview until Save, the wardrobe's Wear or the new-outfit popup's Wear stores them; switching tabs,
/// Discard and reopening start again from the saved outfit. Split by concern: <c>.Photo</c>.
/// </summary>
public partial class ClosetView : QuarnProj.BaseView
{
    public const string ClosetFirstOpenedEventStateKey = "ClosetFirstOpenedEventState";

    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public ClosetWardrobeView? closetWardrobeView;
    public ClosetShopView? closetShopView;
    public PreviewView? previewView;
    public Button? screenShotButton;
    public RectTransform? screenShotRectTransform;
    public List<BaseUISystemNotificationChecker> notificationCheckerList = new();
    public Animator? myAnimator;
    /// <summary>
    /// ClosetViewClips.Build names its clips from these four fields, so set them before the
    /// animator is built. A later change would make Play ask for a clip the controller does not
    /// have.
    /// </summary>
    public string inAnim = "In";
    public string outAnim = "Out";
    public string screenshotInAnim = "PhotoIn";
    public string screenshotOutAnim = "PhotoOut";
    public Vector3 buttonEnabledScale = Vector3.One;
    public Vector3 buttonDisabledScale = new(0.9f, 0.9f, 1f);
    public Button? _clsoetShopButton;
    public Button? _clsoetWardrobeButton;
    public Button? _saveButton;
    public Button? _discardButton;
    public CosmeticTypeTabButton[] _tabButtons = Array.Empty<CosmeticTypeTabButton>();
    public CosmeticTypeTabButton? _defaultSelectedTab;
    public CosmeticType _currentSelectedTab = new();
    /// <summary>
    /// False only from OpenViewToScreenShot on, until ShowView or the Continue path sets it again;
    /// OnBackButtonPressed does nothing meanwhile.
    /// </summary>
    public bool isBackButtonAllowed;
    public string ClosetFirstOpenedEventState = ClosetFirstOpenedEventStateKey;

    /// <summary>
    /// Non-null from HideView until the wait ends or BeginOpen cancels it. The popup's object is
    /// still active during that time.
    /// </summary>
    private Routine? _closing;

    public bool IsClosetFirstOpenedCalled
    {
        // Any stored value other than 1 reads as false. The key is an instance field, so changing
        // it makes the popup look for a different flag.
        get => Prefs.GetInt(ClosetFirstOpenedEventState) == 1;
        set
        {
            Prefs.SetInt(ClosetFirstOpenedEventState, value ? 1 : 0);
            Prefs.Save();
        }
    }

    /// <summary>
    /// Turns true once LogOpened has stored the flag, so it is still false while the very first
    /// opening is being set up.
    /// </summary>
    public bool IsFirstTimeOpened() => IsClosetFirstOpenedCalled;

    /// <summary>The preview's outfit, or the saved one before the preview has one.</summary>
    public PlayerSkinData PreviewOutfit => previewView?.previewPlayer?.playerSkinData ?? ClosetSystemManager.WornOutfit;

    /// <summary>True while the way out plays, before the popup is gone.</summary>
    public bool IsClosing => _closing != null;

    public bool IsWardrobeOpen => closetWardrobeView != null && closetWardrobeView.SceneObject.ActiveSelf;

    public bool IsShopOpen => closetShopView != null && closetShopView.SceneObject.ActiveSelf;

    /// <summary>Normal opening: on the shop tab with the default type.</summary>
    public override void ShowView()
    {
        BeginOpen();
        isBackButtonAllowed = true;
        myAnimator?.Play(inAnim, 0, 0f);
        previewView?.SetCanvasGroup(true);
        PrepareTabs();
        SetClosetShopView();
        LogOpened();
    }

    /// <summary>Opens on the wardrobe straight into the photo of the saved outfit (after Wear on a new outfit).</summary>
    public void OpenViewToScreenShot()
    {
        BeginOpen();
        PrepareTabs();
        previewView?.SetCanvasGroup(true);
        SetClosetWardrobeView();
        LogOpened();
        // Set before the photo starts, so the back button cannot close the popup halfway through
        // it.
        isBackButtonAllowed = false;
        MakeScreenShotAndShow();
    }

    public override void HideView()
    {
        // A popup that is already inactive has nothing to undo. Going on would show the home panel
        // and free the map input on behalf of a closet that was not open.
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        StopPhoto();
        myAnimator?.Play(outAnim, 0, 0f);
        // The object must stay active until the out clip has played, so deactivation waits for the
        // clip's length. A second HideView during the wait keeps the first routine, because ??=
        // starts one only when none is pending.
        _closing ??= StartRoutine(Utility.WaitForSomeTime(Utility.GetClipRunTimeFromAnimator(myAnimator, outAnim), () =>
        {
            _closing = null;
            SceneObject.SetActive(false);
        }));
        // The map gets its panel and input back at once, without waiting for the out clip.
        RemoveFromOpenBaseView();
        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
    }

    /// <summary>Outside a photo, closes as the close button does, so the map's heroine puts on what was saved.</summary>
    public override void OnBackButtonPressed()
    {
        if (isBackButtonAllowed)
        {
            OnButtonClick_Close();
        }
    }

    public void OnSelectSkin(BaseCosmeticItem item) => previewView?.previewPlayer?.OnEquipCosmeticItem(item);

    public void OnDiscardSkin() => previewView?.previewPlayer?.OnDiscardCosmeticItemType(_currentSelectedTab);

    public void OnWardrobeViewSkinEquip()
    {
        // Stores what the preview wears as the saved outfit. With no preview outfit, PreviewOutfit
        // falls back to the worn one, so the same outfit is stored again.
        ClosetSystemManager.Instance?.OnSetPlayerSkinData(PreviewOutfit);
        previewView?.OnPlayEquipAnimation();
        RefreshView();
    }

    public void OnRefreshButtonRedIcon()
    {
        foreach (var checker in notificationCheckerList)
        {
            if (checker.IsAlive())
            {
                checker.OnCheckForNotification();
            }
        }
    }

    public void PlayPopUpOutAnimation()
    {
        // Only the look goes away: the object stays active and _closing stays null, so the
        // new-outfit popup's callbacks can bring the closet back.
        myAnimator?.Play(outAnim, 0, 0f);
        previewView?.SetCanvasGroup(false);
    }

    /// <summary>Back from the new-outfit popup's Continue: the shop again, from its first page.</summary>
    public void OnFocusOnClosetViewFromScreenShareView()
    {
        previewView?.SetCanvasGroup(true);
        previewView?.OnPlayIdleAnimation();
        // This clip grows the controls from nearly nothing to full scale, which also undoes the
        // 0.94 that the out clip left them at.
        myAnimator?.Play(screenshotOutAnim, 0, 0f);
        isBackButtonAllowed = true;
        RefreshView();
        OnRefreshButtonRedIcon();
        closetShopView?.OpenCurrentSelectedItemPage();
    }

    public void OnButtonClick_Tab(CosmeticType type) => OnSelectTab(type);

    public void OnSelectTab(CosmeticType type)
    {
        _currentSelectedTab = type;
        // RefreshView makes the tab buttons pressable again, so it has to run before the loop that
        // disables the chosen one. In the other order the chosen tab would stay pressable.
        RefreshView();
        foreach (var tab in _tabButtons)
        {
            if (tab.tabButton != null)
            {
                tab.tabButton.Interactable = !tab.cosmeticType.Equals(type);
            }
        }

        if (IsWardrobeOpen)
        {
            closetWardrobeView!.OnInitDone();
        }
        else if (IsShopOpen)
        {
            closetShopView!.OnInitDone();
        }
    }

    /// <summary>
    /// Updates the top bar and the active list for the current type. It also re-enables the tab
    /// buttons, so a caller that wants one to look pressed must disable it afterwards.
    /// </summary>
    public void RefreshView()
    {
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        foreach (var tab in _tabButtons)
        {
            if (tab.tabButton != null)
            {
                tab.tabButton.Interactable = true;
            }
        }

        // The wardrobe is tested first, so if both lists were active the shop would not be
        // refreshed. The switch handlers therefore hide one list before showing the other.
        if (IsWardrobeOpen)
        {
            closetWardrobeView!.RefreshView(_currentSelectedTab);
        }
        else if (IsShopOpen)
        {
            closetShopView!.RefreshView(_currentSelectedTab);
        }
    }

    public void OnButtonClick_Shop()
    {
        closetWardrobeView?.HideView();
        previewView?.OnInitView();
        SetClosetShopView();
        OnRefreshButtonRedIcon();
    }

    public void OnButtonClick_Wardrobe()
    {
        closetShopView?.HideView();
        previewView?.OnInitView();
        SetClosetWardrobeView();
        OnRefreshButtonRedIcon();
    }

    public void OnButtonClick_Save()
    {
        ClosetSystemManager.Instance?.OnSetPlayerSkinData(PreviewOutfit);
        previewView?.OnPlayEquipAnimation();
        RefreshView();
    }

    public void OnButtonClick_Discard() => previewView?.previewPlayer?.OnInitializePlayer();

    public void OnButtonClick_Close()
    {
        HideView();
        ClosetSystemManager.RaiseOnPlayerSkinChange();
    }

    public void OnButtonClick_AddGems()
    {
        HideView();
        MainShop.Open(ShopViewSourceType.Closet);
    }

    /// <summary>A bought item: the popup steps aside for the new-outfit popup, whose Wear photographs it and whose Continue comes back here.</summary>
    public void OnItemBought(BaseCosmeticItem item)
    {
        PlayPopUpOutAnimation();
        var popup = NewSkinObtainedView.Current;
        if (popup.IsAlive())
        {
            popup!.ShowView(item, OpenViewToScreenShot, OnFocusOnClosetViewFromScreenShareView);
        }
        else
        {
            OnFocusOnClosetViewFromScreenShareView();
        }

        OnRefreshButtonRedIcon();
    }

    private void BeginOpen()
    {
        // Reopening while the way out still plays must stop the pending routine, or its callback
        // would deactivate the popup that has just been opened.
        if (_closing != null)
        {
            StopRoutine(_closing);
            _closing = null;
        }

        AddToOpenBaseView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(false);
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        SceneObject.SetActive(true);
    }

    private void PrepareTabs()
    {
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        // Hides both lists whatever the last visit left active, so that RefreshView later finds
        // only the one being opened.
        closetWardrobeView?.HideView();
        closetShopView?.HideView();
        previewView?.OnInitView();
    }

    private void SetClosetShopView()
    {
        // Each switch of list goes back to the default type; without a default tab the current
        // type is kept.
        _currentSelectedTab = _defaultSelectedTab?.cosmeticType ?? _currentSelectedTab;
        closetShopView?.ShowView();
        RefreshView();
        closetShopView?.OpenCurrentSelectedItemPage();
        DefaultTabPressed();
        SetButtonInteractables(false);
    }

    private void SetClosetWardrobeView()
    {
        _currentSelectedTab = _defaultSelectedTab?.cosmeticType ?? _currentSelectedTab;
        // Shown before the refresh, because RefreshView passes over a list whose object is
        // inactive. The page is opened last, once the list has been filled for the type.
        closetWardrobeView?.ShowView();
        RefreshView();
        closetWardrobeView?.OpenCurrentSelectedItemPage();
        DefaultTabPressed();
        SetButtonInteractables(true);
    }

    private void DefaultTabPressed()
    {
        if (_defaultSelectedTab?.tabButton != null)
        {
            _defaultSelectedTab.tabButton.Interactable = false;
        }
    }

    /// <summary>
    /// Save and Discard work only on the wardrobe. The switch button of the open list is disabled
    /// and drawn at the smaller scale: with wardrobe true, the wardrobe button drops to 0.9 and the
    /// shop button stands at 1.
    /// </summary>
    private void SetButtonInteractables(bool wardrobe)
    {
        SetInteractable(_saveButton, wardrobe);
        SetInteractable(_discardButton, wardrobe);
        SetSwitch(_clsoetWardrobeButton, !wardrobe);
        SetSwitch(_clsoetShopButton, wardrobe);
    }

    private void SetSwitch(Button? button, bool enabled)
    {
        if (button != null)
        {
            button.Interactable = enabled;
            button.Transform.LocalScale = enabled ? buttonEnabledScale : buttonDisabledScale;
        }
    }

    private static void SetInteractable(Button? button, bool state)
    {
        if (button != null)
        {
            button.Interactable = state;
        }
    }

    private void LogOpened()
    {
        // The first-opening event is sent once per stored flag; the ordinary event follows on each
        // opening, the first included.
        if (!IsClosetFirstOpenedCalled)
        {
            AnalyticsManager.LogClosetFirstOpened();
            IsClosetFirstOpenedCalled = true;
        }

        AnalyticsManager.LogClosetOpened();
    }
}
