using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Plays the "SpinTick" sound each time a peg of the wheel passes the pointer.</summary>
public class SpinWheelTickSoundPlayer : Behaviour
{
    /// <summary>Pegs passed since this player woke.</summary>
    public int TickCount { get; private set; }

    public void OnPegPassed()
    {
        TickCount++;
        SoundManager.Instance?.PlaySpinTickSFX();
    }
}
