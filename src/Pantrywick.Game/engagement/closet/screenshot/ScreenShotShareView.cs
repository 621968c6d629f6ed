/*
 * Presents one screenshot and runs its save or share as a routine on the screenshot maker.
 * OnSetScreenShotView fills in the picture, and ShowView opens the popup and allows taps. Save and
 * Share each clear isTapAllowed at their start and set it again at their end, so they cannot
 * overlap and the close button waits for them.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Shows a taken screenshot with Save (into the pictures folder's album) and Share. Taps are ignored while a
/// save or share runs; closing it ends the closet's photo, which deletes the file.
/// </summary>
public class ScreenShotShareView : PopUpView
{
    public const string PhotoSavedText = "Photo Saved !";

    public RawImage? screenShotImage;
    public RectTransform? popUpBGTransform;
    public string selectedCosmeticItem = string.Empty;
    public bool isTapAllowed;
    public ScreenShotMaker? screenShotMaker;

    /// <summary>Runs once the popup is hidden: the end of the photo.</summary>
    public Action? onClosed;

    public void OnSetScreenShotView(ScreenShotData data, string selectedCosmeticItem)
    {
        this.selectedCosmeticItem = selectedCosmeticItem;
        // The height divides the width below, so a picture without a positive height is not shown.
        if (screenShotImage == null || data.takenScreenShot is not { } picture || picture.Height <= 0)
        {
            return;
        }

        screenShotImage.Texture = picture;
        var aspect = picture.Width / picture.Height;
        var image = screenShotImage.RectTransform;
        image.SizeDelta = new System.Numerics.Vector2(image.SizeDelta.Y * aspect, image.SizeDelta.Y);
        if (popUpBGTransform != null)
        {
            popUpBGTransform.SizeDelta = new System.Numerics.Vector2(popUpBGTransform.SizeDelta.Y * aspect, popUpBGTransform.SizeDelta.Y);
        }
    }

    public override void ShowView()
    {
        isTapAllowed = true;
        base.ShowView();
    }

    public override void HideView()
    {
        // Taken and cleared before hiding, so a second HideView cannot end the photo twice.
        var then = onClosed;
        onClosed = null;
        HideView(then);
    }

    public override void OnBackButtonPressed()
    {
        if (isTapAllowed)
        {
            HideView();
        }
    }

    public void OnButtonClick_Close() => OnBackButtonPressed();

    public void OnButtonClick_Save()
    {
        if (isTapAllowed && screenShotMaker != null)
        {
            StartRoutine(Save(screenShotMaker));
        }
    }

    public void OnButtonClick_Share()
    {
        if (!isTapAllowed || screenShotMaker == null)
        {
            return;
        }

        StartRoutine(Share(screenShotMaker));
        // Raised without waiting for the choice made in the sheet.
        EventManager.RaiseOnShareOutfitScreenShot(1);
    }

    private IEnumerator Save(ScreenShotMaker maker)
    {
        isTapAllowed = false;
        // A routine cannot return a value, so the maker writes its answer into this object.
        var result = new SavePhotoActionResultData();
        yield return maker.OnSaveScreenShot(result);
        // No toast on failure here; the maker shows its own when the folder is refused.
        if (result.isPhotoSaved)
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(PhotoSavedText), null);
        }

        isTapAllowed = true;
    }

    private IEnumerator Share(ScreenShotMaker maker)
    {
        isTapAllowed = false;
        AnalyticsManager.LogClosetShare(selectedCosmeticItem);
        yield return null;
        var chosen = false;
        yield return maker.OnShareScreenShot(_ => chosen = true);
        // The maker's routine ends while the sheet is still open, so the wait goes on here.
        // Testing the sheet too ends it when none was opened, where no choice would ever arrive
        // and taps would stay blocked.
        while (!chosen && maker.shareSheetView is { } sheet && sheet.SceneObject.ActiveSelf)
        {
            yield return null;
        }

        isTapAllowed = true;
    }
}
