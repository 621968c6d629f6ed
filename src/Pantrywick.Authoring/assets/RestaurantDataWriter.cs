/*
 * Patches the parsed JSON tree of the original text instead of serializing RestaurantData afresh,
 * which is how members unknown to the data classes survive. Patch parses the text, lets
 * PatchUpgradables and PatchUnlocks overwrite values inside the tree, then formats the whole tree
 * again. Entries are matched by title or id, while the states and effects within them are matched
 * by position. A section or entry that is absent from the text is skipped, not created.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Writes back what the authoring tools change in a restaurant's content file: the upgrade states' costs,
/// delivery minutes and effect values, the upgrade priority list and the unlock levels. Everything else of the
/// file (kitchen layout, art, members the reader does not know) is kept exactly as it is.
/// </summary>
public static class RestaurantDataWriter
{
    /// <exception cref="JsonException">The original text is not a JSON object.</exception>
    public static string Patch(string originalText, RestaurantData data)
    {
        // An array or a bare null parses without error but is no JsonObject, so it reaches the
        // throw; malformed text already throws inside Parse.
        var root = JsonNode.Parse(originalText, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }) as JsonObject
                   ?? throw new JsonException("restaurant data is a JSON object");

        if (root["upgradeInfo"] is JsonObject upgradeNode)
        {
            PatchUpgradables(upgradeNode["upgradables"] as JsonArray, data.upgradeInfo);
            if (upgradeNode["upgradePriorities"] is JsonArray)
            {
                // Rebuilt as a whole, so the count and order follow the data, but only when the
                // text already has the array. The key upgardeState is part of the written format,
                // spelling included.
                upgradeNode["upgradePriorities"] = new JsonArray(data.upgradeInfo.upgradePriorities
                    .Select(p => (JsonNode)new JsonObject
                    {
                        ["upgradeComponent"] = p.upgradeComponent.upgradableComponent.upgradableTitle,
                        ["upgardeState"] = p.upgardeState,
                    })
                    .ToArray());
            }
        }

        if (root["unlockInfo"] is JsonObject unlockNode)
        {
            var unlock = data.unlockInfo;
            // A null from the lookup means the data has no such id, and PatchUnlocks then leaves
            // that entry as it is.
            PatchUnlocks(unlockNode["unlockServablesInfos"], "servable", id => unlock.unlockServablesInfos.Find(u => u.servable.id == id)?.unlockLevel);
            PatchUnlocks(unlockNode["unlockElementInfos"], "cookingElement", id => unlock.unlockElementInfos.Find(u => u.cookingElement.ID == id)?.unlockLevel);
            PatchUnlocks(unlockNode["unlockEquipmentInfos"], "cookingEquipment", id => unlock.unlockEquipmentInfos.Find(u => u.cookingEquipment.Id == id)?.unlockLevel);
        }

        return AuthoringJson.FormatIndented(root) + "\n";
    }

    private static void PatchUpgradables(JsonArray? nodes, UpgradeInfo info)
    {
        // OfType drops null and non-object entries, and a missing list counts as empty.
        foreach (var node in nodes?.OfType<JsonObject>() ?? [])
        {
            var title = node["upgradableTitle"] is JsonValue t && t.TryGetValue<string>(out var text) ? text : null;
            var component = title == null ? null : info.GetMyUpgradeInformation(title);
            if (component == null || node["upgradeStates"] is not JsonArray states)
            {
                continue;
            }

            // Bounded by both lists: with five states in the text and three in the data, the first
            // three are patched and the last two stay untouched.
            for (var i = 0; i < states.Count && i < component.upgradeStates.Count; i++)
            {
                if (states[i] is not JsonObject stateNode)
                {
                    continue;
                }

                var state = component.upgradeStates[i];
                stateNode["upgradeCoinCost"] = state.upgradeCoinCost;
                stateNode["upgradeGemCost"] = state.upgradeGemCost;
                stateNode["numberOfMinutesToUpgrade"] = state.numberOfMinutesToUpgrade;
                if (stateNode["upgrades"] is JsonArray effects)
                {
                    for (var j = 0; j < effects.Count && j < state.upgrades.Count; j++)
                    {
                        if (effects[j] is JsonObject effect)
                        {
                            effect["value"] = state.upgrades[j].value;
                        }
                    }
                }
            }
        }
    }

    private static void PatchUnlocks(JsonNode? list, string member, Func<string, int?> levelOf)
    {
        foreach (var node in (list as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            // The pattern rejects only null, so a level of 0 is still written.
            if (node[member] is JsonValue id && id.TryGetValue<string>(out var text) && levelOf(text) is { } level)
            {
                node["unlockLevel"] = level;
            }
        }
    }
}
