using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Tells the player, once, what start-up found wrong with the save (a damaged file or entry and where it was kept,
/// a save that cannot be written), in the information popup of the common canvas.
/// </summary>
public static class SaveProblemNotice
{
    /// <summary>At most this many problems are spelled out; the rest are counted (all of them are in the log).</summary>
    public const int MaxShown = 3;

    /// <summary>Shows the problems not yet told; returns the text shown, or null when there was nothing to tell.</summary>
    public static string? ShowPending()
    {
        if (!Prefs.IsInitialized)
        {
            return null;
        }

        // From now on a save that starts failing during play is told as well, at the end of that frame.
        Runtime.EnsureSystem<SaveProblemWatch>(FramePhase.EndOfFrame, 1);

        var store = Prefs.Store;
        var problems = store.TakeUntoldProblems();
        if (problems.Count == 0)
        {
            return null;
        }

        var text = Compose(store, problems);
        var view = CommonUIManger.Instance?.informMessageView;
        if (view == null)
        {
            Log.Warning("The save problems could not be shown: there is no information popup");
            return text;
        }

        view.ShowText(GameLocalizationManager.GetTranslation(SaveProblemText.TitleKey), text, null, GameLocalizationManager.GetTranslation("OK"));
        return text;
    }

    public static string Compose(PrefsStore store, IReadOnlyList<StorageProblem> problems)
    {
        var mainSetAside = problems.Any(p => p.Kind == StorageProblemKind.FileSetAside && p.File == store.FilePath);
        var lines = new List<string>();
        foreach (var problem in problems)
        {
            // The backup being damaged too is part of the main file's story: no backup could be loaded.
            if (mainSetAside && problem.Kind == StorageProblemKind.FileSetAside && problem.File == store.BackupPath)
            {
                continue;
            }

            lines.Add(SaveProblemText.Describe(problem, store.LoadedFrom == AtomicLoadSource.Backup));
        }

        var shown = lines.Take(MaxShown).ToList();
        if (lines.Count > MaxShown)
        {
            shown.Add(SaveProblemText.More(lines.Count - MaxShown));
        }

        return string.Join("\n", shown);
    }
}
