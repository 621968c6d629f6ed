namespace Pantrywick.Engine.Audio;

/// <summary>A named audio item: its file (relative to <c>assets/audio/</c>), volume group, looping and length.</summary>
public sealed record AudioClipInfo(string Name, string File, string Category, string Group, bool Loop, float Seconds);
