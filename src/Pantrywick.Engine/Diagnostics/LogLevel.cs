/*
 * Ranks messages by severity; Log compares the numbers against ConsoleLevel.
 */
namespace Pantrywick.Engine.Diagnostics;

public enum LogLevel
{
    Log = 0,
    Warning = 1,
    Error = 2,
}
