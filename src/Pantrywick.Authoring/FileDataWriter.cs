using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>Dumps text beside the project's content: <c>assets/{fileName}.txt</c>, replaced on each call.</summary>
public static class FileDataWriter
{
    /// <exception cref="IOException">The file cannot be written; nothing is caught here.</exception>
    public static void Write(string data, string fileName) =>
        File.WriteAllText(Path.Combine(AssetPaths.Root, fileName + ".txt"), data + "\n");
}
