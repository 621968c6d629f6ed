/*
 * Shows one frame as a tile and passes its tap on to the list that owns it. SetView makes the
 * display match avatarFrameInfo and turns the tile on, then calls RefreshView, which can also run
 * alone to update the equipped mark, dot and price. The selected mark stands apart: it changes
 * through SetPreviewState, which FramesEditView calls.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A frame tile: its display, the selection and equipped marks, the badge (cleared when selected) and the price of an unowned frame.</summary>
public class FrameView : Behaviour
{
    public Transform? frameViewParent;
    public SceneObject? selectedObjectParent;
    public SceneObject? equippedObjectParent;
    public Button? tapButton;
    public SceneObject? notificationParent;
    public AvatarFrameUIView? avatarFrameUIView;
    public AvatarFrameInfo? avatarFrameInfo;

    /// <summary>The price tag an unowned frame wears on its tile.</summary>
    public SceneObject? priceParent;
    public Text? priceText;
    public Image? priceCurrencyImage;

    public FramesEditView? framesEditView;

    public void InitView(AvatarFrameInfo avatarFrameInfo)
    {
        this.avatarFrameInfo = avatarFrameInfo;
        SetView();
    }

    public AvatarFrameInfo? GetAvatarFrameInfo() => avatarFrameInfo;

    public void SetView()
    {
        if (avatarFrameInfo == null)
        {
            return;
        }

        // Tiles are reused for other frames, so a display made for a different frame is destroyed.
        // Clearing the field makes the next step build a new one.
        if (avatarFrameUIView.IsAlive() && avatarFrameUIView!.GetAvatarFrameInfo() != avatarFrameInfo)
        {
            SceneObject.Destroy(avatarFrameUIView.SceneObject);
            avatarFrameUIView = null;
        }

        if (!avatarFrameUIView.IsAlive())
        {
            avatarFrameUIView = ProfileDisplays.MakeFrame(avatarFrameInfo, frameViewParent);
        }

        SceneObject.SetActive(true);
        RefreshView();
    }

    public void RefreshView()
    {
        if (avatarFrameInfo == null)
        {
            return;
        }

        SetEquippedState(avatarFrameInfo.IsEquipped());
        SetUnlockedState();
        // An owned frame hides the tag and skips ShowPrice; the hidden text and icon keep their
        // last values.
        var owned = avatarFrameInfo.IsAquired();
        priceParent?.SetActive(!owned);
        if (!owned)
        {
            ProfileDisplays.ShowPrice(avatarFrameInfo.purchaseCurrencyInfo, priceText, priceCurrencyImage);
        }
    }

    public void SetEquippedState(bool state) => equippedObjectParent?.SetActive(state);

    /// <summary>
    /// With no frame or no manager the comparison with true fails, so the dot goes off.
    /// </summary>
    public void SetUnlockedState() =>
        notificationParent?.SetActive(avatarFrameInfo != null && PlayerProfileManager.Instance?.IsAvatarFrameUnlocked(avatarFrameInfo) == true);

    public void SetPreviewState(bool state) => selectedObjectParent?.SetActive(state);

    public void OnButtonClick_Tap() => framesEditView?.OnSelectAvatarFrameView(this);
}
