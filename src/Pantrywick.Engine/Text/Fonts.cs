/*
 * Loads a font on the first request for its id and returns that same instance afterwards. Body and
 * Title go through Get, which fills both collections under one lock. All copies the list under
 * that lock, so a caller can enumerate it while other fonts load.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Text;

/// <summary>Fonts by asset id, each read once. Bold is the body font, extra-bold the title font.</summary>
public static class Fonts
{
    public const string BodyId = "fonts/Nunito-Bold.ttf";
    public const string TitleId = "fonts/Nunito-ExtraBold.ttf";

    private static readonly Dictionary<string, Font> ById = new(StringComparer.Ordinal);
    private static readonly List<Font> BySlot = new();
    private static readonly object Gate = new();

    public static Font Body => Get(BodyId);

    public static Font Title => Get(TitleId);

    public static IReadOnlyList<Font> All
    {
        get
        {
            lock (Gate)
            {
                return BySlot.ToArray();
            }
        }
    }

    public static Font Get(string id)
    {
        lock (Gate)
        {
            if (!ById.TryGetValue(id, out var font))
            {
                font = Font.Load(AssetPaths.Resolve(id), id);
                // The slot equals the font's index in BySlot, so read the count before adding.
                font.Slot = BySlot.Count;
                BySlot.Add(font);
                ById[id] = font;
            }

            return font;
        }
    }
}
