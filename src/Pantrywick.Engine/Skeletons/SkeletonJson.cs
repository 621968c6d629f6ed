/*
 * Builds a SkeletonData from a parsed content tree in a fixed order: bones, slots, skins, then
 * animations. The order matters because each stage resolves names against what the earlier ones
 * added: slots look up bones, skins look up slots, and animations look up both. A faulty entry is
 * reported on its own node and left out while reading goes on, so the caller still gets usable
 * data. Key arrays for bones, attachments and colours share one shape check, and the timelines
 * made from them also supply an animation's default length.
 */
using System.Numerics;
using System.Text.Json;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Skeletons;

/// <summary>Reads the skeleton file format (docs/CONTENT.md). Bad members are reported and skipped.</summary>
internal static class SkeletonJson
{
    public static SkeletonData Read(ContentNode root, string fallbackName)
    {
        var data = new SkeletonData(root.String("name") ?? fallbackName);
        var ppu = root.Float("pixelsPerUnit", 100f);
        // World drawing divides by this value, so zero or less is replaced by the default.
        if (ppu <= 0f)
        {
            root["pixelsPerUnit"].Report("must be above 0");
            ppu = 100f;
        }

        data.PixelsPerUnit = ppu;
        ReadBones(root, data);
        ReadSlots(root, data);
        ReadSkins(root, data);
        foreach (var node in root.Items("animations"))
        {
            var animation = ReadAnimation(node, data);
            if (animation == null)
            {
                continue;
            }

            // Checked after the animation has been read, so problems inside a duplicate are
            // reported too.
            if (data.FindAnimation(animation.Name) != null)
            {
                node["name"].Report($"a second animation is named '{animation.Name}'; the first is kept");
                continue;
            }

            data.AddAnimation(animation);
        }

        return data;
    }

    /// <summary>
    /// Adds bones in file order, which gives the order Skeleton depends on: a parent's index is
    /// always lower than its children's. A skipped bone leaves no gap, since the index comes from
    /// the count of bones already added.
    /// </summary>
    private static void ReadBones(ContentNode root, SkeletonData data)
    {
        foreach (var node in root.Items("bones"))
        {
            var name = node.RequiredString("name");
            if (name == null)
            {
                continue;
            }

            if (data.FindBone(name) != null)
            {
                node["name"].Report($"a second bone is named '{name}'");
                continue;
            }

            BoneData? parent = null;
            if (node.String("parent") is { } parentName)
            {
                // Searches just the bones accepted so far. A bone naming itself, a later bone or a
                // rejected one is therefore dropped, and its own children after it.
                parent = data.FindBone(parentName);
                if (parent == null)
                {
                    node["parent"].Report($"no earlier bone is named '{parentName}' (parents come before their children)");
                    continue;
                }
            }
            else if (data.Bones.Count > 0)
            {
                // A second root is refused, so bone 0 is the single root.
                node["parent"].Report("only the first bone may be without a parent");
                continue;
            }

            var bone = data.AddBone(name, parent);
            bone.X = node.Float("x", 0f);
            bone.Y = node.Float("y", 0f);
            bone.Rotation = node.Float("rotation", 0f);
            bone.ScaleX = node.Float("scaleX", 1f);
            bone.ScaleY = node.Float("scaleY", 1f);
        }

        // Skeleton.RootBone reads element 0, so an empty or fully rejected list gets a plain root
        // in its setup defaults.
        if (data.Bones.Count == 0)
        {
            root["bones"].Report("a skeleton needs at least one bone");
            data.AddBone("root", null);
        }
    }

    /// <summary>
    /// File order becomes slot index and drawing order, first at the back.
    /// </summary>
    private static void ReadSlots(ContentNode root, SkeletonData data)
    {
        foreach (var node in root.Items("slots"))
        {
            var name = node.RequiredString("name");
            var boneName = node.RequiredString("bone");
            // Both names are read before this test, so one bad member does not hide a problem in
            // the other.
            if (name == null || boneName == null)
            {
                continue;
            }

            var bone = data.FindBone(boneName);
            if (bone == null)
            {
                node["bone"].Report($"no bone is named '{boneName}'");
                continue;
            }

            if (data.FindSlot(name) != null)
            {
                node["name"].Report($"a second slot is named '{name}'");
                continue;
            }

            var slot = data.AddSlot(name, bone);
            slot.Color = node.Color("color", Color.White);
            // Kept as a bare name and not checked against the skins here; the skeleton resolves it
            // through the skin it wears.
            slot.AttachmentName = node.String("attachment");
        }
    }

