/*
 * Selects how a WaitInstruction's amount or condition decides when its routine resumes.
 */
namespace Pantrywick.Engine.Core;

internal enum WaitKind
{
    NextFrame = 0,
    Frames = 1,
    Seconds = 2,
    RealSeconds = 3,
    Until = 4,
    While = 5,
    EndOfFrame = 6,
    Routine = 7,
}
