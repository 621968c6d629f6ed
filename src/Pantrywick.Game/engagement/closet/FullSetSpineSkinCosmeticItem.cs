using System.Text.Json.Serialization;
using Pantrywick.Engine.Diagnostics;

namespace Brask.ClosetSystem;

/// <summary>A whole outfit: one named skin of the character's skeleton, with the parts that make up the set.</summary>
public class FullSetSpineSkinCosmeticItem : BaseSpineSkinCosmeticItem
{
    public CharacterSkinId _spineSkineID = new();

    /// <summary>The set's parts; content names them by id and the catalogue reader links them.</summary>
    [JsonIgnore]
    public List<SingleWearSpineSkinCosmeticItem> _singleWearSpineSkinItemList = new();

    public override void OnWearSkin(BaseCosmeticItemAcquireData target)
    {
        if (target is not SpineCosmeticItemAcquireData spine || spine.GetSkeleton() is not { } skeleton || skeleton.Skin is not { } current)
        {
            return;
        }

        if (skeleton.Data.FindSkin(_spineSkineID.id) is not { } skin)
        {
            Log.Warning($"Outfit '{cosmeticItemID.id}': the skeleton '{skeleton.Data.Name}' has no skin '{_spineSkineID.id}'");
            return;
        }

        current.AddSkin(skin);
        skeleton.SetSkin(current);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>The set's own entry, then each part's entry; a part whose type has an equip rule takes the rule's types off.</summary>
    public override void OnSetSkinData(PlayerSkinData playerSkinData)
    {
        WriteEntry(playerSkinData, cosmeticItemType, cosmeticItemID);
        var equipper = ClosetSystemManager.Instance?.cosmeticEquipper;
        foreach (var part in _singleWearSpineSkinItemList)
        {
            WriteEntry(playerSkinData, part.cosmeticItemType, part.cosmeticItemID);
            if (equipper?.GetSkinEquipInfo(part.cosmeticItemType) is { } rule)
            {
                foreach (var type in rule.cosmeticTypesToCheckForDiscardList)
                {
                    playerSkinData.RemoveFromSkinTypeIDInfo(type);
                }
            }
        }
    }

    /// <summary>A set with parts is worn when every part is worn, whatever stands in the set's own entry.</summary>
    public override bool IsItemEquipped() =>
        _singleWearSpineSkinItemList.Count == 0
            ? ClosetSystemManager.IsCosmeticItemEquipped(this)
            : _singleWearSpineSkinItemList.TrueForAll(ClosetSystemManager.IsCosmeticItemEquipped);

    public override void OnAcquireItem()
    {
        ClosetSystemManager.OnAcquireSkin(cosmeticItemID.id);
        foreach (var part in _singleWearSpineSkinItemList)
        {
            part.OnAcquireItem();
        }
    }
}
