/*
 * Animates one slot's colour by finding the key segment for a time and interpolating towards the
 * next key.
 */
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Skeletons;

/// <summary>A slot's tint over time, alpha included.</summary>
public sealed class SlotColorTimeline : SkeletonTimeline
{
    private readonly (float Time, Color Color, KeyCurve Curve)[] _keys;
    private readonly float[] _times;

    public SlotColorTimeline(int slotIndex, (float Time, Color Color, KeyCurve Curve)[] keys)
    {
        SlotIndex = slotIndex;
        // Sorted before the times are copied out, so one index from Find serves both arrays.
        _keys = keys.OrderBy(k => k.Time).ToArray();
        _times = Array.ConvertAll(_keys, k => k.Time);
    }

    public int SlotIndex { get; }

    public override float EndTime => _times.Length == 0 ? 0f : _times[^1];

    public override void Apply(Skeleton skeleton, float time)
    {
        if (_keys.Length == 0)
        {
            return;
        }

        var i = Find(_times, time, out var blend);
        var color = _keys[i].Color;
        // Find leaves blend at 0 outside the key range, so the end colours apply unmixed.
        if (blend > 0f && i + 1 < _keys.Length)
        {
            // The segment's earlier key supplies the curve: keys at 1 and 3 with time 1.5 give
            // blend 0.25, which Smooth turns into 0.15625.
            color = Color.LerpUnclamped(color, _keys[i + 1].Color, Shape(_keys[i].Curve, blend));
        }

        skeleton.Slots[SlotIndex].Color = color;
    }

    public override void Reset(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = slot.Data.Color;
    }
}
