namespace Brask.ClosetSystem;

/// <summary>One item of the closet catalogue.</summary>
public abstract class BaseCosmeticItem
{
    public CosmeticId cosmeticItemID = new();
    public string cosmeticItemName = string.Empty;
    public CosmeticType cosmeticItemType = new();
    public CosmeticItemRarityType cosmeticItemRarityType;
    public CosmeticItemRuntimeData cosmeticItemRuntimeData = new();

    /// <summary>The item's picture on cards that offer it (the daily deals).</summary>
    public Pantrywick.Engine.Rendering.Sprite? uiPreviewSprite;

    public CosmeticItemRuntimeData GetCosmeticItemRuntimeData() => cosmeticItemRuntimeData;

    public abstract void OnWearSkin(BaseCosmeticItemAcquireData target);

    public abstract void OnSetSkinData(PlayerSkinData playerSkinData);

    public abstract bool IsItemEquipped();

    public abstract bool IsItemAcquired();

    public abstract void OnAcquireItem();
}
