namespace Pantrywick.Engine.Animation;

/// <summary>
/// A clip told in drawings at a frame rate, the engine's stand-in for a video clip: it has a frame count, and
/// every frame maps to one drawing. Content as JSON (docs/CONTENT.md).
/// </summary>
public sealed class FrameSequence
{
    public string name = string.Empty;

    /// <summary>Frames per second; a rate of 0 or below leaves the sequence on its first frame.</summary>
    public float frameRate = 12f;

    public List<FrameSequenceFrame> frames = new();

    /// <summary>The number of frames, every drawing counted for its hold.</summary>
    public int FrameCount => frames.Sum(f => Math.Max(1, f.hold));

    /// <summary>The drawing shown at <paramref name="frame"/>; the last one past the end; null without drawings.</summary>
    public string? ImageAt(long frame)
    {
        var left = Math.Max(0L, frame);
        foreach (var f in frames)
        {
            left -= Math.Max(1, f.hold);
            if (left < 0)
            {
                return f.image;
            }
        }

        return frames.Count > 0 ? frames[^1].image : null;
    }
}
