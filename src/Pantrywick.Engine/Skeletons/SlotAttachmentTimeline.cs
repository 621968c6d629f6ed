/*
 * Switches one slot's attachment in steps, using the inherited key search on a time array kept
 * parallel to the sorted keys.
 */
using Pantrywick.Engine.Animation;

namespace Pantrywick.Engine.Skeletons;

/// <summary>Which attachment (by name; null for none) a slot shows from each key on.</summary>
public sealed class SlotAttachmentTimeline : SkeletonTimeline
{
    private readonly TimedKey<string?>[] _keys;
    private readonly float[] _times;

    public SlotAttachmentTimeline(int slotIndex, TimedKey<string?>[] keys)
    {
        SlotIndex = slotIndex;
        // Find is a binary search, so the times must ascend; sorting here accepts keys in any
        // order.
        _keys = keys.OrderBy(k => k.Time).ToArray();
        _times = Array.ConvertAll(_keys, k => k.Time);
    }

    public int SlotIndex { get; }

    public IReadOnlyList<TimedKey<string?>> Keys => _keys;

    public override float EndTime => _times.Length == 0 ? 0f : _times[^1];

    public override void Apply(Skeleton skeleton, float time)
    {
        if (_keys.Length > 0)
        {
            // The blend is discarded because names cannot mix: with keys at 0 and 1, time 0.9
            // still shows key 0.
            skeleton.Slots[SlotIndex].SetAttachmentName(_keys[Find(_times, time, out _)].Value);
        }
    }

    public override void Reset(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.SetAttachmentName(slot.Data.AttachmentName);
    }
}
