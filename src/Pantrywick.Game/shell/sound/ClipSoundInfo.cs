namespace QuarnProj;

/// <summary>The volume a music item fades in to.</summary>
public sealed class ClipSoundInfo
{
    /// <summary>The audio item's name.</summary>
    public string audioClip = string.Empty;

    public float volume = 1f;

    public ClipSoundInfo()
    {
    }

    public ClipSoundInfo(string audioClip, float volume)
    {
        this.audioClip = audioClip;
        this.volume = volume;
    }
}