    /// <summary>
    /// A bad attachment entry costs that entry alone. The skin is still added, even when none of
    /// its attachments could be read.
    /// </summary>
    private static void ReadSkins(ContentNode root, SkeletonData data)
    {
        foreach (var node in root.Items("skins"))
        {
            var name = node.RequiredString("name");
            if (name == null)
            {
                continue;
            }

            if (data.FindSkin(name) != null)
            {
                node["name"].Report($"a second skin is named '{name}'");
                continue;
            }

            var skin = new Skin(name);
            foreach (var entry in node.Items("attachments"))
            {
                var slotName = entry.RequiredString("slot");
                var attachmentName = entry.RequiredString("name");
                var image = entry.RequiredString("image");
                if (slotName == null || attachmentName == null || image == null)
                {
                    continue;
                }

                var slotIndex = data.FindSlotIndex(slotName);
                if (slotIndex < 0)
                {
                    entry["slot"].Report($"no slot is named '{slotName}'");
                    continue;
                }

                // Stored by slot index and attachment name, the pair Skeleton.GetAttachment looks
                // up, so different skins can give the same name different images.
                skin.SetAttachment(slotIndex, attachmentName, new SpriteAttachment(attachmentName, image)
                {
                    PivotPixels = entry.Vector2("pivot", Vector2.Zero),
                    X = entry.Float("x", 0f),
                    Y = entry.Float("y", 0f),
                    Rotation = entry.Float("rotation", 0f),
                    ScaleX = entry.Float("scaleX", 1f),
                    ScaleY = entry.Float("scaleY", 1f),
                    Color = entry.Color("color", Color.White),
                });
            }

            data.AddSkin(skin);
        }
    }

    /// <summary>
    /// Returns null just when the name is missing. Unknown bones and slots are skipped, and an
    /// animation left without timelines is still a valid clip.
    /// </summary>
    private static SkeletonClip? ReadAnimation(ContentNode node, SkeletonData data)
    {
        var name = node.RequiredString("name");
        if (name == null)
        {
            return null;
        }

        // Applies to bone and colour keys that name no curve of their own.
        var defaultCurve = ReadCurve(node["curve"], KeyCurve.Linear);
        var timelines = new List<SkeletonTimeline>();
        foreach (var boneNode in node.Items("bones"))
        {
            var boneName = boneNode.RequiredString("bone");
            if (boneName == null)
            {
                continue;
            }

            var bone = data.FindBone(boneName);
            if (bone == null)
            {
                boneNode["bone"].Report($"no bone is named '{boneName}'");
                continue;
            }

            AddBoneTimeline(timelines, boneNode["rotate"], bone.Index, BoneTimelineKind.Rotate, defaultCurve);
            AddBoneTimeline(timelines, boneNode["translate"], bone.Index, BoneTimelineKind.Translate, defaultCurve);
            AddBoneTimeline(timelines, boneNode["scale"], bone.Index, BoneTimelineKind.Scale, defaultCurve);
        }

        foreach (var slotNode in node.Items("slots"))
        {
            var slotName = slotNode.RequiredString("slot");
            if (slotName == null)
            {
                continue;
            }

            var slotIndex = data.FindSlotIndex(slotName);
            if (slotIndex < 0)
            {
                slotNode["slot"].Report($"no slot is named '{slotName}'");
                continue;
            }

            AddAttachmentTimeline(timelines, slotNode["attachment"], slotIndex);
            AddColorTimeline(timelines, slotNode["color"], slotIndex, defaultCurve);
        }

        // The latest key time over the timelines, or 0 when there are none.
        var end = 0f;
        foreach (var timeline in timelines)
        {
            end = MathF.Max(end, timeline.EndTime);
        }

        // An explicit duration may differ from the last key: keys ending at 1.2 with a duration of
        // 2 give a clip of 2 seconds. A negative one is reported and replaced by the last key
        // time.
        var duration = node.Has("duration") ? node.Float("duration", end) : end;
        if (duration < 0f)
        {
            node["duration"].Report("must not be negative");
            duration = end;
        }

        return new SkeletonClip(name, timelines, duration);
    }

