using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The art folders a level can show beyond what its built scene already holds: the open restaurant's kitchen
/// (its devices, every food and upgrade look), the characters (every customer look), the effects and the icons.
/// The kitchen and its people are drawn at about 1.5 texture pixels per natural pixel on a 1080-pixel-high window.
/// </summary>
public static class LevelArt
{
    public const string KitchenRoot = "art/kitchen/";

    public const float WorldScale = 1.5f;

    public static readonly PreloadFolder[] Shared =
    [
        new("art/characters", WorldScale), new("art/effects", WorldScale), new("art/icons", 1f),
    ];

    /// <summary>The shared folders and the kitchen folder of every kitchen texture the scene has registered.</summary>
    public static PreloadFolder[] Folders()
    {
        var folders = new List<PreloadFolder>(Shared);
        foreach (var texture in Textures.All)
        {
            if (!texture.Id.StartsWith(KitchenRoot, StringComparison.Ordinal))
            {
                continue;
            }

            var slash = texture.Id.IndexOf('/', KitchenRoot.Length);
            if (slash > 0)
            {
                var folder = new PreloadFolder(texture.Id[..slash], WorldScale);
                if (!folders.Contains(folder))
                {
                    folders.Add(folder);
                }
            }
        }

        return folders.ToArray();
    }
}
