/*
 * Fills the shop's cells with the entries of one cosmetic type and keeps the preview, name and Buy
 * button in step with the focused cell. RefreshView fills the cells, then
 * OpenCurrentSelectedItemPage focuses the first and sets isInit, after which page changes count.
 * Taps and page changes both arrive in OnSelectSkin. A purchase runs through ClosetSystemManager,
 * whose callback updates the cell and the popup.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The shop tab: the offered entries of the selected type, not-owned first. The focused entry's price shows
/// with Buy while its item is not owned: the charged whole amount, or "Free" at cost 0.
/// </summary>
public class ClosetShopView : ClosetTabView<ClosetShopItemView>
{
    public const string FreeText = "Free";

    public SceneObject? buyButtonParent;
    public Text? buyButtonText;
    public Image? buyCurrencyImage;
    public List<ClosetShopItemView> closetShopItemViewList = new();

    protected override List<ClosetShopItemView> Cells => closetShopItemViewList;

    public ClosetShopItemView? currentFocusedClosetShopItemView => FocusedCell;

    /// <summary>The tab's snapping list (the shared one).</summary>
    public ScrollSnap? _shopScrollSnap => scrollSnap;

    /// <summary>The Buy button's text for an entry: "Free" at exactly 0, else the amount charged.</summary>
    public static string PriceText(ClosetShopData entry) =>
        entry.IsFree ? GameLocalizationManager.GetTranslation(FreeText) : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", entry.ChargedCost);

    public override void OnResetView()
    {
        buyButtonParent?.SetActive(false);
        base.OnResetView();
    }

    public override void RefreshView(CosmeticType cosmeticType)
    {
        OnResetView();
        ResetItems();
        if (ClosetSystemManager.Instance is not { closetShopSO: { } shop } closet)
        {
            return;
        }

        var entries = shop.GetSortedShopDataList();
        var items = closet.RunQuery(new CosmeticQueryData(cosmeticType), entries.Where(e => e.cosmeticItem != null).Select(e => e.cosmeticItem!).ToList());
        // ShowPage also ends the loop when the cells run out: with 12 items and 10 cells,
        // ShowPage(10) is false and the last two items are not shown.
        for (var i = 0; i < items.Count && ShowPage(i); i++)
        {
            // Finds the entry again by its item; if two entries sell the same item, the earlier in
            // sort order is used.
            closetShopItemViewList[i].OnInitCosmeticItem(items[i], entries.First(e => e.cosmeticItem == items[i]));
        }

        // A refresh keeps the focused cell, which may now hold another entry, so its price is set
        // anew. After ShowView there is no focus and the button stays hidden.
        if (FocusedCell?.GetClosetShopData() is { } focused && FocusedCell.SceneObject.ActiveSelf)
        {
            OnRefreshCostView(focused);
        }
    }

    public override void OpenCurrentSelectedItemPage()
    {
        if (closetShopItemViewList.Count == 0)
        {
            return;
        }

        var first = closetShopItemViewList[0];
        // Focused before the snap, so a page change the snap raises for this cell returns early in
        // OnSelectSkin.
        FocusedCell = first;
        if (first.SceneObject.ActiveSelf && first.GetMyCosmeticItem() is { } item)
        {
            first.OnSelectItem();
            closetView?.OnSelectSkin(item);
            if (first.GetClosetShopData() is { } entry)
            {
                OnRefreshCostView(entry);
            }

            ShowName(item);
        }
        else
        {
            ShowName(null);
        }

        // Set even when no cell is shown, since the base class ignores page changes and paging
        // keys until then.
        isInit = true;
        if (first.SceneObject.ActiveSelf)
        {
            SnapTo(0);
        }
    }

    public void OnRefreshCostView(ClosetShopData entry)
    {
        var show = entry.cosmeticItem is { } item && !item.IsItemAcquired();
        buyButtonParent?.SetActive(show);
        if (!show)
        {
            return;
        }

        UiLabel.Set(buyButtonText, PriceText(entry));
        if (buyCurrencyImage != null)
        {
            buyCurrencyImage.SceneObject.SetActive(!entry.IsFree);
            // A currency without a sprite keeps the picture already there.
            if (DataManager.Instance?.commonSpriteData?.GetCurrencySprite(entry.currencyType) is { } sprite)
            {
                buyCurrencyImage.Sprite = sprite;
            }
        }
    }

    public override void OnSelectSkin(ClosetShopItemView cell)
    {
        // Also stops a loop: a tap on cell 3 focuses it and scrolls to page 3, and the page change
        // then calls this again with the same cell.
        if (cell == FocusedCell || cell.GetMyCosmeticItem() is not { } item)
        {
            return;
        }

        Focus(cell);
        closetView?.OnSelectSkin(item);
        if (cell.GetClosetShopData() is { } entry)
        {
            OnRefreshCostView(entry);
        }

        ChangePage(cell);
    }

    /// <summary>Snaps to the first cell whose entry sells <paramref name="cosmeticId"/>; stays put when none does.</summary>
    public void OnSelectItem(CosmeticId cosmeticId)
    {
        // Hidden cells can still hold entries from an earlier fill, so only active ones are
        // searched.
        var index = closetShopItemViewList.FindIndex(c => c.SceneObject.ActiveSelf && cosmeticId.Equals(c.GetClosetShopData()?.cosmeticItem?.cosmeticItemID));
        if (index >= 0)
        {
            scrollSnap?.ScrollToPage(index);
        }
    }

    /// <summary>
    /// Cells are filled from index 0 without gaps, so 5 shown cells make page 4 the last.
    /// </summary>
    public void OnSelectLastItem() => scrollSnap?.ScrollToPage(ShownCells.Count() - 1);

    /// <summary>Buy: the focused entry's purchase through the closet; once bought, the popup presents it.</summary>
    public void OnButtonClick_Buy()
    {
        if (FocusedCell is not { } cell || cell.GetClosetShopData() is not { } entry)
        {
            return;
        }

        // The callback keeps the cell and entry of the tap, so a later change of focus cannot mark
        // another cell as bought.
        ClosetSystemManager.Instance?.OnBuyShopEntry(entry, item =>
        {
            closetView?.OnSelectSkin(item);
            cell.OnItemBought();
            // Hides the Buy button once the item counts as acquired.
            OnRefreshCostView(entry);
            closetView?.OnItemBought(item);
        });
    }

    public void OnButtonClick_Discard()
    {
        ResetItems();
        closetView?.OnDiscardSkin();
    }
}
