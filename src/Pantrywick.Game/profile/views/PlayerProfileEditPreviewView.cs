/*
 * Shows the avatar and frame being tried on and carries out Apply and Buy. RefreshView picks the
 * items to show and sets the buttons by the list that is active; the lists and the popup call it
 * after a change. Apply and Buy act on the selected tile's item, not on the equipped fallback. A
 * purchase runs from CheckForPurchase, directly or through the conversion popup, to OnItemBought,
 * which pays, grants and applies the frame and then refreshes the popup, leading back to
 * RefreshView.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The edit popup's preview: the selected avatar in the selected frame (the equipped one where nothing is
/// selected), its name, the equipped mark, and Apply, or Buy with the price for a frame not owned.
/// </summary>
public class PlayerProfileEditPreviewView : Behaviour
{
    public PlayerProfileAvatarAndFrameView? playerProfileAvatarAndFrameView;
    public Text? selectedInfoNameText;
    public SceneObject? equippedStateParent;
    public Button? profileApplyButton;
    public Button? buyButton;
    public Text? buyCostText;
    public Image? buyCurrencyImage;
    public PlayerProfileEditView? playerProfileEditView;
    /// <summary>
    /// False until the first OnInitView. The popup activates its Avatars tab before that call, and
    /// the refresh this causes returns early on the first opening.
    /// </summary>
    public bool isInit;
    /// <summary>
    /// Despite their names, these two hold the items on show: the selected one, or the equipped one
    /// when nothing is selected.
    /// </summary>
    public AvatarInfo? equippedAvatar;
    public AvatarFrameInfo? equippedFrame;

    public void OnInitView()
    {
        isInit = true;
        RefreshView();
    }

    public bool IsAvatarEditView() => playerProfileEditView?.avatarsEditView is { SceneObject.ActiveSelf: true };

    public bool IsFrameEditView() => playerProfileEditView?.framesEditView is { SceneObject.ActiveSelf: true };

    public void RefreshView()
    {
        if (!isInit || playerProfileEditView == null)
        {
            return;
        }

        var manager = PlayerProfileManager.Instance;
        // Changing tabs clears both lists' selections, so the side not being edited falls back to
        // the equipped item. The result is null when neither exists.
        equippedAvatar = playerProfileEditView.avatarsEditView?.currentSelectedAvatarView?.avatarInfo
            ?? manager?.avatarDatas?.avatarInfos.Find(avatar => avatar.IsEquipped());
        equippedFrame = playerProfileEditView.framesEditView?.currentSelectedAvatarFrameView?.avatarFrameInfo
            ?? manager?.avatarFrameDatas?.avatarFrameInfos.Find(frame => frame.IsEquipped());

        if (IsAvatarEditView())
        {
            // Avatars have no price here, so Buy is turned off; it may still be on from the Frames
            // tab.
            SetActive(buyButton, false);
            SetActive(profileApplyButton, equippedAvatar?.CanApply() == true);
            equippedStateParent?.SetActive(equippedAvatar?.IsEquipped() == true);
            UiLabel.Set(selectedInfoNameText, equippedAvatar?.GetAvatarName() ?? string.Empty);
        }
        else if (IsFrameEditView())
        {
            // An owned, equipped frame shows the mark alone; an owned one not equipped shows
            // Apply; one not owned shows Buy with its price. With no frame, the mark and both
            // buttons are off.
            var owned = equippedFrame?.IsAquired() == true;
            var equipped = equippedFrame?.IsEquipped() == true;
            equippedStateParent?.SetActive(equipped);
            SetActive(profileApplyButton, equippedFrame != null && owned && !equipped);
            SetActive(buyButton, equippedFrame != null && !owned);
            if (equippedFrame != null && !owned)
            {
                ProfileDisplays.ShowPrice(equippedFrame.purchaseCurrencyInfo, buyCostText, buyCurrencyImage);
            }

            UiLabel.Set(selectedInfoNameText, equippedFrame?.GetAvatarFrameName() ?? string.Empty);
        }

        // Runs for either tab, and also when neither list is active, so the picture follows the
        // two fields.
        playerProfileAvatarAndFrameView?.InitView(equippedAvatar, equippedFrame);
    }

    public void OnButtonClick_Apply()
    {
        if (IsAvatarEditView())
        {
            playerProfileEditView?.avatarsEditView?.currentSelectedAvatarView?.avatarInfo?.OnApplyAvatar();
        }
        else if (IsFrameEditView())
        {
            playerProfileEditView?.framesEditView?.currentSelectedAvatarFrameView?.avatarFrameInfo?.OnApplyAvatarFrame();
        }

        // The event lets the top bar and the profile page redraw; the popup's refresh then swaps
        // Apply for the equipped mark.
        EventManager.RaiseOnPlayerProfileSelectionChange();
        playerProfileEditView?.RefreshView();
    }

    public void OnButtonClick_Buy() => CheckForPurchase();

    /// <summary>Pays at once when the balance covers the price, through the conversion popup when gems make up the shortfall, else sends the player to the shop.</summary>
    public void CheckForPurchase()
    {
        var frame = playerProfileEditView?.framesEditView?.currentSelectedAvatarFrameView?.avatarFrameInfo;
        // Leaves early unless the Frames list is active and the selected frame has a price and is
        // not owned.
        if (!IsFrameEditView() || frame?.purchaseCurrencyInfo == null || frame.IsAquired())
        {
            return;
        }

        var data = DataManager.GetConversionResultData(frame.purchaseCurrencyInfo);
        if (data is not { canPurchased: true })
        {
            OpenShopViewToBuyGems();
            return;
        }

        // The price can be met at this point; the flag decides whether the player must first
        // accept a conversion.
        if (!data.canPurchasedWithConversion)
        {
            OnItemBought(data);
            return;
        }

        CurrencyConversionPopup.Show(data, () => OnItemBought(data), OpenShopViewToBuyGems);
    }

    public void OnItemBought(ConversionResultData data)
    {
        var frame = playerProfileEditView?.framesEditView?.currentSelectedAvatarFrameView?.avatarFrameInfo;
        var player = DataManager.Instance?.playerData;
        if (frame == null || player == null)
        {
            return;
        }

        // The frame's operations save the record. A price the player no longer has buys nothing.
        if (!player.Spend(data.usedCoinsCost, data.usedGemsCost, data.usedTicketsCost, countsAsSpending: false))
        {
            Log.Warning($"PlayerProfileEditPreviewView: frame {frame.uniqueAvatarFrameID} not bought: its price could not be paid");
            return;
        }

        // The price is paid by now. The frame is granted before it is applied, and both come
        // before the event so that listeners read the new state.
        frame.OnAquireAvatarFrame();
        frame.OnApplyAvatarFrame();
        EventManager.RaiseOnPlayerProfileSelectionChange();
        TopBarComponenetViewSystem.RaiseOnRefreshTopBarComponentSystem();
        playerProfileEditView?.RefreshView();
    }

    /// <summary>Short of currency: the edit popup closes for the shop, opened as an upgrade's source.</summary>
    public void OpenShopViewToBuyGems()
    {
        // Where no shop exists the edit popup stays open, so the player is not left without a
        // view.
        if (MainShop.Exists)
        {
            playerProfileEditView?.HideView();
        }

        MainShop.Open(ShopViewSourceType.Upgrade);
    }

    private static void SetActive(Behaviour? behaviour, bool state) => behaviour?.SceneObject.SetActive(state);
}
