/*
 * Reads what can be upgraded in a restaurant and in which order of priority. AddUpgradable builds
 * a component with its states and their effects, checks it and stores its holder by title;
 * AddPriority looks holders up by that title, so the upgradables must be read first.
 */
using System.Text.Json;

namespace QuarnProj;

public sealed partial class RestaurantDataReader
{
    private void AddUpgradable(UpgradeInfo info, JsonElement node, string path)
    {
        var component = new UpgradableComponent
        {
            upgradableTitle = String(node, "upgradableTitle", path, string.Empty),
            defaultUpgradeState = Int(node, "defaultUpgradeState", path, 0),
            upgradableDiscription = String(node, "upgradableDiscription", path, string.Empty),
            signaturesOfUpgradables = RefList(node, "signaturesOfUpgradables", path, _signatures),
        };
        Each(node, "upgradeStates", path, (n, p) =>
        {
            // The default upgradeIndex is the number of states added so far, so a third state
            // without one gets 2.
            var state = new UpgradeState
            {
                upgradeIndex = Int(n, "upgradeIndex", p, component.upgradeStates.Count),
                upgradableSprite = SpriteOf(n, "upgradableSprite", p),
                upgradeCoinCost = Int(n, "upgradeCoinCost", p, 0),
                upgradeGemCost = Int(n, "upgradeGemCost", p, 0),
                numberOfMinutesToUpgrade = Float(n, "numberOfMinutesToUpgrade", p, 0),
            };
            Each(n, "upgrades", p, (u, up) => state.upgrades.Add(new QuantityUpgrade
            {
                isShowInUpgrade = Bool(u, "isShowInUpgrade", up, true),
                upgradeType = Enum(u, "upgradeType", up, UpgradeType.NONE),
                value = Float(u, "value", up, 0),
            }));
            component.upgradeStates.Add(state);
        });

        // Tested after the lists were read, so unknown signatures have already dropped out; one
        // that resolved is enough to keep the component.
        if (component.upgradableTitle.Length == 0 || component.upgradeStates.Count == 0 || component.signaturesOfUpgradables.Count == 0)
        {
            Report(path, "an upgradable component needs an upgradableTitle, at least one state and one signature; it is left out");
            return;
        }

        // With LastState 2, the values -1 to 2 are kept, while -2 and 3 are reported and become 0.
        if (component.defaultUpgradeState < -1 || component.defaultUpgradeState > component.LastState)
        {
            Report(path + ".defaultUpgradeState", $"{component.defaultUpgradeState} is no state of \"{component.upgradableTitle}\" (-1 to {component.LastState}); 0 is used");
            component.defaultUpgradeState = 0;
        }

        var holder = new SingleUpgradeInfo { upgradableComponent = component };
        // The first component with a title wins.
        if (!_upgradables.TryAdd(component.upgradableTitle, holder))
        {
            Report(path + ".upgradableTitle", $"\"{component.upgradableTitle}\" is already defined; this entry is left out");
            return;
        }

        info.upgradables.Add(holder);
    }

    private void AddPriority(UpgradeInfo info, JsonElement node, string path)
    {
        // Ref reports an unknown title itself, so the entry is just skipped here.
        if (Ref(node, "upgradeComponent", path, _upgradables) is { } holder)
        {
            info.upgradePriorities.Add(new UpgradePriority { upgradeComponent = holder, upgardeState = Int(node, "upgardeState", path, 0) });
        }
    }
}
