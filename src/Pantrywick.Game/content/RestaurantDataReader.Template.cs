/*
 * Reads the kitchen template and prunes what the rest of the restaurant's content does not back
 * up. ReadTemplate deserializes the whole object at once, fills in null lists and drops pieces
 * without art, devices without a known signature and links to unknown nodes. CheckDeviceReferences
 * then goes through the devices by kind and through the food looks, so it needs the template
 * stored in RestaurantData and the food section already read. Both change the template in place
 * and report each removal to the reader's problem list.
 */
using System.Text.Json;

namespace QuarnProj;

public sealed partial class RestaurantDataReader
{
    /// <summary>
    /// The kitchen template; a template that does not read is reported and left out whole (the level then has no
    /// kitchen), a piece without art or a device naming no signature is reported and left out, a link to no node dropped.
    /// </summary>
    private RestaurantTemplate? ReadTemplate(JsonElement node, string path)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            Report(path, "expected an object");
            return null;
        }

        // The engine's serializer reads the template in one go, so a single member it cannot read
        // costs the whole kitchen, unlike the rest of the content.
        if (!Pantrywick.Engine.Serialization.Json.TryDeserialize<RestaurantTemplate>(node.GetRawText(), out var template, out var error) || template == null)
        {
            Report(path, $"not a kitchen template ({error})");
            return null;
        }

        // An explicit null in the JSON can leave a list null; the loops below and
        // CheckDeviceReferences count on a list being there.
        template.pieces ??= new List<KitchenPieceInfo>();
        template.devices ??= new List<KitchenPieceInfo>();
        template.nodes ??= new List<KitchenNodeInfo>();
        template.customerSlots ??= new List<CustomerSlotInfo>();
        DropPiecesWithoutArt(template.pieces, $"{path}.pieces");
        // Must run before the signature check: it also removes null entries, and the loop below
        // reads device.signature without a null test.
        DropPiecesWithoutArt(template.devices, $"{path}.devices");
        // Runs from the end because RemoveAt shifts only the later items, which have been checked
        // already.
        for (var i = template.devices.Count - 1; i >= 0; i--)
        {
            var device = template.devices[i];
            // ContainsKey throws on null, hence the substitute text; AddSignature stores no empty
            // id, so a device without a signature is dropped too.
            if (!_signatures.ContainsKey(device.signature ?? string.Empty))
            {
                Report($"{path}.devices[{i}].signature", $"no signature is named \"{device.signature}\"; the device is left out");
                template.devices.RemoveAt(i);
            }
        }

        var names = new HashSet<string>(template.nodes.Select(n => n.name ?? string.Empty), StringComparer.Ordinal);
        for (var i = 0; i < template.nodes.Count; i++)
        {
            var links = template.nodes[i].links ??= new List<string>();
            // ToList takes a snapshot, since removing from links while enumerating it would throw.
            // A bad link listed twice is found twice and removed twice: [a, x, x] becomes [a].
            foreach (var link in links.Where(l => !names.Contains(l)).ToList())
            {
                Report($"{path}.nodes[{i}].links", $"no node is named \"{link}\"; the link is left out");
                links.Remove(link);
            }
        }

        return template;
    }

    /// <summary>Names a device or a food look uses that the food data lacks are reported and dropped; a device of unknown kind behaves as a plain one.</summary>
    private void CheckDeviceReferences(RestaurantData data, string path)
    {
        if (data.restaurantPrefab is not { } template)
        {
            return;
        }

        var food = data.restaurantFoodData;
        // Removes from the list, in place, the names that the given test does not know. The caller
        // can then rely on the list's Count as the number of usable names.
        void Names(List<string>? names, string at, Func<string, bool> known, string what)
        {
            if (names == null)
            {
                return;
            }

            // Going backwards keeps the reported index equal to the entry's position in the list
            // as it was handed in.
            for (var k = names.Count - 1; k >= 0; k--)
            {
                if (!known(names[k] ?? string.Empty))
                {
                    Report($"{at}[{k}]", $"no {what} is named \"{names[k]}\"; it is left out");
                    names.RemoveAt(k);
                }
            }
        }

        for (var i = 0; i < template.devices.Count; i++)
        {
            var device = template.devices[i];
            var at = $"{path}.devices[{i}]";
            // These members are filled in for every kind, ahead of the switch; servables and
            // layouts are filled in only by the kinds below that use them.
            device.states ??= new List<string>();
            device.recipes ??= new List<string>();
            device.spoilRules ??= new List<string>();
            device.burnSignatures ??= new List<string>();
            device.nodes ??= new List<string>();
            device.kind ??= string.Empty;
            device.element ??= string.Empty;
            device.dishes ??= new List<string>();
            device.effect ??= string.Empty;
            switch (device.kind)
            {
                case "":
                    break;
                case "cooker":
                    Names(device.recipes, at + ".recipes", n => food.GetCookingProcess(n) != null, "cooking process");
                    Names(device.spoilRules, at + ".spoilRules", n => food.GetCookingProcess(n) != null, "cooking process");
                    // Compares the counts after both lists were pruned. Three recipes with one
                    // unknown leave 2, so two valid spoil rules are enough. The cooker is kept
                    // either way.
                    if (device.spoilRules.Count < device.recipes.Count && device.cookerType == 0)
                    {
                        Report(at + ".spoilRules", "a manual cooker needs a spoil rule for every recipe; recipes without one never burn");
                    }

                    break;
                case "ingredient":
                    if (food.GetCookingElement(device.element) == null)
                    {
                        Report(at + ".element", $"no cooking element is named \"{device.element}\"; the box hands out nothing");
                    }

                    break;
                case "tray":
                    break;
                case "sidedish":
                    // The type test refuses a dish even if its id exists; only single servables
                    // can stand on this counter.
                    Names(device.dishes, at + ".dishes", n => food.GetServable(n) is SingleServable, "ready dish");
                    if (device.dishes.Count == 0)
                    {
                        Report(at + ".dishes", "a side-dish counter without dishes is left hidden");
                    }

                    break;
                case "auto_dispenser":
                case "manual_dispenser":
                case "juicer":
                    if (device.kind == "juicer" && food.GetCookingElement(device.element) == null)
                    {
                        Report(at + ".element", $"no cooking element is named \"{device.element}\"; the juicer never runs");
                    }

                    device.servables ??= new List<string>();
                    device.layouts ??= new List<DeviceLayoutInfo>();
                    // Must come before the layouts, whose food numbers are indexes into this list
                    // and are checked against its pruned length.
                    Names(device.servables, at + ".servables", n => food.GetServable(n) is SingleServable, "single servable");
                    for (var k = 0; k < device.layouts.Count; k++)
                    {
                        // A null layout is replaced, not removed, so the other layouts keep their
                        // index.
                        var layout = device.layouts[k] ??= new DeviceLayoutInfo();
                        layout.slots ??= new List<DevicePointInfo>();
                        layout.buttons ??= new List<DevicePointInfo>();
                        // Null points have to go first, because the filter below reads p.food.
                        layout.slots.RemoveAll(p => p == null);
                        layout.buttons.RemoveAll(p => p == null);
                        // With 2 servables the valid indexes are 0 and 1: a point with 2 or -1 is
                        // reported and set to 0, and keeps its place.
                        foreach (var point in layout.slots.Concat(layout.buttons).Where(p => p.food < 0 || p.food >= device.servables.Count))
                        {
                            Report($"{at}.layouts[{k}]", $"servable index {point.food} is not one of the device's {device.servables.Count} servables; it is read as 0");
                            point.food = 0;
                        }
                    }

                    if (device.servables.Count == 0)
                    {
                        Report(at + ".servables", "a dispenser needs at least one servable; it makes nothing");
                    }

                    break;
                case "topping_adder":
                case "souschef_station":
                    Names(device.recipes, at + ".recipes", n => food.GetCookingProcess(n) != null, "cooking process");
                    if (device.recipes.Count == 0)
                    {
                        Report(at + ".recipes", "a topping device needs at least one topping rule; it stays hidden");
                    }

                    break;
                case "topping_maker":
                    Names(device.recipes, at + ".recipes", n => food.GetCookingProcess(n) != null, "cooking process");
                    if (device.recipes.Count == 0)
                    {
                        Report(at + ".recipes", "a topping maker needs its topping rule; it is drawn as a plain device");
                    }

                    device.layouts ??= new List<DeviceLayoutInfo>();
                    for (var k = 0; k < device.layouts.Count; k++)
                    {
                        var layout = device.layouts[k] ??= new DeviceLayoutInfo();
                        layout.slots ??= new List<DevicePointInfo>();
                        layout.buttons ??= new List<DevicePointInfo>();
                        layout.slots.RemoveAll(p => p == null);
                    }

                    break;
                case "dustbin":
                    Names(device.burnSignatures, at + ".burnSignatures", n => food.GetSignature(n) != null, "signature");
                    break;
                default:
                    Report(at + ".kind", $"unknown device kind \"{device.kind}\"; it is drawn and tapped as a plain device");
                    // Clearing the kind lets later code meet only the kinds listed above or a
                    // plain device.
                    device.kind = string.Empty;
                    break;
            }

            var nodeNames = new HashSet<string>(template.nodes.Select(n => n.name ?? string.Empty), StringComparer.Ordinal);
            // Done for devices of every kind, after the switch; a device that loses its nodes here
            // still stays in the kitchen.
            Names(device.nodes, at + ".nodes", nodeNames.Contains, "node");
        }

        template.foodMap ??= new List<FoodMapElementInfo>();
        for (var i = template.foodMap.Count - 1; i >= 0; i--)
        {
            var look = template.foodMap[i];
            var at = $"{path}.foodMap[{i}]";
            // The element decides what the look is for, so an unknown one removes the look, while
            // unknown names in its with and without lists only leave those lists.
            if (look == null || food.GetSignature(look.element ?? string.Empty) == null)
            {
                Report(at + ".element", $"no signature is named \"{look?.element}\"; the look is left out");
                template.foodMap.RemoveAt(i);
                continue;
            }

            look.with ??= new List<string>();
            look.without ??= new List<string>();
            look.rows ??= new List<FoodMapRowInfo>();
            Names(look.with, at + ".with", n => food.GetSignature(n) != null, "signature");
            Names(look.without, at + ".without", n => food.GetSignature(n) != null, "signature");
        }
    }

    private void DropPiecesWithoutArt(List<KitchenPieceInfo> pieces, string path)
    {
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            // A null entry has no art either, so it is removed along with blank ids.
            if (string.IsNullOrWhiteSpace(pieces[i]?.art))
            {
                Report($"{path}[{i}].art", "expected an art asset id; the piece is left out");
                pieces.RemoveAt(i);
            }
        }
    }
}
