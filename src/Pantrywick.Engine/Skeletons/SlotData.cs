using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Skeletons;

/// <summary>A place on a bone that shows one attachment at a time; slots draw in their list order (first at the back).</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The attachment name shown in the setup pose, looked up in the skin; null shows nothing.</summary>
    public string? AttachmentName { get; set; }

    public override string ToString() => Name;
}
