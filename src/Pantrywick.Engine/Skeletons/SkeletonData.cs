using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// Bones, slots, skins and animations of one character or prop, shared by every skeleton made from it.
/// Loaded from a JSON file under assets/skeletons/ (see docs/CONTENT.md); <see cref="Get"/> loads each file once.
/// </summary>
public sealed class SkeletonData
{
    private static readonly Dictionary<string, SkeletonData> Cache = new(StringComparer.Ordinal);
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<Skin> _skins = new();
    private readonly List<SkeletonClip> _animations = new();

    static SkeletonData()
    {
        Runtime.RegisterResetHook(Cache.Clear);
    }

    public SkeletonData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Skeleton units (image pixels) per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Parents always come before their children.</summary>
    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public IReadOnlyList<Skin> Skins => _skins;

    /// <summary>The skin named "default", where attachments that every outfit shares live; may be null.</summary>
    public Skin? DefaultSkin => FindSkin("default");

    public IReadOnlyList<SkeletonClip> Animations => _animations;

    /// <summary>A skeleton data file, loaded once; null when it cannot be read (the problems are logged).</summary>
    public static SkeletonData? Get(string assetId)
    {
        if (Cache.TryGetValue(assetId, out var known))
        {
            return known;
        }

        var data = Load(assetId);
        if (data != null)
        {
            Cache[assetId] = data;
        }

        return data;
    }

    public static SkeletonData? Load(string assetId)
    {
        using var file = ContentFile.Open(assetId, "Skeleton");
        var data = file.IsOpen ? SkeletonJson.Read(file.Root, Path.GetFileNameWithoutExtension(assetId)) : null;
        file.LogProblems();
        return data;
    }

    public static SkeletonData? Parse(string json, string sourceName)
    {
        using var file = ContentFile.Parse(json, sourceName, "Skeleton");
        var data = file.IsOpen ? SkeletonJson.Read(file.Root, sourceName) : null;
        file.LogProblems();
        return data;
    }

    public BoneData AddBone(string name, BoneData? parent)
    {
        var bone = new BoneData(_bones.Count, name, parent);
        _bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, BoneData bone)
    {
        var slot = new SlotData(_slots.Count, name, bone);
        _slots.Add(slot);
        return slot;
    }

    public void AddSkin(Skin skin) => _skins.Add(skin);

    public void AddAnimation(SkeletonClip animation) => _animations.Add(animation);

    public BoneData? FindBone(string name) => _bones.Find(b => b.Name == name);

    public SlotData? FindSlot(string name) => _slots.Find(s => s.Name == name);

    public int FindSlotIndex(string name) => _slots.FindIndex(s => s.Name == name);

    // Plain loops: a predicate capturing the name would allocate on every look-up, and a slot falling back to the
    // default skin looks it up on each attachment key of a playing animation.
    public Skin? FindSkin(string name)
    {
        foreach (var skin in _skins)
        {
            if (skin.Name == name)
            {
                return skin;
            }
        }

        return null;
    }

    public SkeletonClip? FindAnimation(string name)
    {
        foreach (var clip in _animations)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>The named animation's duration in seconds; 0 when there is none by that name.</summary>
    public float GetAnimationDuration(string name) => FindAnimation(name)?.Duration ?? 0f;

    public override string ToString() => Name;
}
