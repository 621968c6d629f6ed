using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The daily spin wheel's manager. Only its availability state is here so far, which lessons read; the wheel
/// itself comes with the daily features. Until then no scene holds one and the state reads as none.
/// </summary>
public class DailySpinManager : Behaviour
{
    public DailySpinAvailabilityState dailySpinAvailabilityState;

    static DailySpinManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static DailySpinManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
