using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The star spend flight that the stars counter starts: stars fly from the counter to a target, and the
/// action runs once the last one has landed. The star spend view implements it.
/// </summary>
public interface IStarSpendAnimation
{
    void StartAnimation(int starCount, Transform target, Action? action);

    void StartAnimation(int starCount, Transform target, Transform collideAnimationTarget, Action? action);
}
