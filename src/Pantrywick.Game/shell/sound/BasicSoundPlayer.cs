using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Plays configured sound effects by index, for animation events and controls.</summary>
public sealed class BasicSoundPlayer : Behaviour
{
    public List<string> soundsToPlay = new();

    public void PlaySoundAtIndexZero() => PlayAt(0);

    public void PlaySoundAtIndexOne() => PlayAt(1);

    public void PlaySoundAtIndexTwo() => PlayAt(2);

    private void PlayAt(int index)
    {
        if (index < soundsToPlay.Count)
        {
            SoundManager.Instance?.PlaySFX(soundsToPlay[index]);
        }
    }
}
