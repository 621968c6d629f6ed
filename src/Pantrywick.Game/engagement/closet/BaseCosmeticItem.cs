using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>One item of the closet catalogue.</summary>
public abstract class BaseCosmeticItem
{
    public CosmeticId cosmeticItemID = new();
    public string cosmeticItemName = string.Empty;
    public CosmeticType cosmeticItemType = new();
    public CosmeticItemRarityType cosmeticItemRarityType;

    /// <summary>The item's picture in closet cells and on cards that offer it.</summary>
    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? _uiPreviewSprite;

    /// <summary>Lives for the run only: after a restart no item counts as new.</summary>
    [JsonIgnore]
    public CosmeticItemRuntimeData cosmeticItemRuntimeData = new();

    public Sprite? GetSprite() => _uiPreviewSprite;

    public CosmeticItemRuntimeData GetCosmeticItemRuntimeData() => cosmeticItemRuntimeData;

    public abstract void OnWearSkin(BaseCosmeticItemAcquireData target);

    public abstract void OnSetSkinData(PlayerSkinData playerSkinData);

    public abstract bool IsItemEquipped();

    public abstract bool IsItemAcquired();

    public abstract void OnAcquireItem();
}
