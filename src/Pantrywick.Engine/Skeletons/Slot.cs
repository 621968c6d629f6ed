using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Skeletons;

/// <summary>A slot of a skeleton: its tint and the attachment it shows, resolved by name through the skeleton's skin.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Skeleton Skeleton { get; }

    public Color Color { get; set; }

    /// <summary>The name the attachment was asked for, kept so a skin change can show that name's new picture.</summary>
    public string? AttachmentName { get; private set; }

    public SpriteAttachment? Attachment { get; private set; }

    /// <summary>Shows the attachment of that name from the skin (or the default skin); null shows nothing.</summary>
    public void SetAttachmentName(string? name)
    {
        if (name == AttachmentName && (name == null || Attachment != null))
        {
            return;
        }

        AttachmentName = name;
        Attachment = name == null ? null : Skeleton.GetAttachment(Data.Index, name);
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = null;
        Attachment = null;
        SetAttachmentName(Data.AttachmentName);
    }

    internal void Refresh() => Attachment = AttachmentName == null ? null : Skeleton.GetAttachment(Data.Index, AttachmentName);

    public override string ToString() => Data.Name;
}
