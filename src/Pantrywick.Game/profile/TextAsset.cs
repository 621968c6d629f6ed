using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A text file shipped with the game, read whole; its name says where it came from in messages.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string name;
    public string text;

    /// <summary>Reads a file under assets/ ("texts/profanity/patterns.txt"); a missing file reads as empty with an error naming it.</summary>
    public static TextAsset Load(string relativePath)
    {
        var path = Path.Combine(AssetPaths.Root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        if (!File.Exists(path))
        {
            Pantrywick.Engine.Diagnostics.Log.Error($"The text file {path} is missing");
            return new TextAsset(relativePath, string.Empty);
        }

        return new TextAsset(relativePath, File.ReadAllText(path));
    }
}
