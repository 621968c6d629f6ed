using System.Numerics;

namespace QuarnProj;

/// <summary>
/// A kitchen device's answer to a tap until its own behaviour is built: the chef walks to the graph node
/// nearest the device and the step succeeds.
/// </summary>
public sealed class KitchenDeviceTapStep : IChefTapStep
{
    private readonly KitchenDevice _device;

    public KitchenDeviceTapStep(KitchenDevice device) => _device = device;

    public List<Node>? InteractableNodes => null;

    public Vector3 TapPosition => _device.Transform.Position;

    /// <summary>Taps count while the level plays; otherwise they are refused (and answered).</summary>
    public bool CanTakeTap(BasePlayer player) =>
        _device.SceneObject.ActiveInHierarchy &&
        (GameplayManager.Instance is not { } gameplay || gameplay.gameplayState == GameplayState.PLAYING);

    public bool OnChefArrived(BasePlayer player) => true;
}
