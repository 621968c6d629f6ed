/*
 * Carries out each step of an atomic file write directly through System.IO and keeps no state, so
 * the caller owns the order: create, write, flush, dispose, then rename.
 */
namespace Pantrywick.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed class FileSystemOps : IFileSystemOps
{
    public static readonly FileSystemOps Instance = new();

    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public bool Exists(string path) => File.Exists(path);

    public FileStream CreateTemp(string path, bool ownerOnly)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            // Setting this property on Windows throws PlatformNotSupportedException, hence the
            // check.
            options.UnixCreateMode = OwnerReadWrite;
        }

        var stream = new FileStream(path, options);
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            // The create mode applies only to a new file; a leftover temp file keeps its old mode.
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerReadWrite);
        }

        return stream;
    }

    public void Write(FileStream stream, ReadOnlySpan<byte> content) => stream.Write(content);

    /// <summary>
    /// A plain Flush() stops at the OS cache, so a power loss after the rename could leave a
    /// partial file.
    /// </summary>
    public void Flush(FileStream stream) => stream.Flush(flushToDisk: true);

    /// <summary>
    /// Throws when the destination is missing, so a first save needs Move; an existing backup is
    /// overwritten.
    /// </summary>
    public void Replace(string source, string destination, string backup) => File.Replace(source, destination, backup);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void MoveOver(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>
    /// A missing file is no error, but a missing folder throws.
    /// </summary>
    public void Delete(string path) => File.Delete(path);
}
