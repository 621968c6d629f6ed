namespace Pantrywick.Engine.Storage;

/// <summary>What went wrong with a stored file, from the player's point of view.</summary>
public enum StorageProblemKind
{
    /// <summary>The whole file could not be read; it was renamed aside and the backup or defaults used.</summary>
    FileSetAside = 0,

    /// <summary>One entry could not be read; its text is kept under another key and it starts from its default.</summary>
    EntrySetAside = 1,

    /// <summary>One entry could not be read; its text is kept under another key and the backup's value is used.</summary>
    EntryRestored = 2,

    /// <summary>The file cannot be written: every save fails until the cause is removed.</summary>
    Unwritable = 3,

    /// <summary>An entry loaded with values out of range, which were corrected; its original text is kept under another key.</summary>
    EntryRepaired = 4,

    /// <summary>The file was missing while its backup was there; the backup, an older copy, was loaded.</summary>
    FileMissing = 5,
}