    private static void AddBoneTimeline(List<SkeletonTimeline> timelines, ContentNode keys, int bone, BoneTimelineKind kind, KeyCurve defaultCurve)
    {
        if (!keys.Exists)
        {
            return;
        }

        // Number of values after the time: an angle, or x and y. The optional curve sits right
        // behind them, at index 2 for rotation and index 3 otherwise.
        var values = kind == BoneTimelineKind.Rotate ? 1 : 2;
        // The neutral value of the channel: factor 1 for scale, offset 0 for the rest, so an
        // unreadable number leaves the setup pose unchanged.
        var fallback = kind == BoneTimelineKind.Scale ? 1f : 0f;
        var list = new List<BoneKey>();
        foreach (var key in Keys(keys, values, kind == BoneTimelineKind.Rotate ? "[time, angle]" : "[time, x, y]"))
        {
            list.Add(new BoneKey(
                key.At(0).AsFloat(0f),
                key.At(1).AsFloat(fallback),
                values == 2 ? key.At(2).AsFloat(fallback) : 0f,
                key.Count > values + 1 ? ReadCurve(key.At(values + 1), defaultCurve) : defaultCurve));
        }

        // Without a well-formed key no timeline is made, and the animation leaves this channel
        // alone.
        if (list.Count > 0)
        {
            timelines.Add(new BoneTimeline(bone, kind, list.ToArray()));
        }
    }

    private static void AddAttachmentTimeline(List<SkeletonTimeline> timelines, ContentNode keys, int slot)
    {
        if (!keys.Exists)
        {
            return;
        }

        var list = new List<TimedKey<string?>>();
        // A null name is a legitimate value here, so nulls are let through. Names cannot be
        // blended, so no curve is read.
        foreach (var key in Keys(keys, 1, "[time, \"name\" or null]", allowNull: true))
        {
            list.Add(new TimedKey<string?>(key.At(0).AsFloat(0f), key.At(1).AsString(null)));
        }

        if (list.Count > 0)
        {
            timelines.Add(new SlotAttachmentTimeline(slot, list.ToArray()));
        }
    }

    private static void AddColorTimeline(List<SkeletonTimeline> timelines, ContentNode keys, int slot, KeyCurve defaultCurve)
    {
        if (!keys.Exists)
        {
            return;
        }

        var list = new List<(float, Color, KeyCurve)>();
        // The colour counts as one value, which puts an optional curve at index 2.
        foreach (var key in Keys(keys, 1, "[time, \"#RRGGBBAA\"]"))
        {
            list.Add((key.At(0).AsFloat(0f), key.At(1).AsColor(Color.White), key.Count > 2 ? ReadCurve(key.At(2), defaultCurve) : defaultCurve));
        }

        if (list.Count > 0)
        {
            timelines.Add(new SlotColorTimeline(slot, list.ToArray()));
        }
    }

    /// <summary>The well-formed keys of a key array: [time, value...] with an optional curve name last.</summary>
    private static IEnumerable<ContentNode> Keys(ContentNode keys, int values, string shape, bool allowNull = false)
    {
        // Being an iterator, this runs as the caller loops, and problems are reported at that
        // point.
        if (!keys.IsArray)
        {
            keys.Report($"expected an array of keys {shape}");
            yield break;
        }

        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys.At(i);
            // With two values, [0.5, 10, 4] and [0.5, 10, 4, "smooth"] pass, while [0.5, 10] does
            // not. Only the time must be a number here; the callers read the values with
            // fallbacks.
            var ok = key.IsArray && (key.Count == values + 1 || key.Count == values + 2) && key.At(0).IsNumber;
            if (ok && allowNull)
            {
                // Any other kind, such as a number, is reported instead of being read as a name.
                ok = key.At(1).Kind is JsonValueKind.String or JsonValueKind.Null;
            }

            if (!ok)
            {
                key.Report($"expected {shape} with an optional curve (\"linear\", \"stepped\", \"smooth\")");
                continue;
            }

            yield return key;
        }
    }

    /// <summary>
    /// Names match exactly, so "Linear" counts as unknown: it is reported and the fallback used. A
    /// missing curve gives the fallback silently.
    /// </summary>
    private static KeyCurve ReadCurve(ContentNode node, KeyCurve fallback)
    {
        var text = node.AsString(null);
        switch (text)
        {
            case null:
                return fallback;
            case "linear":
                return KeyCurve.Linear;
            case "stepped":
                return KeyCurve.Stepped;
            case "smooth":
                return KeyCurve.Smooth;
            default:
                node.Report($"unknown curve '{text}' (linear, stepped or smooth)");
                return fallback;
        }
    }
}
