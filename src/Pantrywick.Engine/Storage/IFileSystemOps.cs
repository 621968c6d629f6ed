namespace Pantrywick.Engine.Storage;

/// <summary>
/// The file operations the atomic writer performs, one per step, so tests can fail (or "crash") at any
/// step and check what a restart finds on disk.
/// </summary>
internal interface IFileSystemOps
{
    bool Exists(string path);

    /// <summary>Opens <paramref name="path"/> for writing with <see cref="FileMode.Create"/> (truncating a leftover).</summary>
    FileStream CreateTemp(string path, bool ownerOnly);

    void Write(FileStream stream, ReadOnlySpan<byte> content);

    /// <summary>Flushes through the OS cache to the device.</summary>
    void Flush(FileStream stream);

    /// <summary>Atomically puts <paramref name="source"/> in place of <paramref name="destination"/>, keeping the old one as <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, which does not exist.</summary>
    void Move(string source, string destination);

    /// <summary>Atomically renames <paramref name="source"/> over <paramref name="destination"/>, which is dropped.</summary>
    void MoveOver(string source, string destination);

    void Delete(string path);
}
