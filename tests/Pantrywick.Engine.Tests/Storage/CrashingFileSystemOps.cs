using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

/// <summary>
/// The real file operations up to a chosen point, where it throws as if the process had died: from then on
/// nothing else touches the disk (no clean-up of the temp file), as after a real crash.
/// </summary>
internal sealed class CrashingFileSystemOps(FaultPoint point) : IFileSystemOps
{
    private readonly FileSystemOps _real = FileSystemOps.Instance;
    private bool _crashed;

    public bool Exists(string path) => _real.Exists(path);

    public FileStream CreateTemp(string path, bool ownerOnly)
    {
        CrashIf(FaultPoint.CreateTemp);
        return _real.CreateTemp(path, ownerOnly);
    }

    public void Write(FileStream stream, ReadOnlySpan<byte> content)
    {
        if (point == FaultPoint.WriteHalf)
        {
            _real.Write(stream, content[..(content.Length / 2)]);
            stream.Flush(flushToDisk: true);
            Crash();
        }

        _real.Write(stream, content);
    }

    public void Flush(FileStream stream)
    {
        CrashIf(FaultPoint.Flush);
        _real.Flush(stream);
    }

    public void Replace(string source, string destination, string backup)
    {
        CrashIf(FaultPoint.BeforeReplace);
        if (point == FaultPoint.ReplaceAfterBackup)
        {
            // File.Replace links the old file as the backup before renaming the new one into place.
            File.Copy(destination, backup, overwrite: true);
            Crash();
        }

        _real.Replace(source, destination, backup);
        CrashIf(FaultPoint.AfterReplace);
    }

    public void Move(string source, string destination)
    {
        CrashIf(FaultPoint.BeforeMove);
        _real.Move(source, destination);
        CrashIf(FaultPoint.AfterMove);
    }

    public void MoveOver(string source, string destination)
    {
        CrashIf(FaultPoint.BeforeReplace);
        _real.MoveOver(source, destination);
        CrashIf(FaultPoint.AfterReplace);
    }

    public void Delete(string path)
    {
        if (!_crashed)
        {
            _real.Delete(path);
        }
    }

    private void CrashIf(FaultPoint at)
    {
        if (point == at)
        {
            Crash();
        }
    }

    private void Crash()
    {
        _crashed = true;
        throw new IOException($"injected crash at {point}");
    }
}
