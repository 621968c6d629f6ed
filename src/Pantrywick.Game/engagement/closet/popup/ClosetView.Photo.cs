using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Brask.ClosetSystem;

public partial class ClosetView
{
    public const string PurchaseFirstToast = "You have to purchase the outfit first to share sacreenshot !";

    /// <summary>The photo-start clip's events: the pose, then the capture.</summary>
    public const string PoseEvent = "OnPlayScreenShotAnimation";
    public const string CaptureEvent = "OnMakeScreenShot";

    /// <summary>Scaled seconds the photo holds after its start clip, before the picture is shown.</summary>
    public const float PhotoHoldSeconds = 1f;

    /// <summary>The share popup the photo ends in; closing it ends the photo.</summary>
    public ScreenShotShareView? screenShotShareView;

    private Routine? _photo;

    public bool IsPhotoRunning => _photo != null;

    /// <summary>The photographer; the map scene's when unset.</summary>
    public ScreenShotMaker? screenShotMaker;

    private ScreenShotMaker? Maker => screenShotMaker ?? MapSceneManager.Instance?.screenShotMaker;

    /// <summary>The screenshot button: only an outfit the player owns is photographed.</summary>
    public void OnButtonClick_ScreenShot()
    {
        if (IsPhotoRunning)
        {
            return;
        }

        if (FirstWornItem() is not { } item || !item.IsItemAcquired())
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(PurchaseFirstToast), null);
            return;
        }

        isBackButtonAllowed = false;
        MakeScreenShotAndShow();
    }

    public void MakeScreenShotAndShow()
    {
        StopPhoto();
        _photo = StartRoutine(Photo());
    }

    /// <summary>Captures the photo element's screen area (called by the photo-start clip).</summary>
    public void OnMakeScreenShot()
    {
        if (screenShotRectTransform == null || Maker is not { } maker)
        {
            return;
        }

        var area = screenShotRectTransform.ScreenRect();
        var (x, y, width, height) = ScreenShotMaker.GetScreenShotRect(new System.Numerics.Vector2(area.Width, area.Height), area.Center, Screen.Width, Screen.Height);
        maker.OnTakeScreenShot(x, y, width, height);
    }

    /// <summary>The end of a photo: idle again, the back key allowed, the picture's file deleted.</summary>
    public void OnFocusOnClosetViewFromScreenShotView()
    {
        _photo = null;
        previewView?.OnPlayIdleAnimation();
        myAnimator?.Play(screenshotOutAnim, 0, 0f);
        isBackButtonAllowed = true;
        Maker?.OnClearScreenShotCache();
        OnRefreshButtonRedIcon();
    }

    protected override void Awake()
    {
        myAnimator?.BindEvent(PoseEvent, _ => previewView?.OnPlayScreenShotAnimation());
        myAnimator?.BindEvent(CaptureEvent, _ => OnMakeScreenShot());
    }

    private BaseCosmeticItem? FirstWornItem() =>
        PreviewOutfit.skinTypeIDInfoList.FirstOrDefault() is { } first ? ClosetSystemManager.GetCosmeticItem(first.equippedCosmeticItemID.id) : null;

    private IEnumerator Photo()
    {
        var maker = Maker;
        if (maker != null)
        {
            maker.takenScreenShotData = null;
        }

        myAnimator?.Play(screenshotInAnim, 0, 0f);
        var item = FirstWornItem();
        if (maker != null && item != null)
        {
            maker.ScreenShareItemName = item.cosmeticItemName;
        }

        yield return Wait.Seconds(Utility.GetClipRunTimeFromAnimator(myAnimator, screenshotInAnim) + PhotoHoldSeconds);

        // The picture is shown for saving and sharing; closing it ends the photo. Without one the photo ends here.
        if (maker?.takenScreenShotData is { } picture && screenShotShareView != null)
        {
            screenShotShareView.screenShotMaker = maker;
            screenShotShareView.OnSetScreenShotView(picture, item?.cosmeticItemID.id ?? string.Empty);
            screenShotShareView.onClosed = () => (ClosetSystemManager.panelClosetView ?? this).OnFocusOnClosetViewFromScreenShotView();
            screenShotShareView.ShowView();
            yield break;
        }

        (ClosetSystemManager.panelClosetView ?? this).OnFocusOnClosetViewFromScreenShotView();
    }

    private void StopPhoto()
    {
        if (_photo != null)
        {
            StopRoutine(_photo);
            _photo = null;
        }
    }
}
