namespace QuarnProj;

/// <summary>The arrow's rotation in degrees about the screen axis; the arrow graphic points down at 0.</summary>
public enum TutorialArrowDirection
{
    Down = 0,
    Right = 90,
    Up = 180,
    Left = 270,
}
