using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The feedback of a one-step device (ingredient box, tray, dustbin, topping adder): every member in list order.</summary>
public sealed class BunchFXPlayer : Behaviour
{
    public List<BaseVisualFX> baseVisualFXes = new();

    public void OnPlayFX()
    {
        foreach (var fx in baseVisualFXes)
        {
            fx?.OnPlayFX();
        }
    }

    public void OnStopFX()
    {
        foreach (var fx in baseVisualFXes)
        {
            fx?.OnStopFX();
        }
    }
}
