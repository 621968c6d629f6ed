using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The localisation keys of the loading tips (<c>assets/texts/LoadingViewTips.json</c>).</summary>
public sealed class LoadingViewTips
{
    public const string DefaultFile = "texts/LoadingViewTips.json";

    /// <summary>Authoring input: the keys joined by ".".</summary>
    public string tipsData = string.Empty;

    public List<string> listLoadingViewTips = new();

    /// <summary>Splits <see cref="tipsData"/> at every "." (empty pieces kept).</summary>
    public void SetTipsData() => listLoadingViewTips = tipsData.Split('.').ToList();

    /// <summary>A key drawn uniformly from the list; empty when the list is.</summary>
    public string GetRandomTipKey() =>
        listLoadingViewTips.Count == 0 ? string.Empty : listLoadingViewTips[Rng.Shared.Range(0, listLoadingViewTips.Count)];

    public static LoadingViewTips Load(string? path = null)
    {
        path ??= AssetPaths.Resolve(DefaultFile);
        try
        {
            if (Json.TryDeserialize<LoadingViewTips>(File.ReadAllText(path), out var tips, out var error) && tips != null)
            {
                return tips;
            }

            Log.Error($"Loading tips '{path}': {error}; no tips are shown");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Loading tips '{path}': {ex.Message}; no tips are shown");
        }

        return new LoadingViewTips();
    }
}
