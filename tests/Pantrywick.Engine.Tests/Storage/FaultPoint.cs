namespace Pantrywick.Engine.Tests.Storage;

/// <summary>Where <see cref="CrashingFileSystemOps"/> makes the process "die" during a write.</summary>
public enum FaultPoint
{
    CreateTemp,
    WriteHalf,
    Flush,
    BeforeReplace,
    ReplaceAfterBackup,
    AfterReplace,
    BeforeMove,
    AfterMove,
}
