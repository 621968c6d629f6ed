using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A manager whose initialisation runs across frames: it starts a routine on itself and returns the handle,
/// and start-up waits until that routine has ended. Returning null costs start-up one frame.
/// </summary>
public interface ManagerInitIenumeratorBehaviour
{
    Routine? OnInitManager();
}
