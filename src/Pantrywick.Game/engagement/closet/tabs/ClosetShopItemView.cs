using Pantrywick.Engine.Core;

namespace Brask.ClosetSystem;

/// <summary>A shop cell: an entry's item with its owned mark.</summary>
public class ClosetShopItemView : ClosetCellView
{
    public SceneObject? _aquiredSpriteParent;
    public BaseCosmeticItem? _cosmeticItem;
    public ClosetShopData? closetShopData;

    public override BaseCosmeticItem? GetMyCosmeticItem() => _cosmeticItem;

    public ClosetShopData? GetClosetShopData() => closetShopData;

    public void OnInitCosmeticItem(BaseCosmeticItem item, ClosetShopData entry)
    {
        SetItemScale(deactiveItemScale, false);
        _cosmeticItem = item;
        closetShopData = entry;
        _aquiredSpriteParent?.SetActive(item.IsItemAcquired());
        ShowLook(item);
        SceneObject.SetActive(true);
    }

    /// <summary>After a purchase: the owned mark, and the focus scale at once.</summary>
    public void OnItemBought()
    {
        _aquiredSpriteParent?.SetActive(true);
        SetItemScale(activeItemScale, false);
    }
}
