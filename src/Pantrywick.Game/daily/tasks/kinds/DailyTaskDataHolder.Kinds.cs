using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

public sealed partial class DailyTaskDataHolder
{
    public const string KindsFileName = "DailyTaskKinds.json";

    public static string KindsPath => Path.Combine(AssetPaths.Root, "data", KindsFileName);

    /// <summary>The kind assets as the game ships them (see <see cref="LoadKinds"/>).</summary>
    static partial void AddShippedKinds(List<BaseDailyTask> kinds) => kinds.AddRange(LoadKinds(KindsPath));

    /// <summary>
    /// Reads the kind assets. A missing or broken file, or an entry with an unknown kind, a repeated id or no
    /// target for a difficulty, is reported with the file and the entry; the faulty entries are left out and the
    /// rest load.
    /// </summary>
    public static List<DailyTaskKind> LoadKinds(string path)
    {
        if (!Json.TryLoadFile<List<DailyTaskKind>>(path, Json.Options, out var loaded, out var error))
        {
            Log.Error($"The daily task kinds '{path}' {error}");
            return new List<DailyTaskKind>();
        }

        var kinds = new List<DailyTaskKind>();
        for (var i = 0; i < loaded.Count; i++)
        {
            var kind = loaded[i];
            var fault = kind == null ? "is empty"
                : kind.Row == null ? $"names the kind \"{kind.kind}\", which the game does not have"
                : string.IsNullOrEmpty(kind.taskID) ? "has no \"taskID\""
                : kinds.Any(k => k.taskID == kind.taskID) ? $"repeats the \"taskID\" \"{kind.taskID}\""
                : kind.taskDifficultyRewardDatas is not { Count: > 0 } || kind.taskDifficultyRewardDatas.Any(d => d == null || d.dailyTaskTargetAmount <= 0)
                    ? "needs a \"taskDifficultyRewardDatas\" entry with a target above 0 for each difficulty"
                : null;
            if (fault != null)
            {
                Log.Error($"The daily task kinds '{path}': entry {i} {fault}; it is left out");
                continue;
            }

            kind!.LoadArt();
            kinds.Add(kind);
        }

        return kinds;
    }
}
