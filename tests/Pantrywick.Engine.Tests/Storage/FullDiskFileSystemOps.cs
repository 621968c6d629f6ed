using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

/// <summary>
/// The real file operations on a disk that holds <see cref="FreeBytes"/> more bytes: a write past them fails as a
/// full disk does (creating an empty file still works). <see cref="Failure"/>, when set, is thrown by the next write instead.
/// </summary>
internal sealed class FullDiskFileSystemOps : IFileSystemOps
{
    private readonly FileSystemOps _real = FileSystemOps.Instance;

    public long FreeBytes { get; set; } = long.MaxValue;

    public Exception? Failure { get; set; }

    public bool Exists(string path) => _real.Exists(path);

    public FileStream CreateTemp(string path, bool ownerOnly) => _real.CreateTemp(path, ownerOnly);

    public void Write(FileStream stream, ReadOnlySpan<byte> content)
    {
        if (Failure is { } failure)
        {
            Failure = null;
            throw failure;
        }

        if (content.Length > FreeBytes)
        {
            throw new IOException("No space left on device");
        }

        _real.Write(stream, content);
    }

    public void Flush(FileStream stream) => _real.Flush(stream);

    public void Replace(string source, string destination, string backup) => _real.Replace(source, destination, backup);

    public void Move(string source, string destination) => _real.Move(source, destination);

    public void MoveOver(string source, string destination) => _real.MoveOver(source, destination);

    public void Delete(string path) => _real.Delete(path);
}
