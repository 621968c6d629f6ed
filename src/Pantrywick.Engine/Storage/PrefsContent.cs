namespace Pantrywick.Engine.Storage;

/// <summary>The values of a preferences file, one map per type.</summary>
internal sealed record PrefsContent(
    Dictionary<string, string> Strings,
    Dictionary<string, int> Ints,
    Dictionary<string, float> Floats);
