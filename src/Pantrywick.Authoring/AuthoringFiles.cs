using Pantrywick.Engine.Storage;

namespace QuarnProj.LevelEditor;

/// <summary>File writes of the authoring program.</summary>
public static class AuthoringFiles
{
    /// <summary>
    /// Atomic replace through the engine's writer, without the <c>.bak</c> it keeps: the files live in the
    /// repository (or the designer's sheets folder), whose history is the backup.
    /// </summary>
    public static void Replace(string file, byte[] bytes)
    {
        AtomicFileWriter.Default.Write(file, bytes);
        File.Delete(AtomicFileWriter.BackupPath(file));
    }
}
