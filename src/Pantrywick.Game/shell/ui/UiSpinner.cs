using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Turns an element steadily on real time, so waiting views keep moving while the game is paused.</summary>
public class UiSpinner : Behaviour
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float degreesPerSecond = -180f;

    protected override void Update()
    {
        Transform.LocalRotation += degreesPerSecond * GameTime.UnscaledDeltaTime;
    }
}
