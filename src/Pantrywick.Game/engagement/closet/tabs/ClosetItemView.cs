using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.ClosetSystem;

/// <summary>A wardrobe cell: an owned item with its worn mark, and its new mark the first time a wardrobe shows it in this run.</summary>
public class ClosetItemView : ClosetCellView
{
    public SceneObject? newItemParent;
    public SceneObject? _equippedSpriteParent;
    public BaseCosmeticItem? _baseCosmeticItem;
    public RectTransform? parentRectTransform;

    /// <summary>The popup's dots re-check when a new mark is shown (and its flag cleared).</summary>
    public Action? onNewMarkShown;

    public override BaseCosmeticItem? GetMyCosmeticItem() => _baseCosmeticItem;

    public void OnInitCosmeticItem(BaseCosmeticItem item)
    {
        parentRectTransform ??= Transform.Parent as RectTransform;
        SetItemScale(deactiveItemScale, false);
        newItemParent?.SetActive(false);
        _baseCosmeticItem = item;
        var worn = item.IsItemEquipped();
        _equippedSpriteParent?.SetActive(worn);
        SetItemScale(worn ? activeItemScale : deactiveItemScale, false);
        ShowLook(item);
        if (item.GetCosmeticItemRuntimeData().isNewAquiredItem)
        {
            newItemParent?.SetActive(true);
            item.GetCosmeticItemRuntimeData().isNewAquiredItem = false;
            onNewMarkShown?.Invoke();
        }

        SceneObject.SetActive(true);
    }
}
