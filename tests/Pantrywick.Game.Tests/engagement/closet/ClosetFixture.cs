/*
 * Lets closet tests write outfits as short strings and compare them in the same form. Outfit and
 * Entries are the reverse of each other and keep the order of the entries, and Part reads one such
 * string into a single item. Manager puts a default outfit and equip rules into fresh content and
 * builds a closet from it.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>Outfits written as "type:id" pairs, and a closet manager on a small catalogue of single parts.</summary>
internal static class ClosetFixture
{
    /// <summary>
    /// Entries are added as they come, without a check for a type named twice, so a test can also
    /// build an outfit with a repeated type.
    /// </summary>
    public static PlayerSkinData Outfit(params string[] entries)
    {
        var outfit = new PlayerSkinData();
        foreach (var entry in entries)
        {
            var (type, id) = Split(entry);
            outfit.skinTypeIDInfoList.Add(new SkinTypeIDInfo(new CosmeticType(type)) { equippedCosmeticItemID = new CosmeticId(id) });
        }

        return outfit;
    }

    public static string[] Entries(PlayerSkinData outfit) =>
        outfit.skinTypeIDInfoList.Select(e => e.cosmeticItemType.id + ":" + e.equippedCosmeticItemID.id).ToArray();

    public static SingleWearSpineSkinCosmeticItem Part(string entry)
    {
        var (type, id) = Split(entry);
        return new SingleWearSpineSkinCosmeticItem { cosmeticItemID = new CosmeticId(id), cosmeticItemType = new CosmeticType(type) };
    }

    /// <summary>A manager whose default outfit and rules are given; the rules map a type to the types it takes off.</summary>
    public static ClosetSystemManager Manager(PlayerSkinData defaults, params (string Type, string[] Discards)[] rules)
    {
        var content = new ClosetSystemBundleDataSO();
        content.closetSystemSO.defaultClosetSystemPlayerData.equippedPlayerSkinData = defaults;
        foreach (var (type, discards) in rules)
        {
            content.skinEquipInfoList.Add(new SkinEquipInfo
            {
                cosmeticItemTypeToEquip = new CosmeticType(type),
                cosmeticTypesToCheckForDiscardList = discards.Select(d => new CosmeticType(d)).ToList(),
            });
        }

        var closetObject = new SceneObject("Closet");
        // Inactive until Build is done, so the manager is enabled with its content already set.
        closetObject.SetActive(false);
        var manager = ClosetSystemBuilder.Build(closetObject, content);
        closetObject.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Cuts at the first colon: "hat:hat_sky" has it at index 3 and gives "hat" and "hat_sky". A
    /// later colon stays in the id, and an entry without one throws.
    /// </summary>
    private static (string Type, string Id) Split(string entry)
    {
        var at = entry.IndexOf(':');
        return (entry[..at], entry[(at + 1)..]);
    }
}
