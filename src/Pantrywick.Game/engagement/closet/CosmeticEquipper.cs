using Pantrywick.Engine.Core;

namespace Brask.ClosetSystem;

/// <summary>Puts an item into an outfit by the equip rules.</summary>
public class CosmeticEquipper : Behaviour
{
    public List<SkinEquipInfo> skinEquipInfoList = new();

    public SkinEquipInfo? GetSkinEquipInfo(CosmeticType type) => skinEquipInfoList.Find(r => r.cosmeticItemTypeToEquip.id == type.id);

    /// <summary>
    /// With a rule for the item's type the outfit becomes the default outfit overlaid by the current one, minus
    /// the rule's discarded types; then the item writes its own entry.
    /// </summary>
    public void OnEquipSkin(BaseCosmeticItem cosmeticItem, PlayerSkinData playerSkinData)
    {
        if (GetSkinEquipInfo(cosmeticItem.cosmeticItemType) is { } rule)
        {
            var defaults = ClosetSystemManager.Instance?.closetSystemSO?.defaultClosetSystemPlayerData.equippedPlayerSkinData;
            var merged = defaults == null ? new PlayerSkinData() : new PlayerSkinData(defaults);
            merged.AddDataFrom(playerSkinData, true);
            foreach (var type in rule.cosmeticTypesToCheckForDiscardList)
            {
                merged.RemoveFromSkinTypeIDInfo(type);
            }

            playerSkinData.SetDataFrom(merged);
        }

        cosmeticItem.OnSetSkinData(playerSkinData);
    }
}
