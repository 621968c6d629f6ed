using System.Globalization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The player's words for a problem with the save, in the current language, naming the file and the entry.</summary>
public static class SaveProblemText
{
    public const string TitleKey = "SaveProblemTitle";
    public const string FileRestoredKey = "SaveFileRestoredMessage";
    public const string FileResetKey = "SaveFileResetMessage";
    public const string FileMissingKey = "SaveFileMissingMessage";
    public const string EntryRestoredKey = "SaveEntryRestoredMessage";
    public const string EntryResetKey = "SaveEntryResetMessage";
    public const string EntryRepairedKey = "SaveEntryRepairedMessage";
    public const string UnwritableKey = "SaveUnwritableMessage";
    public const string MoreProblemsKey = "SaveMoreProblemsMessage";

    /// <summary>Every key above; each shipped language has a text for it.</summary>
    public static readonly string[] Keys =
        [TitleKey, FileRestoredKey, FileResetKey, FileMissingKey, EntryRestoredKey, EntryResetKey, EntryRepairedKey, UnwritableKey, MoreProblemsKey];

    /// <param name="loadedFromBackup">For a file set aside: whether its backup was loaded in its place.</param>
    public static string Describe(StorageProblem problem, bool loadedFromBackup = false)
    {
        var key = problem.Kind switch
        {
            StorageProblemKind.FileSetAside => loadedFromBackup ? FileRestoredKey : FileResetKey,
            StorageProblemKind.FileMissing => FileMissingKey,
            StorageProblemKind.EntryRestored => EntryRestoredKey,
            StorageProblemKind.EntrySetAside => EntryResetKey,
            StorageProblemKind.EntryRepaired => EntryRepairedKey,
            _ => UnwritableKey,
        };

        // {0} the file, {1} the entry, {2} where the damaged data is kept, {3} the reason.
        return string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(key),
            problem.File, problem.Field ?? string.Empty, problem.KeptAs ?? string.Empty, problem.Reason);
    }

    public static string More(int count) =>
        string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(MoreProblemsKey), count);
}
