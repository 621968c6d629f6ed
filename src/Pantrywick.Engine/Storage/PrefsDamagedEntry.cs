namespace Pantrywick.Engine.Storage;

/// <summary>An entry of a preferences file that could not be read: its section ("ints"), key, raw JSON text and why.</summary>
internal sealed record PrefsDamagedEntry(string Section, string Key, string RawText, string Reason)
{
    public string Field => Key.Length == 0 ? Section : $"{Section}.{Key}";
}
