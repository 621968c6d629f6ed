using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The level's input switch: turns every world tap target (customers, devices, coin bags, the dustbin) on or off at once.</summary>
public sealed class InputManager : Behaviour
{
    static InputManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onSetInputButtonState = null;
        });
    }

    public static event Action<bool>? onSetInputButtonState;

    public static InputManager? Instance { get; private set; }

    public static void RaiseOnSetInputButtonState(bool state) => onSetInputButtonState?.Invoke(state);

    public void SetInputButtonState(bool state) => RaiseOnSetInputButtonState(state);

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
