namespace Pantrywick.Engine.Storage;

/// <summary>
/// The values of a preferences file, one map per type; <see cref="Records"/> are the keys of strings stored as
/// JSON values, and <see cref="Damaged"/> the entries that could not be read, with their raw text.
/// </summary>
internal sealed record PrefsContent(
    Dictionary<string, string> Strings,
    Dictionary<string, int> Ints,
    Dictionary<string, float> Floats,
    HashSet<string> Records,
    List<PrefsDamagedEntry> Damaged)
{
    /// <summary>The file was written while its backup was held across runs.</summary>
    public bool BackupHeld { get; set; }
}
