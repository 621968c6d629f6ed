namespace Brask.ClosetSystem;

/// <summary>Run-time state of a catalogue item; never stored, so after a restart nothing counts as new.</summary>
public class CosmeticItemRuntimeData
{
    public bool isNewAquiredItem;
}
