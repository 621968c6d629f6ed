namespace Pantrywick.Engine.Storage;

/// <summary>Where <see cref="AtomicFileReader"/> found the content it returned.</summary>
public enum AtomicLoadSource
{
    /// <summary>Neither the file nor its backup held usable content: the caller uses defaults.</summary>
    None = 0,

    File = 1,

    Backup = 2,
}
