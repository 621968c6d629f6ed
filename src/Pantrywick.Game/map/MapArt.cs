using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The art the map can show beyond what its built scene has registered: the island's own art (areas, decor,
/// clouds, and the ambience's walkers and cars that spawn later), the characters and effects that walk and play
/// on it, and the art of the popups its chain opens by itself. Prepared behind the map's curtain, as a level's is.
/// </summary>
public static class MapArt
{
    public static readonly PreloadFolder[] Folders =
    [
        new("art/map", 1f), new("art/characters", 1f), new("art/effects", 1f), new("art/icons", 1f),
        new("art/daily", 1f), new("art/offers", 1f), new("art/store", 1f), new("art/profile", 1f), new("art/ui", 1f),

        // The pre-level popup's Play and Upgrade draw the curtains over the map.
        new("art/curtains", 1f),
    ];
}
