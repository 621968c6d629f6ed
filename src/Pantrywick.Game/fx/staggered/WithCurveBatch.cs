namespace QuarnProj;

/// <summary>A batch of curve components played together.</summary>
public class WithCurveBatch
{
    public List<TimeWithCurveBase> baseClass = new();
}
