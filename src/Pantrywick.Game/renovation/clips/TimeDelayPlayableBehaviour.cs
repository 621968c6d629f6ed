/*
 * Hands OnPlayableEnd to a timed routine, so the clip moves on only once delayTime has run out.
 */
namespace QuarnProj;

/// <summary>Waits <see cref="delayTime"/> scaled seconds.</summary>
public class TimeDelayPlayableBehaviour : BasePlayable
{
    public float delayTime;

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        StartRoutine(Utility.WaitAndCall(delayTime, OnPlayableEnd));
    }
}
