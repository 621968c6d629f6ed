namespace Pantrywick.Engine.Storage;

/// <summary>A problem found with a stored file: which file, which entry, why, and where the damaged data was kept.</summary>
/// <param name="File">The file the problem is in.</param>
/// <param name="Field">The entry ("ints.coin", "PlayerData.coin"), or null for the whole file.</param>
/// <param name="Reason">Why, in words (for the log).</param>
/// <param name="KeptAs">Where the damaged data is kept: a file path or a key of the same file; null when nothing was kept.</param>
public sealed record StorageProblem(StorageProblemKind Kind, string File, string? Field, string Reason, string? KeptAs);
