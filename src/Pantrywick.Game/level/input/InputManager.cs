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

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<Action<bool>> onSetInputButtonState =
            new(h => InputManager.onSetInputButtonState += h, h => InputManager.onSetInputButtonState -= h);
    }

    public static InputManager? Instance { get; private set; }

    public static void RaiseOnSetInputButtonState(bool state) => onSetInputButtonState?.Invoke(state);

    public void SetInputButtonState(bool state) => RaiseOnSetInputButtonState(state);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
