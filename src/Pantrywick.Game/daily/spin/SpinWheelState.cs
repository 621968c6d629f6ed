namespace QuarnProj;

public enum SpinWheelState
{
    /// <summary>Waiting, turning idly.</summary>
    INITIAL = 0,
    ROTATING = 1,

    /// <summary>Resting on the prize until its claim ends.</summary>
    STOPPED = 2,
}
