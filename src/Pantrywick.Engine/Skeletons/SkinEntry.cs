namespace Pantrywick.Engine.Skeletons;

/// <summary>One attachment of a skin: the slot it is for and the name it is found by.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, SpriteAttachment Attachment);
