namespace QuarnProj;

/// <summary>How much the attribution service writes to the log.</summary>
public enum AdjustLogLevel
{
    Verbose = 0,
    Debug = 1,
    Info = 2,
    Warn = 3,
    Error = 4,
    Suppress = 5,
}
