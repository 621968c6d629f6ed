using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Readies the textures a scene can show before its loading screen lifts, so that play never waits for a
/// texture. The game names them (every texture registered so far, as the built scene holds them even when
/// inactive, and the art folders of what may appear later); the host prepares them. Headless there is no
/// host and nothing to wait for.
/// </summary>
public static class TexturePreload
{
    /// <summary>Real seconds a preload may take before the scene goes on without the rest.</summary>
    public const double TimeoutSeconds = 30;

    /// <summary>Set by a host that draws textures; null headless.</summary>
    public static ITexturePreloader? Host { get; set; }

    /// <summary>
    /// Every registered texture (at 1x) and every art file under the folders (at their scales), ready to draw.
    /// A texture drawn larger than foreseen is made again in the background; only one never foreseen loads in a frame.
    /// </summary>
    public static IEnumerator Run(IReadOnlyList<PreloadFolder> folders)
    {
        var host = Host;
        if (host == null)
        {
            yield break;
        }

        var scaleOf = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            foreach (var id in ArtUnder(folder.Folder))
            {
                Textures.Get(id);
                scaleOf[id] = scaleOf.TryGetValue(id, out var known) ? Math.Max(known, folder.Scale) : folder.Scale;
            }
        }

        var textures = Textures.All;
        var scales = new float[textures.Count];
        for (var i = 0; i < textures.Count; i++)
        {
            scales[i] = scaleOf.TryGetValue(textures[i].Id, out var scale) ? scale : 1f;
        }

        host.Begin(textures, scales);
        var start = GameTime.RealTimeAsDouble;
        while (!host.IsReady)
        {
            if (GameTime.RealTimeAsDouble - start > TimeoutSeconds)
            {
                Log.Warning($"Textures were still loading after {TimeoutSeconds:0} s; the scene goes on and loads the rest as it draws them");
                break;
            }

            yield return null;
        }

        host.End();
    }

    /// <summary>The ids of the SVG and PNG files under an asset folder ("art/characters"), in a stable order.</summary>
    public static IEnumerable<string> ArtUnder(string folder)
    {
        var root = AssetPaths.Resolve(folder);
        if (!Directory.Exists(root))
        {
            return [];
        }

        var files = Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .Select(f => Path.GetRelativePath(AssetPaths.Root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
        files.Sort(StringComparer.Ordinal);
        return files;
    }
}
