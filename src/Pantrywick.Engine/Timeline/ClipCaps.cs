namespace Pantrywick.Engine.Timeline;

/// <summary>What a clip can do beyond playing once between its start and end; the sequencer itself uses none of them.</summary>
[Flags]
public enum ClipCaps
{
    None = 0,
    Looping = 1,
    Extrapolation = 2,
    ClipIn = 4,
    SpeedMultiplier = 8,
    Blending = 16,
    All = Looping | Extrapolation | ClipIn | SpeedMultiplier | Blending,
}
