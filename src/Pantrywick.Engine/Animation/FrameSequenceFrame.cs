namespace Pantrywick.Engine.Animation;

/// <summary>One drawing of a <see cref="FrameSequence"/>, shown for <see cref="hold"/> frames.</summary>
public sealed class FrameSequenceFrame
{
    /// <summary>The texture id of the drawing ("art/intro/intro-arrival-1.svg").</summary>
    public string image = string.Empty;

    /// <summary>How many frames the drawing stays; below 1 counts as 1.</summary>
    public int hold = 1;
}
