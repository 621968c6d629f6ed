using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// One posed instance of <see cref="SkeletonData"/>: bones, slots and the skin that decides which picture each
/// attachment name shows (falling back to the data's default skin). Animations write the local pose;
/// <see cref="UpdateWorldTransform"/> turns it into bone placements for drawing.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var boneData = data.Bones[i];
            _bones[i] = new Bone(boneData, boneData.Parent == null ? null : _bones[boneData.Parent.Index]);
        }

        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i] = new Slot(data.Slots[i], _bones[data.Slots[i].Bone.Index], this);
        }

        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in drawing order (first at the back).</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    public Skin? Skin { get; private set; }

    public Color Color { get; set; } = Color.White;

    public Bone RootBone => _bones[0];

    public Bone? FindBone(string name) => Array.Find(_bones, b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Array.Find(_slots, s => s.Data.Name == name);

    public int FindSlotIndex(string name) => Array.FindIndex(_slots, s => s.Data.Name == name);

    /// <summary>The attachment a slot shows for a name: the current skin's, else the default skin's, else none.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Sets a data skin by name; false (nothing changes) when the data has none by that name.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            return false;
        }

        SetSkin(skin);
        return true;
    }

    /// <summary>
    /// Wears a skin (a data skin or a custom one). Every slot shows the new skin's picture for the name it
    /// shows now, or the default skin's, or nothing: nothing of the previous skin stays on.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in _slots)
        {
            slot.Refresh();
        }
    }

    /// <summary>Shows an attachment by name on a slot by name; false when there is no such slot.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        slot?.SetAttachmentName(attachmentName);
        return slot != null;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetupPose();
        }
    }

    /// <summary>Every slot back to its setup colour and setup attachment name, resolved through the current skin.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.SetToSetupPose();
        }
    }

    /// <summary>Computes each bone's placement from the local poses (parents come before children).</summary>
    public void UpdateWorldTransform()
    {
        var bones = _bones;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var local = bone.LocalMatrix;
            bone.World = bone.Parent == null ? local : local * bone.Parent.World;
        }
    }

    /// <summary>The skeleton-space bounds of the visible attachments (after <see cref="UpdateWorldTransform"/>).</summary>
    public Rect GetBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in _slots)
        {
            if (slot.Attachment is not { } attachment)
            {
                continue;
            }

            var sprite = attachment.Sprite;
            var lo = -sprite.Pivot * sprite.Size;
            var hi = lo + sprite.Size;
            var m = attachment.LocalMatrix * slot.Bone.World;
            foreach (var corner in (ReadOnlySpan<Vector2>)[lo, hi, new Vector2(lo.X, hi.Y), new Vector2(hi.X, lo.Y)])
            {
                var p = Vector2.Transform(corner, m);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        return min.X > max.X ? new Rect(0f, 0f, 0f, 0f) : Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public override string ToString() => Data.Name;
}
