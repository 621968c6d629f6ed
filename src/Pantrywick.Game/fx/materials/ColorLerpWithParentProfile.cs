using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>One colour cycle shared by many sprites: a gradient walked by a curve at a speed in cycles per second.</summary>
public class ColorLerpWithParentProfile
{
    public string profileName = "";
    public Gradient colors = Gradient.Between(Color.White, Color.White);
    public float speed = 1f;
    public Curve animationCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float onDisableColorPosition;
    public Color mainColor = Color.White;
    public float i;

    public Color RestColor => colors.Evaluate(animationCurve.Evaluate(onDisableColorPosition));

    public void ResetProfile()
    {
        mainColor = RestColor;
        i = 0f;
    }
}
