using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Input;

/// <summary>Samples input first in the input phase, then lets world taps pick their targets.</summary>
public sealed class InputSystem : IFrameSystem
{
    /// <summary>Order within <see cref="FramePhase.Input"/>: sampling runs before anything that reads input.</summary>
    public const int SampleOrder = -1000;

    /// <summary>Registers the input systems (idempotent); the host and tests call it at start-up.</summary>
    public static void Install()
    {
        Runtime.EnsureSystem<InputSystem>(FramePhase.Input, SampleOrder);
        Runtime.EnsureSystem<WorldTapSystem>(FramePhase.Input, WorldTapSystem.PickOrder);
    }

    public void RunFrame() => Input.Sample();
}
