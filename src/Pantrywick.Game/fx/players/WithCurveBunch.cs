namespace QuarnProj;

/// <summary>Tweens that play together as one step of a <see cref="WithCurveBunchPlayer"/>.</summary>
public class WithCurveBunch
{
    public List<WithCurveBase> withCurveAnimations = new();
}
