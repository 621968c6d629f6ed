/*
 * Samples one channel of one bone at a given time and writes it into the bone's local pose. Each
 * write starts from the setup value, so applying the same time twice gives the same pose and
 * nothing accumulates. Bone placements are not touched here; Skeleton.UpdateWorldTransform has to
 * run afterwards for the change to show.
 */
namespace Pantrywick.Engine.Skeletons;

/// <summary>Rotation, translation or scale keys of one bone.</summary>
public sealed class BoneTimeline : SkeletonTimeline
{
    private readonly BoneKey[] _keys;
    private readonly float[] _times;

    public BoneTimeline(int boneIndex, BoneTimelineKind kind, BoneKey[] keys)
    {
        BoneIndex = boneIndex;
        Kind = kind;
        // Sorts into a new array, so the caller's array keeps its order. Keys with equal times
        // stay in the order they were given.
        _keys = keys.OrderBy(k => k.Time).ToArray();
        // Parallel to the sorted keys: one index addresses both arrays.
        _times = Array.ConvertAll(_keys, k => k.Time);
    }

    public int BoneIndex { get; }

    public BoneTimelineKind Kind { get; }

    public IReadOnlyList<BoneKey> Keys => _keys;

    public override float EndTime => _times.Length == 0 ? 0f : _times[^1];

    public override void Apply(Skeleton skeleton, float time)
    {
        if (_keys.Length == 0)
        {
            return;
        }

        var i = Find(_times, time, out var blend);
        var a = _keys[i];
        float x = a.X, y = a.Y;
        // The last key has no successor, so its value is held as it is.
        if (blend > 0f && i + 1 < _keys.Length)
        {
            var b = _keys[i + 1];
            var t = Shape(a.Curve, blend);
            // Plain linear steps without wrapping: from 10 to 30 at t = 0.25 gives 15, and a
            // rotation from 350 to 10 turns back through 340 degrees.
            x += (b.X - a.X) * t;
            y += (b.Y - a.Y) * t;
        }

        var bone = skeleton.Bones[BoneIndex];
        var data = bone.Data;
        switch (Kind)
        {
            case BoneTimelineKind.Rotate:
                bone.Rotation = data.Rotation + x;
                break;
            case BoneTimelineKind.Translate:
                bone.X = data.X + x;
                bone.Y = data.Y + y;
                break;
            // Scale multiplies instead of adding, so a key of 1 leaves the setup scale alone;
            // setup 2 with key 1.5 gives 3.
            default:
                bone.ScaleX = data.ScaleX * x;
                bone.ScaleY = data.ScaleY * y;
                break;
        }
    }

    public override void Reset(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        var data = bone.Data;
        switch (Kind)
        {
            case BoneTimelineKind.Rotate:
                bone.Rotation = data.Rotation;
                break;
            case BoneTimelineKind.Translate:
                bone.X = data.X;
                bone.Y = data.Y;
                break;
            default:
                bone.ScaleX = data.ScaleX;
                bone.ScaleY = data.ScaleY;
                break;
        }
    }
}
