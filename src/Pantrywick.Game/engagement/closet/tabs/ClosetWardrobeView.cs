using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The wardrobe tab: the owned items of the selected type, rarest first (stable, so one rarity keeps its
/// acquisition order). Focusing a cell tries its item on; Wear stores the try-on, the discard button takes the
/// type off the preview.
/// </summary>
public class ClosetWardrobeView : ClosetTabView<ClosetItemView>
{
    public SceneObject? _equipButton;
    public SceneObject? _discardButton;
    public List<ClosetItemView> _closetItemViewList = new();

    protected override List<ClosetItemView> Cells => _closetItemViewList;

    public ClosetItemView? currentFocusedClosetItemView => FocusedCell;

    /// <summary>The tab's snapping list (the shared one).</summary>
    public ScrollSnap? _wardrobeScrollSnap => scrollSnap;

    /// <summary>The owned items of a type as the wardrobe orders them: LEGENDARY, then RARE, then COMMON; stable.</summary>
    public static List<BaseCosmeticItem> Ordered(IEnumerable<BaseCosmeticItem> items) =>
        items.OrderByDescending(i => (int)i.cosmeticItemRarityType).ToList();

    public override void OnResetView()
    {
        _equipButton?.SetActive(false);
        _discardButton?.SetActive(false);
        base.OnResetView();
    }

    public override void RefreshView(CosmeticType cosmeticType)
    {
        OnResetView();
        ResetItems();
        if (ClosetSystemManager.Instance is not { } closet)
        {
            return;
        }

        _discardButton?.SetActive(closet.IsItemDiscardable(cosmeticType));
        var items = Ordered(closet.RunQuery(new CosmeticQueryData(cosmeticType), closet.GetAllAcquiredSkinCosmeticItems()));
        for (var i = 0; i < items.Count && ShowPage(i); i++)
        {
            _closetItemViewList[i].OnInitCosmeticItem(items[i]);
        }

        if (FocusedCell != null && FocusedCell.SceneObject.ActiveSelf)
        {
            _equipButton?.SetActive(FocusedCell.GetMyCosmeticItem()?.IsItemEquipped() == false);
        }
    }

    /// <summary>Opens on the first cell whose item the preview wears (page 0 when none does).</summary>
    public override void OpenCurrentSelectedItemPage()
    {
        var outfit = closetView?.previewView?.previewPlayer?.playerSkinData ?? ClosetSystemManager.WornOutfit;
        var shown = ShownCells.ToList();
        var target = Math.Max(0, shown.FindIndex(c => c.GetMyCosmeticItem() is { } item && ClosetSystemManager.IsCosmeticItemEquipped(item, outfit)));
        if (shown.Count > 0)
        {
            FocusedCell = shown[target];
            ShowName(FocusedCell.GetMyCosmeticItem());
            _equipButton?.SetActive(FocusedCell.GetMyCosmeticItem()?.IsItemEquipped() == false);
        }

        isInit = true;
        SnapTo(target);
    }

    public override void OnSelectSkin(ClosetItemView cell)
    {
        if (cell == FocusedCell || cell.GetMyCosmeticItem() is not { } item)
        {
            return;
        }

        Focus(cell);
        closetView?.OnSelectSkin(item);
        _equipButton?.SetActive(!item.IsItemEquipped());
        ChangePage(cell);
    }

    /// <summary>Wear: the preview's outfit becomes the saved one.</summary>
    public void OnButtonClick_Equip()
    {
        if (FocusedCell?.GetMyCosmeticItem() is not { } item)
        {
            return;
        }

        // The focused cell may not have been tried on (it opens focused): Wear puts it on before storing.
        if (closetView != null && !ClosetSystemManager.IsCosmeticItemEquipped(item, closetView.PreviewOutfit))
        {
            closetView.OnSelectSkin(item);
        }

        closetView?.OnWardrobeViewSkinEquip();
        AnalyticsManager.LogClosetSetEquip(item.cosmeticItemID.id);
    }

    public void OnButtonClick_Discard()
    {
        ResetItems();
        closetView?.OnDiscardSkin();
    }
}
