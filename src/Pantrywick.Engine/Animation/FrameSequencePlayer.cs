using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// Plays a <see cref="FrameSequence"/> into an <see cref="Image"/> on scaled time, as a video player would: the
/// current <see cref="frame"/> counts from 0 to <see cref="frameCount"/> − 1; a looping clip starts over, any
/// other stops on its last frame. <see cref="Play"/> starts from frame 0, <see cref="Stop"/> rewinds.
/// </summary>
public sealed class FrameSequencePlayer : Behaviour
{
    public FrameSequence? clip;

    public bool isLooping;

    /// <summary>Where the drawings go; without it the player only counts frames.</summary>
    public Image? targetImage;

    private float _time;
    private string? _shown;

    public long frame { get; private set; }

    public bool isPlaying { get; private set; }

    public int frameCount => clip?.FrameCount ?? 0;

    public void Play()
    {
        _time = 0f;
        frame = 0;
        isPlaying = clip != null && frameCount > 0;
        Show();
    }

    public void Stop()
    {
        isPlaying = false;
        _time = 0f;
        frame = 0;
    }

    protected internal override void Update()
    {
        if (!isPlaying || clip == null)
        {
            return;
        }

        var count = frameCount;
        if (clip.frameRate <= 0f || count == 0)
        {
            return;
        }

        _time += GameTime.DeltaTime;
        var reached = (long)MathF.Floor(_time * clip.frameRate);
        if (reached >= count)
        {
            if (isLooping)
            {
                reached %= count;
                _time -= count / clip.frameRate * MathF.Floor(_time * clip.frameRate / count);
            }
            else
            {
                reached = count - 1;
                isPlaying = false;
            }
        }

        frame = reached;
        Show();
    }

    private void Show()
    {
        var image = clip?.ImageAt(frame);
        if (targetImage == null || image == null || image == _shown)
        {
            return;
        }

        _shown = image;
        targetImage.Sprite = Sprites.Get(image);
    }
}
