using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A two-colour bar: green fades out over the first half of the fill, yellow over the second.</summary>
public sealed class CustomerProgressBarController : Behaviour
{
    public float slider;
    public SpriteRenderer? green;
    public SpriteRenderer? yellow;
    public Color Col = Color.White;
    public Color Col2 = Color.White;

    public void OnSetFill(float fillValue)
    {
        slider = fillValue;
        if (green != null)
        {
            green.Color = new Color(Col.R, Col.G, Col.B, 1f - 2f * fillValue);
        }

        if (yellow != null)
        {
            yellow.Color = new Color(Col2.R, Col2.G, Col2.B, 1f - (2f * fillValue - 1f));
        }
    }
}
